using System.Globalization;
using Roadfold.Game.Board;

namespace Roadfold.Content;

/// <summary>
/// content/road-table.tsv: a header line, then one line per block type 0 to 45 in order, with the tab-separated
/// columns type, default road, lock road and comment. Road cells are checked with the game's own parser, so a
/// table that builds is a table the game reads.
/// </summary>
public static class RoadTableSource
{
    public const string FileName = "road-table.tsv";

    public static readonly string[] Header = ["type", "default road", "lock road", "comment"];

    /// <summary>The rows as cells (type, default road, lock road, comment); a malformed file throws with its line.</summary>
    public static IReadOnlyList<IReadOnlyList<string>> Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        if (lines.Length == 0 || lines[0] != string.Join('\t', Header))
        {
            throw new FormatException($"{FileName}: the first line must be the header \"{string.Join("\\t", Header)}\".");
        }

        var rows = new List<IReadOnlyList<string>>();
        for (var line = 1; line < lines.Length; line++)
        {
            rows.Add(ReadRow(lines[line], line + 1, expectedType: line - 1));
        }

        if (rows.Count != BlockType.Count)
        {
            throw new FormatException($"{FileName}: {rows.Count} rows; the table needs one per block type 0 to {BlockType.Count - 1}.");
        }

        return rows;
    }

    private static string[] ReadRow(string line, int lineNumber, int expectedType)
    {
        var cells = line.Split('\t');
        if (cells.Length != Header.Length)
        {
            throw new FormatException($"{FileName} line {lineNumber}: {cells.Length} columns, expected {Header.Length}.");
        }

        if (!int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var type) || type != expectedType)
        {
            throw new FormatException($"{FileName} line {lineNumber}: type \"{cells[0]}\", expected {expectedType} (one row per type, in order).");
        }

        foreach (var road in cells[1..3])
        {
            if (!RoadCell.TryParse(road, out _, out var error))
            {
                throw new FormatException($"{FileName} line {lineNumber}: {error}.");
            }
        }

        return cells;
    }
}
