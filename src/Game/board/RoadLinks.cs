namespace Roadfold.Game.Board;

/// <summary>Roads between nodes of either board's block model: a road is two one-way entries, added and removed together.</summary>
internal static class RoadLinks
{
    /// <summary>Links both ways without duplicates; the first node gains its entry first.</summary>
    public static void Join<TNode>(TNode first, TNode second)
        where TNode : RoadNode<TNode>
    {
        first.AddNeighbor(second);
        second.AddNeighbor(first);
    }

    public static void Part<TNode>(TNode first, TNode second)
        where TNode : RoadNode<TNode>
    {
        first.RemoveNeighbor(second);
        second.RemoveNeighbor(first);
    }

    /// <summary>A block's node slot, 0 to 12; any other is refused.</summary>
    public static int CheckSlot(int slot) =>
        slot is >= 0 and < 13 ? slot : throw new ArgumentOutOfRangeException(nameof(slot), slot, "A node slot is 0 to 12.");
}
