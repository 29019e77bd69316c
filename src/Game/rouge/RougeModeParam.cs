namespace Roadfold.Game.Rouge;

/// <summary>
/// The run parameters of the Rouge mode, as "/params.json" holds them: the two zone sizes of the targets and
/// rewards and the five group weights of the normal piece draw. The defaults are what a missing or faulty
/// value falls back to.
/// </summary>
public sealed class RougeModeParam
{
    /// <summary>The largest first-target distance that still leaves the target on the grid from the opening row.</summary>
    public const int MaxBigRewardsDis = 29;

    /// <summary>Size of the small zone, and the spacing of rewards around the target and each other.</summary>
    public int smallRewardsDis = 3;

    /// <summary>Size of the big zone, and the distance of the first target from the opening row.</summary>
    public int bigRewardsDis = 8;

    public float straightProbability = 3f;

    public float cornerProbability = 3f;

    public float tripleProbability = 2f;

    public float deadProbability = 1f;

    public float stairProbability = 1f;

    /// <summary>The sum of the five group weights.</summary>
    public float WeightSum => straightProbability + cornerProbability + tripleProbability + deadProbability + stairProbability;
}
