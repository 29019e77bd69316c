namespace Roadfold.Art.Sound;

/// <summary>A sine and cosine at a fixed frequency, advanced one sample per call by rotation: music renders many notes, and this spares a sine per sample each.</summary>
internal sealed class Phasor(double frequency)
{
    private readonly double stepCosine = Math.Cos(2d * Math.PI * frequency / PcmSound.SampleRate);
    private readonly double stepSine = Math.Sin(2d * Math.PI * frequency / PcmSound.SampleRate);
    private double cosine = 1d;
    private double sine;

    /// <summary>The current point of the wave, then one sample on.</summary>
    public (double Sine, double Cosine) Next()
    {
        var current = (sine, cosine);
        (sine, cosine) = ((sine * stepCosine) + (cosine * stepSine), (cosine * stepCosine) - (sine * stepSine));
        return current;
    }
}
