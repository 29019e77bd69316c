using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO.Compression;
using System.Xml;
using System.Xml.Linq;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Reads an .xlsx workbook into text: shared and inline strings as their text, numbers in invariant
/// shortest form, other values (booleans, errors, formula texts) as stored, blank cells as empty strings.
/// Only cells with text are stored; a workbook past the limits below, or whose archive fails its checksums, is
/// refused whole. The parts are read with the platform's own XML reader (no document type definitions), which
/// costs a game's first frame a few milliseconds where a full spreadsheet library costs a fifth of a second.
/// </summary>
public static class WorkbookReader
{
    // Far above any workbook the game ships (a few kilobytes); a forged one cannot make the reader take all memory.
    public const int MaxRows = 10_000;
    public const int MaxColumns = 256;
    public const int MaxCells = 100_000;
    private const int MaxParts = 64;
    private const long MaxPartBytes = 2L * 1024 * 1024;

    private static readonly IReadOnlyList<string> EmptyRow = [];

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxPartBytes,
    };

    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out Workbook? workbook, out string error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        return TryRead(stream, out workbook, out error);
    }

    public static bool TryRead(Stream stream, [NotNullWhen(true)] out Workbook? workbook, out string error)
    {
        ArgumentNullException.ThrowIfNull(stream);
        workbook = null;
        try
        {
            if (!stream.CanSeek)
            {
                // The archive reader jumps around the zip directory.
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                copy.Position = 0;
                return TryRead(copy, out workbook, out error);
            }

            var start = stream.Position;
            if (ZipCheck.FaultOf(stream, MaxParts, MaxPartBytes) is { } fault)
            {
                error = $"not a readable workbook: {fault}";
                return false;
            }

            stream.Position = start;
            using var archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
            workbook = Read(new Package(archive), out error);
        }
        catch (Exception exception) when (exception is XmlException or InvalidDataException or IOException or FormatException or ArgumentException)
        {
            // The archive and XML layers throw these for damaged input; all of them mean "not a workbook".
            error = $"not a readable workbook: {exception.Message}";
        }

        return workbook is not null;
    }

    private static Workbook? Read(Package package, out string error)
    {
        var workbookPath = package.Target("", "/officeDocument");
        var sheetList = workbookPath is null ? null : package.Xml(workbookPath)?.Root?.Child("sheets");
        if (workbookPath is null || sheetList is null)
        {
            error = "the workbook has no sheet list";
            return null;
        }

        var sharedStrings = package.Target(workbookPath, "/sharedStrings") is { } stringsPath && package.Xml(stringsPath)?.Root is { } table
            ? table.Children("si").Select(RichText).ToList()
            : [];
        var sheets = new List<WorkbookSheet>();
        foreach (var sheet in sheetList.Children("sheet"))
        {
            var name = sheet.Attribute("name")?.Value ?? "";
            var id = sheet.Attributes().FirstOrDefault(a => a.Name.LocalName == "id" && a.Name.NamespaceName.Contains("relationships", StringComparison.Ordinal))?.Value;
            if (id is null || package.TargetOf(workbookPath, id) is not { } sheetPath || package.Xml(sheetPath)?.Root is not { } worksheet)
            {
                error = $"sheet {LogText.Quote(name)} has no worksheet";
                return null;
            }

            var rows = ReadRows(worksheet.Child("sheetData"), sharedStrings, out error);
            if (rows is null)
            {
                error = $"sheet {LogText.Quote(name)}: {error}";
                return null;
            }

            sheets.Add(new WorkbookSheet(name, rows));
        }

        error = "";
        return new Workbook(sheets);
    }

    private static List<IReadOnlyList<string>>? ReadRows(XElement? data, List<string> sharedStrings, out string error)
    {
        var rows = new List<IReadOnlyList<string>>();
        var cellCount = 0;
        error = "";
        foreach (var row in data?.Children("row") ?? [])
        {
            // Row numbers are 1-based and may skip blank rows; without one a row follows the last.
            var index = long.TryParse(row.Attribute("r")?.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number - 1 : rows.Count;
            if (index < rows.Count || index >= CellReference.MaxRows)
            {
                error = $"row {index + 1} is out of order or out of range";
                return null;
            }

            var cells = ReadCells(row, sharedStrings, ref cellCount, out error);
            if (cells is null)
            {
                return null;
            }

            if (cells.Count == 0)
            {
                // Blank rows (styled ones far below the table included) are not stored.
                continue;
            }

            if (index >= MaxRows)
            {
                error = $"row {index + 1} is past the {MaxRows} rows a workbook may use";
                return null;
            }

            while (rows.Count < index)
            {
                rows.Add(EmptyRow);
            }

            rows.Add(cells);
        }

        return rows;
    }

    private static SparseRow? ReadCells(XElement row, List<string> sharedStrings, ref int cellCount, out string error)
    {
        var columns = new List<int>();
        var texts = new List<string>();
        var next = 0;
        error = "";
        foreach (var cell in row.Children("c"))
        {
            // Blank cells are usually left out, so the reference says where a cell stands.
            var reference = cell.Attribute("r")?.Value;
            var column = reference is null ? next : CellReference.ColumnOf(reference);
            if (column < next)
            {
                error = $"cell {LogText.Quote(reference)} is out of order or out of range";
                return null;
            }

            next = column + 1;
            var text = CellText(cell, sharedStrings);
            if (text is null)
            {
                error = $"cell {LogText.Quote(reference)} refers to a missing shared string";
                return null;
            }

            if (text.Length == 0)
            {
                continue;
            }

            if (column >= MaxColumns || ++cellCount > MaxCells)
            {
                error = column >= MaxColumns
                    ? $"cell {LogText.Quote(reference)} is past the {MaxColumns} columns a workbook may use"
                    : $"the workbook holds more than the {MaxCells} cells it may";
                return null;
            }

            columns.Add(column);
            texts.Add(text);
        }

        return new SparseRow(columns, texts);
    }

    private static string? CellText(XElement cell, List<string> sharedStrings)
    {
        var type = cell.Attribute("t")?.Value;
        var value = cell.Child("v")?.Value ?? "";
        switch (type)
        {
            case "inlineStr":
                return cell.Child("is") is { } inline ? RichText(inline) : "";
            case "s":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < sharedStrings.Count ? sharedStrings[index] : null;
            case null or "n":
                return double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number.ToString(CultureInfo.InvariantCulture) : value;
            default:
                return value;
        }
    }

    // A string item is either one text or a sequence of formatted runs; phonetic runs are not its text.
    private static string RichText(XElement item) =>
        item.Child("t")?.Value ?? string.Concat(item.Children("r").Select(run => run.Child("t")?.Value));

    private static XElement? Child(this XElement element, string localName) => element.Children(localName).FirstOrDefault();

    private static IEnumerable<XElement> Children(this XElement element, string localName) => element.Elements().Where(e => e.Name.LocalName == localName);

    /// <summary>The parts of the archive by name and the relationships between them.</summary>
    private sealed class Package(ZipArchive archive)
    {
        private readonly Dictionary<string, ZipArchiveEntry> parts = archive.Entries.ToDictionary(e => e.FullName.TrimStart('/'), StringComparer.OrdinalIgnoreCase);

        public XDocument? Xml(string path)
        {
            if (!parts.TryGetValue(path, out var entry))
            {
                return null;
            }

            using var content = entry.Open();
            using var reader = XmlReader.Create(content, Settings);
            return XDocument.Load(reader);
        }

        /// <summary>The part a relationship of <paramref name="source"/> ("" for the package) of the type ending <paramref name="typeEnd"/> points at.</summary>
        public string? Target(string source, string typeEnd) =>
            Relationships(source).FirstOrDefault(r => r.Type.EndsWith(typeEnd, StringComparison.Ordinal)).Target;

        public string? TargetOf(string source, string id) => Relationships(source).FirstOrDefault(r => r.Id == id).Target;

        private IEnumerable<(string Id, string Type, string? Target)> Relationships(string source)
        {
            var folder = source.Contains('/', StringComparison.Ordinal) ? source[..source.LastIndexOf('/')] : "";
            var file = source[(source.LastIndexOf('/') + 1)..];
            var relsPath = (folder.Length == 0 ? "" : folder + "/") + "_rels/" + file + ".rels";
            if (Xml(relsPath)?.Root is not { } root)
            {
                return [];
            }

            return root.Children("Relationship").Select(r => (
                r.Attribute("Id")?.Value ?? "",
                r.Attribute("Type")?.Value ?? "",
                r.Attribute("Target")?.Value is { } target ? Resolve(folder, target) : null)).ToList();
        }

        /// <summary>A relationship target as a part name: absolute ones from the package root, others from the source's folder.</summary>
        private static string Resolve(string folder, string target)
        {
            var segments = new List<string>();
            var path = target.StartsWith('/') ? target : (folder.Length == 0 ? "" : folder + "/") + target;
            foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                if (segment == "..")
                {
                    if (segments.Count > 0)
                    {
                        segments.RemoveAt(segments.Count - 1);
                    }
                }
                else if (segment != ".")
                {
                    segments.Add(segment);
                }
            }

            return string.Join('/', segments);
        }
    }
}
