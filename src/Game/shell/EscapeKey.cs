using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Esc leaves the scene for <see cref="targetScene"/>, as the scene's back button does.</summary>
public sealed class EscapeKey : Behaviour
{
    public string targetScene = string.Empty;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Game.Scenes.Load(targetScene);
        }
    }
}
