namespace Roadfold.Game.Rouge;

/// <summary>
/// The five decoration series: each a list of picture pairs (a, b), a for the first block of a pair and b for the
/// second, -1 for none; the first <see cref="RightCount"/> pairs of a list are for the right side, the rest for the
/// left. A series is a style of the pictures (<see cref="RougeSprites.DecorationCount"/> of them), and a picture
/// belongs to one side only.
/// </summary>
public static class DecorationSeries
{
    public const int Count = 5;

    private static readonly (int A, int B)[][] Pairs =
    [
        [
            (10, -1), (-1, 10), (10, 11), (11, 11), (10, 10), (1, -1), (-1, 1), (0, -1), (-1, 0), (26, -1), (-1, 26),
            (18, -1), (-1, 18), (18, 19), (19, 19), (-1, 21), (3, -1), (-1, 3), (5, 5), (4, -1), (-1, 4), (2, -1), (-1, 2), (6, -1), (-1, 6), (31, -1), (-1, 31),
        ],
        [
            (13, -1), (-1, 13), (13, 13), (14, 14), (1, -1), (-1, 1), (0, -1), (-1, 0), (25, -1), (-1, 25),
            (21, -1), (21, 22), (22, 21), (23, 23), (3, -1), (-1, 3), (5, 5), (4, -1), (-1, 4), (2, -1), (-1, 2), (6, -1), (-1, 6), (28, -1), (-1, 28),
        ],
        [
            (8, -1), (-1, 8), (8, 9), (9, 9), (1, -1), (-1, 1), (0, -1), (-1, 0), (27, -1), (-1, 27),
            (-1, 16), (16, -1), (17, 16), (16, 17), (3, -1), (-1, 3), (5, 5), (4, -1), (-1, 4), (2, -1), (-1, 2), (6, -1), (-1, 6), (30, -1), (-1, 30),
        ],
        [
            (-1, 12), (12, -1), (12, 12), (1, -1), (-1, 1), (0, -1), (-1, 0), (24, -1), (-1, 24),
            (20, -1), (-1, 20), (20, 20), (3, -1), (-1, 3), (5, 5), (4, -1), (-1, 4), (2, -1), (-1, 2), (6, -1), (-1, 6), (29, -1), (-1, 29),
        ],
        [
            (7, -1), (-1, 7), (1, -1), (-1, 1), (0, -1), (-1, 0),
            (15, -1), (-1, 15), (3, -1), (-1, 3), (5, 5), (4, -1), (-1, 4), (2, -1), (-1, 2), (6, -1), (-1, 6),
        ],
    ];

    /// <summary>The right side's pairs at the head of each list.</summary>
    private static readonly int[] RightCount = [11, 10, 10, 9, 6];

    /// <summary>The pairs of series <paramref name="style"/> (1 to 5), in list order, right side first.</summary>
    public static List<(int, int)> List(int style) => [.. Pairs[style - 1]];

    /// <summary>The first and last list index of one side of series <paramref name="style"/>; null for a style outside 1 to 5.</summary>
    public static (int First, int Last)? Side(int style, bool right) => style is < 1 or > Count
        ? null
        : right ? (0, RightCount[style - 1] - 1) : (RightCount[style - 1], Pairs[style - 1].Length - 1);

    /// <summary>Whether picture <paramref name="picture"/> hangs on the right side (the lists never use one on both).</summary>
    public static bool IsRight(int picture)
    {
        for (var style = 0; style < Count; style++)
        {
            for (var at = 0; at < Pairs[style].Length; at++)
            {
                if (Pairs[style][at].A == picture || Pairs[style][at].B == picture)
                {
                    return at < RightCount[style];
                }
            }
        }

        return false;
    }
}
