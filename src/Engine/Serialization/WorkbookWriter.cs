/*
 * Turns a list of sheets into the bytes of an .xlsx archive, entirely in memory. Write validates
 * the list first, then renders each XML part through Xml, which hands a fresh XmlWriter to one of
 * the Write... methods, and finally passes the named parts to StoredZipWriter. The parts refer to
 * one another by numbers derived from a sheet's position, so the content types, relationships,
 * workbook and worksheet names must all count alike. No state is kept between calls.
 */
using System.Buffers;
using System.Text;
using System.Xml;

namespace Roadfold.Engine.Serialization;

/// <summary>
/// Writes sheets of text as a minimal .xlsx workbook: every cell an inline string, an empty text a blank
/// cell, every row written even when empty, so <see cref="WorkbookReader"/> gives the same rows back.
/// The bytes depend only on the sheets: the archive is uncompressed with fixed dates.
/// </summary>
public static class WorkbookWriter
{
    private const string MainNamespace = "http://schemas.openxmlformats.org/spreadsheetml/2006/main";
    private const string RelationshipsNamespace = "http://schemas.openxmlformats.org/package/2006/relationships";
    private const string ContentTypesNamespace = "http://schemas.openxmlformats.org/package/2006/content-types";
    /// <summary>
    /// Serves twice: as the namespace of the r:id attribute in the workbook part, and as the stem
    /// to which WriteRelationships appends a relationship type.
    /// </summary>
    private const string DocumentRelationships = "http://schemas.openxmlformats.org/officeDocument/2006/relationships";
    private const int MaxSheetNameLength = 31;

    private static readonly SearchValues<char> ForbiddenNameCharacters = SearchValues.Create("[]:*?/\\");

    /// <summary>
    /// Entitize writes a carriage return in cell text as a character reference; a raw one would be
    /// turned into a line feed by any XML parser, and the text would not read back the same.
    /// Character checking stays at its default, on, which makes the writer throw ArgumentException
    /// for characters XML cannot carry.
    /// </summary>
    private static readonly XmlWriterSettings Settings = new()
    {
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        NewLineChars = "\n",
        NewLineHandling = NewLineHandling.Entitize,
    };

    /// <exception cref="ArgumentException">No sheets, a sheet name a spreadsheet app refuses, a repeated
    /// name, more rows or columns than a sheet holds, or text with characters XML cannot carry.</exception>
    public static byte[] Write(IReadOnlyList<WorkbookSheet> sheets)
    {
        ArgumentNullException.ThrowIfNull(sheets);
        CheckSheets(sheets);
        // Position i becomes number i + 1 throughout: the first sheet is sheet1.xml, rId1 and
        // sheetId 1. Changing the numbering or a path here means changing WriteContentTypes,
        // WriteRelationships and WriteWorkbook with it.
        var parts = new List<(string Name, byte[] Content)>
        {
            ("[Content_Types].xml", Xml(writer => WriteContentTypes(writer, sheets.Count))),
            ("_rels/.rels", Xml(writer => WriteRelationships(writer, [("officeDocument", "xl/workbook.xml")]))),
            ("xl/workbook.xml", Xml(writer => WriteWorkbook(writer, sheets))),
            ("xl/_rels/workbook.xml.rels", Xml(writer => WriteRelationships(writer, sheets.Select((_, i) => ("worksheet", $"worksheets/sheet{i + 1}.xml")).ToList()))),
        };
        parts.AddRange(sheets.Select((sheet, i) => ($"xl/worksheets/sheet{i + 1}.xml", Xml(writer => WriteWorksheet(writer, sheet)))));
        return StoredZipWriter.Write(parts);
    }

    private static void CheckSheets(IReadOnlyList<WorkbookSheet> sheets)
    {
        if (sheets.Count == 0)
        {
            throw new ArgumentException("A workbook needs at least one sheet.", nameof(sheets));
        }

        // Names differing only in case count as repeated: "Data" followed by "data" is refused.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var sheet in sheets)
        {
            // The Add comes last because it also records the name; it returns false when an
            // earlier sheet already took it.
            if (sheet.Name.Length is 0 or > MaxSheetNameLength || sheet.Name.AsSpan().ContainsAny(ForbiddenNameCharacters) || !seen.Add(sheet.Name))
            {
                throw new ArgumentException($"Sheet name \"{sheet.Name}\" is empty, repeated, longer than {MaxSheetNameLength} characters or holds one of []:*?/\\.", nameof(sheets));
            }

            // The limits are inclusive: a sheet with exactly MaxRows rows passes. The width is
            // checked row by row, since rows may differ in length.
            if (sheet.Rows.Count > CellReference.MaxRows || sheet.Rows.Any(row => row.Count > CellReference.MaxColumns))
            {
                throw new ArgumentException($"Sheet \"{sheet.Name}\" has more rows or columns than a sheet holds.", nameof(sheets));
            }
        }
    }

