using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// Flashes <see cref="sr"/> in the windows of <see cref="flashTimes"/>, fading <see cref="fadeTime"/> seconds at
/// each edge, then pauses for a random time drawn from <see cref="internalTimeRange"/> and flashes again.
/// </summary>
public sealed class SpriteFlash : Behaviour
{
    public SpriteRenderer? sr;

    /// <summary>(start, end) of each flash window, in seconds from the start of a phase.</summary>
    public List<Vector2> flashTimes = [];

    /// <summary>The largest end time in <see cref="flashTimes"/>.</summary>
    public float flashMaxTime;

    /// <summary>Shortest and longest pause, in seconds.</summary>
    public Vector2 internalTimeRange;

    public float fadeTime;

    /// <summary>The length of the current pause.</summary>
    public float internalTime;

    /// <summary>Seconds in the current phase.</summary>
    public float time;

    /// <summary>The pause phase runs.</summary>
    public bool waiting;

    protected override void OnEnable()
    {
        time = 0f;
        waiting = false;
    }

    protected override void Start()
    {
        flashMaxTime = 0f;
        foreach (var window in flashTimes)
        {
            flashMaxTime = MathF.Max(flashMaxTime, window.Y);
        }
    }

    protected override void Update()
    {
        if (waiting)
        {
            time += Time.DeltaTime;
            if (time > internalTime)
            {
                waiting = false;
                time = 0f;
            }
        }
        else if (time < flashMaxTime)
        {
            time += Time.DeltaTime;
            if (sr is not null)
            {
                sr.Color = Color.White.WithAlpha(AlphaAt(time));
            }
        }
        else if (time > flashMaxTime)
        {
            waiting = true;
            time = 0f;
            internalTime = Game.Random.Range(internalTimeRange.X, internalTimeRange.Y);
        }
    }

    /// <summary>The first window in list order that holds the moment wins, even where a later one overlaps it.</summary>
    private float AlphaAt(float moment)
    {
        foreach (var window in flashTimes)
        {
            if (window.X < moment && moment < window.Y)
            {
                return Math.Clamp((moment - window.X) / fadeTime, 0f, 1f) * Math.Clamp((window.Y - moment) / fadeTime, 0f, 1f);
            }
        }

        return 0f;
    }
}
