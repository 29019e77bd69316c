using Roadfold.Engine.Audio;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// The sound every tram of a level shares: one running loop on the script's own audio source, and the horn,
/// blown once per leg over the loop as the tram draws near its stop.
/// </summary>
public sealed class TramSound
{
    /// <summary>The horn sounds once the tram is nearer than this to its target, in its far phase.</summary>
    public const float HornDistance = 0.5f;

    private readonly AudioSource? loop;
    private readonly AudioClip? horn;

    /// <param name="loop">The script's own audio source with the running loop; stopped at once.</param>
    public TramSound(AudioSource? loop, AudioClip? horn)
    {
        (this.loop, this.horn) = (loop, horn);
        loop?.Stop();
    }

    /// <summary>The horn of the current leg has sounded.</summary>
    public bool HornBlown { get; private set; }

    /// <summary>A leg starts its closing flip-book: its horn is still to come.</summary>
    public void NewLeg() => HornBlown = false;

    public void Run()
    {
        if (loop is { IsPlaying: false })
        {
            loop.Play();
        }
    }

    public void Stop()
    {
        if (loop is { IsPlaying: true })
        {
            loop.Stop();
        }
    }

    /// <summary>In the far phase: the horn, once per leg, when the tram is within <see cref="HornDistance"/>.</summary>
    public void BlowNear(float distance)
    {
        if (distance < HornDistance && !HornBlown)
        {
            loop?.PlayOneShot(horn);
            HornBlown = true;
        }
    }
}
