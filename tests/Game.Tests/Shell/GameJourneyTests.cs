using Roadfold.Content;
using Roadfold.Engine.Input;
using Roadfold.Game.Levels.Chapter1;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

/// <summary>
/// The game as a player first meets it, from build index 0 with the real build list, played through input alone:
/// sign in, skip the intro, pick the tutorial from the level select, solve it by its replay and come back to a menu
/// that shows the progress.
/// </summary>
public sealed class GameJourneyTests : IDisposable
{
    private const int Second = 60;

    private const string AdultName = "Qiu Lingfei";

    private static readonly string AdultNumber = TitleGate.NewNumber();

    private readonly HeadlessGame game = new(folders => RoadfoldGame.CreateRuntime(folders, persistPreferences: false));

    private readonly ScriptedPlayer player;

    public GameJourneyTests()
    {
        game.WithShippedData();
        // The shipped file holds hashes only; this made-up adult's number is known to the test alone.
        var accounts = game.Runtime.Folders.InReadOnly(AccountFile.Name);
        Assert.Equal(0, AccountsCommand.Write(new StringReader($"adult\t{AdultName}\t{AdultNumber}\n"), accounts, TextWriter.Null));
        player = new ScriptedPlayer(game);
    }

    private Engine.Runtime.GameRuntime Runtime => game.Runtime;

    private string Scene => Runtime.Scenes.ActiveName;

    private LevelSelect Select => Runtime.FindFirst<LevelSelect>(includeInactive: true)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_adult_signs_in_plays_the_tutorial_from_the_level_select_and_the_menu_shows_the_next_level_open()
    {
        Runtime.Scenes.LoadNow(0);
        Assert.Equal(TitleScene.Name, Scene);

        // The gate counts a press only after its wait; the press opens the login panel.
        game.StepUntil(() => Runtime.FindFirst<AntiAddictionUI>()!.timer > AntiAddictionUI.Wait, limit: 6 * Second);
        player.ClickAt(ScriptedPlayer.ViewCentre);
        player.Click("User Name");
        player.Type(AdultName);
        player.Click("Id");
        player.Type(AdultNumber);
        player.ClickButton(Texts.LoginButton);
        game.StepUntil(() => Scene == IntroScene.Name, limit: 2);
        Assert.Equal(UserTypes.Adult, Runtime.Prefs.GetInt(ProgressKeys.UserType));

        // The intro's skip button ends it; the menu opens behind the white iris.
        game.Step();
        player.ClickButton(Texts.SkipHint);
        game.StepUntil(() => Scene == MenuScene.Name, limit: 3 * Second);
        Assert.Equal(0, Runtime.Prefs.GetInt(ProgressKeys.LastLevel));

        OpenLevelSelect();
        Assert.False(Select.smallLevels[1].ActiveSelf);
        ChooseLevel(0);
        player.ClickButton(Texts.StartButton);
        game.StepUntil(() => Scene == Level1Scene.Name, limit: 2);

        // The tutorial's own replay solves it; the level end records the progress and shows its panel.
        var replay = InputScript.Load(Path.Combine(Levels.TutorialRig.Replays, "level1.txt"));
        player.Replay(replay, () => Runtime.Find("End Panel") is not null, limit: 40 * Second);
        player.ClickButton(Texts.BackToMenu);
        game.StepUntil(() => Scene == MenuScene.Name, limit: 3 * Second);

        Assert.True(Runtime.Prefs.GetInt(ProgressKeys.LastLevel) >= 1);
        OpenLevelSelect();
        Assert.True(Select.smallLevels[1].ActiveSelf);
        ChooseLevel(1);
        Assert.Equal(CampaignLevels.Buttons[1].Script, Select.targetLevel);
        Assert.Empty(game.Errors);
    }

    /// <summary>Waits out the menu's entrance, then presses its "Levels" button.</summary>
    private void OpenLevelSelect()
    {
        game.Step(Second);
        player.ClickButton(Texts.LevelsButton);
        Assert.True(Select.SceneObject.ActiveSelf);
    }

    /// <summary>Presses the chapter button of level button <paramref name="index"/>, then the level button.</summary>
    private void ChooseLevel(int index)
    {
        player.Click(Select.bigLevels[CampaignLevels.Buttons[index].Chapter]);
        player.Click(Select.smallLevels[index].GetComponentInChildren<Engine.UI.UiButton>()!.SceneObject);
    }
}
