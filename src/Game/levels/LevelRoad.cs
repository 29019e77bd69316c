using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// A road a level script makes and cuts: either a road inside one block (between two of its node slots) or a
/// link between a node of one block and a node of another. The blocks are looked up at each use, as a level
/// script holds no block between frames. Making an existing road or cutting a missing one changes nothing.
/// </summary>
public sealed class LevelRoad
{
    private readonly CellKey block;
    private readonly int node;
    private readonly CellKey otherBlock;
    private readonly int otherNode;
    private readonly bool inside;

    private LevelRoad(CellKey block, int node, CellKey otherBlock, int otherNode, bool inside)
    {
        this.block = block;
        this.node = node;
        this.otherBlock = otherBlock;
        this.otherNode = otherNode;
        this.inside = inside;
    }

    /// <summary>The road of <paramref name="block"/> between its node slots <paramref name="i"/> and <paramref name="j"/> (<c>CreateRoad</c>, <c>DeleteRoad</c>).</summary>
    public static LevelRoad Inside(CellKey block, int i, int j) => new(block, i, block, j, inside: true);

    /// <summary>The link of node <paramref name="node"/> of <paramref name="block"/> with node <paramref name="otherNode"/> of <paramref name="other"/>, both ways.</summary>
    public static LevelRoad Link(CellKey block, int node, CellKey other, int otherNode) => new(block, node, other, otherNode, inside: false);

    /// <summary>Both directions are there.</summary>
    public bool Exists
    {
        get
        {
            var (first, second) = (NodeOrNull(block, node), NodeOrNull(otherBlock, otherNode));
            return first is not null && second is not null && first.neighbors.Contains(second) && second.neighbors.Contains(first);
        }
    }

    public void Make()
    {
        if (inside)
        {
            Block(block).CreateRoad(node, otherNode);
            return;
        }

        GraphManager.LinkNode(NodeOf(block, node), NodeOf(otherBlock, otherNode));
    }

    public void Cut()
    {
        if (inside)
        {
            Block(block).DeleteRoad(node, otherNode);
            return;
        }

        var first = NodeOf(block, node);
        var second = NodeOf(otherBlock, otherNode);
        first.RemoveNeighbor(second);
        second.RemoveNeighbor(first);
    }

    /// <summary>Makes the road when <paramref name="present"/>, cuts it otherwise: a road that follows where a piece lies, every frame.</summary>
    public void Keep(bool present)
    {
        if (present)
        {
            Make();
        }
        else
        {
            Cut();
        }
    }

    private static BasicBlock Block(CellKey key) =>
        LevelServices.Board.GetBasicBlock(key.Layer, key.Index) ?? throw new LevelDataException($"the board has no block at ({key.Layer}, {key.Index})");

    private static Node NodeOf(CellKey key, int slot) =>
        Block(key).nodes[slot] ?? throw new LevelDataException($"the block at ({key.Layer}, {key.Index}) has no node {slot}");

    private static Node? NodeOrNull(CellKey key, int slot) => LevelServices.Board.GetBasicBlock(key.Layer, key.Index)?.nodes[slot];
}
