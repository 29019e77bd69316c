using System.Numerics;

namespace Roadfold.Game.Board;

/// <summary>A road node of a block. A link is two one-way entries, one in each node's <see cref="neighbors"/>.</summary>
public sealed class Node(BasicBlock block, int blockIndex) : IRoadNode<Node>
{
    public BasicBlock block = block;

    /// <summary>Node slot in the block, 0 to 12.</summary>
    public int blockIndex = blockIndex;

    public bool canWalk = true;

    /// <summary>In the order the links were made; the road search breaks ties by it.</summary>
    public List<Node> neighbors = [];

    /// <summary>Steps from the tapped block, written by the road search; 0 between searches.</summary>
    public int dis;

    List<Node> IRoadNode<Node>.Links => neighbors;

    bool IRoadNode<Node>.CanWalk => canWalk;

    int IRoadNode<Node>.Distance
    {
        get => dis;
        set => dis = value;
    }

    // The road search marks nodes here rather than in a set.
    int IRoadNode<Node>.QueuedIn { get; set; }

    int IRoadNode<Node>.VisitedIn { get; set; }

    public void AddNeighbor(Node node)
    {
        if (!neighbors.Contains(node))
        {
            neighbors.Add(node);
        }
    }

    /// <summary>Removes this side of a link only; the other node keeps its entry.</summary>
    public void RemoveNeighbor(Node node) => neighbors.Remove(node);

    /// <summary>Removes every link of this node, both directions.</summary>
    public void RemoveAllNeighbor()
    {
        // A copy, as a node linked to itself would change the list being walked.
        foreach (var other in neighbors.ToArray())
        {
            other.RemoveNeighbor(this);
        }

        neighbors.Clear();
    }

    public Vector2 GetPos()
    {
        var grid = MapGrid.Instance ?? throw new InvalidOperationException("No grid is loaded.");
        return grid.GetPos(block.index) + grid.GetBlockPos(blockIndex);
    }

    /// <summary>Where the node is now: a piece's node moves with the piece.</summary>
    public NodeCoordinate GetCoordinate() => new(block.layer, block.index, blockIndex);
}
