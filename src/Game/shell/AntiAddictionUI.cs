using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Shell;

/// <summary>
/// The login gate of the title scene. Five seconds after the scene starts, a press logs in with the stored user
/// type or opens the login panel, where a name and an identity number are looked up in the account table.
/// Minors may log in only on Friday, Saturday or Sunday during the hour from 20:00. A login continues where the
/// stored progress says (<see cref="ResumeRule"/>).
/// </summary>
public sealed class AntiAddictionUI : Behaviour
{
    /// <summary>Seconds after the scene starts before a press counts.</summary>
    public const float Wait = 5f;

    /// <summary>A UI element with this name owns the presses on it: they never open the panel.</summary>
    public const string ButtonName = "Button";

    /// <summary>The scene a press opens with <see cref="isTest"/>.</summary>
    public const string TestScene = "Level1";

    public SceneObject? InfoText;

    public SceneObject? LogPanel;

    public SceneObject? WrongPanel;

    public SceneObject? InputWrong;

    public UiInputField? userName;

    public UiInputField? id;

    public Dictionary<string, HashedNumber> adults = [];

    public Dictionary<string, HashedNumber> teenagers = [];

    public Dictionary<string, HashedNumber> children = [];

    /// <summary>Logs in as an adult with any number; empty for none. Comes from the account file.</summary>
    public string bypassName = string.Empty;

    /// <summary>A developer setting: a press after the wait opens <see cref="TestScene"/> without a login, and stores nothing.</summary>
    public bool isTest;

    /// <summary>Seconds since the scene started.</summary>
    public float timer;

    /// <summary>Logs in with the entered or stored data and opens the next scene; the panel's login button calls it too.</summary>
    public void LogInGame()
    {
        var type = CheckUserType();
        if (UserData.Instance is { } user)
        {
            user.userType = type;
        }
        else
        {
            Log.Error($"{nameof(AntiAddictionUI)}: the scene has no {nameof(UserData)}; the login is not carried into the game.");
        }

        Game.Prefs.SetInt(ProgressKeys.UserType, type);
        if (UserTypes.IsMinor(type) && !PlayWindow.AllowsLogin(Game.Clock.Now))
        {
            WrongPanel?.SetActive(true);
            return;
        }

        if (UserTypes.IsAccepted(type))
        {
            Open(ResumeRule.Next(type, Game.Prefs));
        }
    }

    /// <summary>The user type of the entered name and number, or the stored one; 0 shows <see cref="InputWrong"/>.</summary>
    public int CheckUserType()
    {
        var name = userName?.text ?? string.Empty;
        var number = id?.text ?? string.Empty;
        if (bypassName.Length > 0 && name == bypassName)
        {
            return UserTypes.Adult;
        }

        if (StoredUserType() is not UserTypes.Refused and var stored)
        {
            return stored;
        }

        // Every table is tried, whatever matched, so the time taken says nothing about the name.
        var adult = HashedNumber.IsIn(adults, name, number);
        var teenager = HashedNumber.IsIn(teenagers, name, number);
        var child = HashedNumber.IsIn(children, name, number);
        if (adult || teenager || child)
        {
            return adult ? UserTypes.Adult : teenager ? UserTypes.Teenager : UserTypes.Child;
        }

        InputWrong?.SetActive(true);
        return UserTypes.Refused;
    }

    public void CancelLog() => Game.Quit();

    public void InfoButton() => InfoText?.SetActive(!InfoText.ActiveSelf);

    public void CloseWrongPanel() => WrongPanel?.SetActive(false);

    public void CloseInputWrong() => InputWrong?.SetActive(false);

    protected override void Start()
    {
        // The progress keys stay: a login resumes the campaign where it was left.
        Time.TargetFrameRate = 60;
        LoadAccounts();
        timer = 0f;
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer <= Wait)
        {
            return;
        }

        var pressed = Input.GetMouseButtonDown(MouseButton.Left) || Input.Touches.Any(t => t.Phase == TouchPhase.Began);
        if (isTest && pressed)
        {
            Game.Scenes.Load(TestScene);
            return;
        }

        if (!pressed || IsShown(WrongPanel) || IsShown(InfoText) || IsShown(LogPanel) || PressedOnButton())
        {
            return;
        }

        if (StoredUserType() != UserTypes.Refused)
        {
            LogInGame();
        }
        else
        {
            LogPanel?.SetActive(true);
        }
    }

    private static bool IsShown(SceneObject? panel) => panel is { ActiveSelf: true };

    /// <summary>The stored user type; a value no login gives (a damaged preference file) counts as none, so the panel asks again.</summary>
    private int StoredUserType()
    {
        var stored = Game.Prefs.GetInt(ProgressKeys.UserType);
        return UserTypes.IsAccepted(stored) ? stored : UserTypes.Refused;
    }

    private bool PressedOnButton()
    {
        var point = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        return Game.Ui.RaycastAll(point) is [var top, ..] && top.Graphic.Name == ButtonName;
    }

    private void LoadAccounts()
    {
        var table = AccountTable.Empty;
        try
        {
            var bytes = File.ReadAllBytes(Game.Folders.InReadOnly(AccountFile.Name));
            if (AccountTable.TryRead(bytes, out var read, out var error))
            {
                table = read;
            }
            else
            {
                Log.Error($"{AccountFile.Name} is damaged ({error}); every name and number is refused.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{AccountFile.Name} cannot be read ({error.Message}); every name and number is refused.");
        }

        adults = table.Adults;
        teenagers = table.Teenagers;
        children = table.Children;
        bypassName = table.BypassName;
    }

    private void Open(ResumeTarget target)
    {
        var built = target.Name is { } name ? Game.Scenes.Entry(name) : Game.Scenes.Entry(target.BuildIndex);
        if (built is null)
        {
            Log.Message($"{target} is not built yet; the login opens the intro.");
            Game.Scenes.Load(ResumeRule.Intro);
            return;
        }

        Game.Scenes.Load(built.BuildIndex);
    }
}
