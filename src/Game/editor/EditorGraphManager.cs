using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Editor;

/// <summary>
/// A second editor board on the endless mode's block model: blocks of the endless mode's types, linked to their
/// neighbours by the campaign's link tables, a road search toward the endless mode's walker, start and end, the
/// draw order for a walker's layer, and the locked blocks whose hidden pieces a walker releases. Nothing in the
/// game drives it yet; a scene may hold it beside its own controller.
/// </summary>
public sealed class EditorGraphManager : Behaviour
{
    /// <summary>Editor type numbers beyond the endless mode's own table rows.</summary>
    public const int FirstLadder = 18;
    public const int LastLadder = 19;
    public const int FirstLockable = 44;
    public const int LastLockable = 47;
    public const int FirstPiece = 48;
    public const int LastPiece = 52;
    public const int Original = 53;

    /// <summary>Pictures are painted at their world size; this is the share of a picture a piece's trigger box covers.</summary>
    public const float PictureScale = 0.32f;

    public static readonly Vector2 TriggerSize = new Vector2(8f, 8f) * PictureScale;

    public static readonly Vector2 TriggerOffset = new Vector2(-0.3636312f, 0.04848433f) * PictureScale;

    /// <summary>The graph; the last one created wins.</summary>
    public static EditorGraphManager? Instance { get; private set; }

    public int layerNum;

    /// <summary>Block pictures, by the colour-table entry of a block's type.</summary>
    public List<Sprite> blockSprites = [];

    /// <summary>Lockable blocks' pictures, by type - 44.</summary>
    public List<Sprite> ImagineBlockSprites = [];

    /// <summary>Entry L - 1: the parent of layer L's pictures.</summary>
    public List<SceneObject> layers = [];

    public NodeCoordinate start;

    public NodeCoordinate end;

    public Dictionary<CellKey, SingleBlock> blocks = [];

    private readonly RoadSearch<RougeNode> search = new();

    private static MapGrid Grid => MapGrid.Instance ?? throw new InvalidOperationException("The editor graph needs the scene's grid.");

