/*
 * Checks the road and the link that the level's script makes and cuts as pieces come and go on the
 * switch cell. Each test gets its own dressed scene from the constructor, lays pieces through the
 * rig, one frame per lay, and then asks the board whether the two connections exist. The starting
 * state differs from the closed one, so the tests look at the connections separately where that
 * matters.
 */
using Roadfold.Game.Levels.Chapter2;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter2;

/// <summary>Level2Three's bridge switch: the road through (1, 2578) and its link across the gap follow the piece on 2667.</summary>
public sealed class Level2ThreeTests : IDisposable
{
    private readonly CampaignRig rig = new(Level2ThreeScene.Name);
    private readonly Level2Three script;

    public Level2ThreeTests()
    {
        script = rig.Script<Level2Three>();
        rig.Dress(script, Level2ThreeCells.WalkIn);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Open needs both connections. At the start the link exists without the road, so this is false
    /// there although the link stands.
    /// </summary>
    private static bool SwitchOpen => Level2Three.SwitchRoad.Exists && Level2Three.GapLink.Exists;

    [Fact]
    public void Before_a_piece_is_out_the_road_is_cut_and_the_link_across_the_gap_stands()
    {
        Assert.False(Level2Three.SwitchRoad.Exists);
        Assert.True(Level2Three.GapLink.Exists);
    }

    [Fact]
    public void The_switch_is_open_on_every_frame_the_piece_lies_linked_on_it_and_closes_on_the_next_frame_once_it_leaves()
    {
        var zl = Hidden(Level2ThreeCells.ZLLockedKey);
        rig.Lay(zl, Level2ThreeCells.SwitchPlace);
        Assert.NotNull(zl.currentLink);
        Assert.True(SwitchOpen);
        Assert.True(script.lights[Level2Three.SwitchLamp].ActiveSelf);
        // A second frame without a new lay shows that the script keeps the switch open rather than
        // opening it for one frame.
        rig.Step();
        Assert.True(SwitchOpen);

        rig.Lay(zl, Level2ThreeCells.BeforeGap);
        // Asked one by one, since SwitchOpen would be false with either of them still standing.
        // The link is gone too now, unlike at the start.
        Assert.False(Level2Three.SwitchRoad.Exists);
        Assert.False(Level2Three.GapLink.Exists);
        Assert.All(script.lights, lamp => Assert.False(lamp.ActiveSelf));
    }

    [Fact]
    public void The_lj_piece_on_its_sockets_lights_their_lamps_but_never_opens_the_switch()
    {
        var lj = Hidden(Level2ThreeCells.LJLockedKey);
        rig.Lay(lj, Level2ThreeCells.LJPlace);
        Assert.True(script.lights[Level2Three.LJLamp].ActiveSelf);
        rig.Lay(lj, Level2ThreeCells.LJPlace2);
        Assert.True(script.lights[Level2Three.LJLamp2].ActiveSelf);
        Assert.False(SwitchOpen);
    }
}
