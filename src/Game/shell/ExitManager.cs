using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>The menu's quit button and its way back to the title scene.</summary>
public sealed class ExitManager : Behaviour
{
    public const int TitleBuildIndex = 0;

    public void ExitGame() => Game.Quit();

    public void BackToAnim() => Game.Scenes.Load(TitleBuildIndex);
}
