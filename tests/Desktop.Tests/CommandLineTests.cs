/*
 * Tests how the program's arguments become launch options. Parse reports trouble through its
 * result: bad input leaves Options null and fills Errors, good input gives Options, and a request
 * for help sets HelpShown. The tests cover refusals, defaults, single options, scene choices and
 * response files. Those that need a real path make a temporary one and remove it in a finally
 * block.
 */
namespace Roadfold.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The cases fall into groups: options that need or exclude one another, values out of range or
    /// malformed, paths that do not exist, and unknown flags. Of the response files, /dev/zero
    /// never ends and /tmp is a folder, so both must be refused rather than read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N")]
    [InlineData(new[] { "--headless", "--frames", "10", "--screenshot", "a.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--frames", "many" }, "many")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must name a .png file")]
    [InlineData(new[] { "--scene", "-1" }, "--scene index must not be negative")]
    [InlineData(new[] { "--replay", "/no/such/replay.txt" }, "--replay: no such file")]
    [InlineData(new[] { "--data", "/no/such/folder" }, "--data: no such folder")]
    [InlineData(new[] { "--sprite-test-out", "/no/such/folder" }, "--sprite-test-out: no such folder")]
    [InlineData(new[] { "--sprite-test-out" }, "--sprite-test-out")]
    [InlineData(new[] { "--no-such-flag" }, "--no-such-flag")]
    [InlineData(new[] { "--save", "" }, "--save needs a folder")]
    [InlineData(new[] { "--headless", "--frames", "5", "--msaa" }, "--msaa needs a window")]
    [InlineData(new[] { "--save", "  " }, "--save needs a folder")]
    [InlineData(new[] { "@/dev/zero" }, "@/dev/zero: the response file cannot be read")]
    [InlineData(new[] { "@/tmp" }, "@/tmp: the response file cannot be read")]
    [InlineData(new[] { "@/no/such/arguments.txt" }, "no such response file")]
    [InlineData(new[] { "--window", "1280" }, "--window must be WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "1280x0" }, "--window must be WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "wide x tall" }, "--window must be WIDTHxHEIGHT")]
    [InlineData(new[] { "--headless", "--frames", "5", "--window", "1280x720" }, "--window needs a window")]
    public void Bad_arguments_are_refused_with_a_message(string[] args, string expected)
    {
        var result = CommandLine.Parse(args);

        Assert.Null(result.Options);
        // One matching message is enough, and only a part of it is compared, so further errors or
        // other wording around it do not fail the test.
        Assert.Contains(result.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_headless_run_with_frames_is_accepted()
    {
        var result = CommandLine.Parse(["--headless", "--frames", "30", "--scene", "Demo", "--save", "/tmp/roadfold-save"]);

        Assert.Empty(result.Errors);
        var options = Assert.IsType<LaunchOptions>(result.Options);
        Assert.True(options.Headless);
        Assert.Equal(30, options.Frames);
        // A scene given by name leaves the index null.
        Assert.Equal(new SceneChoice("Demo", null), options.Scene);
        Assert.Equal("/tmp/roadfold-save", options.Folders.Writable);
    }

    [Fact]
    public void The_sprite_test_folder_is_taken_when_it_exists()
    {
        var folder = Directory.CreateTempSubdirectory("roadfold-sprites-").FullName;
        try
        {
            var options = CommandLine.Parse(["--scene", "SpriteTest", "--frames", "40", "--sprite-test-out", folder]).Options;

            Assert.Equal(folder, options?.SpriteTestFolder);
        }
        finally
        {
            // Not recursive, so this throws if parsing has left anything in the folder.
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void No_arguments_run_the_first_scene_in_a_window_until_closed()
    {
        var options = CommandLine.Parse([]).Options!;

        // Null stands for an option not given; for Frames that means no limit on the run.
        Assert.Equal((null, null, null, false, null), (options.Scene, options.Frames, options.Screenshot, options.Headless, options.SpriteTestFolder));
    }

    [Fact]
    public void A_window_size_keeps_the_window()
    {
        Assert.Equal((1600, 900), CommandLine.Parse(["--window", "1600x900"]).Options!.WindowSize);
        Assert.Null(CommandLine.Parse([]).Options!.WindowSize);
    }

    /// <summary>
    /// Just one of name and index is set. Digits inside a longer text do not count: "Level 1" and
    /// "1a" remain names.
    /// </summary>
    [Theory]
    [InlineData("0", null, 0)]
    [InlineData("12", null, 12)]
    [InlineData("Demo", "Demo", null)]
    [InlineData("Level 1", "Level 1", null)]
    [InlineData("1a", "1a", null)]
    public void A_scene_is_an_index_when_it_is_a_whole_number(string text, string? name, int? index)
    {
        Assert.Equal(new SceneChoice(name, index), SceneChoice.Parse(text));
    }

    [Fact]
    public void Help_is_printed_and_is_not_an_error()
    {
        var output = new StringWriter();

        // The help text goes to the writer passed in, which lets the test read it.
        var result = CommandLine.Parse(["--help"], output);

        Assert.True(result.HelpShown);
        Assert.Contains("--screenshot", output.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--msaa" }, true)]
    public void Multisampling_is_off_unless_asked_for(string[] args, bool expected)
    {
        // A refused command line would give null here, which equals neither true nor false, so it
        // can't pass for "off".
        Assert.Equal(expected, CommandLine.Parse(args).Options?.Multisampling);
    }

    [Fact]
    public void A_response_file_stands_for_the_arguments_it_holds()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The text holds a comment, two arguments on one line, a value on the line after its
            // flag and a blank line; none of these may change the arguments.
            File.WriteAllText(file, "# a headless smoke run\n--headless --frames\n  12\n\n--scene Demo\n");

            var options = CommandLine.Parse(["@" + file]).Options;

            // If parsing failed, the null-conditional reads would all give null and the comparison
            // would fail.
            Assert.Equal((true, 12, new SceneChoice("Demo", null)), (options?.Headless, options?.Frames, options?.Scene));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
