using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Shell;

/// <summary>
/// A cutscene's music: clip k plays once k switch times of the cutscene clock (or of the scene timer) have
/// passed, each clip fading in and out at the ends of its part, and the music dipping to silence at every
/// switch time. It follows the clock backwards as well.
/// </summary>
public sealed class AudioLoop : Behaviour
{
    public List<AudioClipInfo> audioClips = [];

    /// <summary>Ascending.</summary>
    public List<float> directorSwitchTimes = [];

    /// <summary>For each switch time, the half-width of the volume dip around it.</summary>
    public List<float> directorFadeRange = [];

    public AudioSource? source;

    public DirectorManager? directorManager;

    /// <summary>The scene timer to follow when there is no cutscene clock.</summary>
    public SwitchScene? switchScene;

    public int playingClip;

    /// <summary>Do not start a clip.</summary>
    public bool blocked;

    private readonly SceneDataFaults faults = new();

    protected override void Update()
    {
        if (playingClip < 0 || playingClip >= audioClips.Count || source is null)
        {
            return;
        }

        if (ClockTime() is not { } now)
        {
            faults.Report(this, "needs a director manager or a scene timer");
            return;
        }

        if (directorFadeRange.Count != directorSwitchTimes.Count)
        {
            faults.Report(this, "directorSwitchTimes and directorFadeRange differ in length");
        }

        var c = audioClips[playingClip];
        if (!source.IsPlaying && !blocked)
        {
            source.Clip = c.clip;
            source.Time = c.startEndTime.X;
            source.Play();
        }

        var p = source.Time;
        source.Volume = Dip(now) * Fade(c, p) * c.clipVolume;
        if (p > c.startEndTime.Y)
        {
            blocked = !c.isLoop;
            source.Stop();
        }

        var j = 0;
        while (j < directorSwitchTimes.Count && !(now < directorSwitchTimes[j]))
        {
            j++;
        }

        if (j != playingClip)
        {
            playingClip = j;
            blocked = j >= audioClips.Count;
            source.Stop();
        }
    }

    private static float Fade(AudioClipInfo c, float p)
    {
        if (c.fadeInOutTime <= 0f)
        {
            return 1f;
        }

        if (p < c.fadeInOutTime)
        {
            return p / c.fadeInOutTime;
        }

        return p > c.startEndTime.Y - c.fadeInOutTime ? MathF.Abs(c.startEndTime.Y - p) / c.fadeInOutTime : 1f;
    }

    private float? ClockTime() => directorManager is not null ? directorManager._time : switchScene?.time;

    private float Dip(float now)
    {
        var factor = 1f;
        for (var i = 0; i < directorSwitchTimes.Count && i < directorFadeRange.Count; i++)
        {
            var range = directorFadeRange[i];
            factor *= range > 0f ? Math.Clamp(MathF.Abs(directorSwitchTimes[i] - now) / range, 0f, 1f) : 1f;
        }

        return factor;
    }
}
