using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// Fades the alpha of <see cref="target"/> from <see cref="startA"/> to <see cref="endA"/> over <see cref="time"/>
/// seconds after a wait, then optionally loads <see cref="targetScene"/>. A level script restarts it with
/// <see cref="t_time"/> = 0 and a new pair of alphas.
/// </summary>
public sealed class FadeInOut : Behaviour
{
    public SpriteRenderer? target;

    public float startA;

    public float endA;

    /// <summary>Seconds before the fade begins.</summary>
    public float forwardWaitTime;

    /// <summary>Length of the fade in seconds.</summary>
    public float time;

    public bool directOut;

    public string targetScene = string.Empty;

    /// <summary>Seconds since the fade was (re)started.</summary>
    public float t_time;

    protected override void Start() => t_time = 0f;

    protected override void Update()
    {
        t_time += Time.DeltaTime;
        var fading = t_time - forwardWaitTime;
        if (target is not null)
        {
            var alpha = startA + ((endA - startA) * Progress(fading));
            target.Color = target.Color.WithAlpha(alpha);
        }

        if (directOut && fading > time)
        {
            // Asked again each frame until the switch at the end of the frame takes it.
            Game.Scenes.Load(targetScene);
        }
    }

    /// <summary>0..1 through the fade; a fade of no length is a cut, not a division by zero.</summary>
    private float Progress(float fading) => time > 0f ? Math.Clamp(fading / time, 0f, 1f) : fading >= 0f ? 1f : 0f;
}
