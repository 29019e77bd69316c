/*
 * Checks that preferences reach the disk, survive failed or interrupted writes, and load from
 * damaged files with logged errors. The runtime is created with persistPreferences on, so a Step
 * writes changed values without a call to Save. Reload then builds a second Preferences over the
 * same folder, and whatever it returns must have come from the file. Tests that expect messages
 * attach a LogCapture before the action that logs them.
 */
using Roadfold.Engine.Storage;

namespace Roadfold.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly TestRuntime game = new(persistPreferences: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Sharing the runtime's log lets a LogCapture on that log see the errors raised while this new
    /// instance loads.
    /// </summary>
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
        // Reading 9 here would mean that the loader had taken the temporary file for the real one.
        Assert.Equal(2, Reload().GetInt("PassedLevel"));
    }

    private string FilePath => Path.Combine(game.Writable, Preferences.FileName);

    /// <summary>Puts something that is not a readable preferences file where the file belongs.</summary>
    private static void Occupy(string path, string kind)
    {
        switch (kind)
        {
            case "folder":
                // The inner folder keeps the outer one from being empty, so a rename cannot simply
                // take its place.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    // The pipe must exist before the test loads it. Opening a pipe that has no
                    // writer normally blocks, so a loader that just opened the path would hang.
                    mkfifo.WaitForExit();
                }

                break;
            case "endless device":
                // This device never reports an end, so reading to the end of the file would not
                // finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // Each 'x' is one byte in UTF-8, which puts the file exactly one byte over the
                // limit.
                File.WriteAllText(path, new string('x', Preferences.MaxFileBytes + 1));
                break;
        }
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("endless device")]
    [InlineData("oversized file")]
    public void An_unreadable_file_is_refused_with_a_message_play_starts_from_defaults_and_it_is_not_written_over(string kind)
    {
        Directory.CreateDirectory(game.Writable);
        Occupy(FilePath, kind);
        var capture = new Diagnostics.LogCapture(game.Runtime.Log);

        var prefs = Reload();
        prefs.SetInt("LastLevel", 4);
        prefs.Save();

        Assert.Equal(4, prefs.GetInt("LastLevel"));
        Assert.Contains(capture.Errors, e => e.Contains("cannot be read", StringComparison.Ordinal));
        // Comparing with the kind checks both directions: the folder is still a folder, and no
        // other kind has become one. The next line does the same for the link, which a rename
        // would have replaced.
        Assert.Equal(kind == "folder", Directory.Exists(FilePath));
        Assert.Equal(kind == "endless device", File.ResolveLinkTarget(FilePath, returnFinalTarget: false) is not null);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_unsaved_leaves_no_temporary_file_and_the_next_save_writes_them()
    {
        var prefs = game.Runtime.Prefs;
        var capture = new Diagnostics.LogCapture(game.Runtime.Log);
        // The folder cannot be made while a file stands at its name, as a full disk refuses a write.
        Directory.CreateDirectory(game.Root);
        File.WriteAllText(game.Writable, "in the way");
        prefs.SetInt("PassedLevel", 5);
        // Three frames with the save failing must log one error in total, not one per frame.
        game.Step(3);

        Assert.True(prefs.IsDirty);
        Assert.Single(capture.Errors);

        File.Delete(game.Writable);
        // No value is set again before this step; the change is written because the failed save
        // left IsDirty true.
        game.Step();

        Assert.False(prefs.IsDirty);
        Assert.Equal(5, Reload().GetInt("PassedLevel"));
    }

    [Fact]
    public void A_write_whose_rename_fails_removes_its_temporary_file()
    {
        // This also creates the parent folder, so the temporary file can be written and only the
        // rename onto a non-empty folder fails.
        Directory.CreateDirectory(Path.Combine(FilePath, "inside"));

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(FilePath, "LastLevel=1\n"));

        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_damaged_line_is_quoted_escaped_and_cut_in_its_message()
    {
        Directory.CreateDirectory(game.Writable);
        File.WriteAllText(FilePath, "\u001b[2J[error] forged" + new string('#', 500) + "\n");
        var capture = new Diagnostics.LogCapture(game.Runtime.Log);

        Reload();

        var error = Assert.Single(capture.Errors);
        Assert.Contains("'\\u001b[2J[error] forged", error, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', error);
        Assert.Contains("more characters", error, StringComparison.Ordinal);
        Assert.True(error.Length < 200);
    }

    [Fact]
    public void A_damaged_line_is_skipped_with_an_error()
    {
        Directory.CreateDirectory(game.Writable);
        // The second line has no key and value, and the third has a value that is not a number.
        // Each costs one error, and ClearFlag reads 0 as if absent.
        File.WriteAllText(Path.Combine(game.Writable, Preferences.FileName), "LastLevel=3\n@@@\nClearFlag=x\n");
        var capture = new Diagnostics.LogCapture(game.Runtime.Log);
        var reloaded = Reload();
        Assert.Equal((3, 0), (reloaded.GetInt("LastLevel"), reloaded.GetInt("ClearFlag")));
        Assert.Equal(2, capture.Errors.Count());
    }
}
