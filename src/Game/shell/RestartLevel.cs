using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>The restart and next-level buttons of a level's end screen.</summary>
public sealed class RestartLevel : Behaviour
{
    public string nextLevel = string.Empty;

    public void ReloadScene() => Game.Scenes.Load(Game.Scenes.ActiveBuildIndex);

    /// <summary>Goes on only once the level end beside this button says the next level is open.</summary>
    public void JumpToNextScene()
    {
        if (string.IsNullOrEmpty(nextLevel) || GetComponent<INextLevelGate>() is not { } gate || !gate.canJumpToNextLevel())
        {
            return;
        }

        Game.Scenes.Load(nextLevel);
    }
}
