using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>A road node of a block of the endless board. A link is two one-way entries, one in each node's <see cref="neighbors"/>.</summary>
public sealed class RougeNode(SingleBlock block, int blockIndex) : IRoadNode<RougeNode>
{
    public SingleBlock block = block;

    /// <summary>Node slot in the block, 0 to 12.</summary>
    public int blockIndex = blockIndex;

    public bool canWalk = true;

    /// <summary>In the order the links were made; the road search breaks ties by it.</summary>
    public List<RougeNode> neighbors = [];

    /// <summary>Scratch distance of the road searches; 0 between searches.</summary>
    public int dis;

    /// <summary>The exit has been joined to a neighbouring block (or marked so by the landing preview).</summary>
    public bool hasClosure;

    List<RougeNode> IRoadNode<RougeNode>.Links => neighbors;

    bool IRoadNode<RougeNode>.CanWalk => canWalk;

    int IRoadNode<RougeNode>.Distance
    {
        get => dis;
        set => dis = value;
    }

    // The road search marks nodes here rather than in a set.
    int IRoadNode<RougeNode>.QueuedIn { get; set; }

    int IRoadNode<RougeNode>.VisitedIn { get; set; }

    /// <summary>Adds this side of a link, once.</summary>
    public void AddNeighbor(RougeNode node)
    {
        if (!neighbors.Contains(node))
        {
            neighbors.Add(node);
        }
    }

    /// <summary>Removes this side of a link only.</summary>
    public void RemoveNeighbor(RougeNode node) => neighbors.Remove(node);

    /// <summary>Removes every link of this node, both directions.</summary>
    public void RemoveAllNeighbor()
    {
        // Backwards, so that a node linked to itself does not change what is still to be walked.
        for (var k = neighbors.Count - 1; k >= 0; k--)
        {
            neighbors[k].RemoveNeighbor(this);
        }

        neighbors.Clear();
    }

    public Vector2 GetPos()
    {
        var grid = MapGrid.Instance ?? throw new InvalidOperationException("No grid is loaded.");
        return grid.GetPos(block.index) + grid.GetBlockPos(blockIndex);
    }

    public NodeCoordinate GetCoordinate() => new(block.layer, block.index, blockIndex);

    /// <summary>The exit nodes never include the centres of the top face (6), the bottom face (9) and the block (12).</summary>
    public bool IsCentre => blockIndex is 6 or 9 or 12;
}
