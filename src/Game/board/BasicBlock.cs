using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>
/// A block of the campaign board: up to thirteen road nodes on one grid point of one layer. The block is plain
/// data; the board graph makes, places and destroys its picture.
/// </summary>
public class BasicBlock
{
    public const int NodeCount = 13;

    /// <summary>The block's picture; made by the board graph.</summary>
    public SceneObject? sprite;

    public int layer;

    public int index;

    public int type;

    /// <summary>The type a level file stores; the dead-end pass changes only this when it changes only the picture.</summary>
    public int finalType;

    /// <summary>Slot k holds the node with blockIndex k, or nothing.</summary>
    public Node?[] nodes = new Node?[NodeCount];

    /// <summary>The door overlay drawn over the block, when its type has one.</summary>
    public SceneObject? upDoor;

    /// <param name="board">The board the block belongs to, whose road table and grid it reads.</param>
    public BasicBlock(GraphManager board, int layer, int index, int type)
    {
        ArgumentNullException.ThrowIfNull(board);
        Board = board;
        this.layer = layer;
        this.index = index;
        this.type = type;
        finalType = type;
        if (type <= BlockType.LastWithRoads)
        {
            // A level script may make its pieces when its scene starts, before the road table has loaded.
            roadsPending = true;
            TakePendingRoads();
        }
    }

    private bool roadsPending;

    /// <summary>The board the block belongs to: its road table and its grid are the board's.</summary>
    public GraphManager Board { get; }

    /// <summary>The renderer of <see cref="sprite"/>, kept so that re-sorting does not search components.</summary>
    public SpriteRenderer? SpriteRenderer { get; internal set; }

    /// <summary>The renderer of <see cref="upDoor"/>.</summary>
    public SpriteRenderer? UpDoorRenderer { get; internal set; }

    /// <summary>Links node slots i and j both ways, making either node when its slot is empty.</summary>
    public void CreateRoad(int i, int j) => RoadLinks.Join(NodeAt(i), NodeAt(j));

    /// <summary>Unlinks node slots i and j; the nodes stay. Nothing when either slot is empty.</summary>
    public void DeleteRoad(int i, int j)
    {
        if (nodes[RoadLinks.CheckSlot(i)] is { } first && nodes[RoadLinks.CheckSlot(j)] is { } second)
        {
            RoadLinks.Part(first, second);
        }
    }

    /// <summary>Builds the door overlay for the types that have one; nothing for the others.</summary>
    public void CreateUpDoor()
    {
        if (DoorOverlay.GroupOf(type) is { } group)
        {
            Board.CreateDoorOverlay(this, group);
        }
    }

    /// <summary>Makes the type's own roads if they could not be made when the block was, once the road table is ready.</summary>
    internal void TakePendingRoads()
    {
        if (roadsPending && Board.ReadyTable is { } table)
        {
            roadsPending = false;
            CreateRoads(table.DefaultRoad[type]);
        }
    }

    internal void CreateRoads(IEnumerable<Engine.Serialization.Int2> pairs)
    {
        foreach (var pair in pairs)
        {
            CreateRoad(pair.X, pair.Y);
        }
    }

    internal void DeleteRoads(IEnumerable<Engine.Serialization.Int2> pairs)
    {
        foreach (var pair in pairs)
        {
            DeleteRoad(pair.X, pair.Y);
        }
    }

    private Node NodeAt(int slot) => nodes[RoadLinks.CheckSlot(slot)] ??= new Node(this, slot);
}
