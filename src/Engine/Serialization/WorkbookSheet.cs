namespace Roadfold.Engine.Serialization;

/// <summary>
/// One sheet of a workbook as text: rows from the first, each row its cells from column A. A blank cell
/// or row before the last one used is an empty string or an empty row, so positions match the sheet.
/// </summary>
public sealed record WorkbookSheet(string Name, IReadOnlyList<IReadOnlyList<string>> Rows);
