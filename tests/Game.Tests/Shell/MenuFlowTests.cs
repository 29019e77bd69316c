/*
 * Runs the registered scenes as a player meets them: intro, menu, level select, a level and the
 * final screen. The constructor registers the build list before any scene loads, and each test
 * then loads a starting scene, mostly through Open, which stores progress first. Clicks go through
 * ScriptedPlayer, while dragging a puzzle piece uses Touch, which sends one finger and runs a
 * frame itself. Tests follow the result by the active scene's name and by the objects found in it.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

/// <summary>The shell's scenes from the build list, driven by clicks and touches as a player would.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().WithShippedData();

    private readonly ScriptedPlayer player;

    public MenuFlowTests()
    {
        BuildList.Register(game.Runtime.Scenes);
        // Created here and not in a field initializer, because C# does not let one instance
        // field's initializer use another.
        player = new ScriptedPlayer(game);
    }

    private string Scene => game.Runtime.Scenes.ActiveName;

    [Fact]
    public void SkippingTheIntroOpensTheMenuThroughTheIrisWithTheMusicRunningOn()
    {
        game.Runtime.Scenes.LoadNow(IntroScene.Name);
        game.Step(10);
        var music = LevelAudioPlayer.instance;

        player.ClickButton(Texts.SkipHint);
        game.StepUntil(() => Scene == MenuScene.Name, limit: 90);
        // Gives the opening iris time to finish and hide after the menu has become active.
        game.Step(40);

        // Needed before the next check, since Assert.Same would also pass if both were null.
        Assert.NotNull(music);
        Assert.Same(music, LevelAudioPlayer.instance);
        // Passes when "Entrance" is hidden and also when no such object is found.
        Assert.False(game.Runtime.Find("Entrance") is { ActiveSelf: true });
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheIntroEndsInTheMenuByItself()
    {
        game.Runtime.Scenes.LoadNow(IntroScene.Name);

        // The limit is the intro's own length plus two seconds, turned into frames at sixty a
        // second.
        game.StepUntil(() => Scene == MenuScene.Name, limit: (int)((IntroScene.SwitchTime + 2f) * 60f));

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheLevelSelectOpensFromTheMenuAndStartsTheChosenLevel()
    {
        Open(MenuScene.Name, (ProgressKeys.PassedLevel, 1), (ProgressKeys.LastLevel, 2));

        player.ClickButton(Texts.LevelsButton);
        var select = LevelSelect.instance!;
        Assert.Equal(CampaignLevels.Buttons.Count, select.smallLevels.Count);
        // LastLevel 2 opens buttons 0 to 2 of 38, and PassedLevel 1 opens chapters 0 and 1 of
        // seven.
        Assert.Equal(Enumerable.Range(0, 38).Select(j => j <= 2), select.smallLevels.Select(b => b.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i <= 1), select.bigLevels.Select(b => b.ActiveSelf));

        player.ClickButton(Texts.ChapterTitles[1]);
        player.ClickButton("2-2");
        // The label on the button differs from the scene it opens: "2-2" leads to "Level2".
        Assert.Equal("Level2", select.targetLevel);
        player.ClickButton(Texts.StartButton);
        game.Step();

        Assert.Equal("Level2", Scene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AWholePictureLetsTheStartTouchOpenTheLevelSelect()
    {
        Open(MenuScene.Name);
        var clock = ClockChangeSprite.Instance!;
        var pieces = clock.activeObj[0]!.GetComponent<FetchTo>()!.puzzles;

        foreach (var piece in pieces)
        {
            Touch(TouchPhase.Began, piece.Transform.Position);
            Touch(TouchPhase.Moved, piece.fetchTarget!.Position);
            Touch(TouchPhase.Ended, piece.fetchTarget.Position);
            // A frame with no finger has to follow the release, because that is when a dropped
            // piece counts as fetched.
            game.Step();
        }

        // The puzzle hears of its last piece a frame later, and then the guide to touch appears.
        game.Step(2);
        Assert.True(clock.clickGuide!.ActiveSelf);

        Touch(TouchPhase.Began, clock.clickGuide.Transform.Position);
        game.Step();

        Assert.True(game.Runtime.FindFirst<LevelSelect>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(6)]
    public void TheMenuShowsTheClocksChapterByItsNameAndItsSky(int chapter)
    {
        Open(MenuScene.Name, (ProgressKeys.CurrentLevel, chapter), (ProgressKeys.PassedLevel, 6));

        var sky = game.Runtime.Find("Sky")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(SpriteNames.Background(Roadfold.Game.Levels.LevelManifest.Palette(chapter)), sky.Sprite!.Name);
        var names = game.Runtime.FindAll<TextRenderer>().Where(t => t.SceneObject.Name == "Chapter Name").Select(t => t.Text);
        // Comparing with a list of one also fails if a second "Chapter Name" text is found.
        Assert.Equal([Texts.ChapterTitles[chapter]], names);
    }

    [Fact]
    public void TheFinalScreensClickSendsTheNextMenuBackToTheFirstChapter()
    {
        // With CurrentLevel at 6 the menu would open on chapter 6, so index 0 below must come from
        // the click on the final screen.
        Open(FinalScene.Name, (ProgressKeys.CurrentLevel, 6), (ProgressKeys.PassedLevel, 6));

        player.ClickAt(Vector2.Zero);
        game.StepUntil(() => Scene == MenuScene.Name, limit: 120);
        game.Step();

        Assert.Equal(0, ClockChangeSprite.Instance!.index);
        Assert.Equal(0, game.Runtime.Prefs.GetInt(ProgressKeys.ClearFlag));
    }

    public void Dispose() => game.Dispose();

    /// <summary>Stores the progress, opens the scene and lets it settle for a few frames.</summary>
    private void Open(string scene, params (string Key, int Value)[] progress)
    {
        foreach (var (key, value) in progress)
        {
            // Stored ahead of the load, so the scene finds the progress in its very first frame.
            game.Runtime.Prefs.SetInt(key, value);
        }

        game.Runtime.Scenes.LoadNow(scene);
        game.Step(5);
    }

    private void Touch(TouchPhase phase, Vector3 world)
    {
        // World points are projected through the camera with the main tag, since a scene may hold
        // others.
        var camera = game.Runtime.Cameras().First(c => c.SceneObject.CompareTag(Roadfold.Game.Presentation.MainCamera.Tag));
        var input = new RawInput();
        input.Touches.Add(new Touch(0, ToScreen(camera, world), Vector2.Zero, phase));
        // Runs the frame that carries the touch; a plain Step afterwards has no finger in it.
        game.Runtime.Step(HeadlessGame.Frame, input);
    }

    private static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