    private static byte[] Xml(Action<XmlWriter> write)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the stream is read;
        // otherwise the end of the part could be missing.
        using (var writer = XmlWriter.Create(stream, Settings))
        {
            writer.WriteStartDocument(standalone: true);
            write(writer);
            writer.WriteEndDocument();
        }

        return stream.ToArray();
    }

    private static void WriteContentTypes(XmlWriter writer, int sheetCount)
    {
        writer.WriteStartElement("Types", ContentTypesNamespace);
        // Default entries give a type by file extension, which covers the .rels parts; the
        // workbook and each worksheet need an Override, as plain application/xml would not
        // identify them.
        WriteContentType(writer, "Default", "Extension", "rels", "application/vnd.openxmlformats-package.relationships+xml");
        WriteContentType(writer, "Default", "Extension", "xml", "application/xml");
        WriteContentType(writer, "Override", "PartName", "/xl/workbook.xml", "application/vnd.openxmlformats-officedocument.spreadsheetml.sheet.main+xml");
        for (var i = 1; i <= sheetCount; i++)
        {
            // Part names here start with a slash, while the archive entries of the same parts do
            // not.
            WriteContentType(writer, "Override", "PartName", $"/xl/worksheets/sheet{i}.xml", "application/vnd.openxmlformats-officedocument.spreadsheetml.worksheet+xml");
        }

        writer.WriteEndElement();
    }

    private static void WriteContentType(XmlWriter writer, string element, string keyAttribute, string key, string contentType)
    {
        writer.WriteStartElement(element, ContentTypesNamespace);
        writer.WriteAttributeString(keyAttribute, key);
        writer.WriteAttributeString("ContentType", contentType);
        writer.WriteEndElement();
    }

    private static void WriteRelationships(XmlWriter writer, IReadOnlyList<(string Type, string Target)> relationships)
    {
        writer.WriteStartElement("Relationships", RelationshipsNamespace);
        for (var i = 0; i < relationships.Count; i++)
        {
            writer.WriteStartElement("Relationship", RelationshipsNamespace);
            // Ids follow list order, which is what ties rId2 in the workbook to the second
            // worksheet. Targets are relative to the folder of the part that owns the
            // relationships, hence "worksheets/sheet1.xml" for the workbook in xl.
            writer.WriteAttributeString("Id", $"rId{i + 1}");
            writer.WriteAttributeString("Type", $"{DocumentRelationships}/{relationships[i].Type}");
            writer.WriteAttributeString("Target", relationships[i].Target);
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    private static void WriteWorkbook(XmlWriter writer, IReadOnlyList<WorkbookSheet> sheets)
    {
        writer.WriteStartElement("workbook", MainNamespace);
        // Declares the prefix r once on the root, so that the id attributes below use it instead
        // of the writer declaring a prefix on each sheet element.
        writer.WriteAttributeString("xmlns", "r", null, DocumentRelationships);
        writer.WriteStartElement("sheets", MainNamespace);
        for (var i = 0; i < sheets.Count; i++)
        {
            writer.WriteStartElement("sheet", MainNamespace);
            writer.WriteAttributeString("name", sheets[i].Name);
            writer.WriteAttributeString("sheetId", $"{i + 1}");
            writer.WriteAttributeString("id", DocumentRelationships, $"rId{i + 1}");
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
        writer.WriteEndElement();
    }

    private static void WriteWorksheet(XmlWriter writer, WorkbookSheet sheet)
    {
        writer.WriteStartElement("worksheet", MainNamespace);
        writer.WriteStartElement("sheetData", MainNamespace);
        for (var r = 0; r < sheet.Rows.Count; r++)
        {
            writer.WriteStartElement("row", MainNamespace);
            // Row numbers in the file start at 1, while r starts at 0. A row without cells still
            // gets its element, which keeps trailing empty rows.
            writer.WriteAttributeString("r", $"{r + 1}");
            var cells = sheet.Rows[r];
            for (var c = 0; c < cells.Count; c++)
            {
                // Takes the column first, then the row, both counted from 0.
                WriteCell(writer, CellReference.Of(c, r), cells[c]);
            }

            writer.WriteEndElement();
        }

        writer.WriteEndElement();
        writer.WriteEndElement();
    }

    private static void WriteCell(XmlWriter writer, string reference, string text)
    {
        writer.WriteStartElement("c", MainNamespace);
        writer.WriteAttributeString("r", reference);
        // An empty text leaves a cell with only its reference, so the row keeps its length even
        // when its last cells are blank.
        if (text.Length > 0)
        {
            writer.WriteAttributeString("t", "inlineStr");
            writer.WriteStartElement("is", MainNamespace);
            writer.WriteStartElement("t", MainNamespace);
            // Without xml:space a spreadsheet app may trim the ends of the text: " a" gets the
            // attribute, "a b" does not need it. Indexing relies on the length check above.
            if (char.IsWhiteSpace(text[0]) || char.IsWhiteSpace(text[^1]))
            {
                writer.WriteAttributeString("xml", "space", null, "preserve");
            }

            writer.WriteString(text);
            writer.WriteEndElement();
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }
}
