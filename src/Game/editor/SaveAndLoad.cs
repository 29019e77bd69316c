using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Editor;

/// <summary>
/// The editor's level-file writer: saves the board being edited as a level pair in the data folder and reads a
/// pair back into the editor, block by block through the editor's own painting, so that the plan view follows.
/// </summary>
/// <remarks>
/// A save refuses a name that could leave the data folder or stand for another level's link file, and a board
/// whose start or end stands on no block; a load checks both files before it clears anything. Every refusal
/// and failure is logged and kept in <see cref="message"/> for the panel to show.
/// </remarks>
public sealed class SaveAndLoad : Behaviour, ISceneService
{
    /// <summary>The writer: the first live one of the running game.</summary>
    public static SaveAndLoad? Instance => GameRuntime.Current?.Services.Get<SaveAndLoad>();

    public GraphManager? graphManager;

    /// <summary>The board file's list as last written or read.</summary>
    public List<Int3> data = [];

    /// <summary>The link file's list as last written or read.</summary>
    public List<Float4> data2 = [];

    /// <summary>The level's bare file name.</summary>
    public string path = string.Empty;

    /// <summary>What the last save or load came to, for the panel.</summary>
    public string message = string.Empty;

    /// <summary>The name <see cref="data"/> and <see cref="data2"/> were last written under or read from.</summary>
    private string? savedPath;

    /// <summary>The name the board was last saved under or loaded from; null before either.</summary>
    public string? SavedPath => savedPath;

    private string Folder => Game.Folders.ReadOnly;

    protected override void Start()
    {
        graphManager = GraphManager.Instance;
        data = [];
    }


    /// <summary>True when a pair under <paramref name="name"/> is already in the data folder; a valid name is assumed.</summary>
    public bool Exists(string name) => LevelName.Problem(name) is null && LevelPairFiles.Exists(Folder, name);

    /// <summary>True when the board and name are what was last written or read, so writing can be skipped.</summary>
#pragma warning disable IDE1006 // The save button asks the writer by this name.
    public bool isSave() => savedPath == path && IsUnchanged();
#pragma warning restore IDE1006

    /// <summary>True when the board is as it was last written or read (an empty board before either), whatever the name.</summary>
    public bool IsUnchanged()
    {
        if (graphManager is null)
        {
            return false;
        }

        var lists = LevelFiles.Compose(graphManager);
        return savedPath is null ? graphManager.blocks.Count == 0 : lists.Board.SequenceEqual(data) && lists.Links.SequenceEqual(data2);
    }

    /// <summary>Writes both files from the board under <see cref="path"/>; false, with <see cref="message"/> saying why, when it did not.</summary>
    public bool Save()
    {
        if (graphManager is not { } board)
        {
            return Fail("The editor has no board to save.");
        }

        if (LevelName.Problem(path) is { } problem)
        {
            return Fail(problem);
        }

        if (!StandsOnBlock(board, board.start) || !StandsOnBlock(board, board.end))
        {
            return Fail("Put the start and the end on blocks before saving.");
        }

        var lists = LevelFiles.Compose(board);
        if (!LevelPairFiles.TryWrite(Folder, path, lists, out var error))
        {
            return Fail(error);
        }

        data = lists.Board;
        data2 = lists.Links;
        savedPath = path;
        return Done($"Saved \"{path}\".");
    }

    /// <summary>
    /// Rebuilds the board, and the plan view's markers, from the pair under <see cref="path"/>. Both files are
    /// read and checked first; on a missing or damaged pair the board stays as it is.
    /// </summary>
    public bool Load()
    {
        if (graphManager is not { } board || CameraController.Instance is not { } painter || MapGrid.Instance is not { } grid)
        {
            return Fail("The editor's board, grid and controller are needed to load a level.");
        }

        if (LevelName.Problem(path) is { } problem)
        {
            return Fail(problem);
        }

        if (!LevelPairFiles.TryRead(Folder, path, out var lists, out var error))
        {
            return Fail(error);
        }

        if (LevelRecordCheck.FirstFault(grid, lists) is { } fault)
        {
            return Fail($"Level \"{path}\" was not loaded: {fault}.");
        }

        board.Clear();
        data = lists.Board;
        data2 = lists.Links;
        board.start = lists.Start;
        board.end = lists.End;
        for (var at = 2; at < data.Count; at++)
        {
            var (x, y, z) = data[at];
            Paint(painter, grid, x, y, z);
        }

        foreach (var record in data2)
        {
            board.imagineIndex = (int)record.W;
            Paint(painter, grid, (int)record.X, (int)record.Y, (int)record.Z);
        }

        MarkOnPlan(grid, board.start, start: true);
        MarkOnPlan(grid, board.end, start: false);
        savedPath = path;
        return Done($"Loaded \"{path}\".");
    }

    private static void Paint(CameraController painter, MapGrid grid, int layer, int index, int type)
    {
        painter.layer = layer;
        painter.type = type;
        painter.SetBlock(grid.GetPos3(index));
    }

    private static void MarkOnPlan(MapGrid grid, NodeCoordinate node, bool start)
    {
        if (SquareGrid.Instance is not { } plan || !BoardLayers.IsBoardLayer(node.Layer) || !grid.IsValidIndex(node.Index))
        {
            return;
        }

        var pos = PlanCell.FromBoard(grid.GetNearestPos(grid.GetPos(node.Index)), node.Layer);
        if (start)
        {
            plan.SetStart(pos, node.Layer);
        }
        else
        {
            plan.SetEnd(pos, node.Layer);
        }
    }

    private static bool StandsOnBlock(GraphManager board, NodeCoordinate node) =>
        node.Node == 6 && board.GetBasicBlock(node.Layer, node.Index)?.nodes[6] is not null;

    private bool Fail(string text)
    {
        message = text;
        Log.Error(text);
        return false;
    }

    private bool Done(string text)
    {
        message = text;
        Log.Message(text);
        return true;
    }
}
