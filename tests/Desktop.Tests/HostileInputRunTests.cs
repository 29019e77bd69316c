/*
 * Runs the desktop program headless against a save folder and checks its exit code, and checks how
 * the screenshot folder is prepared. xUnit makes a new instance for each test, so each has its own
 * folder, which Dispose deletes.
 */
using Roadfold.Engine.Storage;

namespace Roadfold.Desktop.Tests;

/// <summary>Whole headless runs over a save folder a test prepares: what a damaged file does to the exit code.</summary>
public sealed class HostileInputRunTests : IDisposable
{
    private readonly string save = Directory.CreateTempSubdirectory("roadfold-run-").FullName;

    public void Dispose() => Directory.Delete(save, recursive: true);

    private int RunDisplayTest() => DesktopApp.Run(["--headless", "--frames", "3", "--scene", "DisplayTest", "--save", save]);

    [Fact]
    public void A_damaged_preference_line_read_at_start_up_fails_a_run_with_frames()
    {
        // The first line is well formed; the second has no key and value and starts with an escape
        // character.
        File.WriteAllText(Path.Combine(save, Preferences.FileName), "LastLevel=3\n\u001b[2Jforged\n");

        Assert.Equal(DesktopApp.RunFailed, RunDisplayTest());
    }

    [Fact]
    public void A_clean_save_folder_runs_clean()
    {
        // The same run without the damaged file succeeds, which pins the other test's failure on
        // that file.
        Assert.Equal(DesktopApp.Success, RunDisplayTest());
    }

    [Fact]
    public void A_screenshot_whose_folder_cannot_be_made_is_an_error_in_the_log_not_a_crash()
    {
        // A plain file stands where a folder is needed, so creating "shots" beneath it must fail.
        var inTheWay = Path.Combine(save, "a file");
        File.WriteAllText(inTheWay, "");
        var log = new Engine.Diagnostics.DebugLog { WriteToConsole = false };
        var capture = new Engine.Diagnostics.LogCapture(log);

        Assert.Null(Window.Screenshot.FolderFor(Path.Combine(inTheWay, "shots", "last.png"), log));
        Assert.Contains(capture.Errors, e => e.Contains("Could not make the folder for the screenshot", StringComparison.Ordinal));
        Assert.Equal(Path.Combine(save, "shots", "last.png"), Window.Screenshot.FolderFor(Path.Combine(save, "shots", "last.png"), log));
        Assert.True(Directory.Exists(Path.Combine(save, "shots")));
    }
}
