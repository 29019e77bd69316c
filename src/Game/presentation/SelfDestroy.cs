using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>Removes its object once <see cref="t"/> passes <see cref="time"/>; the count comes before the test, one frame sooner than <see cref="DestroySelf"/>.</summary>
public sealed class SelfDestroy : Behaviour
{
    /// <summary>Seconds.</summary>
    public float time;

    /// <summary>Seconds since the scene started.</summary>
    public float t;

    protected override void Start() => t = 0f;

    protected override void Update()
    {
        t += Time.DeltaTime;
        if (t > time)
        {
            Destroy(SceneObject);
        }
    }
}
