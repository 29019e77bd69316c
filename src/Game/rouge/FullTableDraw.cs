namespace Roadfold.Game.Rouge;

/// <summary>
/// The full-table generator's bands: sixteen weights in a fixed order, walked with a running sum until the roll
/// lies under it. The first twelve bands deal a piece; the last four (lifts, obstacles, keys) have none of their
/// own and each of them that holds asks for a new draw.
/// </summary>
public static class FullTableDraw
{
    public const int WeightCount = 16;

    /// <summary>The roll runs from 1, so the first band holds one roll fewer than its weight.</summary>
    public const int FirstRoll = 1;

    public const int LastRoll = 69;

    /// <summary>The band of a multiple piece: it keeps the previous type.</summary>
    public const int MultipleBand = 1;

    /// <summary>The first band that deals no piece of its own.</summary>
    public const int FirstRedrawBand = 12;

    /// <summary>Draw bounds a chain of new draws, so a table of redraw bands cannot recurse without end.</summary>
    public const int MaxRedrawDepth = 8;

    /// <summary>The types of bands 0 to 11; the multiple band's list is empty.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> BandTypes =
    [
        [0],
        [],
        [1, 2, 3, 4],
        [9, 11, 14, 19],
        [8, 10, 12, 13, 17, 18],
        [6, 7, 15, 16],
        [5],
        [27, 28, 30, 31, 34, 35],
        [23, 24, 27, 30, 32, 33],
        [22, 29],
        [20, 21],
        [48, 49, 50, 51],
    ];

    /// <summary>
    /// Where <paramref name="roll"/> falls: the band (0 to 11) that deals a piece, or -1 when none does, and how
    /// many of the four redraw tests hold.
    /// </summary>
    public static (int Band, int Redraws) Of(int roll, IReadOnlyList<int> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        var sum = 0;
        var redraws = 0;
        for (var band = 0; band < WeightCount && band < weights.Count; band++)
        {
            sum += weights[band];
            if (roll >= sum)
            {
                continue;
            }

            if (band < FirstRedrawBand)
            {
                return (band, 0);
            }

            redraws++;
        }

        return (-1, redraws);
    }
}
