/*
 * Plays the recorded solution of each listed level through ReplaySolve.Check, one test case per
 * row of the Levels table. A change to a board, a level script or the input handling can therefore
 * break a case here even when the level still loads.
 */
using Roadfold.Game.Levels.Chapter2;
using Roadfold.Game.Levels.Chapter3;
using Roadfold.Game.Levels.Chapter4;

namespace Roadfold.Game.Tests.Levels;

/// <summary>Each level of chapters 2 to 4 solved by its replay from the first frame.</summary>
public sealed class CampaignPlaythroughTests
{
    /// <summary>
    /// Columns follow the theory's parameters in order: script name, replay file, then the
    /// collectible values expected at the end. An empty array marks a level listed without
    /// collectibles.
    /// </summary>
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level2OneScene.Name, "level2one.txt", [Level2One.Collectible] },
        { Level2Scene.Name, "level2.txt", [Level2.ZLCollectible, Level2.LJCollectible] },
        { Level2ThreeScene.Name, "level2three.txt", [] },
        { Level3OneScene.Name, "level3one.txt", [Level3One.Collectible] },
        { Level3Scene.Name, "level3.txt", [Level3.KTCollectible, Level3.PJCollectible] },
        { Level3ThreeNewScene.Name, "level3threenew.txt", [Level3ThreeNew.XBCollectible, Level3ThreeNew.CYCollectible] },
        { Level3ThreeScene.Name, "level3three.txt", [Level3Three.XBCollectible, Level3Three.CYCollectible] },
        { "Level4OneNew", "level4onenew.txt", [Level4OneNew.HighFlag, Level4OneNew.ArchFlag] },
        { "Level4TwoNew", "level4twonew.txt", [Level4TwoNew.Collectible] },
        { "Level4ThreeNew", "level4threenew.txt", [Level4ThreeNew.Collectible] },
        { "Level4Four", "level4four.txt", [] },
        { "Level4Five", "level4five.txt", [] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress_and_collectibles(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);
}
