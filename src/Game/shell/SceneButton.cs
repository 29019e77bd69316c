using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>A button that opens the scene named <see cref="targetScene"/>.</summary>
public sealed class SceneButton : Behaviour
{
    public string targetScene = string.Empty;

    public void GoTo() => Game.Scenes.Load(targetScene);
}