    protected override void Awake()
    {
        Instance = this;
        layerNum = 0;
        blocks = [];
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Builds a block of an editor type on a cell; the layer counts towards <see cref="layerNum"/> whatever the type.</summary>
    public void CreateSingleBlock(int layer, GridCell pos, int type, int color)
    {
        var index = Grid.GetIndex(pos);
        if (index == MapGrid.NoGridIndex)
        {
            return;
        }

        layerNum = Math.Max(layerNum, layer);
        switch (type)
        {
            case (>= 0 and <= 11) or (>= 14 and <= 17):
                CreateRoadBlock(pos, layer, index, type, color);
                break;
            case FirstLadder or LastLadder:
                CreateLadder(layer, index, type);
                break;
            case (int)RougeBlockType.StairDownRight or (int)RougeBlockType.StairDownLeft:
                CreateStair(pos, layer, index, type, color);
                break;
            case >= FirstLockable and <= LastLockable:
                CreateImaginedBlock(pos, layer, index, type, color);
                break;
            case >= FirstPiece and <= LastPiece:
                _ = CreateImagineBlock(index, type, color);
                break;
            case Original:
                CreateOriginalBlock(layer, index, color);
                break;
        }
    }

    /// <summary>A road block; a straight over the crossing straight one layer down takes the stacked type.</summary>
    public void CreateRoadBlock(GridCell pos, int layer, int index, int type, int color)
    {
        DeleteBlock(layer, index);
        var under = GetSingleBlock(layer - 1, Grid.GetIndex(NeighborSlot.Of(pos, NeighborSlot.Below)));
        // The editor's numbers 1 and 2 are the two crossing straights, 14 and 15 their stacked forms.
        type = (type, under is null ? -1 : (int)under.type) switch
        {
            (2, 1) => 15,
            (1, 2) => 14,
            _ => type,
        };
        var block = new SingleBlock(layer, index, (RougeBlockType)type, color);
        ApplyLinks(block, pos, layer, LinkTables.Road);
        Store(block, blockSprites[block.spriteIndex + block.colorNum]);
    }

    public void CreateStair(GridCell pos, int layer, int index, int type, int color)
    {
        DeleteBlock(layer, index);
        var block = new SingleBlock(layer, index, (RougeBlockType)type, color);
        ApplyLinks(block, pos, layer, LinkTables.Stair);
        Store(block, blockSprites[block.spriteIndex + block.colorNum]);
    }

    /// <summary>A lockable block: its lock roads' nodes exist, their links not; then its door overlay.</summary>
    public void CreateImaginedBlock(GridCell pos, int layer, int index, int type, int color)
    {
        var block = new UniversalBlock(layer, index, (RougeBlockType)type, color);
        DeleteBlock(layer, index);
        ApplyLinks(block, pos, layer, LinkTables.Socket);
        Store(block, ImagineBlockSprites[type - FirstLockable]);
        if (RougeGraphManager.Instance is null)
        {
            Log.Error($"Lockable block {type} at ({layer}, {index}) has no door overlay: its templates are the endless board's, and the scene has none.");
            return;
        }

        block.CreateUpDoor();
    }

    /// <summary>A locked block holding a hidden piece, which has no picture on the board; it makes no links.</summary>
    public void CreateOriginalBlock(int layer, int index, int color)
    {
        var block = new OriginalBlock(layer, index, color);
        DeleteBlock(layer, index);
        block.imagineBlock = CreateImagineBlock(0, Original, color);
        Store(block, ImagineBlockSprites[Original - FirstLockable]);
    }

    /// <summary>A ladder block is made on an occupied place, and not kept.</summary>
    public void CreateLadder(int layer, int index, int type)
    {
        if (layer <= layerNum && !CheckPos(layer, index))
        {
            _ = new SingleBlock(layer, index, (RougeBlockType)type, 0);
        }
    }

    /// <summary>A new piece off the board, not kept.</summary>
    public static UniversalBlock CreateImagineBlock(int index, int type, int color) => new(BoardLayers.BagLayer, index, (RougeBlockType)type, color);

    public void DeleteBlock(int layer, int index)
    {
        var key = new CellKey(layer, index);
        if (blocks.TryGetValue(key, out var block))
        {
            Unbuild(block);
            blocks.Remove(key);
        }
    }

    public void DeleteBlockWithoutRemove(int layer, int index)
    {
        if (blocks.TryGetValue(new CellKey(layer, index), out var block))
        {
            Unbuild(block);
        }
    }

    /// <summary>Ladders are never kept, so there is nothing to delete.</summary>
    public void DeleteLadder(int layer, int index)
    {
    }

    /// <summary>Takes a lockable block off the board into the bag's layer with its own roads made again; its picture stays.</summary>
    public void RemoveBlock(int layer, int index)
    {
        var key = new CellKey(layer, index);
        if (!blocks.TryGetValue(key, out var found) || found is not UniversalBlock block)
        {
            return;
        }

        DropLinks(block);
        block.layer = BoardLayers.BagLayer;
        block.ReLink();
        block.index = 1;
        blocks.Remove(key);
    }

    /// <summary>True when no block stands at (layer, index).</summary>
    public bool CheckPos(int layer, int index) => !blocks.ContainsKey(new CellKey(layer, index));

    public SingleBlock? GetSingleBlock(int layer, int index) => blocks.GetValueOrDefault(new CellKey(layer, index));

    /// <summary>A two-way link without duplicates.</summary>
    public static void LinkNode(RougeNode first, RougeNode second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        first.AddNeighbor(second);
        second.AddNeighbor(first);
    }

    /// <summary>Campaign pieces are not this board's.</summary>
    public void SetImagineBlock(ImagineBlock piece, int index)
    {
    }

    /// <summary>The road from the endless mode's walker (entry 0) to node 6 of the topmost block at the target cell, or null.</summary>
    public RougeNode[]? FindRoad(Vector2 target)
    {
        if (layerNum <= 0 || RougePlayerPosition.Instance is not { } walker
            || TopmostBlock.At(blocks, layerNum, target, Grid)?.nodes[6] is not { } from)
        {
            return null;
        }

        return search.Find(from, walker.pos);
    }

    public void SetStart(int layer, GridCell pos) => start = NodeSixAt(layer, pos) ?? start;

    public void SetEnd(int layer, GridCell pos) => end = NodeSixAt(layer, pos) ?? end;

    /// <summary>Sorting orders and depths of every picture for a walker on <paramref name="layer"/>; door overlays keep theirs.</summary>
    public void Resort(int layer)
    {
        var grid = Grid;
        foreach (var block in blocks.Values)
        {
            if (block.sprite?.GetComponent<SpriteRenderer>() is not { } picture)
            {
                continue;
            }

            picture.SortingOrder = DrawOrder.Picture(block.layer, layer);
            var at = grid.GetPos3(block.index);
            DrawOrder.SetDepth(picture.Transform, at.Z + DrawOrder.DepthShift(block.layer, layer));
        }
    }

    /// <summary>The locked block one layer up at slot 8 (piece turned to 0) or else slot 9 (turned to 1) of a walker's cell, or null.</summary>
    public OriginalBlock? UnlockImagineBlock(int layer, int index)
    {
        var cell = Grid.GetNewCoordinate(index);
        for (var dir = 0; dir < 2; dir++)
        {
            var slot = dir == 0 ? NeighborSlot.AboveUpperLeft : NeighborSlot.AboveUpperRight;
            if (GetSingleBlock(layer + 1, Grid.GetNeighborIndex(cell, slot)) is OriginalBlock locked)
            {
                if (locked.imagineBlock is not null)
                {
                    locked.imagineBlock.dir = dir;
                }

                return locked;
            }
        }

        return null;
    }

    /// <summary>Empties the board; start, end and the highest layer keep their values.</summary>
    public void Clear()
    {
        foreach (var key in blocks.Keys)
        {
            DeleteBlockWithoutRemove(key.Layer, key.Index);
        }

        blocks.Clear();
    }

    public void ShowLayer(int layer) => LayerDisplay.ShowOnly(layers, layer);

    public void ShowAllLayer() => LayerDisplay.ShowAll(layers);

    /// <summary>A picture object named by the number of blocks on the board; pieces and lockable blocks get a tag and a trigger box.</summary>
    public SceneObject CreateGameObjectWithSprite(Sprite sprite, int type)
    {
        var picture = SceneObject.Scene!.CreateObject(blocks.Count.ToString(CultureInfo.InvariantCulture));
        picture.AddComponent<SpriteRenderer>().Sprite = sprite;
        var tag = type switch
        {
            >= 36 and <= LastLockable => RougeGraphManager.ImaginedBlockTag,
            >= FirstPiece and <= LastPiece => RougeGraphManager.ImagineBlockTag,
            _ => null,
        };
        if (tag is not null)
        {
            picture.Tag = tag;
            var box = picture.AddComponent<BoxCollider2D>();
            box.Size = TriggerSize;
            box.Offset = TriggerOffset;
            box.IsTrigger = true;
        }

        return picture;
    }

    private NodeCoordinate? NodeSixAt(int layer, GridCell pos)
    {
        var index = Grid.GetIndex(pos);
        if (index == MapGrid.NoGridIndex)
        {
            return null;
        }

        layerNum = Math.Max(layerNum, layer);
        return GetSingleBlock(layer, index)?.nodes[6]?.GetCoordinate();
    }

    private void Store(SingleBlock block, Sprite sprite)
    {
        var picture = CreateGameObjectWithSprite(sprite, (int)block.type);
        picture.Transform.SetParent(layers[block.layer - 1].Transform, keepWorld: false);
        picture.Transform.Position = Grid.GetPos3(block.index);
        picture.GetComponent<SpriteRenderer>()!.SortingOrder = block.layer + 1;
        block.sprite = picture;
        blocks[new CellKey(block.layer, block.index)] = block;
    }

    private void ApplyLinks(SingleBlock ours, GridCell pos, int layer, LinkRule[] rules) =>
        LinkRuleWalk.Apply(Grid, pos, layer, layerNum, rules, (Board: this, Ours: ours),
            static (state, onLayer, index) => state.Board.GetSingleBlock(onLayer, index),
            static (state, theirs, pairs) => LinkPairs(theirs, state.Ours, pairs));

    /// <summary>Links each pair whose two nodes exist, the neighbour's node first; a missing node is no error.</summary>
    private static void LinkPairs(SingleBlock theirs, SingleBlock ours, (int Their, int Our)[] pairs)
    {
        foreach (var (their, our) in pairs)
        {
            if (theirs.nodes[their] is { } a && ours.nodes[our] is { } b)
            {
                LinkNode(a, b);
            }
        }
    }

    private static void DropLinks(SingleBlock block)
    {
        foreach (var node in block.nodes)
        {
            node?.RemoveAllNeighbor();
        }
    }

    private void Unbuild(SingleBlock block)
    {
        DropLinks(block);
        if (block.sprite is { } picture)
        {
            Destroy(picture);
        }
    }
}
