using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Reads an .xlsx workbook into text: shared and inline strings as their text, numbers in invariant
/// shortest form, other values (booleans, errors, formula texts) as stored, blank cells as empty strings.
/// Only cells with text are stored; a workbook past the limits below, or whose archive fails its checksums, is
/// refused whole.
/// </summary>
public static class WorkbookReader
{
    // Far above any workbook the game ships (a few kilobytes); a forged one cannot make the reader take all memory.
    public const int MaxRows = 10_000;
    public const int MaxColumns = 256;
    public const int MaxCells = 100_000;
    private const int MaxParts = 64;
    private const long MaxPartBytes = 8L * 1024 * 1024;
    private const long MaxCharactersInPart = MaxPartBytes;

    private static readonly IReadOnlyList<string> EmptyRow = [];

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
                // The package reader jumps around the zip directory.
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
            using var document = SpreadsheetDocument.Open(stream, isEditable: false, new OpenSettings { MaxCharactersInPart = MaxCharactersInPart });
            workbook = Read(document, out error);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The package and XML layers throw many kinds for damaged input; all of them mean "not a workbook".
            error = $"not a readable workbook: {exception.Message}";
        }

        return workbook is not null;
    }

    private static Workbook? Read(SpreadsheetDocument document, out string error)
    {
        var workbookPart = document.WorkbookPart;
        var sheetList = workbookPart?.Workbook?.Sheets;
        if (workbookPart is null || sheetList is null)
        {
            error = "the workbook has no sheet list";
            return null;
        }

        var sharedStrings = workbookPart.SharedStringTablePart?.SharedStringTable?.Elements<SharedStringItem>().Select(RichText).ToList() ?? [];
        var sheets = new List<WorkbookSheet>();
        foreach (var sheet in sheetList.Elements<Sheet>())
        {
            var name = sheet.Name?.Value ?? "";
            if (sheet.Id?.Value is not { } id || workbookPart.GetPartById(id) is not WorksheetPart part)
            {
                error = $"sheet {LogText.Quote(name)} has no worksheet";
                return null;
            }

            var rows = ReadRows(part.Worksheet?.GetFirstChild<SheetData>(), sharedStrings, out error);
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

    private static List<IReadOnlyList<string>>? ReadRows(SheetData? data, List<string> sharedStrings, out string error)
    {
        var rows = new List<IReadOnlyList<string>>();
        var cellCount = 0;
        error = "";
        foreach (var row in data?.Elements<Row>() ?? [])
        {
            // Row numbers are 1-based and may skip blank rows; without one a row follows the last.
            var index = row.RowIndex?.Value is { } number ? (long)number - 1 : rows.Count;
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

    private static SparseRow? ReadCells(Row row, List<string> sharedStrings, ref int cellCount, out string error)
    {
        var columns = new List<int>();
        var texts = new List<string>();
        var next = 0;
        error = "";
        foreach (var cell in row.Elements<Cell>())
        {
            // Blank cells are usually left out, so the reference says where a cell stands.
            var reference = cell.CellReference?.Value;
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

    private static string? CellText(Cell cell, List<string> sharedStrings)
    {
        var type = cell.DataType?.Value;
        var value = cell.CellValue?.Text ?? "";
        if (type == CellValues.InlineString)
        {
            return cell.InlineString is { } inline ? RichText(inline) : "";
        }

        if (type == CellValues.SharedString)
        {
            return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index < sharedStrings.Count ? sharedStrings[index] : null;
        }

        var isNumber = type is null || type == CellValues.Number;
        return isNumber && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number.ToString(CultureInfo.InvariantCulture)
            : value;
    }

    // A string item is either one text or a sequence of formatted runs; phonetic runs are not its text.
    private static string RichText(OpenXmlElement item) =>
        item.GetFirstChild<Text>()?.Text ?? string.Concat(item.Elements<Run>().Select(run => run.Text?.Text));
}
