using Roadfold.Engine.Scene;

namespace Roadfold.Game.Play;

/// <summary>
/// Starts the level's load when the scene starts, as a level script's opening step does; a level scene uses it
/// until its own script takes that step over.
/// </summary>
public sealed class LevelOpening : Behaviour
{
    protected override void Start() => GameManager.Instance?.Load();
}
