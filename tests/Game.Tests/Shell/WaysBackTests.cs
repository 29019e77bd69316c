/*
 * Drives the real scenes with the Escape key, clicks and typed text, and checks where each way
 * back leads. The constructor registers the build list and creates the scripted player; a test
 * then calls Open, sends input and reads the active scene or a panel's active state. The rule
 * under test is that an open bag, book or panel takes the first Escape and the scene changes only
 * on a later one. The title's waiting sign and its masked number field are tested here too, since
 * they need the same setup.
 */
using Roadfold.Engine.Input;
using Roadfold.Engine.UI;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

/// <summary>Esc and the back buttons: each scene's way back, and each open panel closed first, by its one Back.</summary>
public sealed class WaysBackTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().WithShippedData();

    private readonly ScriptedPlayer player;

    public WaysBackTests()
    {
        // The scenes must be registered before Open can load one by name.
        BuildList.Register(game.Runtime.Scenes);
        player = new ScriptedPlayer(game);
    }

    private string Scene => game.Runtime.Scenes.ActiveName;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(MenuScene.Name, TitleScene.Name)]
    [InlineData(BoardReviewScene.Name, MenuScene.Name)]
    [InlineData(PracticeScene.Name, MenuScene.Name)]
    [InlineData(CollectionBookScene.Name, MenuScene.Name)]
    [InlineData(DisplayTestScene.Name, MenuScene.Name)]
    [InlineData(MenuScene.EditorScene, MenuScene.Name)]
    [InlineData(ClickEditorScene.Name, MenuScene.Name)]
    [InlineData("Level5Four", MenuScene.Name)]
    [InlineData("Level1", MenuScene.Name)]
    [InlineData(DemoScene.Name, MenuScene.Name)]
    public void Esc_with_no_panel_open_leads_back(string from, string to)
    {
        Open(from);

        // The extra step after the press gives the scene change a frame in which to happen before
        // the name is read.
        game.Press(Key.Escape);
        game.Step();

        Assert.Equal(to, Scene);
    }

    [Theory]
    [InlineData("Esc")]
    [InlineData(Texts.BackButton)]
    [InlineData("a click anywhere")]
    public void Esc_and_Back_on_the_final_screen_do_what_a_click_does(string way)
    {
        // Progress is stored before the scene loads, so the final screen starts with level 6 as
        // both the current and the passed level.
        game.Runtime.Prefs.SetInt(ProgressKeys.CurrentLevel, 6);
        game.Runtime.Prefs.SetInt(ProgressKeys.PassedLevel, 6);
        Open(FinalScene.Name);

        switch (way)
        {
            case "Esc":
                game.Press(Key.Escape);
                break;
            case Texts.BackButton:
                player.ClickButton(Texts.BackButton);
                break;
            default:
                player.ClickAt(ScriptedPlayer.ViewCentre);
                break;
        }

        // Leaving is not immediate: the final screen is still active right after the input, and
        // the menu must follow within 120 frames.
        Assert.Equal(FinalScene.Name, Scene);
        game.StepUntil(() => Scene == MenuScene.Name, limit: 120);

        // The menu's clock must start again at index 0, although the stored level was 6.
        Assert.Equal(0, ClockChangeSprite.Instance!.index);
    }

    [Fact]
    public void Esc_skips_the_intro_to_the_menu()
    {
        Open(IntroScene.Name);

        game.Press(Key.Escape);
        // The menu may take up to 90 frames to appear, so the test waits for it instead of
        // checking one fixed frame.
        game.StepUntil(() => Scene == MenuScene.Name, limit: 90);
    }

    [Theory]
    [InlineData(BoardReviewScene.Name)]
    [InlineData(PracticeScene.Name)]
    [InlineData(DisplayTestScene.Name)]
    [InlineData(CollectionBookScene.Name)]
    [InlineData("Level1")]
    public void A_developer_or_level_scene_s_back_button_opens_the_menu(string scene)
    {
        Open(scene);

        // No further step is needed, since ClickButton runs a press, a release and a quiet frame,
        // and the scene has changed by then.
        player.ClickButton(Texts.BackButton);

        Assert.Equal(MenuScene.Name, Scene);
    }

    [Theory]
    [InlineData(PracticeScene.Name)]
    [InlineData("Level1")]
    [InlineData("Level2")]
    public void Esc_in_a_level_closes_the_open_bag_first_and_then_leaves(string level)
    {
        Open(level);
        var bag = game.Runtime.FindFirst<Roadfold.Game.Play.GameManager>()!;
        // A level's walk-in closes the bag as any walk does: open it once it stays open.
        game.StepUntil(() =>
        {
            bag.OpenMenu();
            game.Step(30);
            return bag.isOpen;
        }, limit: 60);

        game.Press(Key.Escape);
        game.Step();
        Assert.False(bag.isOpen);
        // The first Escape is used up by the bag, so the level must still be active; only the
        // second one leads to the menu.
        Assert.Equal(level, Scene);

        game.Press(Key.Escape);
        game.Step();
        Assert.Equal(MenuScene.Name, Scene);
    }

    [Theory]
    [InlineData(Texts.LevelsButton, LevelSelectPanel.Name)]
    [InlineData(Texts.SettingsButton, SettingsPanel.Name)]
    public void Esc_in_the_menu_closes_the_open_panel_first(string opens, string panel)
    {
        Open(MenuScene.Name);
        player.ClickButton(opens);
        Assert.True(Panel(panel).ActiveSelf);

        game.Press(Key.Escape);
        game.Step();

        Assert.False(Panel(panel).ActiveSelf);
        Assert.Equal(MenuScene.Name, Scene);
        // The menu's own Back button must be showing again once the panel has gone, and it must be
        // the only one.
        Assert.Single(ShowingButtons(Texts.BackButton));
    }

    [Fact]
    public void Esc_in_the_menu_closes_the_open_book_first()
    {
        Open(MenuScene.Name);
        var book = game.Runtime.FindFirst<CollectionUI>()!;
        // The book is opened by a direct call, so this test depends on Escape alone and not on the
        // button that opens it.
        book.Open();
        game.Step();

        game.Press(Key.Escape);
        game.Step();

        Assert.False(book.sprite!.ActiveSelf);
        Assert.Equal(MenuScene.Name, Scene);
    }

    [Theory]
    [InlineData(Texts.LevelsButton, Texts.BackButton)]
    [InlineData(Texts.SettingsButton, Texts.CloseButton)]
    public void Each_menu_panel_shows_one_Back_and_leaves_none_behind(string opens, string closes)
    {
        Open(MenuScene.Name);

        player.ClickButton(opens);
        Assert.Single(ShowingButtons(closes));
        // The level panel closes with a button labelled Back, so exactly one may show, which means
        // the menu's own is hidden. The settings panel closes with its Close button, so no Back
        // may show at all.
        Assert.Equal(closes == Texts.BackButton ? 1 : 0, ShowingButtons(Texts.BackButton).Count());

        player.ClickButton(closes);
        Assert.Single(ShowingButtons(Texts.BackButton));
        Assert.Empty(ShowingButtons(Texts.CloseButton));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Esc_on_the_title_closes_its_panels_one_at_a_time_then_leaves_the_game()
    {
        Open(TitleScene.Name);
        var gate = game.Runtime.FindFirst<AntiAddictionUI>()!;
        // Clicks on the title count only once its timer has passed Wait. The wait in seconds
        // becomes frames at 60 a second, with six to spare: a wait of 2 seconds would give 126.
        game.Step((int)(AntiAddictionUI.Wait * 60f) + 6);
        player.ClickAt(ScriptedPlayer.ViewCentre);
        gate.InfoButton();
        game.Step();
        Assert.True(gate.LogPanel!.ActiveSelf && gate.InfoText!.ActiveSelf);

        game.Press(Key.Escape);
        // The info text lies over the login panel and goes first. These asserts follow the presses
        // directly because the key press already runs the frame that handles it.
        Assert.False(gate.InfoText.ActiveSelf);
        Assert.True(gate.LogPanel.ActiveSelf);

        game.Press(Key.Escape);
        Assert.False(gate.LogPanel.ActiveSelf);
        // Closing the last panel must not quit as well; that takes one more Escape with nothing
        // open.
        Assert.False(game.Runtime.QuitRequested);

        game.Press(Key.Escape);
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void The_title_says_it_is_getting_ready_until_a_click_counts()
    {
        Open(TitleScene.Name);
        var gate = game.Runtime.FindFirst<AntiAddictionUI>()!;
        var sign = game.Runtime.FindFirst<GateReadySign>()!;

        // Stops about three frames short of the end, since 0.05 s is three frames of 1/60 s. The
        // sign must still say waiting there, with its bar at least 95% full.
        game.StepUntil(() => gate.timer > AntiAddictionUI.Wait - 0.05f, limit: 400);
        Assert.True(sign.waiting!.ActiveSelf);
        Assert.False(sign.ready!.ActiveSelf);
        Assert.InRange(sign.progress!.FillAmount, 0.95f, 1f);

        game.StepUntil(() => gate.timer > AntiAddictionUI.Wait, limit: 10);
        Assert.False(sign.waiting.ActiveSelf);
        Assert.True(sign.ready.ActiveSelf);
    }

    [Fact]
    public void The_identity_number_is_masked_while_it_is_typed()
    {
        Open(TitleScene.Name);
        var gate = game.Runtime.FindFirst<AntiAddictionUI>()!;
        game.Step((int)(AntiAddictionUI.Wait * 60f) + 6);
        player.ClickAt(ScriptedPlayer.ViewCentre);
        // Typed characters go to the focused field, so the field is clicked before anything is
        // typed.
        player.Click(gate.id!.SceneObject);

        player.Type("11010519491231002X");

        // Masking touches only what is drawn: the field keeps the typed text, which the login
        // needs.
        Assert.Equal("11010519491231002X", gate.id.text);
        // A focused field draws its caret after the text, so the caret is trimmed before the 18
        // mask characters are compared.
        var shown = gate.id.TextComponent!.Text.TrimEnd(UiInputField.Caret);
        Assert.Equal(new string(TitleScene.IdMask, 18), shown);
    }

    /// <summary>
    /// The five frames let the scene's components start and settle before a test sends input.
    /// </summary>
    private void Open(string scene)
    {
        game.Runtime.Scenes.LoadNow(scene);
        game.Step(5);
    }

    /// <summary>
    /// Inactive objects are included because a closed panel is inactive, and the tests look it up
    /// again after closing it.
    /// </summary>
    private Engine.Scene.SceneObject Panel(string name) =>
        game.Runtime.FindAll<UiImage>(includeInactive: true).First(image => image.SceneObject.Name == name).SceneObject;

    /// <summary>
    /// Inactive buttons are left out, so a hidden panel's buttons do not count. The label rule
    /// matches the one in ScriptedPlayer.ClickButton.
    /// </summary>
    private IEnumerable<UiButton> ShowingButtons(string label) =>
        game.Runtime.FindAll<UiButton>().Where(b => b.SceneObject.GetComponentsInChildren<UiText>().Any(t => t.Text == label));
}
