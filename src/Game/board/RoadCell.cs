using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Board;

/// <summary>
/// A road cell of the road table: integers separated by single spaces, taken in pairs ("6 0 6 11" is the roads
/// (6, 0) and (6, 11)). No text or one integer is an empty row.
/// </summary>
public static class RoadCell
{
    /// <summary>
    /// Parses a cell. An odd count of three or more, or a token that is not an integer (two spaces in a row make an
    /// empty one; numbers separated by tabs or commas make one), is refused rather than dropped, so that a typo
    /// cannot silently cut a road.
    /// </summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out Int2[]? pairs, out string error)
    {
        ArgumentNullException.ThrowIfNull(text);
        var tokens = text.Split(' ');
        pairs = null;
        if (text.Length == 0 || (tokens.Length == 1 && TryNumber(text, out _)))
        {
            pairs = [];
            error = "";
            return true;
        }

        if (tokens.Length == 1)
        {
            error = $"{LogText.Quote(text)} is neither one integer nor integers separated by single spaces";
            return false;
        }

        if (tokens.Length % 2 != 0)
        {
            error = $"{LogText.Quote(text)} holds {tokens.Length} numbers, not whole pairs";
            return false;
        }

        var parsed = new Int2[tokens.Length / 2];
        for (var k = 0; k < parsed.Length; k++)
        {
            if (!TryNumber(tokens[2 * k], out var a) || !TryNumber(tokens[(2 * k) + 1], out var b))
            {
                error = $"{LogText.Quote(text)} holds a token that is not an integer (numbers are separated by single spaces)";
                return false;
            }

            parsed[k] = new Int2(a, b);
        }

        pairs = parsed;
        error = "";
        return true;
    }

    private static bool TryNumber(string token, out int value) =>
        int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
