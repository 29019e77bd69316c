namespace Roadfold.Engine.Runtime;

/// <summary>One scene of the build list: its index, its name and the code that builds its objects.</summary>
public sealed record SceneEntry(int BuildIndex, string Name, Action<Scene.Scene> Build);
