/*
 * Tests AndroidData, which copies a fixed list of data files from the read-only folder to the
 * writable one. The tests fill the source folder with small texts, run the component in a scene
 * for four frames, and then compare the target folder and the log. Between them they cover missing
 * sources, older targets, targets that cannot be written, and a single folder serving as both
 * source and target.
 */
using Roadfold.Engine.Storage;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class StagingTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_present_file_is_copied_whole_and_a_missing_one_is_logged_and_skipped()
    {
        // One listed file is deliberately left out, so the same run shows both the copying and the
        // skipping.
        foreach (var file in AndroidData.Files.Where(f => f != "/1-level7-1"))
        {
            File.WriteAllText(game.Runtime.Folders.InReadOnly(file), "bytes of " + file);
        }

        Directory.CreateDirectory(game.Writable);
        // This text is longer than the "bytes of /level2" that replaces it, so a copy that
        // overwrote without shortening the file would leave a tail and fail the comparison.
        File.WriteAllText(game.Runtime.Folders.InWritable("/level2"), "an older, longer copy that must not survive");
        Stage();

        Assert.Equal(29, AndroidData.Files.Count);
        foreach (var file in AndroidData.Files.Where(f => f != "/1-level7-1"))
        {
            Assert.Equal("bytes of " + file, File.ReadAllText(game.Runtime.Folders.InWritable(file)));
        }

        Assert.False(File.Exists(game.Runtime.Folders.InWritable("/1-level7-1")));
        Assert.Single(game.Errors, e => e.Contains("1-level7-1", StringComparison.Ordinal));
        // No temporary file may stay behind in the writable folder once staging has finished.
        Assert.Empty(Directory.GetFiles(game.Writable, "*.tmp"));
    }

    [Fact]
    public void A_target_that_cannot_be_written_is_logged_and_the_other_copies_go_on()
    {
        File.WriteAllText(game.Runtime.Folders.InReadOnly("/level2"), "level");
        File.WriteAllText(game.Runtime.Folders.InReadOnly("/BlockType.xlsx"), "book");
        // A directory with the target's name makes writing that file fail on any platform.
        Directory.CreateDirectory(game.Runtime.Folders.InWritable("/level2"));
        Stage();

        // The other listed files are absent here and get logged too, so the test looks for this
        // one message instead of counting errors.
        Assert.Contains(game.Errors, e => e.Contains("/level2 could not be staged", StringComparison.Ordinal));
        Assert.Equal("book", File.ReadAllText(game.Runtime.Folders.InWritable("/BlockType.xlsx")));
    }

    [Fact]
    public void With_one_folder_for_both_nothing_is_copied_onto_itself()
    {
        var folder = Directory.CreateTempSubdirectory("roadfold-same-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "level2"), "level");
            // The runtime is built by hand because HeadlessGame keeps its read-only and writable
            // folders apart, while this case needs one path for both.
            var runtime = new Engine.Runtime.GameRuntime(new DataFolders(folder, folder), persistPreferences: false);
            runtime.Log.WriteToConsole = false;
            var errors = new List<string>();
            runtime.Log.AddSink(e => errors.Add(e.Text));
            runtime.Scenes.Add("T", scene => scene.CreateObject("Staging").AddComponent<AndroidData>());
            runtime.Scenes.LoadNow("T");
            for (var i = 0; i < 4; i++)
            {
                runtime.Step(HeadlessGame.Frame, new Engine.Input.RawInput());
            }

            Assert.Equal("level", File.ReadAllText(Path.Combine(folder, "level2")));
            // Only level2 exists in this folder, so an empty log also shows that the absent files
            // are not reported when source and target are the same.
            Assert.Empty(errors);
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        finally
        {
            // This folder is not the game fixture's, so the test removes it itself, even after a
            // failed assert.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Source files must be in place before this call. The four frames give the component time to
    /// work through its list.
    /// </summary>
    private void Stage()
    {
        Directory.CreateDirectory(game.Writable);
        game.Load("T", scene => scene.CreateObject("Staging").AddComponent<AndroidData>());
        game.Step(4);
    }
}
