/*
 * Turns the argument array into a CommandLineResult that tells its caller to run, report errors or
 * stop after help. Parse gives a fresh root command the shared option objects, then reads values
 * back through those same objects. Syntax errors end the call first, then help or version output;
 * only after both are typed values copied into a LaunchOptions and checked by its Validate.
 * Options is non-null only when parsing and validation both succeeded.
 */
using System.CommandLine;

namespace Roadfold.Desktop;

/// <summary>The result of reading the command line: options to run with, errors to report, or help that was printed.</summary>
public sealed record CommandLineResult(LaunchOptions? Options, IReadOnlyList<string> Errors, bool HelpShown);

/// <summary>The <c>roadfold</c> command line, parsed with System.CommandLine and validated by <see cref="LaunchOptions.Validate"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// These objects are both the definitions given to the parser and the keys for GetValue, so an
    /// option must also be listed in the root command to be recognised. The nullable types keep
    /// "not given" apart from a real value: without --frames the result is null, not 0.
    /// </summary>
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "Start in this scene, by name or build index (default: build index 0).", HelpName = "NAME|INDEX" };
    private static readonly Option<int?> FramesOption = new("--frames") { Description = "Quit after N frames.", HelpName = "N" };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Save the last frame as a PNG (needs a window).", HelpName = "FILE.png" };
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run without a window at a fixed 1/60 s per frame (needs --frames)." };
    private static readonly Option<string?> DataOption = new("--data") { Description = "The read-only data folder (default: 'data' next to the executable).", HelpName = "DIR" };
    private static readonly Option<string?> SaveOption = new("--save") { Description = "The writable folder for preferences and saves (default: $XDG_DATA_HOME/roadfold).", HelpName = "DIR" };
    private static readonly Option<string?> SpriteTestOption = new("--sprite-test-out") { Description = "The existing folder the \"SpriteTest\" scene writes its pictures into.", HelpName = "DIR" };
    private static readonly Option<bool> MultisamplingOption = new("--msaa") { Description = "Smooth polygon edges with 4x multisampling (off by default: it costs a software renderer two to three times the frame)." };
    private static readonly Option<string?> WindowOption = new("--window") { Description = "Open the window at this size and keep it: the game's display switches (full screen) are not carried out.", HelpName = "WIDTHxHEIGHT" };
    private static readonly Option<string?> ReplayOption = new("--replay") { Description = "Play scripted pointer input from FILE (see README: the replay format).", HelpName = "FILE" };

    public static CommandLineResult Parse(string[] args, TextWriter? helpOutput = null)
    {
        var root = new RootCommand("Roadfold: an isometric puzzle game. A small figure walks roads across stacked blocks.")
        {
            SceneOption, FramesOption, ScreenshotOption, HeadlessOption, DataOption, SaveOption, ReplayOption, SpriteTestOption, WindowOption, MultisamplingOption,
        };
        // The parser passes tokens that start with @ to this replacer, so arguments can also come
        // from a response file.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = ResponseFile.TryRead });
        if (parsed.Errors.Count > 0)
        {
            return new CommandLineResult(null, parsed.Errors.Select(e => e.Message).ToArray(), false);
        }

        // Printing is left to the library's own action, run only when one of these spellings was
        // typed. A version request also comes back as HelpShown, since the caller treats both as a
        // finished, successful run.
        if (parsed.Action is not null && args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            // The writer parameter lets a caller collect the text; null sends it to the console.
            parsed.Invoke(new InvocationConfiguration { Output = helpOutput ?? Console.Out });
            return new CommandLineResult(null, [], true);
        }

        // An empty scene name counts as not given, so it leads to build index 0 instead of
        // reaching SceneChoice.Parse.
        var scene = parsed.GetValue(SceneOption);
        var options = new LaunchOptions
        {
            Scene = string.IsNullOrEmpty(scene) ? null : SceneChoice.Parse(scene),
            Frames = parsed.GetValue(FramesOption),
            Screenshot = parsed.GetValue(ScreenshotOption),
            Headless = parsed.GetValue(HeadlessOption),
            DataFolder = parsed.GetValue(DataOption),
            SaveFolder = parsed.GetValue(SaveOption),
            Replay = parsed.GetValue(ReplayOption),
            SpriteTestFolder = parsed.GetValue(SpriteTestOption),
            WindowText = parsed.GetValue(WindowOption),
            Multisampling = parsed.GetValue(MultisamplingOption),
        };
        // Validate collects every broken rule before returning. For example, --headless --msaa
        // without --frames gives two messages, one for the missing frame count and one for
        // multisampling without a window.
        var errors = options.Validate();
        return errors.Count > 0 ? new CommandLineResult(null, errors, false) : new CommandLineResult(options, [], false);
    }
}
