namespace Roadfold.Game.Board;

/// <summary>
/// Where a piece finds a socket to open: the socket in neighbour slot <see cref="Slot"/> (any layer) is linked at
/// its node <see cref="Their"/> to the piece's node <see cref="Our"/>, and the piece takes the socket's layer plus
/// <see cref="LayerAbove"/>.
/// </summary>
internal sealed record SocketRule(int Slot, int Their, int Our, int LayerAbove)
{
    /// <summary>In the order tried; a later match overrides an earlier one.</summary>
    public static readonly SocketRule[] All =
    [
        new(NeighborSlot.UpperLeft, 2, 10, 0),
        new(NeighborSlot.Below, 12, 12, 1),
        new(NeighborSlot.UpperRight, 3, 8, 0),
    ];
}
