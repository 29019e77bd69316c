using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// The lagoon's pair-gate levels solved from their first frame by their replays, each shipped replay what its
/// scripted player records (ROADFOLD_RECORD_REPLAY=1 writes it instead), and their gates under those replays: a
/// gate opens only while both pieces of its pair lie on their cells, and closes once either leaves.
/// </summary>
public sealed class Ch7pPlaythroughTests
{
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level7TwoScene.Name, "level7two.txt", [Level7Two.ShrineFlag] },
        { Level7ThreeScene.Name, "level7three.txt", [] },
        { Level7FourScene.Name, "level7four.txt", [] },
        { Level7OneNewScene.Name, "level7onenew.txt", [Level7OneNew.LampFlag, Level7OneNew.PairFlag] },
    };

    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level7TwoScene.Name] = (
            "# Level7Two solved: free the coral piece at the terrace's end (2757) and lay it by the shrine (3001: its lamp and flag 27), climb to the upper walk and free the second piece (2662), then lay the coral piece on 2487 and the second on 2391: the gap closes, and the figure walks out through the exit (2204); the end walk goes on to 2194. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7TwoCells.FirstRelease)
                .Lay(Level7Two.FirstButton, Level7TwoCells.ShrinePlace)
                .WalkTo(Level7TwoCells.SecondRelease)
                .Lay(Level7Two.FirstButton, Level7TwoCells.PairNear)
                .Lay(Level7Two.SecondButton, Level7TwoCells.PairFar)
                .Tap(Level7TwoCells.Exit)
                .Until(() => Figure.pos.Index == Level7TwoCells.Final, "the end walk")),
        [Level7ThreeScene.Name] = (
            "# Level7Three solved: free the coral piece on the pier (3309) and lay it at 3301 by the sluice, which opens the pier's far end, free the second piece there (3151), then lay the coral piece on 2833 and the second on 2917: the floating stair's foot joins the exit, and the figure climbs the ladders and walks down the stair to the exit (2662); the end walk goes on to 1288. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7ThreeCells.FirstRelease)
                .Lay(Level7Three.FirstButton, Level7ThreeCells.SluicePlace)
                .WalkTo(Level7ThreeCells.SecondRelease)
                .Lay(Level7Three.FirstButton, Level7ThreeCells.PairNear)
                .Lay(Level7Three.SecondButton, Level7ThreeCells.PairFar)
                .Tap(Level7ThreeCells.Exit)
                .Until(() => Figure.pos.Index == Level7ThreeCells.Final, "the end walk")),
        [Level7FourScene.Name] = (
            "# Level7Four solved: find pieces 0, 1 and 5 at the quay's landings (3003, 2841, 2583), lay piece 0 on 2837 and piece 1 on 2575: the gates at 2753 and 2485 open, and the figure crosses the canal square to the shore and the exit (2203); the end walk goes on to 1148. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7FourCells.FirstLanding)
                .WalkTo(Level7FourCells.SecondLanding)
                .WalkTo(Level7FourCells.SixthLanding)
                .Lay(0, Level7FourCells.FirstPlace)
                .Lay(1, Level7FourCells.SecondPlace)
                .Tap(Level7FourCells.Exit)
                .Until(() => Figure.pos.Index == Level7FourCells.Final, "the end walk")),
        [Level7OneNewScene.Name] = (
            "# Level7OneNew solved: after the intro and the walk-in, find the two made pieces on the quay (2575, 2199), climb to the terrace and free the coral piece (2566), lay it on 2661 by the quay lamp's socket (flag 26), then lay the made pieces on 2994 and 3074 beside the hub (flag 25): the hub joins the terrace to the road, and the figure walks to the exit (2920); the end walk goes on down the causeway to 2940. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7OneNewCells.FirstSpot)
                .WalkTo(Level7OneNewCells.SecondSpot)
                .WalkTo(Level7OneNewCells.Release)
                .Lay(Level7OneNew.LockedButton, Level7OneNewCells.LampPlace)
                .Lay(Level7OneNew.FirstButton, Level7OneNewCells.FirstPlace)
                .Lay(Level7OneNew.SecondButton, Level7OneNewCells.SecondPlace)
                .Tap(Level7OneNewCells.Exit)
                .Until(() => Figure.pos.Index == Level7OneNewCells.Final, "the end walk")),
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script) =>
        CampaignReplayRecorder.CheckShipped(script, Recordings[script], nameof(Ch7pPlaythroughTests));

    [Fact]
    public void The_gap_closes_only_with_both_pieces_on_the_pair_and_opens_again_when_one_is_lifted()
    {
        using var rig = new CampaignRig("Level7Two");
        rig.PlayReplay("level7two.txt");
        var script = rig.Script<Level7Two>();
        var gap = LevelRoad.Link(Level7TwoCells.GapNearKey, Level7Two.GapNearNode, Level7TwoCells.GapFarKey, Level7Two.GapFarNode);

        // The coral piece alone on its pair cell, linked, closes nothing.
        rig.StepUntil(() => Manager.currentBlock2 is { index: Level7TwoCells.PairNear, currentLink: not null }, limit: 90 * Second);
        rig.Step();
        Assert.False(gap.Exists);
        Assert.False(script.imagineLights[Level7Two.NearGlow].ActiveSelf);

        rig.StepUntil(() => Manager.currentBlock is { index: Level7TwoCells.PairFar, currentLink: not null }, limit: 30 * Second);
        rig.Step();
        Assert.True(gap.Exists);
        Assert.True(script.imagineLights[Level7Two.NearGlow].ActiveSelf);
        Assert.True(script.imagineLights[Level7Two.FarGlow].ActiveSelf);

        var far = Manager.currentBlock!;
        Graph.RemoveBlock(far.layer, far.index);
        rig.Step();
        Assert.False(gap.Exists);
        Assert.False(script.imagineLights[Level7Two.FarGlow].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Two_pieces_on_their_cells_open_both_their_gates_and_lamps_and_lifting_one_closes_both()
    {
        using var rig = new CampaignRig(Level7FourScene.Name);
        rig.PlayReplay("level7four.txt");
        var script = rig.Script<Level7Four>();
        var laneGate = LevelRoad.Inside(Level7FourCells.FirstGateKey, 7, NodeCoordinate.Centre);
        var acrossGate = LevelRoad.Inside(Level7FourCells.SecondGateKey, 11, NodeCoordinate.Centre);
        var lamps = (First: script.imagineLights[0], Second: script.imagineLights[3]);

        // The first piece alone on its cell opens nothing: the second slot is still empty.
        rig.StepUntil(() => Manager.currentBlock2 is { index: Level7FourCells.FirstPlace }, limit: 90 * Second);
        rig.Step();
        Assert.Null(Manager.currentBlock);
        Assert.False(laneGate.Exists);

        rig.StepUntil(() => Manager.currentBlock is { index: Level7FourCells.SecondPlace }, limit: 30 * Second);
        rig.Step();
        Assert.True(laneGate.Exists && acrossGate.Exists);
        Assert.True(lamps.First.ActiveSelf && lamps.Second.ActiveSelf);

        Graph.TakeOff(Manager.currentBlock!);
        rig.Step();
        Assert.False(laneGate.Exists || acrossGate.Exists);
        Assert.False(lamps.First.ActiveSelf || lamps.Second.ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }
}
