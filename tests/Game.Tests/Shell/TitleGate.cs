using System.Numerics;
using Roadfold.Content;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

/// <summary>
/// The title scene at build index 0 over an account file the test writes from accounts it makes up at run
/// time, then the scenes a login can open, and a clock the test sets.
/// </summary>
internal sealed class TitleGate : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly ScriptedPlayer player;

    public TitleGate(string? accountLines = null)
    {
        player = new ScriptedPlayer(game);
        game.WithShippedData();
        var accounts = Path.Combine(game.ReadOnly, "accounts.json");
        if (accountLines is null)
        {
            Plain = Shared.Value.Plain;
            File.WriteAllBytes(accounts, Shared.Value.File);
        }
        else
        {
            Plain = accountLines;
            Assert.Equal(0, AccountsCommand.Write(new StringReader(Plain), accounts, TextWriter.Null));
        }

        Runtime.Clock = Clock;
        Runtime.Scenes.Add(TitleScene.Name, TitleScene.Build);
        foreach (var name in new[] { ResumeRule.Intro, ResumeRule.BackToMenu, "Level A", AntiAddictionUI.TestScene })
        {
            Runtime.Scenes.Add(name, _ => { });
        }
    }

    /// <summary>
    /// The made-up accounts most gates share, hashed once for the whole run: hashing thirty numbers is slow on
    /// purpose, and no test needs accounts of its own unless it writes them.
    /// </summary>
    private static readonly Lazy<(string Plain, byte[] File)> Shared = new(() =>
    {
        var plain = new StringWriter();
        AccountsCommand.Synthesize(plain);
        var file = Path.Combine(Directory.CreateTempSubdirectory("roadfold-accounts-").FullName, "accounts.json");
        Assert.Equal(0, AccountsCommand.Write(new StringReader(plain.ToString()), file, TextWriter.Null));
        var bytes = File.ReadAllBytes(file);
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        return (plain.ToString(), bytes);
    });

    public FixedClock Clock { get; } = new(FixedClock.On(DayOfWeek.Monday, 12, 0));

    public Engine.Runtime.GameRuntime Runtime => game.Runtime;

    public HeadlessGame Game => game;

    /// <summary>The plain account list, "kind TAB name TAB number" a line.</summary>
    public string Plain { get; }

    public AntiAddictionUI Gate => Runtime.FindFirst<AntiAddictionUI>(includeInactive: true)!;

    public string Scene => Runtime.Scenes.ActiveName;

    /// <summary>A made-up number of the right form, new on every call.</summary>
    public static string NewNumber()
    {
        var lines = new StringWriter();
        AccountsCommand.Synthesize(lines);
        return lines.ToString().Split('\n')[0].Split('\t')[2].Trim();
    }

    public (string Name, string Number) Account(string kind) =>
        Plain.Split('\n').Select(l => l.Trim().Split('\t')).Where(f => f[0] == kind).Select(f => (f[1], f[2])).First();

    public TitleGate Open()
    {
        Runtime.Scenes.LoadNow(0);
        return this;
    }

    public void WaitOut() => game.Step((int)(AntiAddictionUI.Wait * 60f) + 6);

    /// <summary>A click at a view point, the middle of the view by default.</summary>
    public void Press(Vector2? at = null) => player.ClickAt(at ?? ScriptedPlayer.ViewCentre);

    /// <summary>Waits, presses to open the panel, types the account and presses the login button.</summary>
    public void LogIn(string name, string number)
    {
        WaitOut();
        Press();
        Assert.True(Gate.LogPanel!.ActiveSelf);
        Gate.userName!.text = name;
        Gate.id!.text = number;
        Gate.LogInGame();
        game.Step();
    }

    public void Dispose() => game.Dispose();
}
