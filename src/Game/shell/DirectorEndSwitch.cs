using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Ends a cutscene once its clock passes <see cref="switchTime"/>: jumps the clock to its end, then leaves or shows the end object.</summary>
public sealed class DirectorEndSwitch : Behaviour
{
    public string switchScene = string.Empty;

    public float switchTime;

    public DirectorManager? directorManager;

    /// <summary>True: load <see cref="switchScene"/>; false: show <see cref="endTarget"/>.</summary>
    public bool isDirectEnd = true;

    public SceneObject? endTarget;

    protected override void Update()
    {
        if (directorManager is null || directorManager._time <= switchTime)
        {
            return;
        }

        directorManager._time = directorManager.timeClamp.Y;
        if (isDirectEnd)
        {
            Game.Scenes.Load(switchScene);
        }
        else
        {
            endTarget?.SetActive(true);
        }
    }
}
