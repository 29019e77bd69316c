namespace Roadfold.Game.Board;

/// <summary>
/// Breadth-first search from a start node to the figure's node, so that the road comes out in walking order.
/// Nodes are marked when taken from the queue, not when queued: a node still waiting is queued again and its
/// distance overwritten, which can make the road longer than the shortest one. Levels are built around that
/// road, so it stays. The buffers are kept between searches; a search allocates only its road. Both boards'
/// node models search this way.
/// </summary>
internal sealed class RoadSearch<TNode>
    where TNode : RoadNode<TNode>
{
    private readonly Queue<TNode> queue = new();
    private readonly List<TNode> queued = [];
    private int searchNumber;

    /// <summary>The road from the figure's node (entry 0) to <paramref name="start"/> (last entry), or null when there is none.</summary>
    public TNode[]? Find(TNode start, NodeCoordinate figure)
    {
        searchNumber++;
        queue.Clear();
        queued.Clear();
        start.dis = 0;
        Enqueue(start);
        TNode[]? road = null;
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            node.visitedIn = searchNumber;
            if (node.GetCoordinate() == figure)
            {
                road = TraceBack(start, node);
                break;
            }

            foreach (var next in node.neighbors)
            {
                if (next.canWalk && next.visitedIn != searchNumber)
                {
                    next.dis = node.dis + 1;
                    Enqueue(next);
                }
            }
        }

        // Every node this search queued, taken or not, so no stale distance misleads the next back-trace.
        foreach (var node in queued)
        {
            node.dis = 0;
        }

        return road;
    }

    /// <summary>
    /// Walks from the figure's node towards the start, each step to the first neighbour one closer. A one-way link
    /// can leave no such neighbour; that search finds no road rather than a road with a gap.
    /// </summary>
    private static TNode[]? TraceBack(TNode start, TNode figure)
    {
        var length = figure.dis;
        var road = new TNode[length + 1];
        road[length] = start;
        road[0] = figure;
        var current = figure;
        for (var i = 1; i < length; i++)
        {
            var closer = FirstCloser(current);
            if (closer is null)
            {
                return null;
            }

            road[i] = closer;
            current = closer;
        }

        return road;
    }

    private static TNode? FirstCloser(TNode node)
    {
        foreach (var next in node.neighbors)
        {
            if (next.dis + 1 == node.dis)
            {
                return next;
            }
        }

        return null;
    }

    private void Enqueue(TNode node)
    {
        if (node.queuedIn != searchNumber)
        {
            node.queuedIn = searchNumber;
            queued.Add(node);
        }

        queue.Enqueue(node);
    }
}
