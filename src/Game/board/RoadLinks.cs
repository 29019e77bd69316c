namespace Roadfold.Game.Board;

/// <summary>Roads between nodes of either board's block model: a road is two one-way entries, added and removed together.</summary>
internal static class RoadLinks
{
    /// <summary>Links both ways without duplicates; the first node gains its entry first.</summary>
    public static void Join<TNode>(TNode first, TNode second)
        where TNode : class, IRoadNode<TNode>
    {
        AddOnce(first, second);
        AddOnce(second, first);
    }

    public static void Part<TNode>(TNode first, TNode second)
        where TNode : class, IRoadNode<TNode>
    {
        first.Links.Remove(second);
        second.Links.Remove(first);
    }

    /// <summary>A block's node slot, 0 to 12; any other is refused.</summary>
    public static int CheckSlot(int slot) =>
        slot is >= 0 and < 13 ? slot : throw new ArgumentOutOfRangeException(nameof(slot), slot, "A node slot is 0 to 12.");

    private static void AddOnce<TNode>(TNode node, TNode other)
        where TNode : class, IRoadNode<TNode>
    {
        if (!node.Links.Contains(other))
        {
            node.Links.Add(other);
        }
    }
}
