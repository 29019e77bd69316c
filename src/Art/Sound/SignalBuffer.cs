namespace Roadfold.Art.Sound;

/// <summary>
/// A clip being mixed, in floating point: <see cref="Length"/> seconds of body and room after it for the tails
/// of notes that ring past the end. <see cref="ToOneShot"/> cuts the tails off behind a short fade;
/// <see cref="ToLoop"/> folds them onto the start, so the loop runs on into itself exactly as it would
/// if it were played twice.
/// </summary>
internal sealed class SignalBuffer
{
    /// <summary>Fades at the ends of a one-shot, long enough to hide a cut and too short to hear.</summary>
    private const double EdgeFade = 0.004d;

    private readonly float[] samples;
    private readonly int bodyFrames;

    public SignalBuffer(int channels, double length, double tail)
    {
        Channels = channels;
        Length = length;
        bodyFrames = Math.Max(1, PcmSound.Frames(length));
        samples = new float[(bodyFrames + PcmSound.Frames(Math.Min(tail, length))) * channels];
    }

    public int Channels { get; }

    public double Length { get; }

    /// <summary>Mixes <paramref name="note"/> in from <paramref name="start"/> seconds, placed at <paramref name="pan"/> (-1 left to 1 right; ignored in mono).</summary>
    public void Add(double start, Note note, float gain = 1f, float pan = 0f)
    {
        var first = Math.Max(0, PcmSound.Frames(start));
        var end = Math.Min(samples.Length / Channels, first + PcmSound.Frames(note.Duration));
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var left = Channels == 1 ? gain : gain * MathF.Cos(angle);
        var right = gain * MathF.Sin(angle);
        for (var frame = first; frame < end; frame++)
        {
            var value = note.Voice((frame - first) / (double)PcmSound.SampleRate);
            samples[frame * Channels] += value * left;
            if (Channels == 2)
            {
                samples[(frame * Channels) + 1] += value * right;
            }
        }
    }

    /// <summary>The body faded in and out at its very ends, its loudest sample at <paramref name="peakDecibels"/>.</summary>
    public PcmSound ToOneShot(float peakDecibels)
    {
        var body = samples.AsSpan(0, bodyFrames * Channels).ToArray();
        var fadeFrames = Math.Max(1, PcmSound.Frames(EdgeFade));
        for (var frame = 0; frame < bodyFrames; frame++)
        {
            var weight = Math.Min(Envelope.Smooth(frame / (double)fadeFrames), Envelope.Smooth((bodyFrames - 1 - frame) / (double)fadeFrames));
            for (var channel = 0; channel < Channels; channel++)
            {
                body[(frame * Channels) + channel] *= weight;
            }
        }

        return Quantize(body, peakDecibels);
    }

    /// <summary>The body with everything past its end added onto its start, its loudest sample at <paramref name="peakDecibels"/>.</summary>
    public PcmSound ToLoop(float peakDecibels)
    {
        var bodySamples = bodyFrames * Channels;
        var body = samples.AsSpan(0, bodySamples).ToArray();
        for (var at = bodySamples; at < samples.Length; at++)
        {
            body[at - bodySamples] += samples[at];
        }

        return Quantize(body, peakDecibels);
    }

    private PcmSound Quantize(float[] mixed, float peakDecibels)
    {
        var peak = 0f;
        foreach (var value in mixed)
        {
            peak = Math.Max(peak, Math.Abs(value));
        }

        var scale = peak > 0f ? MathF.Pow(10f, peakDecibels / 20f) / peak * short.MaxValue : 0f;
        var pcm = new short[mixed.Length];
        for (var at = 0; at < mixed.Length; at++)
        {
            pcm[at] = (short)Math.Round(Math.Clamp(mixed[at] * scale, short.MinValue, short.MaxValue));
        }

        return new PcmSound(Channels, pcm);
    }
}
