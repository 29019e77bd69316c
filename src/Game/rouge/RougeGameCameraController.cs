using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The Rouge camera's state that the run controller and the target flag share. For now the camera stays where the
/// scene puts it, framing the opening; <see cref="isRandom"/> records that a new target wants the view.
/// </summary>
public sealed class RougeGameCameraController : Behaviour, ISceneService
{
    /// <summary>The last one started.</summary>
    public static RougeGameCameraController? Instance => GameRuntime.Current?.Services.Get<RougeGameCameraController>();

    /// <summary>A new target wants the view.</summary>
    public bool isRandom;

}
