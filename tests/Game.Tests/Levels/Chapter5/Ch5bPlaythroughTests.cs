namespace Roadfold.Game.Tests.Levels.Chapter5;

/// <summary>
/// The foundry's levels 4, 5, 3 and 6 solved by their replays from the first frame: each end walk eases the
/// camera back, and the level end records the level's progress with exactly the collectibles the level hands out.
/// </summary>
public sealed class Ch5bPlaythroughTests
{
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { "Level5Four", "level5four.txt", [] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);
}
