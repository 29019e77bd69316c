/*
 * Checks that the registered scene order and the campaign tables agree, since level buttons find
 * their scenes by build index and progress is stored as plain numbers. Entries registers the build
 * list in a throwaway game and hands back a copy for the tests to compare with the level tables.
 * The last test goes further and actually loads the shell scenes, each in its own game.
 */
using Roadfold.Engine.Runtime;
using Roadfold.Game.Levels;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class BuildListTests
{
    /// <summary>Every level script of the campaign, chapter by chapter, as the manifest lists them.</summary>
    public static readonly string[] LevelScripts = [.. LevelManifest.Chapters.SelectMany(chapter => chapter.Levels).Select(level => level.Script)];

    private static IReadOnlyList<SceneEntry> Entries
    {
        get
        {
            // The game is disposed when the getter returns, so the list is copied out first; each
            // read of Entries registers everything anew.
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
        // Read once and kept, because every access to Entries would start another game inside the
        // loop.
        var entries = Entries;

        Assert.Equal(ProgressKeys.CampaignComplete, CampaignLevels.Buttons.Count);
        foreach (var level in CampaignLevels.Buttons)
        {
            // A button number plus the fixed offset is the build index, so a scene inserted before
            // the levels shifts every button to the wrong level.
            Assert.Equal(level.Script, entries[level.Button + ResumeRule.FirstLevelBuildIndex].Name);
        }
    }

    [Fact]
    public void EveryLevelScriptHasASceneAndEveryNameIsUnique()
    {
        var names = Entries.Select(e => e.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(LevelScripts, script => Assert.Contains(script, names));
        // Both sides are sorted, so order is free, but a missing, extra or doubled script fails.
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
        // A level leaves PassedIndex at its own chapter or raises it by one; in the last chapter
        // both bounds meet, so it cannot go past the end.
        Assert.All(buttons, level => Assert.InRange(level.PassedIndex, level.Chapter, Math.Min(level.Chapter + 1, CampaignLevels.ChapterCount - 1)));
        // Stops before the last chapter, which has no next one to open; finishing chapter 0 must
        // give 1.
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
        foreach (var entry in Entries.Where(e => shell.Contains(e.Name)))
        {
            // A fresh game for each scene keeps one scene's errors and stored state out of the
            // next one's result.
            using var game = new HeadlessGame().WithShippedData();
            game.Runtime.Scenes.Add(entry.Name, entry.Build);
            game.Runtime.Scenes.Add(MenuScene.Name, MenuScene.Build);
            game.Runtime.Scenes.LoadNow(entry.Name);
            game.Step(30);
            // Thirty frames let the scene's start and updates run; the message names the scene and
            // its errors, as the loop would otherwise hide which one failed.
            Assert.True(!game.Errors.Any(), $"{entry.Name}: {string.Join(" | ", game.Errors)}");
        }
    }
}
