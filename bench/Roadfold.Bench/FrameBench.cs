using System.Diagnostics;
using System.Globalization;
using Roadfold.Art;
using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Game;

namespace Roadfold.Bench;

/// <summary>
/// Every scene of the build list run headless at 1/60 s a frame, as the window runs it without drawing: after a
/// warm-up, each steady frame's logic time and the bytes it allocates (frames that switch scenes are left out). The tutorial is also run under its
/// replay from the first frame, the busiest play the game has. Run by hand:
/// <c>dotnet run -c Release --project bench/Roadfold.Bench -- frames</c>.
/// </summary>
internal static class FrameBench
{
    public const int WarmUpFrames = 300;
    public const int MeasuredFrames = 600;

    /// <summary>The replay solves the tutorial in about 1,370 frames; a few more let the level end play out.</summary>
    public const int ReplayFrames = 1500;

    private const float FrameTime = 1f / 60f;

    public static void Run(TextWriter output)
    {
        output.WriteLine("| scene | mean µs | p99 µs | bytes per frame | frames that allocate |");
        output.WriteLine("|---|---:|---:|---:|---:|");
        var names = Scenes();
        foreach (var name in names)
        {
            Report(output, name, Measure(name, replay: null));
        }

        var replay = InputScript.Load(Path.Combine(Checkout.Root, "docs", "replays", "level1.txt"));
        Report(output, "Level1 under its replay, every frame", Measure("Level1", replay));
    }

    private static List<string> Scenes()
    {
        using var bench = GameBench();
        return [.. bench.Runtime.Scenes.BuildList.Select(entry => entry.Name)];
    }

    private static BenchRuntime GameBench() => new(folders => RoadfoldGame.CreateRuntime(folders, persistPreferences: false));

    private static (double Mean, double P99, double Bytes, string Allocating) Measure(string scene, InputScript? replay)
    {
        using var bench = GameBench();
        var runtime = bench.Runtime;
        runtime.Textures = new ArtTextureReader(new ArtLibrary(runtime.Log));
        runtime.Scenes.LoadNow(scene);
        var player = replay is null ? null : new InputScriptPlayer(replay);
        var input = new RawInput();
        var (warmUp, measured) = player is null ? (WarmUpFrames, MeasuredFrames) : (1, ReplayFrames);
        for (var frame = 0; frame < warmUp && !runtime.QuitRequested; frame++)
        {
            runtime.Step(FrameTime, Next(player, runtime, input));
        }

        var ticks = new List<long>(measured);
        long bytes = 0;
        var allocating = 0;
        for (var frame = 0; frame < measured && !runtime.QuitRequested; frame++)
        {
            var frameInput = Next(player, runtime, input);
            var shown = runtime.Scenes.Active;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Step(FrameTime, frameInput);
            var elapsed = Stopwatch.GetTimestamp() - start;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // A frame that switches scenes builds the next one: a load, not a steady frame.
            if (runtime.Scenes.Active == shown)
            {
                ticks.Add(elapsed);
                bytes += allocated;
                allocating += allocated > 0 ? 1 : 0;
            }
        }

        if (ticks.Count == 0)
        {
            return (0, 0, 0, "0 of 0");
        }

        var micros = ticks.Select(t => t * 1e6 / Stopwatch.Frequency).Order().ToArray();
        return (micros.Average(), micros[(int)Math.Ceiling(0.99 * micros.Length) - 1], (double)bytes / micros.Length, $"{allocating} of {micros.Length}");
    }

    /// <summary>The replay's input for the next frame, or no input at all.</summary>
    private static RawInput Next(InputScriptPlayer? player, GameRuntime runtime, RawInput none) =>
        player?.Next(runtime.Time.FrameCount + 1, runtime) ?? none;

    private static void Report(TextWriter output, string scene, (double Mean, double P99, double Bytes, string Allocating) result) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {scene} | {result.Mean:F1} | {result.P99:F1} | {result.Bytes:F0} | {result.Allocating} |"));
}
