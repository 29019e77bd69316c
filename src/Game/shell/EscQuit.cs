using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>A quit button of its own, for scenes without the menu's exit manager.</summary>
public sealed class EscQuit : Behaviour
{
    public void QuitGame() => Game.Quit();
}
