using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.Levels.Chapter2;
using Roadfold.Game.Levels.Chapter3;
using Roadfold.Game.Levels.Chapter4;
using Roadfold.Game.Levels.Chapter5;
using Roadfold.Game.Levels.Chapter6;
using Roadfold.Game.Levels.Chapter7;

namespace Roadfold.Game.Levels;

/// <summary>
/// Every level of the campaign, once: chapter by chapter, the button levels in button order, then the chapter's
/// earlier versions. The campaign table (<see cref="SceneData.CampaignLevels"/>), the build list, the staged
/// files and the level tests all read it; adding a level is adding its line here (docs/architecture.md, "Adding
/// a level").
/// </summary>
public static class LevelManifest
{
    /// <summary>The tutorial's board, which a bare board scene and the board tests load as well.</summary>
    public const string TutorialBoard = "level1-1";

    private const bool Staged = true;

    public static IReadOnlyList<ManifestChapter> Chapters { get; } =
    [
        new("dawn", [new("Level1", TutorialBoard, Staged, Level1Scene.Data)]),
        new("shoreline", [new("Level2One", "level2-1", Staged, Level2OneScene.Data), new("Level2", "level2", Staged, Level2Scene.Data), new("Level2Three", "level2-3", Scene: Level2ThreeScene.Data)]),
        new("forest",
        [
            new("Level3One", "level3-1", Staged, Level3OneScene.Data), new("Level3", "level3", Staged, Level3Scene.Data), new("Level3ThreeNew", "level3-3new", Scene: Level3ThreeNewScene.Data),
            new("Level3Three", "level3-3", Staged, Level3ThreeScene.Data) { Beside = "Level3ThreeNew" },
        ]),
        new("desert",
        [
            new("Level4OneNew", "level4-1new", Scene: Level4OneNewScene.Data), new("Level4TwoNew", "level4-2new", Scene: Level4TwoNewScene.Data), new("Level4ThreeNew", "level4-3new", Scene: Level4ThreeNewScene.Data), new("Level4Four", "level4-4", Scene: Level4FourScene.Data),
            new("Level4Five", "level4-5", Scene: Level4FiveScene.Data),
            new("Level4One", "level4-1", Staged, Level4OneScene.Data) { Beside = "Level4OneNew" }, new("Level4Two", "level4-2", Staged, Level4TwoScene.Data) { Beside = "Level4TwoNew" },
        ]),
        new("foundry",
        [
            new("Level5OneNew", "level5-1new", Scene: Level5OneNewScene.Data), new("Level5TwoNew", "level5-2new", Scene: Level5TwoNewScene.Data), new("Level5Three", "level5-3", Scene: Level5ThreeScene.Data), new("Level5Four", "level5-4", Scene: Level5FourScene.Data),
            new("Level5Five", "level5-5", Scene: Level5FiveScene.Data), new("Level5Six", "level5-6", Scene: Level5SixScene.Data),
            new("Level5One", "level5-1", Staged, Level5OneScene.Data) { Beside = "Level5OneNew" }, new("Level5Two", "level5-2", Staged, Level5TwoScene.Data) { Beside = "Level5TwoNew" },
        ]),
        new("citynight",
        [
            new("Level6OneNew", "level6-1new", Scene: Level6OneNewScene.Data), new("Level6TwoNew", "level6-2new", Scene: Level6TwoNewScene.Data), new("Level6TwoAdd", "level6-2add", Scene: Level6TwoAddScene.Data), new("Level6ThreeNew", "level6-3new", Scene: Level6ThreeNewScene.Data),
            new("Level6Four", "level6-4", Scene: Level6FourScene.Data), new("Level6Five", "level6-5", Scene: Level6FiveScene.Data), new("Level6FiveNew", "level6-5new", Scene: Level6FiveNewScene.Data), new("Level6Six", "level6-6", Scene: Level6SixScene.Data),
            new("Level6One", "level6-1", Staged, Level6OneScene.Data) { Beside = "Level6OneNew" }, new("Level6Two", "level6-2", Staged, Level6TwoScene.Data) { Beside = "Level6TwoNew" },
            new("Level6Three", "level6-3", Staged, Level6ThreeScene.Data) { Beside = "Level6ThreeNew" },
        ]),
        new("lagoon",
        [
            new("Level7OneNew", "level7-1new", Scene: Level7OneNewScene.Data), new("Level7Two", "level7-2", Scene: Level7TwoScene.Data), new("Level7Three", "level7-3", Scene: Level7ThreeScene.Data), new("Level7Four", "level7-4", Scene: Level7FourScene.Data),
            new("Level7FourNew", "level7-4new", Scene: Level7FourNewScene.Data), new("Level7Five", "level7-5", Scene: Level7FiveScene.Data), new("Level7FiveNew", "level7-5new", Scene: Level7FiveNewScene.Data), new("Level7Six", "level7-6", Scene: Level7SixScene.Data),
            new("Level7Seven", "level7-7", Scene: Level7SevenScene.Data), new("Level7SevenNew", "level7-7new", Scene: Level7SevenNewScene.Data), new("Level7Nine", "level7-9", Scene: Level7NineScene.Data), new("Level7Ten", "level7-10", Scene: Level7TenScene.Data),
            new("Level7One", "level7-1", Staged, Level7OneScene.Data) { Beside = "Level7OneNew" },
        ]),
    ];

    /// <summary>The palette of chapter <paramref name="chapter"/> (0 based, as the campaign table counts), the nearest one past either end.</summary>
    public static string Palette(int chapter) => Chapters[Math.Clamp(chapter, 0, Chapters.Count - 1)].Palette;

    /// <summary>
    /// The staged level files: every staged board's pair, boards in name order (which is chapter order), each
    /// board before its second file.
    /// </summary>
    public static IEnumerable<string> StagedFiles() =>
        Chapters.SelectMany(chapter => chapter.Levels).Where(level => level.Staged).Select(level => level.Board).Distinct()
            .Order(StringComparer.Ordinal).SelectMany(board => new[] { "/" + board, Board.LevelFiles.LinkFile(board) });
}
