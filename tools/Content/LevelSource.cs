using System.Globalization;
using System.Text;
using Roadfold.Game.Board;

namespace Roadfold.Content;

/// <summary>
/// A level under content/levels/ as reviewable text: "start L I N" and "end L I N" name the figure's first node
/// and the exit; every other line is one record "layer index type", with a fourth number, the link group, for
/// sockets and locked blocks (which go to the link file). Anything after # is a comment for the reviewer.
/// A level script's cells are named here, once: "@Name" after a record, a start or an end line names its cell,
/// "cell L I @Name" names a cell that holds no block (where a piece is laid, say), and "cells chapterN/Script"
/// says which script the names are compiled for (<see cref="CellsSource"/>). A name given to several cells
/// names the list of them, in file order.
/// </summary>
public static class LevelSource
{
    public const string Folder = "levels";
    public const string Extension = ".txt";

    /// <summary>The level's two lists; a malformed line throws with the file's name and the line number.</summary>
    public static LevelLists Read(string name, string text, int gridCount) => Parse(name, text, gridCount).Lists;

    /// <summary>The level's two lists, its named cells and the script they are for.</summary>
    public static LevelText Parse(string name, string text, int gridCount)
    {
        ArgumentNullException.ThrowIfNull(text);
        NodeCoordinate? start = null;
        NodeCoordinate? end = null;
        string? script = null;
        var records = new List<LevelRecord>();
        var cells = new List<NamedCell>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var words = lines[number - 1].Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            var where = $"{name}{Extension} line {number}";
            var fields = words.Where(word => !word.StartsWith('@')).ToArray();
            var names = words.Where(word => word.StartsWith('@')).Select(word => CellName(word, where)).ToList();
            if (fields.Length == 0)
            {
                throw new FormatException($"{where}: a name needs the record, start, end or cell line it names.");
            }

            var (layer, index) = fields[0] switch
            {
                "start" or "end" => Ends(fields, where, ref start, ref end),
                "cell" => NamedOnly(fields, names, where, gridCount),
                "cells" => (0, Script(fields, names, where, ref script)),
                _ => Add(records, ReadRecord(fields, where, gridCount)),
            };
            cells.AddRange(names.Select(cell => new NamedCell(cell, layer, index)));
        }

        if (start is not { } first || end is not { } last)
        {
            throw new FormatException($"{name}{Extension}: needs one start line and one end line.");
        }

        if (cells.Count > 0 && script is null)
        {
            throw new FormatException($"{name}{Extension}: names cells but says for which script nowhere (\"cells chapterN/Script\").");
        }

