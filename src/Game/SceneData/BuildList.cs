using Roadfold.Engine.Runtime;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The game's scenes in build-index order, all in this one place:
/// <list type="bullet">
/// <item>0 the title with the login gate, 1 the intro "Animation1", 2 "CutScene 1";</item>
/// <item>from <see cref="Shell.ResumeRule.FirstLevelBuildIndex"/> the level buttons' scenes, button j at j + 3, as
/// the resume rule loads "LastLevel" + 3 (<see cref="CampaignLevels.Buttons"/>);</item>
/// <item>then the menu and the final screen, which cannot sit among the first three;</item>
/// <item>then the earlier versions of levels, the developer scenes, and the demo last.</item>
/// </list>
/// The levels come from the level manifest (<see cref="Levels.LevelManifest"/>), each opening the campaign's
/// level scene with its scene data.
/// </summary>
public static class BuildList
{
    public static void Register(SceneDirector scenes)
    {
        scenes.Add(TitleScene.Name, TitleScene.Build);
        scenes.Add(IntroScene.Name, IntroScene.Build);
        scenes.Add(ChapterCutScene.Name, ChapterCutScene.Build);
        foreach (var level in CampaignLevels.Buttons)
        {
            AddLevel(scenes, level);
        }

        scenes.Add(MenuScene.Name, MenuScene.Build);
        scenes.Add(FinalScene.Name, FinalScene.Build);
        foreach (var level in CampaignLevels.Earlier)
        {
            AddLevel(scenes, level);
        }

        scenes.Add(BoardReviewScene.Name, BoardReviewScene.Build);
        scenes.Add(EditorScene.Name, EditorScene.Build);
        scenes.Add(ClickEditorScene.Name, ClickEditorScene.Build);
        scenes.Add(CollectionBookScene.Name, CollectionBookScene.BuildAlone);
        scenes.Add(DisplayTestScene.Name, DisplayTestScene.Build);
        scenes.Add(SpriteTestScene.Name, SpriteTestScene.Build);
        foreach (var level in CampaignLevels.All.Where(level => level.Line.Scene is not null).DistinctBy(level => level.Line.Board))
        {
            // Each built level's bare board, under the board's name: the board alone, for checking it.
            scenes.Add(level.Line.Board, scene => LevelScene.Build(scene, level.Line.Board, level.Line.Scene!.View));
        }

        scenes.Add(PracticeScene.Name, PracticeScene.Build);
        scenes.Add(RougeScene.Name, RougeScene.Build);
        scenes.Add(RougeGrownScene.Name, RougeGrownScene.Build);
        scenes.Add(DemoScene.Name, DemoScene.Build);
    }

    private static void AddLevel(SceneDirector scenes, CampaignLevel level) => scenes.Add(level.Script, CampaignLevelScene.For(level));
}
