using System.Collections;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.Storage;
using Roadfold.Game.Board;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Rouge;

/// <summary>
/// Holds the block tables of the endless board for every scene: it loads them from the three binary files of
/// the read-only folder when created, and again whenever a road table is found empty. The endless board and the
/// editor's second graph build blocks only once <see cref="IsReady"/>; a run does not start without it.
/// </summary>
public sealed class RougeBlockManager : Behaviour, ISceneService
{
    public const string DefaultRoadFile = "/RougeBlockData1";
    public const string LockRoadFile = "/RougeBlockData2";
    public const string DefaultColorFile = "/RougeBlockData3";

    /// <summary>The one manager of the game; the first one created wins.</summary>
    public static RougeBlockManager? Instance => GameRuntime.Current?.Services.Get<RougeBlockManager>();

    /// <summary>A request a routine can yield on: done once every table is loaded whole.</summary>
    public static IAsyncRequest WhenReady { get; } = new TablesReady();

    /// <summary>Row t: the roads a block of type t joins when built.</summary>
    public List<Int2[]> DefaultRoad = [];

    /// <summary>Row t: the roads a lockable block of type t opens while unlocked.</summary>
    public List<Int2[]> LockRoad = [];

    /// <summary>Row t: (spriteIndex, colorNum) of type t.</summary>
    public List<Int2> DefaultColor = [];

    /// <summary>True from a load request until the colour table has loaded.</summary>
    public bool isLoad;

    private UserData? guard;
    private string? lastFailure;

    /// <summary>Every table loaded, each with every row a block may read.</summary>
    public bool IsReady => !isLoad && RougeTable.HasEveryRow(DefaultRoad, LockRoad, DefaultColor);

    /// <summary>Why the tables are not ready, once a load has failed; a run refuses to start and shows this.</summary>
    public string? LoadError => IsReady ? null : lastFailure;

    /// <summary>The loaded tables that blocks read; building a block without them is refused.</summary>
    public static RougeBlockManager Table => Instance is { IsReady: true } ready
        ? ready
        : throw new InvalidOperationException($"The block tables of the endless board are not loaded{(Instance?.LoadError is { } error ? $": {error}" : ".")}");

    /// <summary>Types whose road has exactly two exits.</summary>
    public static bool IsTwoWayBlock(int type) => type is 8 or 10 or 12 or 13 or 17 or 18 or 20 or 21 or 25 or 26 or 28 or 31 or 34 or 35
        or 37 or 38 or 41 or 42 or (>= 44 and <= 51);

    /// <summary>Types whose road has exactly three exits.</summary>
    public static bool IsThreeWayBlock(int type) => type is 6 or 7 or 15 or 16 or 23 or 24 or 27 or 30 or 32 or 33;

    /// <summary>Types whose road has exactly four exits.</summary>
    public static bool IsFourWayBlock(int type) => type is 5 or 22 or 29;

    protected override void Awake()
    {
        if (Runtime?.Services.Get<RougeBlockManager>() != this)
        {
            Destroy(SceneObject);
            return;
        }

        DefaultRoad = [];
        LockRoad = [];
        DefaultColor = [];
        guard = GetComponent<UserData>();
        StartTableLoads();
        Game.Scenes.KeepAcrossLoads(SceneObject);
    }

    protected override void Update()
    {
        // A colour table that loaded beside a failed road table asks for all three again.
        if (!isLoad && (DefaultRoad.Count == 0 || LockRoad.Count == 0))
        {
            StartTableLoads();
        }

        if (guard is not null)
        {
            guard.Enabled = Game.Scenes.ActiveBuildIndex != UserData.TitleBuildIndex;
        }
    }


    private void StartTableLoads()
    {
        isLoad = true;
        StartRoutine(nameof(LoadData1));
        StartRoutine(nameof(LoadData2));
        StartRoutine(nameof(LoadData3));
    }

    private IEnumerator LoadData1()
    {
        var request = Game.Files.Request(DefaultRoadFile, Time.FrameCount);
        yield return request;
        if (Loaded(TableFiles.ReadRows(request, DefaultRoadFile, Log), DefaultRoadFile) is { } rows)
        {
            DefaultRoad = rows;
        }
    }

    private IEnumerator LoadData2()
    {
        var request = Game.Files.Request(LockRoadFile, Time.FrameCount);
        yield return request;
        if (Loaded(TableFiles.ReadRows(request, LockRoadFile, Log), LockRoadFile) is { } rows)
        {
            LockRoad = rows;
        }
    }

    private IEnumerator LoadData3()
    {
        var request = Game.Files.Request(DefaultColorFile, Time.FrameCount);
        yield return request;
        if (Loaded(TableFiles.ReadPairs(request, DefaultColorFile, Log), DefaultColorFile) is { } pairs)
        {
            DefaultColor = pairs;
            isLoad = false;
        }
    }

    /// <summary>The table a load read, or null with the failure kept for <see cref="LoadError"/>.</summary>
    private T? Loaded<T>(T? table, string name)
        where T : class
    {
        if (table is null)
        {
            lastFailure = $"{name} could not be loaded";
        }

        return table;
    }

    /// <summary>
    /// Authoring: rebuilds the three tables from the workbook's second sheet, replacing what is loaded, and writes
    /// their binary files into the writable folder for review (the read-only folder is never written). A sheet
    /// that cannot be read changes nothing.
    /// </summary>
    public IEnumerator LoadBlockInfo()
    {
        var request = Game.Files.Request(BlockManager.WorkbookFile, Time.FrameCount);
        yield return request;
        if (ReadSheet(request) is not { } table)
        {
            yield break;
        }

        DefaultRoad = table.DefaultRoad;
        LockRoad = table.LockRoad;
        DefaultColor = table.DefaultColor;
        TableFiles.Write(Game.Folders.InWritable(DefaultRoadFile), BinaryListSerializer.Write(table.DefaultRoad), DefaultRoadFile, Log);
        TableFiles.Write(Game.Folders.InWritable(LockRoadFile), BinaryListSerializer.Write(table.LockRoad), LockRoadFile, Log);
        TableFiles.Write(Game.Folders.InWritable(DefaultColorFile), BinaryListSerializer.Write(table.DefaultColor), DefaultColorFile, Log);
    }

    private RougeTable? ReadSheet(FileRequest request)
    {
        if (TableFiles.BytesOf(request, BlockManager.WorkbookFile, Log) is not { } bytes)
        {
            return null;
        }

        if (!WorkbookReader.TryRead(bytes, out var workbook, out var error))
        {
            Log.Error($"{BlockManager.WorkbookFile} is {error}; the tables stay as loaded.");
            return null;
        }

        if (workbook.Sheets.Count <= RougeBlockSheet.SheetIndex || !RougeBlockSheet.TryRead(workbook.Sheets[RougeBlockSheet.SheetIndex], out var table, out error))
        {
            Log.Error($"{BlockManager.WorkbookFile}: {(workbook.Sheets.Count <= RougeBlockSheet.SheetIndex ? "no second sheet" : error)}; the tables stay as loaded.");
            return null;
        }

        if (!table.IsComplete)
        {
            Log.Error($"{BlockManager.WorkbookFile}: the second sheet lacks rows a block reads; the tables stay as loaded.");
            return null;
        }

        return table;
    }

    private sealed class TablesReady : IAsyncRequest
    {
        public bool IsDone => Instance is { IsReady: true };
    }
}
