using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// A block of the endless board (and of the editor's second graph): up to thirteen road nodes on one grid point
/// of one layer, with the roads of its type's table row. The block is plain data; the board makes its picture.
/// </summary>
public partial class SingleBlock
{
    public const int NodeCount = 13;

    /// <summary>The block's picture; made by the board.</summary>
    public SceneObject? sprite;

    /// <summary>The layer badge, a child of <see cref="sprite"/> (road blocks only).</summary>
    public SceneObject? numSprite;

    public int layer;

    public int index;

    public RougeBlockType type;

    /// <summary>The type the block was built as; the scoring reads it.</summary>
    public RougeBlockType finalType;

    /// <summary>Slot k holds the node with blockIndex k, or nothing.</summary>
    public RougeNode?[] nodes = new RougeNode?[NodeCount];

    /// <summary>The door overlay, a child of <see cref="sprite"/>, for the types that have one.</summary>
    public SceneObject? upDoor;

    /// <summary>The colour value the block was made with; no rule reads it.</summary>
    public int colorType;

    /// <summary>The first of the type's six layer-coloured pictures.</summary>
    public int spriteIndex;

    /// <summary>The colour variant the editor draws.</summary>
    public int colorNum;

    /// <summary>True until the board unlocks the block or a newer block links to it; the landing rule skips locked neighbours.</summary>
    public bool isLock = true;

    /// <summary>Set once the block has scored in a closed shape.</summary>
    public bool isReward;

    /// <summary>Builds a block with the roads and the picture numbers of its type; types past 49 have no row and get neither.</summary>
    public SingleBlock(int l, int id, RougeBlockType t, int ct)
    {
        layer = l;
        index = id;
        type = t;
        finalType = t;
        if (t <= RougeBlockGroups.LastWithDefaultRow)
        {
            var table = RougeBlockManager.Table;
            CreateRoads(table.DefaultRoad[(int)t]);
            var picture = table.DefaultColor[(int)t];
            spriteIndex = picture.X;
            colorNum = picture.Y;
        }

        colorType = ct;
    }

    internal SpriteRenderer? SpriteRenderer { get; set; }

    internal SpriteRenderer? BadgeRenderer { get; set; }

    internal SpriteRenderer? UpDoorRenderer { get; set; }

    /// <summary>The decorations of a road block's picture; none on other blocks.</summary>
    internal DecorationController? Decorations { get; set; }

    /// <summary>The layer colour of the block's picture: entry <see cref="spriteIndex"/> + this.</summary>
    public int GetColor() => layer % RougeBlockGroups.ColorCount;

    /// <summary>Links node slots i and j both ways, making either node when its slot is empty; again for the same pair changes nothing.</summary>
    public void CreateRoad(int i, int j) => RoadLinks.Join(NodeAt(i), NodeAt(j));

    /// <summary>Unlinks node slots i and j; the nodes stay. Nothing when either slot is empty.</summary>
    public void DeleteRoad(int i, int j)
    {
        if (nodes[RoadLinks.CheckSlot(i)] is { } first && nodes[RoadLinks.CheckSlot(j)] is { } second)
        {
            RoadLinks.Part(first, second);
        }
    }

    /// <summary>Empties every node slot; the old nodes' neighbours keep their entries.</summary>
    public void DeleteAllNode() => nodes = new RougeNode?[NodeCount];

    /// <summary>Builds the door overlay for the types that have one (bridges, lockable blocks, pieces); nothing for the others.</summary>
    public void CreateUpDoor()
    {
        if (type.DoorMaskOf() is { } mask)
        {
            var board = RougeGraphManager.Instance ?? throw new InvalidOperationException("A door overlay needs the endless board of the scene.");
            board.CreateDoorOverlay(this, mask);
        }
    }

    internal void CreateRoads(Int2[] pairs)
    {
        foreach (var pair in pairs)
        {
            CreateRoad(pair.X, pair.Y);
        }
    }

    internal void DeleteRoads(Int2[] pairs)
    {
        foreach (var pair in pairs)
        {
            DeleteRoad(pair.X, pair.Y);
        }
    }

    private RougeNode NodeAt(int slot) => nodes[RoadLinks.CheckSlot(slot)] ??= new RougeNode(this, slot);
}
