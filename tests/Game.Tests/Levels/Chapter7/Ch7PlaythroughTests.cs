namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// Chapter 7's levels solved by their replays from the first frame: the level end records their progress, and
/// exactly the collectibles each replay takes are set and saved.
/// </summary>
public sealed class Ch7PlaythroughTests
{
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { "Level7One", "level7one.txt", [Game.Levels.Chapter7.Level7One.ShellCollectible] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);
}
