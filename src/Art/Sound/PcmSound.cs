namespace Roadfold.Art.Sound;

/// <summary>A synthesised clip: 16-bit samples at <see cref="SampleRate"/>, <see cref="Channels"/> interleaved (1 for effects, 2 for music).</summary>
public sealed record PcmSound(int Channels, short[] Samples)
{
    public const int SampleRate = 44100;

    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds of one pass.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Silence of <paramref name="seconds"/> (at least one frame), for a clip nobody synthesises.</summary>
    public static PcmSound Silence(float seconds) => new(1, new short[Math.Max(1, Frames(seconds))]);

    /// <summary>Whole frames in <paramref name="seconds"/>, rounded to the nearest.</summary>
    public static int Frames(double seconds) => (int)Math.Round(Math.Max(0d, seconds) * SampleRate);
}
