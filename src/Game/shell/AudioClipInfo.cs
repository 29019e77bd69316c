using System.Numerics;
using Roadfold.Engine.Audio;

namespace Roadfold.Game.Shell;

/// <summary>One clip of a cutscene's music: the part that plays (seconds of the clip), whether it loops, its fades and volume.</summary>
public sealed class AudioClipInfo
{
    public AudioClip? clip;

    public Vector2 startEndTime;

    public bool isLoop;

    public float fadeInOutTime;

    public float clipVolume;
}
