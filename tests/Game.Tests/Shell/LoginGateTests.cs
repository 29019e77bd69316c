/*
 * Checks the title scene's login: when a press counts, which names and numbers are accepted, at
 * what hours a minor may play, and what happens with a damaged account file or stored user type.
 * Tests prepare a TitleGate first, setting its preferences, clock or accounts.json, then open the
 * title, and either log in or wait and press. Results are read from the active scene, the stored
 * user type, the panels and the log. Where a minor logs in, the clock has to be set as well,
 * because a correct number alone does not open the intro.
 */
using System.Numerics;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class LoginGateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test and each row of a theory, so the gate, its
    /// preferences and its account file are not shared between them.
    /// </summary>
    private readonly TitleGate title = new();

    public void Dispose() => title.Dispose();

    [Fact]
    public void A_press_counts_only_after_five_seconds_and_a_stored_adult_goes_straight_to_the_intro()
    {
        title.Runtime.Prefs.SetInt(ProgressKeys.UserType, UserTypes.Adult);
        title.Open();
        // At sixty frames a second 290 frames are about 4.83 s, so the press comes too early; the
        // ten frames that follow bring the count to 300, or five seconds.
        title.Game.Step(290);
        title.Press();
        Assert.Equal(SceneData.TitleScene.Name, title.Scene);

        title.Game.Step(10);
        title.Press();

        Assert.Equal(ResumeRule.Intro, title.Scene);
        Assert.Equal(UserTypes.Adult, UserData.Instance!.userType);
    }

    [Theory]
    [InlineData("adult", UserTypes.Adult)]
    [InlineData("teenager", UserTypes.Teenager)]
    [InlineData("child", UserTypes.Child)]
    public void A_listed_name_and_number_give_their_table_s_type_and_the_stored_type_then_logs_in_without_them(string kind, int expected)
    {
        // Friday 20:15 lies inside the hour open to minors, so the teenager and child rows can
        // reach the intro just as the adult row does.
        title.Clock.Now = FixedClock.On(DayOfWeek.Friday, 20, 15);
        var (name, number) = title.Account(kind);
        title.Open().LogIn(name, number);

        Assert.Equal(ResumeRule.Intro, title.Scene);
        Assert.Equal(expected, title.Runtime.Prefs.GetInt(ProgressKeys.UserType));
        Assert.Empty(title.Game.Errors);
        // The number typed must not turn up in the log, even after a login that succeeds.
        Assert.DoesNotContain(title.Game.Log, e => e.Text.Contains(number, StringComparison.Ordinal));
    }

    [Fact]
    public void A_number_that_differs_in_its_last_character_is_refused_and_stores_no_login()
    {
        var (name, number) = title.Account("teenager");
        // Keeps the first 17 characters and changes the 18th to one that is sure to differ: an
        // ending of 1 becomes 2, and any other ending becomes 1.
        var wrong = number[..17] + (number[17] == '1' ? '2' : '1');
        // Saturday 20:00 is an hour at which a teenager may play, so the refusal can come only
        // from the number.
        title.Runtime.Clock = new FixedClock(FixedClock.On(DayOfWeek.Saturday, 20, 0));
        title.Open().LogIn(name, wrong);

        Assert.Equal(SceneData.TitleScene.Name, title.Scene);
        Assert.True(title.Gate.InputWrong!.ActiveSelf);
        Assert.Equal(UserTypes.Refused, title.Runtime.Prefs.GetInt(ProgressKeys.UserType));
    }

    [Fact]
    public void A_name_whose_adult_number_does_not_match_is_still_tried_as_a_teenager()
    {
        var adultNumber = TitleGate.NewNumber();
        var teenNumber = TitleGate.NewNumber();
        // Each line holds kind, name and number, separated by tabs. The same name goes into both
        // tables with different numbers, so a miss among the adults must not end the search.
        using var shared = new TitleGate($"adult\tSu Keke\t{adultNumber}\nteenager\tSu Keke\t{teenNumber}\n");
        shared.Clock.Now = FixedClock.On(DayOfWeek.Sunday, 20, 30);
        shared.Open().LogIn("Su Keke", teenNumber);

        Assert.Equal(UserTypes.Teenager, shared.Runtime.Prefs.GetInt(ProgressKeys.UserType));
        Assert.Equal(ResumeRule.Intro, shared.Scene);
    }

    /// <summary>
    /// The open time runs from 20:00 up to but not including 21:00, on Friday to Sunday: 20:00 and
    /// 20:59 pass, while 19:59 and 21:00 are turned away, as is a Thursday at 20:30.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Thursday, 20, 30, false)]
    [InlineData(DayOfWeek.Saturday, 21, 0, false)]
    [InlineData(DayOfWeek.Friday, 19, 59, false)]
    [InlineData(DayOfWeek.Sunday, 20, 0, true)]
    [InlineData(DayOfWeek.Friday, 20, 59, true)]
    public void A_minor_logs_in_only_on_a_weekend_evening_hour(DayOfWeek day, int hour, int minute, bool opensIntro)
    {
        title.Clock.Now = FixedClock.On(day, hour, minute);
        var (name, number) = title.Account("child");
        title.Open().LogIn(name, number);

        Assert.Equal(opensIntro ? ResumeRule.Intro : SceneData.TitleScene.Name, title.Scene);
        if (!opensIntro)
        {
            // A correct login at the wrong hour shows WrongPanel, whereas a wrong name or number
            // shows InputWrong.
            Assert.True(title.Gate.WrongPanel!.ActiveSelf);
        }

        // The type is stored in both outcomes, so the hour decides entry and not whether the
        // player was recognised.
        Assert.Equal(UserTypes.Child, title.Runtime.Prefs.GetInt(ProgressKeys.UserType));
    }

    [Fact]
    public void The_guard_sends_a_minor_back_on_the_first_frame_after_the_hour_but_never_from_the_title()
    {
        title.Clock.Now = FixedClock.On(DayOfWeek.Saturday, 20, 59);
        var (name, number) = title.Account("teenager");
        title.Open().LogIn(name, number);
        title.Game.Step(30);
        Assert.Equal(ResumeRule.Intro, title.Scene);

        title.Clock.Now = FixedClock.On(DayOfWeek.Saturday, 21, 0);
        // A single frame at 21:00 is enough to leave the intro, although the login at 20:59 was
        // accepted.
        title.Game.Step();
        Assert.Equal(SceneData.TitleScene.Name, title.Scene);

        title.Game.Step(30);
        Assert.Equal(SceneData.TitleScene.Name, title.Scene);
        // Coming back to the title must not leave a second UserData beside the one that lived
        // through the scene changes.
        Assert.Equal(1, title.Runtime.FindAll<UserData>(includeInactive: true).Count(u => u.Alive));
    }

    [Fact]
    public void The_bypass_name_logs_in_as_an_adult_with_any_number_over_a_stored_minor()
    {
        var number = TitleGate.NewNumber();
        using var bypass = new TitleGate($"child\tLan Anle\t{number}\n");
        var file = Path.Combine(bypass.Game.ReadOnly, "accounts.json");
        // The replacement matches the exact spacing of the written JSON; if that changed, the file
        // would stay as it was and the name would not be accepted.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"bypassName\": \"\"", "\"bypassName\": \"Tester\"", StringComparison.Ordinal));
        bypass.Runtime.Prefs.SetInt(ProgressKeys.UserType, UserTypes.Child);
        bypass.Open();
        bypass.WaitOut();
        bypass.Gate.userName!.text = "Tester";
        // LogInGame is called with only the name filled in, and the adult result also replaces the
        // child type stored above.
        bypass.Gate.LogInGame();
        bypass.Game.Step();

        Assert.Equal(ResumeRule.Intro, bypass.Scene);
        Assert.Equal(UserTypes.Adult, bypass.Runtime.Prefs.GetInt(ProgressKeys.UserType));
    }

    [Fact]
    public void Without_a_bypass_name_an_empty_name_is_refused()
    {
        title.Open();
        title.WaitOut();
        // Asks the check itself with nothing typed, so its return value is tested without a scene
        // change or a panel.
        Assert.Equal(UserTypes.Refused, title.Gate.CheckUserType());
    }

    /// <summary>
    /// The rows cover text that does not parse, a salt that is not Base64, an entry with blank
    /// fields and, for null, a file that has been deleted.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"adults\": [{\"name\": \"A\", \"salt\": \"%%%\", \"hash\": \"AAAA\"}]}")]
    [InlineData("{\"adults\": [{\"name\": \"\", \"salt\": \"\", \"hash\": \"\"}]}")]
    [InlineData(null)]
    public void A_damaged_or_missing_account_file_is_logged_and_every_name_is_refused(string? content)
    {
        // The account is a valid one, taken before its file is overwritten, so the refusal below
        // is due to the file alone.
        var (name, number) = title.Account("adult");
        var file = Path.Combine(title.Game.ReadOnly, "accounts.json");
        if (content is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllText(file, content);
        }

        title.Open().LogIn(name, number);

        Assert.Contains(title.Game.Errors, e => e.Contains("accounts.json", StringComparison.Ordinal));
        Assert.Equal(SceneData.TitleScene.Name, title.Scene);
        Assert.True(title.Gate.InputWrong!.ActiveSelf);
    }

    [Fact]
    public void A_repeated_name_in_one_table_damages_the_file()
    {
        var number = TitleGate.NewNumber();
        using var repeated = new TitleGate($"adult\tMo Zimo\t{number}\n");
        var file = Path.Combine(repeated.Game.ReadOnly, "accounts.json");
        var json = File.ReadAllText(file);
        // Cuts the first object out of the "adults" list, from its opening brace through its
        // closing one. This relies on the entry having no nested braces; it is then written twice
        // with a comma between.
        var entry = json[json.IndexOf('{', json.IndexOf("adults", StringComparison.Ordinal))..(json.IndexOf('}', json.IndexOf("adults", StringComparison.Ordinal)) + 1)];
        File.WriteAllText(file, json.Replace(entry, entry + ", " + entry, StringComparison.Ordinal));
        repeated.Open().LogIn("Mo Zimo", number);

        Assert.Contains(repeated.Game.Errors, e => e.Contains("repeats a name", StringComparison.Ordinal));
        Assert.Equal(SceneData.TitleScene.Name, repeated.Scene);
    }

    /// <summary>
    /// A stored type outside the known ones counts as no login: the press opens the login panel,
    /// where a stored adult would have gone on to the intro.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_stored_user_type_no_login_gives_opens_the_panel_instead_of_locking_the_player_out(int damaged)
    {
        title.Runtime.Prefs.SetInt(ProgressKeys.UserType, damaged);
        title.Open();
        title.WaitOut();
        title.Press();

        Assert.True(title.Gate.LogPanel!.ActiveSelf);
        Assert.Equal(SceneData.TitleScene.Name, title.Scene);
    }

    [Fact]
    public void A_press_on_an_element_named_Button_never_opens_the_panel()
    {
        title.Open();
        title.WaitOut();
        // Takes the button without a parent, then projects its position through the last camera to
        // get the screen point to press.
        var button = title.Runtime.FindAll<Engine.UI.UiButton>().First(b => b.Name == AntiAddictionUI.ButtonName && b.SceneObject.Transform.Parent is null);
        var point = title.Runtime.Cameras()[^1].WorldToScreenPoint(button.Transform.Position);
        title.Press(new Vector2(point.X, point.Y));

        Assert.False(title.Gate.LogPanel!.ActiveSelf);
        Assert.True(title.Gate.InfoText!.ActiveSelf);
    }

    [Fact]
    public void The_test_setting_opens_the_first_level_on_a_press_and_stores_no_login()
    {
        title.Open();
        // The flag is set once the title is open and before the wait ends, so the first press that
        // counts already sees it.
        title.Gate.isTest = true;
        title.WaitOut();
        title.Press();

        Assert.Equal(AntiAddictionUI.TestScene, title.Scene);
        Assert.False(title.Runtime.Prefs.HasKey(ProgressKeys.UserType));
    }
}
