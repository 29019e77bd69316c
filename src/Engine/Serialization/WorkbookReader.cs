using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Reads an .xlsx workbook into text: shared and inline strings as their text, numbers in invariant
/// shortest form, other values (booleans, errors, formula texts) as stored, blank cells as empty strings.
/// </summary>
public static class WorkbookReader
{
    // Far above any workbook the game ships; a forged part cannot make the reader take all memory.
    private const long MaxCharactersInPart = 64L * 1024 * 1024;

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
                error = $"sheet \"{name}\" has no worksheet";
                return null;
            }

            var rows = ReadRows(part.Worksheet?.GetFirstChild<SheetData>(), sharedStrings, out error);
            if (rows is null)
            {
                error = $"sheet \"{name}\": {error}";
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

            while (rows.Count < index)
            {
                rows.Add(EmptyRow);
            }

            var cells = ReadCells(row, sharedStrings, out error);
            if (cells is null)
            {
                return null;
            }

            rows.Add(cells);
        }

        return rows;
    }

    private static List<string>? ReadCells(Row row, List<string> sharedStrings, out string error)
    {
        var cells = new List<string>();
        error = "";
        foreach (var cell in row.Elements<Cell>())
        {
            // Blank cells are usually left out, so the reference says where a cell stands.
            var reference = cell.CellReference?.Value;
            var column = reference is null ? cells.Count : CellReference.ColumnOf(reference);
            if (column < cells.Count)
            {
                error = $"cell \"{reference}\" is out of order or out of range";
                return null;
            }

            while (cells.Count < column)
            {
                cells.Add("");
            }

            var text = CellText(cell, sharedStrings);
            if (text is null)
            {
                error = $"cell \"{reference}\" refers to a missing shared string";
                return null;
            }

            cells.Add(text);
        }

        return cells;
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
