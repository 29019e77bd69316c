using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Play;

/// <summary>One clip of the figure: its frames, how time maps onto them, and whether footsteps sound with it.</summary>
public sealed class PlayerAnimationInfo
{
    /// <summary>Curve values are held under this, so that a value of 1 shows the last frame, never one past it.</summary>
    public const float LastFramePosition = 0.999f;

    public List<Sprite> sprites = [];

    /// <summary>Shown mirrored (turned half round about the vertical axis).</summary>
    public bool flip;

    /// <summary>Seconds of one pass.</summary>
    public float duration = 1f;

    public bool loop;

    /// <summary>From normalised time 0..1 to a normalised frame position; linear when none is given.</summary>
    public Curve<float>? curve;

    /// <summary>Footsteps sound while this clip plays.</summary>
    public bool hasAudio;

    /// <summary>The frame at <paramref name="time"/> seconds; it also switches the campaign figure's footsteps on or off.</summary>
    public Sprite Sample(float time) => Sample(time, PlayerPosition.Instance);

    /// <summary>The frame at <paramref name="time"/> seconds; it also switches <paramref name="walker"/>'s footsteps on or off.</summary>
    public Sprite Sample(float time, IWalkingFigure? walker)
    {
        if (loop)
        {
            time %= duration;
            if (time < 0f)
            {
                time += duration;
            }
        }

        var t = Math.Clamp(time / duration, 0f, 1f);
        if (walker is { } figure)
        {
            if (hasAudio && figure.CanMove && figure.IsShown)
            {
                figure.PlayRun();
            }
            else
            {
                figure.FinishPlay();
            }
        }

        var position = Math.Clamp(curve is null ? t : curve.Evaluate(t), 0f, LastFramePosition);
        return sprites[(int)MathF.Floor(position * sprites.Count)];
    }
}
