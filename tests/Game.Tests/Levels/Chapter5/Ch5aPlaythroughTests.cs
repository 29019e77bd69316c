using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter5;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter5;

/// <summary>
/// The foundry's first two levels, earlier and reworked versions, solved by their replays from the first frame;
/// and what their own mechanisms do on the way, watched along the same replays.
/// </summary>
public sealed class Ch5aPlaythroughTests
{
    public static TheoryData<string, string, int[], bool> Levels => new()
    {
        { "Level5One", "level5one.txt", [Level5One.BridgeFlag, Level5One.ArchFlag, Level5One.GearOneFlag, Level5One.GearTwoFlag], false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected, bool stageClear) =>
        ReplaySolve.Check(script, replay, collected, stageClear);

    [Fact]
    public void Level5One_gates_open_only_for_their_own_gear_and_the_bridge_cuts_the_road_at_3154_while_it_lies_linked()
    {
        using var rig = new CampaignRig("Level5One");
        rig.PlayReplay("level5one.txt");
        var script = rig.Script<Level5One>();
        rig.StepUntil(() => script.isLoad, limit: 10 * Second);
        Assert.False(Joined(Level5OneCells.GateOneKey, 6, 7));
        Assert.False(Joined(Level5OneCells.GateTwoKey, 6, 7));

        // The first gear turns for the piece of link type 10 and stays turning once that piece is taken away.
        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneCells.GearOne, linkType: Level5One.GearOneLink }, limit: 60 * Second);
        rig.Step();
        Assert.True(Joined(Level5OneCells.GateOneKey, 6, 7));
        Assert.True(script.gearAnim!.ActiveSelf);
        Assert.False(script.gear!.ActiveSelf);
        Assert.False(Joined(Level5OneCells.GateTwoKey, 6, 7));

        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneCells.BridgePlace, currentLink: not null }, limit: 60 * Second);
        rig.Step();
        Assert.False(Joined(Level5OneCells.CutKey, 6, 0));
        Assert.True(Joined(Level5OneCells.GateOneKey, 6, 7));

        // The second gear's piece, chosen from the bag, takes the bridge away: the road comes back, the gear turns.
        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneCells.GearTwo }, limit: 60 * Second);
        rig.Step();
        Assert.True(Joined(Level5OneCells.CutKey, 6, 0));
        Assert.True(Joined(Level5OneCells.GateTwoKey, 6, 7));
        Assert.True(script.gearAnim2!.ActiveSelf);
        Assert.False(script.gear2!.ActiveSelf || script.gear2Two!.ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>The two nodes of a block's road list each other.</summary>
    private static bool Joined(CellKey key, int from, int to)
    {
        var block = Graph.GetBasicBlock(key.Layer, key.Index)!;
        var (a, b) = (block.nodes[from], block.nodes[to]);
        return a is not null && b is not null && a.neighbors.Contains(b) && b.neighbors.Contains(a);
    }
}
