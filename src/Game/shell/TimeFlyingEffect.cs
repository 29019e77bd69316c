using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// The glow and glitch over the menu while the clock jumps: they fade in over <see cref="inOutTime"/> while
/// <see cref="playing"/>, and fade out from full strength once it stops. Each filter is a full-view overlay
/// whose alpha is its strength.
/// </summary>
public sealed class TimeFlyingEffect : Behaviour, ISceneService
{
    /// <summary>Below this a filter is switched off rather than drawn invisibly.</summary>
    public const float Threshold = 0.001f;

    public bool playing;

    public SpriteRenderer? glow;

    public SpriteRenderer? glitch;

    public float inOutTime;

    public float glowIntensity;

    public float glitchIntensity;

    public bool _playing;

    public float _time;

    public float _endTime;

    public static TimeFlyingEffect? instance => GameRuntime.Current?.Services.Get<TimeFlyingEffect>();

    protected override void Update()
    {
        float factor;
        if (playing)
        {
            if (!_playing)
            {
                _playing = true;
                _time = 0f;
                _endTime = float.MaxValue;
            }

            _time += Time.UnscaledDeltaTime;
            factor = Fraction(_time);
        }
        else
        {
            if (_playing)
            {
                _playing = false;
                _endTime = _time + inOutTime;
            }

            _time += Time.UnscaledDeltaTime;
            factor = Fraction(_endTime - _time);
        }

        Show(glow, glowIntensity * factor);
        Show(glitch, glitchIntensity * factor);
    }


    private static void Show(SpriteRenderer? filter, float strength)
    {
        if (filter is null)
        {
            return;
        }

        filter.Color = filter.Color.WithAlpha(Math.Clamp(strength, 0f, 1f));
        filter.Enabled = strength > Threshold;
    }

    private float Fraction(float seconds) => inOutTime > 0f ? Math.Clamp(seconds / inOutTime, 0f, 1f) : seconds > 0f ? 1f : 0f;
}
