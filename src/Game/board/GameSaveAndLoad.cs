using System.Collections;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.Storage;
using Roadfold.Game.Play;

namespace Roadfold.Game.Board;

/// <summary>
/// Loads a campaign level: reads its board file and then its link file, builds every block through the in-game
/// camera's block stamp, puts the hidden piece of every locked block into the bag in file order, sets the figure's
/// node to the start and raises <see cref="isLoad"/>, the one signal that the level is ready.
/// </summary>
/// <remarks>
/// Files saved by hand or by an older editor may hold records the board cannot take; each such record is skipped
/// with an error, except a locked block that cannot be made, which stops the load (it would shift every later bag
/// button). A level whose start or end stands on no block stays locked with a message saying why.
/// </remarks>
public sealed class GameSaveAndLoad : Behaviour, ISceneService
{
    /// <summary>The loader of the current scene: the first live one of the running game.</summary>
    public static GameSaveAndLoad? Instance => GameRuntime.Current?.Services.Get<GameSaveAndLoad>();

    public GraphManager? graphManager;

    /// <summary>The board file's entries as read.</summary>
    public List<Int3> data = [];

    /// <summary>The link file's records as read.</summary>
    public List<Float4> data2 = [];

    /// <summary>The level's file name without a leading slash, for example "level1-1".</summary>
    public string path = "";

    /// <summary>Both files applied and the figure's node set to the start; never cleared.</summary>
    public bool isLoad;

    /// <summary>The read of the link file has been started.</summary>
    public bool isLoad2;

    /// <summary>The board file has been applied.</summary>
    public bool isLoad3;

    protected override void Awake()
    {
        graphManager = GraphManager.Instance;
        data = [];
    }

    protected override void Update()
    {
        if (isLoad3 && !isLoad2)
        {
            isLoad2 = true;
            StartRoutine(nameof(LoadData2));
        }
    }


    /// <summary>Starts loading the level; the files are read over the following frames.</summary>
    public void Load()
    {
        Log.Debug("loadStart");
        graphManager ??= GraphManager.Instance;
        if (BlockManager.Instance is null)
        {
            SceneObject.Scene!.CreateObject("BlockManager").AddComponent<BlockManager>();
        }

        StartRoutine(nameof(LoadData1));
    }

    /// <summary>Refills <see cref="data"/> from the board as it stands (start, end, every block's type, every ladder) without writing a file.</summary>
    public void Save()
    {
        data = [.. BoardEntries()];
    }

    /// <summary>True when <see cref="data"/> is what <see cref="Save"/> would make of the board now.</summary>
#pragma warning disable IDE1006 // The editor's writer and the loader share this name.
    public bool isSave() => data.SequenceEqual(BoardEntries());
#pragma warning restore IDE1006

    private IEnumerable<Int3> BoardEntries()
    {
        graphManager ??= GraphManager.Instance;
        if (graphManager is not { } board)
        {
            yield break;
        }

        yield return board.start.ToInt3();
        yield return board.end.ToInt3();
        foreach (var block in board.blocks.Values)
        {
            yield return new Int3(block.layer, block.index, block.type);
        }

        foreach (var ladder in board.ladders)
        {
            yield return new Int3(ladder.layer, ladder.index, ladder.type);
        }
    }

    private IEnumerator LoadData1()
    {
        Log.Debug("loadStart1");
        var request = Game.Files.Request(LevelFiles.BoardFile(path), Time.FrameCount);
        yield return request;
        if (BytesOf(request) is not { } bytes)
        {
            yield break;
        }

        if (!BinaryListSerializer.TryReadInt3List(bytes, out var entries, out var error))
        {
            Log.Error($"{LevelFiles.BoardFile(path)} is damaged ({error}); the level stays locked.");
            yield break;
        }

        data = entries;
        if (data.Count < 2)
        {
            Log.Error($"{LevelFiles.BoardFile(path)} holds {data.Count} entries, fewer than its start and end; the level stays locked.");
            yield break;
        }

        if (graphManager is not { } board || GameCameraController.Instance is not { } stamp || MapGrid.Instance is not { } grid)
        {
            Log.Error($"Level {path} cannot be built: the scene needs its board, grid and in-game camera.");
            yield break;
        }

        if (data.Count > MaxBoardEntries(grid))
        {
            Log.Error($"{LevelFiles.BoardFile(path)} holds {data.Count} entries, more than the {MaxBoardEntries(grid)} a board can hold; the level stays locked.");
            yield break;
        }

        board.start = NodeCoordinate.From(data[0]);
        board.end = NodeCoordinate.From(data[1]);

        // Blocks take their roads from the road table when made, so it must be loaded before the first one.
        yield return BlockManager.WhenReady;
        foreach (var (x, y, z) in data.Skip(2))
        {
            Stamp(stamp, grid, x, y, z);
        }

        isLoad3 = true;
    }