        return new LevelText(LevelFiles.Compose(first, last, records), cells, script);
    }

    /// <summary>Text that reads back into the same two lists, with each record's kind as its comment.</summary>
    public static string Write(string name, LevelLists lists, IReadOnlyList<string> typeNotes)
    {
        ArgumentNullException.ThrowIfNull(lists);
        ArgumentNullException.ThrowIfNull(typeNotes);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# {name}, decompiled from data/{name} and data/{LevelFiles.LinkPrefix}{name}.\n");
        text.Append("# layer index type [link group]  # kind of block\n\n");
        text.Append(CultureInfo.InvariantCulture, $"start {Node(lists.Start)}\n");
        text.Append(CultureInfo.InvariantCulture, $"end {Node(lists.End)}\n\n");
        foreach (var (entry, linked) in lists.Board.Skip(2).Select(e => (LevelRecord.Of(e.X, e.Y, e.Z), false))
            .Concat(lists.Links.Select(r => (LevelRecord.Of((int)r.X, (int)r.Y, (int)r.Z, (int)r.W), true))))
        {
            var numbers = $"{entry.Layer} {entry.Index} {entry.Type}" + (linked ? $" {entry.LinkType}" : "");
            var note = entry.Type >= 0 && entry.Type < typeNotes.Count ? typeNotes[entry.Type] : "not a block type";
            text.Append(CultureInfo.InvariantCulture, $"{numbers,-14} # {note}\n");
        }

        return text.ToString();
    }

    private static (int Layer, int Index) Ends(string[] fields, string where, ref NodeCoordinate? start, ref NodeCoordinate? end)
    {
        var isStart = fields[0] == "start";
        if ((isStart ? start : end) is not null)
        {
            throw new FormatException($"{where}: a second {fields[0]} line.");
        }

        var node = ReadNode(fields, where);
        start = isStart ? node : start;
        end = isStart ? end : node;
        return (node.Layer, node.Index);
    }

    private static (int Layer, int Index) NamedOnly(string[] fields, List<string> names, string where, int gridCount)
    {
        if (fields.Length != 3 || names.Count == 0)
        {
            throw new FormatException($"{where}: \"cell layer index @Name\" names a cell without a block.");
        }

        var (layer, index) = (Number(fields[1], where), Number(fields[2], where));
        if (!BoardLayers.IsBoardLayer(layer) || index < 0 || index >= gridCount)
        {
            throw new FormatException($"{where}: ({layer}, {index}) is not a cell of the board.");
        }

        return (layer, index);
    }

    private static int Script(string[] fields, List<string> names, string where, ref string? script)
    {
        if (fields.Length != 2 || names.Count > 0 || !CellsSource.IsScriptPath(fields[1]))
        {
            throw new FormatException($"{where}: \"cells chapterN/Script\" names the folder of the script the cells are for.");
        }

        if (script is not null)
        {
            throw new FormatException($"{where}: a second cells line.");
        }

        script = fields[1];
        return 0;
    }

    private static (int Layer, int Index) Add(List<LevelRecord> records, LevelRecord record)
    {
        records.Add(record);
        return (record.Layer, record.Index);
    }

    private static string CellName(string word, string where) =>
        word.Length > 1 && char.IsAsciiLetterUpper(word[1]) && word.Skip(1).All(char.IsAsciiLetterOrDigit)
            ? word[1..]
            : throw new FormatException($"{where}: \"{word}\" is no cell name (@ then a capital and letters or digits).");

    private static string Node(NodeCoordinate node) => $"{node.Layer} {node.Index} {node.Node}";

    private static NodeCoordinate ReadNode(string[] fields, string where)
    {
        if (fields.Length != 4)
        {
            throw new FormatException($"{where}: \"{fields[0]} layer index node\" takes three numbers.");
        }

        return new NodeCoordinate(Number(fields[1], where), Number(fields[2], where), Number(fields[3], where));
    }

    private static LevelRecord ReadRecord(string[] fields, string where, int gridCount)
    {
        if (fields.Length is not (3 or 4))
        {
            throw new FormatException($"{where}: a record is \"layer index type\", with a link group after sockets and locked blocks.");
        }

        var (layer, index, type) = (Number(fields[0], where), Number(fields[1], where), Number(fields[2], where));
        var fault = !BoardLayers.IsBoardLayer(layer) ? $"layer {layer} is not 1 to {BoardLayers.Count}"
            : index < 0 || index >= gridCount ? $"grid index {index} is off the grid (0 to {gridCount - 1})"
            : type is < 0 or >= BlockType.Count ? $"type {type} is not a block type"
            : !LevelFiles.IsSaved(type) ? $"type {type} is a piece, which lives in the bag, not on the board"
            : type is >= BlockType.Gear and <= BlockType.KeyObject ? $"type {type} never stays on the board"
            : LevelFiles.GoesToLinkFile(type) != (fields.Length == 4) ? $"type {type} {(fields.Length == 4 ? "takes no" : "needs a")} link group"
            : null;
        if (fault is not null)
        {
            throw new FormatException($"{where}: {fault}.");
        }

        return LevelRecord.Of(layer, index, type, fields.Length == 4 ? Number(fields[3], where) : 0);
    }

    private static int Number(string field, string where) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{where}: \"{field}\" is not a whole number.");
}
