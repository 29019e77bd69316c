using Roadfold.Engine;

namespace Roadfold.Game.Rouge;

/// <summary>
/// Which piece type a draw of the run controller deals, and what a turn of the R key makes of a type. The
/// choices are pure functions of the run's random source, so a seed repeats a run's pieces.
/// </summary>
public static class PieceDraws
{
    public static readonly IReadOnlyList<int> Straights = [13, 10];

    public static readonly IReadOnlyList<int> Corners = [8, 12, 17, 18];

    public static readonly IReadOnlyList<int> Triples = [6, 7, 15, 16];

    public static readonly IReadOnlyList<int> DeadEnds = [9, 11, 14, 19];

    public static readonly IReadOnlyList<int> Stairs = [20, 21];

    /// <summary>The four-way road the square prop deals.</summary>
    public const int Square = 5;

    /// <summary>Twelve equal slots: the two ladders that appear twice are twice as likely.</summary>
    public static readonly IReadOnlyList<int> LadderSlots = [27, 28, 30, 31, 34, 35, 23, 24, 27, 30, 32, 33];

    public const int FirstBridge = 36;

    /// <summary>The bridge draw stops short of the last bridge type.</summary>
    public const int LastDrawnBridge = 42;

    public const int FirstAnyType = 5;

    public const int LastAnyType = 43;

    /// <summary>One quarter turn of the top face: type → type.</summary>
    private static readonly Dictionary<int, int> Turns = new()
    {
        [6] = 16,
        [16] = 15,
        [15] = 7,
        [7] = 6,
        [8] = 18,
        [18] = 17,
        [17] = 12,
        [12] = 8,
        [9] = 11,
        [11] = 19,
        [19] = 14,
        [14] = 9,
        [10] = 13,
        [13] = 10,
        [20] = 21,
        [21] = 20,
        [23] = 33,
        [33] = 23,
        [24] = 30,
        [30] = 24,
        [25] = 35,
        [35] = 25,
        [26] = 31,
        [31] = 26,
        [27] = 32,
        [32] = 27,
        [28] = 34,
        [34] = 28,
    };

    /// <summary>The type after one turn, or null for a type that does not turn.</summary>
    public static int? Turned(int type) => Turns.TryGetValue(type, out var turned) ? turned : null;

    /// <summary>
    /// The normal draw: a group by the five weights (a roll at or past the first four weights is a stair, so with
    /// all weights 0 every draw is a stair), then a type of the group, each equally likely.
    /// </summary>
    public static int Normal(SeededRandom random, RougeModeParam param)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(param);
        var roll = random.Range(0f, 1f) * param.WeightSum;
        var group = Stairs;
        var sum = param.straightProbability;
        if (roll < sum)
        {
            group = Straights;
        }
        else if (roll < (sum += param.cornerProbability))
        {
            group = Corners;
        }
        else if (roll < (sum += param.tripleProbability))
        {
            group = Triples;
        }
        else if (roll < sum + param.deadProbability)
        {
            group = DeadEnds;
        }

        return Pick(random, group);
    }

    /// <summary>An entry of <paramref name="choices"/>, each equally likely.</summary>
    public static int Pick(SeededRandom random, IReadOnlyList<int> choices)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(choices);
        return choices[random.Between(0, choices.Count - 1)];
    }

    /// <summary>The square ladder is rare: 22 one time in twelve, else 29.</summary>
    public static int SquareStair(SeededRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return random.Between(0, 11) == 0 ? 22 : 29;
    }
}
