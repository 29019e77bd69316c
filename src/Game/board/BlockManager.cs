using System.Collections;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.Storage;

namespace Roadfold.Game.Board;

/// <summary>
/// Holds the road table for every scene. When created it converts the shipped workbook into the binary tables
/// beside it, then loads the table from those files. Boards wait for <see cref="WhenReady"/> before building.
/// </summary>
public sealed class BlockManager : Behaviour, ISceneService
{
    public const string WorkbookFile = "/BlockType.xlsx";
    public const string DefaultRoadFile = "/BlockData1";
    public const string LockRoadFile = "/BlockData2";

    /// <summary>The one manager of the game: the first live one.</summary>
    public static BlockManager? Instance => GameRuntime.Current?.Services.Get<BlockManager>();

    /// <summary>A request a routine can yield on: done once the table is loaded.</summary>
    public static IAsyncRequest WhenReady { get; } = new TableReady();

    /// <summary>Row t: the roads a block of type t joins when built.</summary>
    public List<Int2[]> DefaultRoad = [];

    /// <summary>Row t: the roads a socket of type t opens while unlocked.</summary>
    public List<Int2[]> LockRoad = [];

    /// <summary>True while a load of the binary tables is under way.</summary>
    public bool isLoad;

    /// <summary>Both tables loaded and no load under way.</summary>
    public bool IsReady => !isLoad && DefaultRoad.Count > 0 && LockRoad.Count > 0;

    protected override void Awake()
    {
        // The game keeps its first manager; a later one (a level loader's spare) goes.
        if (Runtime?.Services.Get<BlockManager>() != this)
        {
            Destroy(SceneObject);
            return;
        }

        DefaultRoad = [];
        LockRoad = [];
        isLoad = true;
        StartRoutine(nameof(LoadBlockInfo));
        Game.Scenes.KeepAcrossLoads(SceneObject);
    }

    protected override void Update()
    {
        if (!isLoad && (DefaultRoad.Count == 0 || LockRoad.Count == 0))
        {
            StartTableLoads();
        }
    }


    /// <summary>
    /// Converts the workbook into the binary tables. The binary loads start only when this is done, so that they
    /// read what it wrote, and a workbook that cannot be read leaves the shipped tables to them.
    /// </summary>
    private IEnumerator LoadBlockInfo()
    {
        var request = Game.Files.Request(WorkbookFile, Time.FrameCount);
        yield return request;
        if (ReadWorkbook(request) is { } table)
        {
            DefaultRoad = table.DefaultRoad;
            LockRoad = table.LockRoad;
            WriteTable(DefaultRoadFile, table.DefaultRoad);
            WriteTable(LockRoadFile, table.LockRoad);
        }

        StartTableLoads();
    }

    private IEnumerator LoadData1()
    {
        var request = Game.Files.Request(DefaultRoadFile, Time.FrameCount);
        yield return request;
        if (ReadTable(request, DefaultRoadFile) is { } rows)
        {
            DefaultRoad = rows;
        }
    }

    private IEnumerator LoadData2()
    {
        var request = Game.Files.Request(LockRoadFile, Time.FrameCount);
        yield return request;
        if (ReadTable(request, LockRoadFile) is { } rows)
        {
            LockRoad = rows;
            isLoad = false;
        }
    }

    private void StartTableLoads()
    {
        isLoad = true;
        StartRoutine(nameof(LoadData1));
        StartRoutine(nameof(LoadData2));
    }

    private RoadTable? ReadWorkbook(FileRequest request)
    {
        if (TableFiles.BytesOf(request, WorkbookFile, Log) is not { } bytes)
        {
            return null;
        }

        if (!WorkbookReader.TryRead(bytes, out var workbook, out var error))
        {
            Log.Error($"{WorkbookFile} is {error}; the road tables stay as shipped.");
            return null;
        }

        if (workbook.Sheets.Count == 0 || !RoadTableSheet.TryRead(workbook.Sheets[0], out var table, out error))
        {
            Log.Error($"{WorkbookFile}: {(workbook.Sheets.Count == 0 ? "no sheets" : error)}; the road tables stay as shipped.");
            return null;
        }

        if (table.Fault() is { } fault)
        {
            // The whole table is checked before anything is written: a wrong one would outlive the workbook.
            Log.Error($"{WorkbookFile} {fault}; the road tables stay as shipped.");
            return null;
        }

        return table;
    }

    private void WriteTable(string name, List<Int2[]> rows) =>
        TableFiles.Write(Game.Folders.InReadOnly(name), BinaryListSerializer.Write(rows), name, Log);

    private List<Int2[]>? ReadTable(FileRequest request, string name) => TableFiles.ReadRows(request, name, Log);

    private sealed class TableReady : IAsyncRequest
    {
        public bool IsDone => Instance is { IsReady: true };
    }
}
