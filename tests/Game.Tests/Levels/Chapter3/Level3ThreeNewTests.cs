/*
 * Checks the level's doors and the collectible that two sockets share, by laying pieces and
 * reading the flipbooks, lamps and pictures one frame later. Each test works on its own scene,
 * dressed by the constructor, so the doors start open and the collectible untaken. Within a test
 * the order of lays matters: the first one sets the state against which the second is judged.
 */
using Roadfold.Game.Levels.Chapter3;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter3;

/// <summary>Level3ThreeNew: its two doors, and collectible 7 shared by the two XB sockets.</summary>
public sealed class Level3ThreeNewTests : IDisposable
{
    private readonly CampaignRig rig = new(Level3ThreeNewScene.Name);
    private readonly Level3ThreeNew script;

    public Level3ThreeNewTests()
    {
        script = rig.Script<Level3ThreeNew>();
        rig.Dress(script, Level3ThreeNewCells.WalkIn);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Both_doors_start_open_and_only_the_bridge_linked_on_a_doors_cell_shuts_it()
    {
        Assert.True(script.openDoor!.playing);
        Assert.True(script.openDoor2!.playing);

        var xb = Hidden(Level3ThreeNewCells.XBLockedKey);
        rig.Lay(xb, Level3ThreeNewCells.Door);
        // Laid on the same cell as the bridge below but without a link, so only the link and not
        // the cell can account for the different outcome.
        Assert.Null(xb.currentLink);
        Assert.True(script.openDoor.playing);

        var bridge = Hidden(Level3ThreeNewCells.BridgeLockedKey);
        rig.Lay(bridge, Level3ThreeNewCells.Door);
        Assert.NotNull(bridge.currentLink);
        Assert.True(script.shutDoor!.playing);
        Assert.False(script.openDoor.playing);
        // Only the sideways position is compared with the snap point.
        Assert.Equal(Level3ThreeNew.DoorSnap.X, bridge.sprite!.Transform.Position.X);
    }

    [Fact]
    public void Collectible_7_taken_on_the_lookout_socket_shows_no_picture_on_the_high_ground_socket_but_lamp_0_lights()
    {
        var xb = Hidden(Level3ThreeNewCells.XBLockedKey);
        rig.Lay(xb, Level3ThreeNewCells.XBPlace2);
        Assert.True(script.collection2!.ActiveSelf);
        // Taken once here, at the lookout socket, which is why the next lay lights its lamp but
        // brings no picture.
        Assert.Equal(1, SliderUI.Instance!.collections[Level3ThreeNew.XBCollectible]);

        rig.Lay(xb, Level3ThreeNewCells.XBPlace);
        Assert.True(script.lights[Level3ThreeNew.XBLamp].ActiveSelf);
        Assert.False(script.collection!.ActiveSelf);
    }
}
