using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// The lagoon's pair-gate levels solved from their first frame by their replays, and their gates under those
/// replays: a gate opens only while both pieces of its pair lie on their cells, and closes once either leaves.
/// </summary>
public sealed class Ch7pPlaythroughTests
{
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { "Level7Two", "level7two.txt", [Level7Two.ShrineFlag] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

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
}
