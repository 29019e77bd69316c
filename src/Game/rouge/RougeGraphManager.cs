using Roadfold.Engine;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The endless board: every block by its key, and the operations that make, link and remove blocks, decide
/// where a hovered piece lands, score closed shapes, find the walker's roads and sort the pictures. Blocks are
/// linked to their neighbours once, when made, by fixed per-type tables; links are never recomputed.
/// </summary>
public sealed partial class RougeGraphManager : Behaviour, ISceneService
{
    /// <summary>The board of the current scene: the first live one of the running game.</summary>
    public static RougeGraphManager? Instance => GameRuntime.Current?.Services.Get<RougeGraphManager>();

    /// <summary>The highest layer ever asked for; it bounds every layer search of the board.</summary>
    public int layerNum;

    /// <summary>Block pictures, entry spriteIndex + layer colour.</summary>
    public List<Sprite> blockSprites = [];

    /// <summary>The highlighted pictures of the preview, indexed like <see cref="blockSprites"/>.</summary>
    public List<Sprite> blockHighlightSprites = [];

    /// <summary>Entry L - 1: the badge shown on road blocks of layer L.</summary>
    public List<Sprite> layerSprites = [];

    /// <summary>Entry t - 44: the picture of a lockable block or piece of type t.</summary>
    public List<Sprite> ImagineBlockSprites = [];

    /// <summary>Every block; enumerates in creation order, a block created after a deletion taking the freed place.</summary>
    public Dictionary<CellKey, SingleBlock> blocks = [];

    /// <summary>Entry L - 1: the container of the pictures of layer L. Blocks exist only on layers that have one.</summary>
    public List<SceneObject> layers = [];

    /// <summary>The door overlay materials, by <see cref="RougeBlockGroups.DoorMaskOf"/>.</summary>
    public List<Material> doorMask = [];

    /// <summary>The material of road-block pictures.</summary>
    public Material? specialMaterial;

    /// <summary>(layer, grid index, type) of the block created last; (0, 0, 0) after <see cref="Withdraw"/>.</summary>
    public Int3 preAction;

    // Open exits: nodes of new blocks with only their own road, by the side they face; the generator reads them.
    public int leftUpCount;
    public int leftDownCount;
    public int rightUpCount;
    public int rightDownCount;
    public int leftImagineCount;
    public int rightImagineCount;

    /// <summary>The layer whose badges are shown; 0 for none.</summary>
    public int currentLayer;

    /// <summary>At least one preview pair would close the hovered piece's road.</summary>
    public bool preHighlight;

    /// <summary>Blocks the preview shows highlighted.</summary>
    public List<SingleBlock> preCheck = [];

    /// <summary>Preview pairs, the existing side.</summary>
    public List<RougeNode> preCheckNode = [];

    /// <summary>Preview pairs, the hovered piece's side, parallel to <see cref="preCheckNode"/>.</summary>
    public List<RougeNode> preCheckNodeSelf = [];

    /// <summary>The walker; its node ends every road search and picks the layer pictures are sorted for.</summary>
    public IRougeWalker? playerPosition;

    /// <summary>The run's counters, paid for bridges and closed shapes.</summary>
    public IRougeCounters? gameManager;

    private SeededRandom? random;

    /// <summary>
    /// What the board draws at random from (the layer of a lockable block): unless set, the run's own source, or the
    /// runtime's when there is no run, so that a seed repeats a run.
    /// </summary>
    public SeededRandom Random
    {
        get => random ?? RougeGameManager.Instance?.Random ?? Game.Random;
        set => random = value;
    }

    private readonly RoadSearch<RougeNode> search = new();

    // The road blocks of each layer, for its badges: only the shown layer's badges are ever active, so a change of
    // layer touches two layers, not the whole board.
    private readonly Dictionary<int, List<SingleBlock>> badgedByLayer = [];

    private MapGrid Grid => MapGrid.Instance ?? throw new InvalidOperationException("The endless board needs the scene's grid.");

    /// <summary>The walker's node, (0, 0, 0) while there is none.</summary>
    private NodeCoordinate WalkerNode => playerPosition?.pos ?? default;

    protected override void Awake()
    {
        layerNum = 0;
        blocks = [];
        preCheck = [];
        preCheckNode = [];
        preCheckNodeSelf = [];
    }


    public SingleBlock? GetBasicBlock(int layer, int index) => blocks.GetValueOrDefault(new CellKey(layer, index));

    /// <summary>True when (layer, index) holds NO block.</summary>
    public bool CheckPos(int layer, int index) => !blocks.ContainsKey(new CellKey(layer, index));

    /// <summary>Clears the lock of the block at the key, if any; nothing else.</summary>
    public void UnlockBlock(int layer, int index)
    {
        if (GetBasicBlock(layer, index) is { } block)
        {
            block.isLock = false;
        }
    }

    /// <summary>A two-way link without duplicates; the first node gains its entry first.</summary>
    public static void LinkNode(RougeNode first, RougeNode second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        RoadLinks.Join(first, second);
    }

    /// <summary>Shows the badges of one layer's road blocks and hides the others'; nothing when that layer is already shown.</summary>
    public void ShowLayer(int layer)
    {
        if (layer == currentLayer)
        {
            return;
        }

        SetBadges(currentLayer, false);
        currentLayer = layer;
        SetBadges(layer, true);
    }

    /// <summary>Hides every badge.</summary>
    public void ShowAllLayer()
    {
        SetBadges(currentLayer, false);
        currentLayer = 0;
    }

    private void SetBadges(int layer, bool active)
    {
        if (badgedByLayer.TryGetValue(layer, out var badged))
        {
            foreach (var block in badged)
            {
                block.numSprite?.SetActive(active);
            }
        }
    }

    private void AddBadged(SingleBlock block)
    {
        if (!badgedByLayer.TryGetValue(block.layer, out var badged))
        {
            badged = [];
            badgedByLayer[block.layer] = badged;
        }

        badged.Add(block);
    }

    private void RemoveBadged(SingleBlock block)
    {
        if (block.numSprite is not null && badgedByLayer.TryGetValue(block.layer, out var badged))
        {
            badged.Remove(block);
        }
    }

    /// <summary>A layer with a picture container; a block, a landing layer or a target outside these is refused.</summary>
    public bool HasLayer(int layer) => layer >= 1 && layer <= layers.Count;
}
