using System.Diagnostics.CodeAnalysis;
using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Board;

/// <summary>
/// The road table's sheet of the block workbook: a header row, then one row per block type from 0, with the
/// default road in column 1 and the lock road in column 2 (column 0 names the row for the reader of the sheet).
/// </summary>
public static class RoadTableSheet
{
    public const int DefaultRoadColumn = 1;
    public const int LockRoadColumn = 2;

    /// <summary>
    /// Reads the sheet into a fresh table. A bad cell refuses the whole sheet, with its cell in the
    /// error, so that the table never holds part of a workbook.
    /// </summary>
    public static bool TryRead(WorkbookSheet sheet, [NotNullWhen(true)] out RoadTable? table, out string error)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        table = null;
        var read = RoadTable.Empty();
        for (var r = 1; r < sheet.Rows.Count; r++)
        {
            var row = sheet.Rows[r];
            if (!TryCell(row, r, DefaultRoadColumn, out var defaultRoad, out error) || !TryCell(row, r, LockRoadColumn, out var lockRoad, out error))
            {
                return false;
            }

            read.DefaultRoad.Add(defaultRoad);
            read.LockRoad.Add(lockRoad);
        }

        table = read;
        error = "";
        return true;
    }

    private static bool TryCell(IReadOnlyList<string> row, int rowIndex, int column, [NotNullWhen(true)] out Int2[]? pairs, out string error)
    {
        var text = column < row.Count ? row[column] : "";
        if (RoadCell.TryParse(text, out pairs, out error))
        {
            return true;
        }

        error = $"cell {(char)('A' + column)}{rowIndex + 1}: {error}";
        return false;
    }
}
