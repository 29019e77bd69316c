namespace Roadfold.Art.Sound;

/// <summary>A one-pole low-pass filter: the softening every noisy sound here goes through.</summary>
internal sealed class LowPass
{
    private float state;

    public float Next(float input, double cutoff)
    {
        var coefficient = (float)(1d - Math.Exp(-2d * Math.PI * cutoff / PcmSound.SampleRate));
        state += coefficient * (input - state);
        return state;
    }
}
