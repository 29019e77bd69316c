/*
 * Checks that sheets survive a trip through WorkbookWriter and WorkbookReader, that the reader
 * copes with the sparse, shared-string layout built by the OpenXml library, and that damaged input
 * or bad sheet names are refused. Written holds the bytes of Sheets, made once; the damage cases
 * start from it, and Replace and Corrupt return new arrays so that it stays intact for the other
 * tests. AppWorkbook builds its input without WorkbookWriter, so reader and writer cannot merely
 * agree with each other.
 */
using System.IO.Compression;
using DocumentFormat.OpenXml;
using DocumentFormat.OpenXml.Packaging;
using DocumentFormat.OpenXml.Spreadsheet;
using Roadfold.Engine.Serialization;

namespace Roadfold.Engine.Tests.Serialization;

public class WorkbookTests
{
    /// <summary>
    /// The cells cover what a round trip could lose: an empty cell, an empty row between filled
    /// ones, outer spaces, XML special characters, a CR LF line break, and a sheet with no rows.
    /// </summary>
    private static readonly WorkbookSheet[] Sheets =
    [
        new("Roads", [["type", "default", "lock"], ["0", "", "6 0 6 11"], [], [" padded ", "a & <b>", "two\r\nlines"]]),
        new("Rouge", []),
        new("Colours", [["1", "2"]]),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Sheets; above it, Write
    /// would be handed null.
    /// </summary>
    private static readonly byte[] Written = WorkbookWriter.Write(Sheets);

    [Fact]
    public void WrittenWorkbookReadsBackTheSameSheets()
    {
        Assert.True(WorkbookReader.TryRead(Written, out var workbook, out var error), error);

        Assert.Equal(Sheets.Select(sheet => sheet.Name), workbook.Sheets.Select(sheet => sheet.Name));
        Assert.Equal(Sheets.Select(sheet => sheet.Rows), workbook.Sheets.Select(sheet => sheet.Rows));
    }

    [Fact]
    public void ReadsCellsAsASpreadsheetAppStoresThem()
    {
        // B1, row 2 and A3 are not stored at all. The reader has to place cells by their
        // references and fill the gaps, giving "" for B1 and A3 and an empty row for row 2.
        var bytes = AppWorkbook(
            new Row(Cell("A1", CellValues.SharedString, "0"), Cell("C1", null, "2.0000000000000001E-3")) { RowIndex = 1 },
            new Row(Cell("B3", CellValues.SharedString, "1"), Cell("C3", CellValues.Number, "40")) { RowIndex = 3 });

        Assert.True(WorkbookReader.TryRead(new MemoryStream(bytes), out var workbook, out var error), error);

        var sheet = Assert.Single(workbook.Sheets);
        // The number comes back in its short form, 0.002, and the second shared string is its two
        // runs joined, without the phonetic run.
        Assert.Equal<IReadOnlyList<string>>([["6 0", "", "0.002"], [], ["", "rich text", "40"]], sheet.Rows);
    }

    /// <summary>Apps store styled blank cells far from the table; they are blank and take no room.</summary>
    [Fact]
    public void BlankCellsFarAwayAreNotStored()
    {
        // XFD1048576 is column 16384 of the last row. Text at less distant places is refused in
        // DamagedWorkbooks, so these cells pass only because they are blank, and they add neither
        // columns nor rows to the result.
        var bytes = AppWorkbook(
            new Row(Cell("A1", CellValues.SharedString, "0"), Cell("XFD1", null, "")) { RowIndex = 1 },
            new Row(Cell("XFD1048576", null, "")) { RowIndex = 1048576 });

        Assert.True(WorkbookReader.TryRead(bytes, out var workbook, out var error), error);

        Assert.Equal<IReadOnlyList<string>>([["6 0"]], Assert.Single(workbook.Sheets).Rows);
    }

    /// <summary>
    /// The first string of each case is only the label shown when its assertion fails. Replace does
    /// not check that it found its text, but an unchanged workbook would be read successfully and
    /// so fail the test. IW is column 9 × 26 + 23 = 257.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedWorkbooks => new()
    {
        { "no bytes", [] },
        { "not a zip", "PK but not really"u8.ToArray() },
        { "first half of a workbook", Written[..(Written.Length / 2)] },
        { "zip without a workbook", Zip(("readme.txt", "hello")) },
        { "missing shared string", Replace(Written, "t=\"inlineStr\"><is><t>type</t></is>", "t=\"s\"><v>9</v>") },
        { "part that does not match its checksum", Corrupt(Written, "6 0 6 11", "6 0 6 99") },
        { "part with a document type", Replace(Written, "<worksheet", "<!DOCTYPE worksheet [<!ENTITY a \"aaaa\">]><worksheet") },
        { "text past the last column", AppWorkbook(new Row(Cell("IW1", CellValues.Number, "1")) { RowIndex = 1 }) },
        { "text past the last row", AppWorkbook(new Row(Cell("A10001", CellValues.Number, "1")) { RowIndex = 10001 }) },
    };

    [Theory]
    [MemberData(nameof(DamagedWorkbooks))]
    public void DamagedWorkbookIsRefusedWithAReason(string damage, byte[] bytes)
    {
        Assert.False(WorkbookReader.TryRead(bytes, out var workbook, out var error), damage);
        Assert.Null(workbook);
        Assert.NotEqual("", error);
    }

    /// <summary>
    /// In order: empty, a slash, square brackets, 32 characters, and a name that equals "Roads"
    /// when case is ignored.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("[roads]")]
    [InlineData("a name longer than thirty-one ch")]
    [InlineData("roads")]
    public void SheetNamesASpreadsheetAppRefusesAreNotWritten(string name)
    {
        Assert.Throws<ArgumentException>(() => WorkbookWriter.Write([new("Roads", []), new(name, [])]));
    }

    /// <summary>A one-sheet workbook as a spreadsheet app stores it, with two shared strings ("6 0" and a rich text).</summary>
    private static byte[] AppWorkbook(params Row[] rows)
    {
        using var stream = new MemoryStream();
        // The inner using must end before ToArray, because disposing the document is what finishes
        // the package in the stream.
        using (var document = SpreadsheetDocument.Create(stream, SpreadsheetDocumentType.Workbook))
        {
            var workbookPart = document.AddWorkbookPart();
            workbookPart.Workbook = new DocumentFormat.OpenXml.Spreadsheet.Workbook();
            var strings = workbookPart.AddNewPart<SharedStringTablePart>();
            strings.SharedStringTable = new SharedStringTable(
                new SharedStringItem(new Text("6 0")),
                new SharedStringItem(new Run(new Text("rich ")), new Run(new Text("text")), new PhoneticRun(new Text("not text"))));
            var sheetPart = workbookPart.AddNewPart<WorksheetPart>();
            sheetPart.Worksheet = new Worksheet(new SheetData(rows));
            workbookPart.Workbook.AppendChild(new Sheets(new Sheet { Name = "Roads", SheetId = 1, Id = workbookPart.GetIdOfPart(sheetPart) }));
        }

        return stream.ToArray();
    }

    /// <summary>Changes bytes of a stored (uncompressed) archive in place, leaving the checksums as they were.</summary>
    private static byte[] Corrupt(byte[] workbook, string oldText, string newText)
    {
        var bytes = (byte[])workbook.Clone();
        var at = bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(oldText));
        // IndexOf gives -1 when the text is absent or was compressed, so this stops a case that
        // would corrupt nothing.
        Assert.True(at >= 0);
        // The new text must have the same byte length as the old, as "6 0 6 11" and "6 0 6 99" do,
        // or it would leave part of the old text or run over what follows.
        System.Text.Encoding.UTF8.GetBytes(newText).CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// A null type leaves the type attribute off, which the spreadsheet format reads as a number.
    /// </summary>
    private static Cell Cell(string reference, CellValues? type, string value) =>
        new(new CellValue(value)) { CellReference = reference, DataType = type is { } known ? new EnumValue<CellValues>(known) : null };

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                // The writer closes at the end of each pass, since an archive in Create mode
                // allows only one open entry at a time.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open());
                writer.Write(text);
            }
        }

        return stream.ToArray();
    }

    // Rewrites one part's text inside an archive, keeping every other part as it is.
    private static byte[] Replace(byte[] workbook, string oldText, string newText)
    {
        // Zip computes new checksums for the edited text, so the reader gets past the archive
        // layer and meets the changed XML itself; Corrupt covers the opposite case.
        using var zip = new ZipArchive(new MemoryStream(workbook));
        var entries = zip.Entries.Select(entry =>
        {
            using var reader = new StreamReader(entry.Open());
            return (entry.FullName, reader.ReadToEnd().Replace(oldText, newText, StringComparison.Ordinal));
        }).ToArray();
        return Zip(entries);
    }
}
