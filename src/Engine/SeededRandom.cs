namespace Roadfold.Engine;

#pragma warning disable RS0030 // The one place the standard generator is allowed.

/// <summary>
/// The game's source of random numbers: one per runtime (<c>GameRuntime.Random</c>), so a run reseeded with the
/// same seed and fed the same input repeats exactly, and two games (two tests) never draw from each other's.
/// </summary>
public sealed class SeededRandom
{
    /// <summary>Steps of the inclusive unit range: 2^24 keeps every step exact in a float.</summary>
    private const int UnitSteps = 1 << 24;

    public const int DefaultSeed = 20240601;

    private Random generator;

    public SeededRandom(int seed) => generator = new Random(seed);

    private static readonly SeededRandom Unbound = new(DefaultSeed);

    /// <summary>The random source of the current runtime (<c>GameRuntime.Current</c>); code outside any game draws from one of its own.</summary>
    public static SeededRandom Shared => Runtime.GameRuntime.Current?.Random ?? Unbound;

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
