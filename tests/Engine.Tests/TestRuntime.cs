/*
 * Gives each test its own game and folders, so that tests cannot see each other's files. Load a
 * scene first, then call Step to let time pass; Dispose deletes the whole folder tree.
 */
using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Storage;

namespace Roadfold.Engine.Tests;

/// <summary>A headless runtime over two fresh temporary folders, stepped at 60 frames per second.</summary>
internal sealed class TestRuntime : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestRuntime(bool persistPreferences = false)
    {
        Root = Directory.CreateTempSubdirectory("roadfold-test-").FullName;
        // Only the read-only folder is made here. A test that puts files in Writable before the
        // game has saved must create that folder itself.
        Directory.CreateDirectory(ReadOnly);
        Runtime = new GameRuntime(new DataFolders(ReadOnly, Writable), persistPreferences);
        Runtime.Log.WriteToConsole = false;
    }

    public string Root { get; }

    public string ReadOnly => Path.Combine(Root, "data");

    public string Writable => Path.Combine(Root, "save");

    public GameRuntime Runtime { get; }

    /// <summary>Adds a scene and loads it at once.</summary>
    public Scene.Scene Load(string name, Action<Scene.Scene> build)
    {
        Runtime.Scenes.Add(name, build);
        Runtime.Scenes.LoadNow(name);
        return Runtime.Scenes.Active!;
    }

    public void Step(int frames = 1, float deltaTime = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            // A new RawInput each frame means that no key or button is down during these steps.
            Runtime.Step(deltaTime, new RawInput());
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
