namespace Roadfold.Engine.Runtime;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 over the frames after the request and holds there until
/// <see cref="AllowSceneActivation"/> is true; the scene then switches at the end of that frame.
/// </summary>
public sealed class SceneLoadOperation : IAsyncRequest
{
    internal SceneLoadOperation(SceneEntry target) => Target = target;

    public SceneEntry Target { get; }

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
