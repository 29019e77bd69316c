using Roadfold.Engine.Runtime;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class BuildListTests
{
    /// <summary>Every level script of the campaign, chapter by chapter.</summary>
    public static readonly string[] LevelScripts =
    [
        "Level1", "Level2", "Level2One", "Level2Three", "Level3", "Level3One", "Level3Three", "Level3ThreeNew", "Level4One", "Level4OneNew",
        "Level4Two", "Level4TwoNew", "Level4ThreeNew", "Level4Four", "Level4Five",
        "Level5One", "Level5OneNew", "Level5Two", "Level5TwoNew", "Level5Three", "Level5Four", "Level5Five", "Level5Six",
        "Level6One", "Level6OneNew", "Level6Two", "Level6TwoAdd", "Level6TwoNew", "Level6Three", "Level6ThreeNew", "Level6Four", "Level6Five",
        "Level6FiveNew", "Level6Six",
        "Level7One", "Level7OneNew", "Level7Two", "Level7Three", "Level7Four", "Level7FourNew", "Level7Five", "Level7FiveNew", "Level7Six",
        "Level7Seven", "Level7SevenNew", "Level7Nine", "Level7Ten",
    ];

    private static IReadOnlyList<SceneEntry> Entries
    {
        get
        {
            using var game = new HeadlessGame();
            BuildList.Register(game.Runtime.Scenes);
            return [.. game.Runtime.Scenes.BuildList];
        }
    }

    [Fact]
    public void TheFirstThreeScenesAreTheTitleTheIntroAndTheCutsceneAndTheDemoIsLast()
    {
        var names = Entries.Select(e => e.Name).ToList();

        Assert.Equal([TitleScene.Name, ResumeRule.Intro, ResumeRule.BackToMenu], names.Take(3));
        Assert.Equal(DemoScene.Name, names[^1]);
    }

    [Fact]
    public void LevelButtonJIsAtBuildIndexJPlusTheResumeRulesOffset()
    {
        var entries = Entries;

        Assert.Equal(ProgressKeys.CampaignComplete, CampaignLevels.Buttons.Count);
        foreach (var level in CampaignLevels.Buttons)
        {
            Assert.Equal(level.Script, entries[level.Button + ResumeRule.FirstLevelBuildIndex].Name);
        }
    }

    [Fact]
    public void EveryLevelScriptHasASceneAndEveryNameIsUnique()
    {
        var names = Entries.Select(e => e.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(LevelScripts, script => Assert.Contains(script, names));
        Assert.Equal(LevelScripts.Order(), CampaignLevels.All.Select(l => l.Script).Order());
        Assert.Contains(MenuScene.Name, names);
        Assert.Contains(FinalScene.Name, names);
        Assert.Contains(BoardReviewScene.Name, names);
        Assert.Contains(PracticeScene.Name, names);
    }

    [Fact]
    public void LevelEndsRaiseTheProgressOneLevelAndOneChapterAtATime()
    {
        var buttons = CampaignLevels.Buttons;

        Assert.Equal(Enumerable.Range(1, buttons.Count), buttons.Select(l => l.LastLevel));
        Assert.All(buttons, level => Assert.InRange(level.PassedIndex, level.Chapter, Math.Min(level.Chapter + 1, CampaignLevels.ChapterCount - 1)));
        for (var chapter = 0; chapter < CampaignLevels.ChapterCount - 1; chapter++)
        {
            Assert.Equal(chapter + 1, CampaignLevels.InChapter(chapter).Last().PassedIndex);
        }

        Assert.All(CampaignLevels.Earlier, earlier => Assert.Contains(buttons, b => b.Chapter == earlier.Chapter && b.Number == earlier.Number));
    }

    [Fact]
    public void EveryShellSceneOfOursBuildsAndRunsWithoutAnError()
    {
        string[] shell = [IntroScene.Name, ChapterCutScene.Name, MenuScene.Name, FinalScene.Name, DisplayTestScene.Name, MenuScene.EditorScene];
        foreach (var entry in Entries.Where(e => shell.Contains(e.Name) || LevelScripts.Contains(e.Name)))
        {
            using var game = new HeadlessGame().WithShippedData();
            game.Runtime.Scenes.Add(entry.Name, entry.Build);
            game.Runtime.Scenes.Add(MenuScene.Name, MenuScene.Build);
            game.Runtime.Scenes.LoadNow(entry.Name);
            game.Step(30);

            // A level that has its board is its own builder's to test; here only the placeholders count.
            var placeholder = game.Runtime.FindAll<Engine.UI.UiText>(includeInactive: true).Any(t => t.Text.EndsWith(Texts.NotBuiltYet(string.Empty), StringComparison.Ordinal));
            if (shell.Contains(entry.Name) || placeholder)
            {
                Assert.True(!game.Errors.Any(), $"{entry.Name}: {string.Join(" | ", game.Errors)}");
            }
        }
    }

    [Fact]
    public void APlaceholderLevelSaysByItsTitleThatItIsNotBuiltAndLeadsBackToTheMenu()
    {
        using var game = new HeadlessGame();
        BuildList.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.LoadNow("Level5Four");

        var level = CampaignLevels.All.Single(l => l.Script == "Level5Four");
        var texts = game.Runtime.FindAll<Engine.UI.UiText>().Select(t => t.Text).ToList();
        Assert.Contains(Texts.NotBuiltYet(Texts.LevelTitle(level.Chapter, level.Number)), texts);
        Assert.DoesNotContain(texts, text => text.Contains("Level5Four", StringComparison.Ordinal));
        game.Runtime.FindFirst<SceneButton>()!.GoTo();
        game.Step();
        Assert.Equal(MenuScene.Name, game.Runtime.Scenes.ActiveName);
    }
}
