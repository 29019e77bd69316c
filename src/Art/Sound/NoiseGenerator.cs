namespace Roadfold.Art.Sound;

/// <summary>White noise from a fixed-seed linear congruential generator, so that the same clip always renders the same samples.</summary>
internal sealed class NoiseGenerator(uint seed)
{
    private uint state = seed;

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public float Next()
    {
        state = unchecked((state * 1664525u) + 1013904223u);
        return ((state >> 8) / (float)(1 << 23)) - 1f;
    }
}