    private IEnumerator LoadData2()
    {
        Log.Debug("loadStart2");
        var request = Game.Files.Request(LevelFiles.LinkFile(path), Time.FrameCount);
        yield return request;
        if (BytesOf(request) is not { } bytes)
        {
            yield break;
        }

        if (!BinaryListSerializer.TryReadFloat4List(bytes, out var records, out var error))
        {
            Log.Error($"{LevelFiles.LinkFile(path)} is damaged ({error}); the level stays locked.");
            yield break;
        }

        data2 = records;
        var board = graphManager!;
        var stamp = GameCameraController.Instance!;
        var grid = MapGrid.Instance!;
        if (data2.Count > MaxLinkRecords(grid))
        {
            Log.Error($"{LevelFiles.LinkFile(path)} holds {data2.Count} records, more than the {MaxLinkRecords(grid)} a board can hold; the level stays locked.");
            yield break;
        }

        foreach (var record in data2)
        {
            // A locked block's button index follows the record order, and level scripts address buttons by fixed
            // index: a locked block that cannot be made would shift every later one, so it stops the load.
            var locksAPiece = !(record.Z <= BlockType.LastWithRoads);
            if (LinkFault(record, grid) is { } fault)
            {
                Log.Error($"{LevelFiles.LinkFile(path)}: record ({record.X}, {record.Y}, {record.Z}, {record.W}) refused: {fault}{(locksAPiece ? "; the level stays locked" : "")}.");
                if (locksAPiece)
                {
                    yield break;
                }

                continue;
            }

            var (x, y, z, w) = ((int)record.X, (int)record.Y, (int)record.Z, (int)record.W);
            board.imagineIndex = w;
            var built = Stamp(stamp, grid, x, y, z);
            if (!locksAPiece)
            {
                continue;
            }

            if (!built || board.GetBasicBlock(x, y) is not LockedImaginedBlock { imagineBlock: { } hidden } locked)
            {
                Log.Error($"{LevelFiles.LinkFile(path)}: no locked block was made at ({x}, {y}) for type {z}; the level stays locked.");
                yield break;
            }

            if (PlayerPosition.Instance is not { } figure)
            {
                Log.Error($"Level {path} has a locked block at ({x}, {y}) but the scene has no figure to hold its piece; the level stays locked.");
                yield break;
            }

            locked.buttonIndex = figure.AddImagineBlock(hidden);
        }

        if (!StandsOnBlock(board, board.start, "start") || !StandsOnBlock(board, board.end, "end"))
        {
            yield break;
        }

        if (PlayerPosition.Instance is { } walker)
        {
            walker.pos = board.start;
            walker.layer = board.start.Layer;
        }

        isLoad = true;
        board.Resort(board.start.Layer);
    }

    /// <summary>The start, the end, and at most a block and a ladder on every cell of every layer.</summary>
    private static int MaxBoardEntries(MapGrid grid) => 2 + (2 * MaxLinkRecords(grid));

    /// <summary>At most one socket or locked block on every cell of every layer.</summary>
    private static int MaxLinkRecords(MapGrid grid) => grid.Count * BoardLayers.Count;

    /// <summary>Builds one record through the camera's stamp; false, with an error, for a record the board cannot take.</summary>
    private bool Stamp(GameCameraController stamp, MapGrid grid, int layer, int index, int type)
    {
        if (LevelRecordCheck.Fault(grid, layer, index, type) is { } fault)
        {
            Log.Error($"Level {path}: record ({layer}, {index}, {type}) skipped: {fault}.");
            return false;
        }

        stamp.layer = layer;
        stamp.type = type;
        stamp.SetBlock(grid.GetPos3(index));
        return true;
    }

    /// <summary>
    /// Why a link record cannot be read, or null: every value must be a finite number, and the link group, where a
    /// locked block's piece waits, a grid index.
    /// </summary>
    private static string? LinkFault(Float4 record, MapGrid grid) =>
        !(float.IsFinite(record.X) && float.IsFinite(record.Y) && float.IsFinite(record.Z) && float.IsFinite(record.W)) ? "a value is not a finite number"
        : record.W < 0f || !grid.IsValidIndex((int)record.W) ? $"link group {record.W} is not a grid index (0 to {grid.Count - 1})"
        : null;

    /// <summary>The figure stands on node 6 of a block; a start or end anywhere else would fail on every frame.</summary>
    private bool StandsOnBlock(GraphManager board, NodeCoordinate node, string role)
    {
        if (node.Node == 6 && board.GetBasicBlock(node.Layer, node.Index)?.nodes[6] is not null)
        {
            return true;
        }

        Log.Error($"Level {path}: the {role} {node} names no block with a centre node 6; the level stays locked.");
        return false;
    }

    private byte[]? BytesOf(FileRequest request)
    {
        if (request.Bytes is null)
        {
            Log.Error(request.Error ?? $"Level file of {path} could not be read.");
        }

        return request.Bytes;
    }
}
