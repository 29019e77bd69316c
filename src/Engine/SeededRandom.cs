namespace Roadfold.Engine;

#pragma warning disable RS0030 // The one place the standard generator is allowed.

/// <summary>
/// The game's one source of random numbers. Everything random draws from <see cref="Shared"/>, so a run
/// reseeded with the same seed and fed the same input repeats exactly.
/// </summary>
public sealed class SeededRandom
{
    /// <summary>Steps of the inclusive unit range: 2^24 keeps every step exact in a float.</summary>
    private const int UnitSteps = 1 << 24;

    public const int DefaultSeed = 20240601;

    private Random generator;

    public SeededRandom(int seed) => generator = new Random(seed);

    public static SeededRandom Shared { get; } = new(DefaultSeed);

    public void Reseed(int seed) => generator = new Random(seed);

    /// <summary>A uniform value between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        var unit = generator.Next(0, UnitSteps + 1) / (float)UnitSteps;
        return min + ((max - min) * unit);
    }

    /// <summary>A uniform integer between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max) => generator.Next(min, max + 1);
}
