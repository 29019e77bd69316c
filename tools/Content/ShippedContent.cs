using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Content;

/// <summary>Compiles the text under content/ into the files shipped in data/, byte for byte the same on every run.</summary>
public static class ShippedContent
{
    public const string WorkbookName = "BlockType.xlsx";
    public const string DefaultRoadName = "BlockData1";
    public const string LockRoadName = "BlockData2";

    /// <summary>The Rouge sheet is authored later; its columns are fixed already.</summary>
    public static readonly string[] RougeHeader = ["type", "default road", "lock road", "comment", "", "spriteIndex", "colorNum"];

    /// <summary>File name in data/ → bytes.</summary>
    public static IReadOnlyDictionary<string, byte[]> Build(string contentFolder)
    {
        var rows = RoadTableSource.Read(File.ReadAllText(Path.Combine(contentFolder, RoadTableSource.FileName)));
        var campaign = new WorkbookSheet("Campaign", [RoadTableSource.Header, .. rows]);
        var rouge = new WorkbookSheet("Rouge", [RougeHeader]);
        var workbook = WorkbookWriter.Write([campaign, rouge]);

        // The binary tables come from the workbook as the game reads it, so the two can never disagree.
        if (!RoadTableSheet.TryRead(campaign, out var table, out var error))
        {
            throw new FormatException(error);
        }

        var files = new Dictionary<string, byte[]>
        {
            [WorkbookName] = workbook,
            [DefaultRoadName] = BinaryListSerializer.Write(table.DefaultRoad),
            [LockRoadName] = BinaryListSerializer.Write(table.LockRoad),
        };
        foreach (var (name, bytes) in LevelContent.Build(contentFolder))
        {
            files.Add(name, bytes);
        }

        return files;
    }
}
