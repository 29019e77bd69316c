using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The second sheet of the block workbook: a header row, then row r + 1 for type r, with the default road in
/// column 1, the lock road in column 2, spriteIndex in column 5 and colorNum in column 6 (column 0 names the
/// type, column 3 says what it is, column 4 is unused).
/// </summary>
public static class RougeBlockSheet
{
    public const int SheetIndex = 1;
    public const int DefaultRoadColumn = 1;
    public const int LockRoadColumn = 2;
    public const int SpriteIndexColumn = 5;
    public const int ColorNumColumn = 6;

    /// <summary>Node slots of a block.</summary>
    private const int NodeSlots = 13;

    /// <summary>
    /// Reads the sheet into a fresh table. A bad cell refuses the whole sheet, with the cell in the error: a road
    /// that is not whole pairs of node slots 0 to 12, a picture number that is not an integer, and a colour row
    /// after a row without one (it would give every later type the picture of the type before it).
    /// </summary>
    public static bool TryRead(WorkbookSheet sheet, [NotNullWhen(true)] out RougeTable? table, out string error)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        table = null;
        var read = RougeTable.Empty();
        var colorsEnded = false;
        for (var r = 1; r < sheet.Rows.Count; r++)
        {
            var row = sheet.Rows[r];
            if (!TryRoad(row, r, DefaultRoadColumn, out var defaultRoad, out error) || !TryRoad(row, r, LockRoadColumn, out var lockRoad, out error))
            {
                return false;
            }

            read.DefaultRoad.Add(defaultRoad);
            read.LockRoad.Add(lockRoad);
            if (Cell(row, SpriteIndexColumn).Length == 0)
            {
                colorsEnded = true;
                continue;
            }

            if (colorsEnded)
            {
                error = $"cell {Name(SpriteIndexColumn, r)}: a picture after a row without one would shift every later type's picture";
                return false;
            }

            if (!TryNumber(row, r, SpriteIndexColumn, out var spriteIndex, out error) || !TryNumber(row, r, ColorNumColumn, out var colorNum, out error))
            {
                return false;
            }

            read.DefaultColor.Add(new Int2(spriteIndex, colorNum));
        }

        table = read;
        error = "";
        return true;
    }

    private static bool TryRoad(IReadOnlyList<string> row, int rowIndex, int column, [NotNullWhen(true)] out Int2[]? pairs, out string error)
    {
        if (!RoadCell.TryParse(Cell(row, column), out pairs, out error))
        {
            error = $"cell {Name(column, rowIndex)}: {error}";
            return false;
        }

        foreach (var pair in pairs)
        {
            if (pair.X is < 0 or >= NodeSlots || pair.Y is < 0 or >= NodeSlots)
            {
                error = $"cell {Name(column, rowIndex)}: the road ({pair.X}, {pair.Y}) names a node outside 0 to 12";
                pairs = null;
                return false;
            }
        }

        return true;
    }

    private static bool TryNumber(IReadOnlyList<string> row, int rowIndex, int column, out int value, out string error)
    {
        if (int.TryParse(Cell(row, column), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            error = "";
            return true;
        }

        error = $"cell {Name(column, rowIndex)}: \"{Cell(row, column)}\" is not an integer";
        return false;
    }

    private static string Cell(IReadOnlyList<string> row, int column) => column < row.Count ? row[column] : "";

    private static string Name(int column, int rowIndex) => $"{(char)('A' + column)}{rowIndex + 1}";
}
