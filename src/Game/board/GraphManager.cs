using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>
/// The campaign board: every block by its key, the ladders, the level's start and end, and the operations that
/// build and remove blocks and join their nodes into one walkable graph, across layers where nodes meet on screen.
/// </summary>
public sealed partial class GraphManager : Behaviour, ISceneService
{
    /// <summary>The board of the current scene: the first live one of the running game.</summary>
    public static GraphManager? Instance => GameRuntime.Current?.Services.Get<GraphManager>();

    /// <summary>The highest layer used so far; it only grows. Cross-layer rows run over layers 1 to this.</summary>
    public int layerNum;

    /// <summary>The walking figure, whose node ends every road search.</summary>
    public IBoardFigure? playerPosition;

    public NodeCoordinate start;

    public NodeCoordinate end;

    /// <summary>Entry t: the picture template of block type t; entry 0 is also the template of every door overlay.</summary>
    public List<SceneObject> blockSprites = [];

    /// <summary>Every block; enumerates in creation order, a block created after a deletion taking the freed place.</summary>
    public Dictionary<CellKey, BasicBlock> blocks = [];

    /// <summary>Every ladder in creation order; ladders are not in <see cref="blocks"/>.</summary>
    public List<Ladder> ladders = [];

    /// <summary>Entry L - 1: the parent of the pictures of layer L.</summary>
    public List<SceneObject> layers = [];

    /// <summary>Read by nothing; kept with the board's other counters for the editor's panels.</summary>
    public int imagineNum;

    /// <summary>The link group the next socket, piece or locked block takes.</summary>
    public int imagineIndex;

    /// <summary>The chapter palette the board's pictures are lit by (<see cref="BlockSprites.For"/>); null for dawn.</summary>
    public string? palette;

    /// <summary>True in the level editor: keeps the perspective copies and registers new pieces.</summary>
    public bool isEdit;

    public Transform? perspectiveParent;

    public List<SceneObject> perspectiveBlockSprites = [];

    public Dictionary<CellKey, SceneObject> perspectiveBlocks = [];

    /// <summary>The perspective copy of each ladder, in the order of <see cref="ladders"/>.</summary>
    public List<SceneObject> perspectiveLadders = [];

    /// <summary>The door overlay materials, by <see cref="DoorOverlay.Material"/>.</summary>
    public List<Material> doorMask = [];

    private readonly RoadSearch<Node> search = new();

    /// <summary>The grid of the board's game, which its blocks and nodes stand on.</summary>
    public MapGrid Grid => Runtime?.Services.Get<MapGrid>() ?? throw new InvalidOperationException("The board needs the scene's grid.");

    /// <summary>The road table of the board's game, which its blocks read their roads from.</summary>
    public BlockManager Table => Runtime?.Services.Get<BlockManager>() ?? throw new InvalidOperationException("The road table is not loaded: no BlockManager exists.");

    /// <summary>The road table once it has loaded; null before (a piece made when its scene starts takes its roads later).</summary>
    internal BlockManager? ReadyTable => Runtime?.Services.Get<BlockManager>() is { IsReady: true } table ? table : null;

    protected override void Awake()
    {
        layerNum = 0;
        blocks = [];
        ladders = [];
        perspectiveBlocks = [];
        perspectiveLadders = [];
    }

    public BasicBlock? GetBasicBlock(int layer, int index) => blocks.GetValueOrDefault(new CellKey(layer, index));

    /// <summary>True when (layer, index) holds no block.</summary>
    public bool CheckPos(int layer, int index) => !blocks.ContainsKey(new CellKey(layer, index));

    /// <summary>A two-way link without duplicates; the first node gains its entry first.</summary>
    public static void LinkNode(Node first, Node second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        RoadLinks.Join(first, second);
    }

    public void SetImagineIndex(int index) => imagineIndex = index;

    public void SetStart(int layer, GridCell pos) => start = NodeSixAt(layer, pos) ?? start;

    public void SetEnd(int layer, GridCell pos) => end = NodeSixAt(layer, pos) ?? end;

    /// <summary>Shows only the pictures of <paramref name="layer"/>.</summary>
    public void ShowLayer(int layer) => LayerDisplay.ShowOnly(layers, layer);

    public void ShowAllLayer() => LayerDisplay.ShowAll(layers);

    private NodeCoordinate? NodeSixAt(int layer, GridCell pos)
    {
        var index = Grid.GetIndex(pos);
        if (index == MapGrid.NoGridIndex)
        {
            return null;
        }

        layerNum = Math.Max(layerNum, layer);
        return GetBasicBlock(layer, index)?.nodes[6]?.GetCoordinate();
    }
}
