namespace Roadfold.Engine.Serialization;

/// <summary>Spreadsheet cell references ("B7"): column letters A..XFD, then the 1-based row number.</summary>
internal static class CellReference
{
    public const int MaxColumns = 16384;
    public const int MaxRows = 1048576;

    public static string Of(int column, int row) => ColumnLetters(column) + (row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The 0-based column of a reference, or -1 when it does not start with a column in range.</summary>
    public static int ColumnOf(string reference)
    {
        var column = 0;
        var letters = 0;
        while (letters < reference.Length && char.IsAsciiLetterUpper(reference[letters]))
        {
            column = (column * 26) + (reference[letters] - 'A' + 1);
            letters++;
            if (column > MaxColumns)
            {
                return -1;
            }
        }

        return letters == 0 ? -1 : column - 1;
    }

    private static string ColumnLetters(int column)
    {
        Span<char> letters = stackalloc char[3];
        var start = letters.Length;
        for (var rest = column + 1; rest > 0; rest = (rest - 1) / 26)
        {
            letters[--start] = (char)('A' + ((rest - 1) % 26));
        }

        return new string(letters[start..]);
    }
}
