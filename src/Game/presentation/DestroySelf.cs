using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>Removes its object once <see cref="time"/> has reached <see cref="destroyTime"/>; the test comes before the count.</summary>
public sealed class DestroySelf : Behaviour
{
    /// <summary>Seconds.</summary>
    public float destroyTime;

    /// <summary>Seconds since the scene started.</summary>
    public float time;

    protected override void Start() => time = 0f;

    protected override void Update()
    {
        if (time < destroyTime)
        {
            time += Time.DeltaTime;
        }
        else
        {
            Destroy(SceneObject);
        }
    }
}
