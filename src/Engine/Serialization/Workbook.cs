namespace Roadfold.Engine.Serialization;

/// <summary>A spreadsheet workbook as text, its sheets in the workbook's order.</summary>
public sealed record Workbook(IReadOnlyList<WorkbookSheet> Sheets);
