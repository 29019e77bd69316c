/*
 * Checks the level's door cell with two pieces in turn, one that does not link there and one that
 * does. It separates two reactions of the script: the snap, which needs only a piece on the cell,
 * and the shutting of the door, which also needs the link. The constructor has the scene dressed
 * before the test starts.
 */
using Roadfold.Game.Levels.Chapter3;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter3;

/// <summary>Level3Three's door: a piece on 2750 is snapped whether linked or not, but only the linked bridge shuts the door.</summary>
public sealed class Level3ThreeTests : IDisposable
{
    private readonly CampaignRig rig = new(Level3ThreeScene.Name);
    private readonly Level3Three script;

    public Level3ThreeTests()
    {
        script = rig.Script<Level3Three>();
        rig.Dress(script, Level3ThreeCells.WalkIn);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_unlinked_piece_on_the_door_cell_is_snapped_but_the_door_stays_open_and_the_linked_bridge_shuts_it()
    {
        var xb = Hidden(Level3ThreeCells.XBLockedKey);
        rig.Lay(xb, Level3ThreeCells.Door);
        Assert.Null(xb.currentLink);
        // Snapped in spite of the missing link, while the door in the next assert stays open.
        Assert.Equal(Level3Three.DoorSnap.X, xb.sprite!.Transform.Position.X);
        Assert.True(script.openDoor!.playing);

        var bridge = Hidden(Level3ThreeCells.BridgeLockedKey);
        rig.Lay(bridge, Level3ThreeCells.Door);
        Assert.NotNull(bridge.currentLink);
        Assert.True(script.shutDoor!.playing);
        Assert.False(script.openDoor.playing);
    }
}
