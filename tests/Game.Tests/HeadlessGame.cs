using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Storage;

namespace Roadfold.Game.Tests;

/// <summary>
/// A headless game over two fresh temporary folders, stepped at 60 frames per second, with the debug log
/// captured. <see cref="WithShippedData"/> copies the checkout's data/ into the read-only folder.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly List<LogEntry> log = [];

    /// <param name="start">Makes the runtime over the folders (the game's own, with its build list, for one); a bare runtime without it.</param>
    public HeadlessGame(Func<DataFolders, GameRuntime>? start = null)
    {
        Root = Directory.CreateTempSubdirectory("roadfold-game-").FullName;
        Directory.CreateDirectory(ReadOnly);
        var folders = new DataFolders(ReadOnly, Writable);
        Runtime = start?.Invoke(folders) ?? new GameRuntime(folders, persistPreferences: false);
        Runtime.Log.WriteToConsole = false;
        Runtime.Log.AddSink(log.Add);
    }

    public string Root { get; }

    public string ReadOnly => Path.Combine(Root, "data");

    public string Writable => Path.Combine(Root, "save");

    public GameRuntime Runtime { get; }

    public IReadOnlyList<LogEntry> Log => log;

    public IEnumerable<string> Errors => log.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    /// <summary>The checkout's data/ folder, found from the test binaries upwards.</summary>
    public static string ShippedDataFolder => Path.Combine(CheckoutRoot, "data");

    public static string CheckoutRoot
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Roadfold.slnx")))
                {
                    return folder.FullName;
                }
            }

            throw new DirectoryNotFoundException("The tests do not run inside a Roadfold checkout.");
        }
    }

    public HeadlessGame WithShippedData()
    {
        foreach (var file in Directory.GetFiles(ShippedDataFolder))
        {
            File.Copy(file, Path.Combine(ReadOnly, Path.GetFileName(file)), overwrite: true);
        }

        return this;
    }

    /// <summary>Adds a scene and loads it at once.</summary>
    public Engine.Scene.Scene Load(string name, Action<Engine.Scene.Scene> build)
    {
        Runtime.Scenes.Add(name, build);
        Runtime.Scenes.LoadNow(name);
        return Runtime.Scenes.Active!;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame, new RawInput());
        }
    }

    /// <summary>One frame in which <paramref name="key"/> goes down.</summary>
    public void Press(Key key)
    {
        var input = new RawInput();
        input.KeysPressed.Add(key);
        input.KeysHeld.Add(key);
        Runtime.Step(Frame, input);
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public void StepUntil(Func<bool> done, int limit = 120)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < limit, $"Still waiting after {limit} frames. Log: {string.Join(" | ", log.Select(e => e.Text))}");
            Step();
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
