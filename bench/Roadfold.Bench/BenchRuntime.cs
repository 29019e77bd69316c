using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Storage;

namespace Roadfold.Bench;

/// <summary>A headless runtime over a temporary copy of the checkout's data/ folder, stepped until a board's tables are loaded.</summary>
internal sealed class BenchRuntime : IDisposable
{
    private readonly string root;

    /// <param name="make">Makes the runtime over the folders (the game's own, with its build list, for one); a bare runtime without it.</param>
    public BenchRuntime(Func<DataFolders, GameRuntime>? make = null)
    {
        root = Directory.CreateTempSubdirectory("roadfold-bench-").FullName;
        var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        foreach (var file in Directory.GetFiles(Checkout.Data))
        {
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }

        var folders = new DataFolders(data, Path.Combine(root, "save"));
        Runtime = make?.Invoke(folders) ?? new GameRuntime(folders, persistPreferences: false);
        Runtime.Log.WriteToConsole = false;
    }

    public GameRuntime Runtime { get; }

    /// <summary>Loads a scene built by <paramref name="build"/> and steps frames until <paramref name="ready"/>.</summary>
    public void Load(Action<Engine.Scene.Scene> build, IAsyncRequest ready)
    {
        Runtime.Scenes.Add("Bench", build);
        Runtime.Scenes.LoadNow("Bench");
        while (!ready.IsDone)
        {
            Runtime.Step(1f / 60f, new RawInput());
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
