namespace Roadfold.Game.Rouge;

public partial class SingleBlock
{
    /// <summary>
    /// Whether the road part of this block that holds <paramref name="checkNode"/> is closed: every exit of it
    /// joined to another block. <paramref name="results"/> is emptied and receives the nodes of same-layer
    /// neighbours the part is joined to (empty when the part is open).
    /// </summary>
    public bool CanCheckScore(RougeNode checkNode, List<RougeNode> results) => IsPartClosed(checkNode, results, testStart: true);

    /// <summary>The preview's test: a stair always passes (and spreads nowhere), and the start node itself is not tested.</summary>
    public bool CanCheckScorePre(RougeNode checkNode, List<RougeNode> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (type.IsStair())
        {
            results.Clear();
            return true;
        }

        return IsPartClosed(checkNode, results, testStart: false);
    }

    /// <summary>
    /// The block's exits other than <paramref name="n"/>, in the order 0, 5, 7, 11, 2, 3, 8, 10. A bridge's upper
    /// and lower roads do not meet: from a top exit only the other top exits count, from a bottom exit the bottom ones.
    /// </summary>
    public List<RougeNode> GetOtherNode(int n)
    {
        ReadOnlySpan<int> top = [0, 5, 7, 11];
        ReadOnlySpan<int> bottom = [2, 3, 8, 10];
        var bridge = finalType.IsBridge();
        var listsTop = !bridge || !bottom.Contains(n);
        var listsBottom = !bridge || !top.Contains(n);
        var others = new List<RougeNode>();
        AddExits(others, top, n, listsTop);
        AddExits(others, bottom, n, listsBottom);
        return others;
    }

    private void AddExits(List<RougeNode> others, ReadOnlySpan<int> exits, int leftOut, bool lists)
    {
        if (!lists)
        {
            return;
        }

        foreach (var exit in exits)
        {
            if (exit != leftOut && nodes[exit] is { } node)
            {
                others.Add(node);
            }
        }
    }

    private bool IsPartClosed(RougeNode checkNode, List<RougeNode> results, bool testStart)
    {
        ArgumentNullException.ThrowIfNull(checkNode);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();

        // The road part inside this block, breadth first from the start node; at most one entry per node slot. No link
        // joins two blocks on one grid index, so "inside" is this block itself.
        Span<int> part = stackalloc int[NodeCount];
        Span<bool> seen = stackalloc bool[NodeCount];
        var count = 0;
        part[count++] = checkNode.blockIndex;
        seen[checkNode.blockIndex] = true;
        for (var next = 0; next < count; next++)
        {
            foreach (var k in nodes[part[next]]!.neighbors)
            {
                if (k.block == this && !seen[k.blockIndex])
                {
                    seen[k.blockIndex] = true;
                    part[count++] = k.blockIndex;
                }
            }
        }

        for (var p = testStart ? 0 : 1; p < count; p++)
        {
            var c = nodes[part[p]]!;
            if (c.hasClosure)
            {
                foreach (var k in c.neighbors)
                {
                    if (k.block.index != index && k.block.layer == layer)
                    {
                        results.Add(k);
                    }
                }
            }
            else if (!c.IsCentre)
            {
                results.Clear();
                return false;
            }
        }

        return true;
    }
}
