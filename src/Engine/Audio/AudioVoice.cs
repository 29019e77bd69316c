namespace Roadfold.Engine.Audio;

/// <summary>One sounding clip of a source and what the device was last told about it.</summary>
internal sealed class AudioVoice(long id, AudioClip clip, float volumeScale, float time)
{
    public long Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public float VolumeScale { get; } = volumeScale;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; } = time;

    public float SentVolume { get; set; } = float.NaN;

    public float SentPitch { get; set; } = float.NaN;
}
