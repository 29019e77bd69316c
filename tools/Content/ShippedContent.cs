/*
 * Turns the two block tables and the level texts into a map from file name to bytes, held in
 * memory for the caller to write. Each table becomes a workbook sheet, and those same sheets feed
 * both the workbook and the binary lists. Malformed input throws before the map is returned, so a
 * failed build hands over no files.
 */
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Content;

/// <summary>Compiles the text under content/ into the files shipped in data/, byte for byte the same on every run.</summary>
public static class ShippedContent
{
    public const string WorkbookName = "BlockType.xlsx";
    public const string DefaultRoadName = "BlockData1";
    public const string LockRoadName = "BlockData2";
    /// <summary>
    /// Drops the first character of the game's constant; the rest is the file name in data/.
    /// </summary>
    public static readonly string RougeDefaultRoadName = RougeBlockManager.DefaultRoadFile[1..];
    public static readonly string RougeLockRoadName = RougeBlockManager.LockRoadFile[1..];
    public static readonly string RougeDefaultColorName = RougeBlockManager.DefaultColorFile[1..];

    /// <summary>File name in data/ → bytes.</summary>
    public static IReadOnlyDictionary<string, byte[]> Build(string contentFolder)
    {
        var rows = RoadTableSource.Read(File.ReadAllText(Path.Combine(contentFolder, RoadTableSource.FileName)));
        // Read returns the rows without their header, so it is put back here; the Rouge sheet
        // already carries its own.
        var campaign = new WorkbookSheet("Campaign", [RoadTableSource.Header, .. rows]);
        var rouge = RougeTableSource.Read(File.ReadAllText(Path.Combine(contentFolder, RougeTableSource.FileName)));
        var workbook = WorkbookWriter.Write([campaign, rouge]);

        // The binary tables come from the workbook as the game reads it, so the two can never disagree.
        if (!RoadTableSheet.TryRead(campaign, out var table, out var error))
        {
            throw new FormatException(error);
        }

        if (!RougeBlockSheet.TryRead(rouge, out var rougeTable, out error))
        {
            throw new FormatException(error);
        }

        var files = new Dictionary<string, byte[]>
        {
            [WorkbookName] = workbook,
            [DefaultRoadName] = BinaryListSerializer.Write(table.DefaultRoad),
            [LockRoadName] = BinaryListSerializer.Write(table.LockRoad),
            [RougeDefaultRoadName] = BinaryListSerializer.Write(rougeTable.DefaultRoad),
            [RougeLockRoadName] = BinaryListSerializer.Write(rougeTable.LockRoad),
            [RougeDefaultColorName] = BinaryListSerializer.Write(rougeTable.DefaultColor),
        };
        foreach (var (name, bytes) in LevelContent.Build(contentFolder))
        {
            // Add throws on a name already present, so a level file BlockData1.txt stops the build
            // instead of replacing the default road list.
            files.Add(name, bytes);
        }

        return files;
    }
}
