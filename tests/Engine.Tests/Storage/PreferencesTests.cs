using Roadfold.Engine.Storage;

namespace Roadfold.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestRuntime game = new(persistPreferences: true);

    public void Dispose() => game.Dispose();

    private Preferences Reload() => new(game.Writable, game.Runtime.Log);

    [Fact]
    public void Values_survive_a_restart_and_absent_keys_read_zero()
    {
        game.Runtime.Prefs.SetInt("LastLevel", 7);
        game.Runtime.Prefs.SetInt("UserType", -4);
        game.Step();
        var reloaded = Reload();
        Assert.Equal((7, -4, 0), (reloaded.GetInt("LastLevel"), reloaded.GetInt("UserType"), reloaded.GetInt("Missing")));
    }

    [Fact]
    public void A_crash_mid_write_keeps_the_old_file()
    {
        game.Runtime.Prefs.SetInt("PassedLevel", 2);
        game.Step();
        // A write that died before its rename leaves only a stray temporary file.
        File.WriteAllText(Path.Combine(game.Writable, Preferences.FileName + ".tmp"), "PassedLevel=9\nGarb");
        Assert.Equal(2, Reload().GetInt("PassedLevel"));
    }

    [Fact]
    public void A_damaged_line_is_skipped_with_an_error()
    {
        Directory.CreateDirectory(game.Writable);
        File.WriteAllText(Path.Combine(game.Writable, Preferences.FileName), "LastLevel=3\n@@@\nClearFlag=x\n");
        var capture = new Diagnostics.LogCapture(game.Runtime.Log);
        var reloaded = Reload();
        Assert.Equal((3, 0), (reloaded.GetInt("LastLevel"), reloaded.GetInt("ClearFlag")));
        Assert.Equal(2, capture.Errors.Count());
    }
}
