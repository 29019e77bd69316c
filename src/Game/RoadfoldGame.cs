using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Storage;
using Roadfold.Game.SceneData;

namespace Roadfold.Game;

/// <summary>The game's entry point for a backend: a runtime with the build list registered and no scene loaded yet.</summary>
public static class RoadfoldGame
{
    public static GameRuntime CreateRuntime(DataFolders folders, bool persistPreferences = true, DebugLog? log = null)
    {
        var runtime = new GameRuntime(folders, persistPreferences, log);
        BuildList.Register(runtime.Scenes);
        return runtime;
    }
}
