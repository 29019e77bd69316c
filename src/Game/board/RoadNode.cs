namespace Roadfold.Game.Board;

/// <summary>
/// What a road node of either board's block model holds for the road search: its links, whether it may be
/// walked, and the search's distance and marks. A link is two one-way entries, one in each node's <see cref="neighbors"/>.
/// </summary>
public abstract class RoadNode<TNode>
    where TNode : RoadNode<TNode>
{
    public bool canWalk = true;

    /// <summary>In the order the links were made; the road search breaks ties by it.</summary>
    public List<TNode> neighbors = [];

    /// <summary>Steps from the search's start node; 0 between searches.</summary>
    public int dis;

    // Number of the last road search that queued or took this node; lets a search mark without a set.
    internal int queuedIn;
    internal int visitedIn;

    /// <summary>Adds this side of a link, once.</summary>
    public void AddNeighbor(TNode node)
    {
        if (!neighbors.Contains(node))
        {
            neighbors.Add(node);
        }
    }

    /// <summary>Removes this side of a link only; the other node keeps its entry.</summary>
    public void RemoveNeighbor(TNode node) => neighbors.Remove(node);

    /// <summary>Removes every link of this node, both directions.</summary>
    public void RemoveAllNeighbor()
    {
        // Backwards, so that a node linked to itself does not change what is still to be walked.
        for (var k = neighbors.Count - 1; k >= 0; k--)
        {
            neighbors[k].RemoveNeighbor((TNode)this);
        }

        neighbors.Clear();
    }

    /// <summary>Where the node is now: (layer, grid index, node slot) of its block; a piece's node moves with the piece.</summary>
    public abstract NodeCoordinate GetCoordinate();
}
