namespace Roadfold.Game.Board;

/// <summary>
/// How a new block joins its neighbours where their nodes meet on screen, per kind of block. Rows run top to
/// bottom; the order of the links decides ties in the road search.
/// </summary>
internal static class LinkTables
{
    public static readonly LinkRule[] Road =
    [
        new(NeighborSlot.UpperLeft, LinkLayers.Same, [(7, 5), (2, 10)]),
        new(NeighborSlot.UpperLeft, LinkLayers.Each, [(2, 5)]),
        new(NeighborSlot.LowerRight, LinkLayers.Same, [(10, 2), (5, 7)]),
        new(NeighborSlot.LowerLeft, LinkLayers.Same, [(8, 3), (0, 11)]),
        new(NeighborSlot.UpperRight, LinkLayers.Same, [(3, 8), (11, 0)]),
        new(NeighborSlot.UpperRight, LinkLayers.Each, [(3, 0)]),
        new(NeighborSlot.AboveUpperLeft, LinkLayers.Each, [(2, 5)]),
        new(NeighborSlot.AboveUpperRight, LinkLayers.Each, [(3, 0)]),
    ];

    public static readonly LinkRule[] Stair =
    [
        new(NeighborSlot.UpperLeft, LinkLayers.Same, [(7, 5)]),
        new(NeighborSlot.UpperRight, LinkLayers.Same, [(11, 0)]),
        new(NeighborSlot.BelowLowerRight, LinkLayers.OneDown, [(5, 2)]),
        new(NeighborSlot.BelowLowerLeft, LinkLayers.OneDown, [(0, 3)]),
        new(NeighborSlot.AboveUpperLeft, LinkLayers.Each, [(2, 5)]),
        new(NeighborSlot.AboveUpperRight, LinkLayers.Each, [(3, 0)]),
    ];

    /// <summary>A socket has no links on its own layer: its top is reached through the piece that opens it.</summary>
    public static readonly LinkRule[] Socket =
    [
        new(NeighborSlot.BelowLowerRight, LinkLayers.Each, [(5, 2)]),
        new(NeighborSlot.BelowLowerLeft, LinkLayers.Each, [(0, 3)]),
    ];

    /// <summary>Made on the block the ladder stands on, not on the ladder's own nodes.</summary>
    public static readonly LinkRule[] Ladder =
    [
        new(NeighborSlot.Below, LinkLayers.Each, [(11, 3), (7, 2)]),
        new(NeighborSlot.Above, LinkLayers.Each, [(3, 11), (2, 7)]),
        new(NeighborSlot.BelowLowerRight, LinkLayers.Each, [(5, 2)]),
        new(NeighborSlot.BelowLowerLeft, LinkLayers.Each, [(0, 3)]),
    ];

    /// <summary>A piece's underside, joined to what lies below and beside it, whether or not it opened a socket.</summary>
    public static readonly LinkRule[] PieceUnderside =
    [
        new(NeighborSlot.Below, LinkLayers.Each, [(11, 3), (7, 2)]),
        new(NeighborSlot.BelowLowerRight, LinkLayers.Each, [(5, 2)]),
        new(NeighborSlot.BelowLowerLeft, LinkLayers.Each, [(0, 3)]),
    ];
}
