/*
 * Carries one launch from arguments to exit code, with each stage returning early when it fails.
 * Arguments and the replay script are checked before the runtime exists; then the runtime gets its
 * texture reader, the scene is resolved and loaded, and frames run either headless or in a window.
 * One debug log is shared by the runtime and a capture, which is consulted after the run to decide
 * whether a frame-limited run succeeded.
 */
using Roadfold.Art;
using Roadfold.Desktop.Window;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Input;
using Roadfold.Game;
using Roadfold.Game.Shell;

namespace Roadfold.Desktop;

/// <summary>The <c>roadfold</c> executable: reads the command line, makes the game's runtime, starts the scene, runs the frames and turns the outcome into an exit code.</summary>
public static class DesktopApp
{
    public const int Success = 0;
    /// <summary>
    /// Returned once the arguments were accepted but the scene failed to load, no window opened, or
    /// a frame-limited run logged errors.
    /// </summary>
    public const int RunFailed = 1;
    /// <summary>
    /// Covers parse and validation errors, an invalid replay script, and a scene that is not in the
    /// build list.
    /// </summary>
    public const int BadArguments = 2;

    public static int Run(string[] args)
    {
        var command = CommandLine.Parse(args);
        if (command.HelpShown)
        {
            return Success;
        }

        // Help has already returned above, so null options here mean that Errors holds the
        // reasons.
        if (command.Options is not { } options)
        {
            foreach (var error in command.Errors)
            {
                Console.Error.WriteLine($"roadfold: {error}");
            }

            Console.Error.WriteLine("roadfold: see --help.");
            return BadArguments;
        }

        // Validation has already checked that the file exists; what remains is whether its content
        // is a valid script. Without --replay the empty script takes the same path.
        var replayScript = options.Replay is null ? InputScript.Empty : InputScript.Load(options.Replay);
        if (!replayScript.IsValid)
        {
            foreach (var error in replayScript.Errors)
            {
                Console.Error.WriteLine($"roadfold: --replay {options.Replay}: {error}");
            }

            return BadArguments;
        }

        if (options.SpriteTestFolder is { } spriteTestFolder)
        {
            // The scene reads its folder when it is built, so it must be in place before any load.
            Environment.SetEnvironmentVariable(SpriteTest.OutputFolderVariable, Path.GetFullPath(spriteTestFolder));
        }

        // The capture and the runtime must be given the same log, or the check after the run would
        // not see the runtime's errors.
        var debugLog = new DebugLog();
        var log = new LogCapture(debugLog);
        var runtime = RoadfoldGame.CreateRuntime(options.Folders, log: debugLog);
        // The reader needs the runtime's log and read-only folder, so it can only be attached
        // after creation, and it has to be in place before the scene loads.
        runtime.Textures = new ArtTextureReader(new ArtLibrary(runtime.Log, runtime.Folders.ReadOnly));
        var entry = options.Scene is { } choice ? choice.Resolve(runtime.Scenes) : runtime.Scenes.Entry(0);
        if (entry is null)
        {
            var known = string.Join(", ", runtime.Scenes.BuildList.Select(e => $"{e.BuildIndex} {e.Name}"));
            Console.Error.WriteLine($"roadfold: --scene: no scene {options.Scene} in the build list ({known}).");
            return BadArguments;
        }

        try
        {
            // A failing scene may throw any exception type, so all are caught here: the details go
            // to the log and a short message to the console.
            runtime.Scenes.LoadNow(entry.BuildIndex);
        }
        catch (Exception error)
        {
            runtime.Log.Error($"Loading scene '{entry.Name}' failed: {error.GetType().Name}: {error.Message}");
            Console.Error.WriteLine($"roadfold: the scene '{entry.Name}' could not be loaded.");
            return RunFailed;
        }

        var replay = new InputScriptPlayer(replayScript);
        if (options.Headless)
        {
            // Validation demands --frames with --headless, so the fallback of 0, which would run
            // no frames, only satisfies the nullable type.
            HeadlessRun.Run(runtime, replay, options.Frames ?? 0);
        }
        else if (!new GameWindow(runtime, replay, options.WindowSize, options.Multisampling).Run(options.Frames, options.Screenshot))
        {
            Console.Error.WriteLine("roadfold: no window could be opened (is there a display? try xvfb-run, or --headless).");
            return RunFailed;
        }

        // Logged errors affect the exit code only when a frame count was given. With --frames 60,
        // one logged error returns 1; the same session without --frames returns 0.
        if (options.Frames is not null && log.Errors.Any())
        {
            Console.Error.WriteLine($"roadfold: {log.Errors.Count()} error(s) were logged during the run; the first: {log.Errors.First()}");
            return RunFailed;
        }

        return Success;
    }
}
