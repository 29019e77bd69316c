namespace Roadfold.Game.Tests.Levels.Chapter4;

/// <summary>
/// Chapter 4's earlier versions solved by their replays: their end walks leave the camera where it is, and their
/// level ends record the progress of the level they stand beside, with their collectible set and saved.
/// </summary>
public sealed class EarlierVersionPlaythroughTests
{
    public static TheoryData<string, string, int> Levels => new()
    {
        { "Level4One", "level4one.txt", Game.Levels.Chapter4.Level4One.Collectible },
        { "Level4Two", "level4two.txt", Game.Levels.Chapter4.Level4Two.GearFlag },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_without_clearing_the_stage_and_its_end_records_progress(string script, string replay, int collected) =>
        ReplaySolve.Check(script, replay, [collected], stageClear: false);
}
