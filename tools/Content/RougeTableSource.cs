using System.Globalization;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Rouge;

namespace Roadfold.Content;

/// <summary>
/// content/rouge-table.tsv: a header line, then one line per endless-board block type 0 to 53 in order, with the
/// tab-separated columns type, default road, lock road, sprite index, colour number and comment. It becomes the
/// workbook's second sheet, whose column layout is the one the game reads.
/// </summary>
public static class RougeTableSource
{
    public const string FileName = "rouge-table.tsv";

    public static readonly string[] Header = ["type", "default road", "lock road", "sprite index", "colour number", "comment"];

    /// <summary>The workbook's header row of the sheet.</summary>
    public static readonly string[] SheetHeader = ["type", "default road", "lock road", "comment", "", "spriteIndex", "colorNum"];

    /// <summary>The sheet, checked by the game's own reader; a malformed file throws with its line or cell.</summary>
    public static WorkbookSheet Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        if (lines[0] != string.Join('\t', Header))
        {
            throw new FormatException($"{FileName}: the first line must be the header \"{string.Join("\\t", Header)}\".");
        }

        var rows = new List<IReadOnlyList<string>> { SheetHeader };
        for (var line = 1; line < lines.Length; line++)
        {
            var cells = lines[line].Split('\t');
            if (cells.Length != Header.Length)
            {
                throw new FormatException($"{FileName} line {line + 1}: {cells.Length} columns, expected {Header.Length}.");
            }

            if (!int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var type) || type != line - 1)
            {
                throw new FormatException($"{FileName} line {line + 1}: type \"{cells[0]}\", expected {line - 1} (one row per type, in order).");
            }

            rows.Add([cells[0], cells[1], cells[2], cells[5], "", cells[3], cells[4]]);
        }

        var sheet = new WorkbookSheet("Rouge", rows);
        if (!RougeBlockSheet.TryRead(sheet, out var table, out var error))
        {
            throw new FormatException($"{FileName}: {error}.");
        }

        if (rows.Count - 1 != RougeBlockGroups.Count)
        {
            throw new FormatException($"{FileName}: {rows.Count - 1} rows; the table needs one per type 0 to {RougeBlockGroups.Count - 1}.");
        }

        if (!table.IsComplete)
        {
            throw new FormatException($"{FileName}: the picture columns must be filled for types 0 to {RougeTable.DefaultRows - 1}.");
        }

        return sheet;
    }
}
