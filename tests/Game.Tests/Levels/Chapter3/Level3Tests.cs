/*
 * Checks when a piece on the door cell shuts the level's door and when it is pulled to the snap
 * point. Both tests lay a piece on the same cell and differ in whether it links there, which is
 * asserted first because the door's reaction depends on it. The constructor dresses a fresh scene
 * for each test, and each lay steps the one frame in which the script reacts.
 */
using System.Numerics;
using Roadfold.Game.Levels.Chapter3;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter3;

/// <summary>Level3's door, which the bridge shuts only when it lies linked over 2836.</summary>
public sealed class Level3Tests : IDisposable
{
    private readonly CampaignRig rig = new(Level3Scene.Name);
    private readonly Level3 script;

    public Level3Tests()
    {
        script = rig.Script<Level3>();
        rig.Dress(script, Level3Cells.WalkIn);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_bridge_linked_over_the_door_cell_shuts_the_door_snaps_and_moved_off_opens_it_again()
    {
        var bridge = Hidden(Level3Cells.BridgeLockedKey);
        rig.Lay(bridge, Level3Cells.Door);
        Assert.NotNull(bridge.currentLink);
        Assert.True(script.shutDoor!.playing);
        Assert.Equal(Level3.BridgeSnap, new Vector2(bridge.sprite!.Transform.Position.X, bridge.sprite.Transform.Position.Y));

        // The bridge is linked, so the rig takes it off the door cell before setting it down here,
        // and the same frame opens the door.
        rig.Lay(bridge, Level3Cells.KTPlace);
        Assert.True(script.openDoor!.playing);
        Assert.False(script.shutDoor.playing);
    }

    [Fact]
    public void A_piece_lying_unlinked_on_the_door_cell_leaves_the_door_open_and_is_not_snapped()
    {
        var kt = Hidden(Level3Cells.KTLockedKey);
        rig.Lay(kt, Level3Cells.Door);
        Assert.Null(kt.currentLink);
        Assert.True(script.openDoor!.playing);
        Assert.False(script.shutDoor!.playing);
        // The sprite must be off the bridge's snap point: the cell alone is not enough, the link
        // is needed.
        Assert.NotEqual(Level3.BridgeSnap, new Vector2(kt.sprite!.Transform.Position.X, kt.sprite.Transform.Position.Y));
    }
}
