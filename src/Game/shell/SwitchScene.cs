using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Opens <see cref="switchScene"/> once the scene has run longer than <see cref="switchTime"/> seconds.</summary>
public sealed class SwitchScene : Behaviour
{
    public string switchScene = string.Empty;

    public float switchTime;

    /// <summary>Seconds since the scene started; a cutscene's music may follow it instead of a clock of its own.</summary>
    public float time;

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time > switchTime)
        {
            // Asked again each frame until the switch at the end of the frame takes it.
            Game.Scenes.Load(switchScene);
        }
    }
}
