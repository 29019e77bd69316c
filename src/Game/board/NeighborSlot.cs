namespace Roadfold.Game.Board;

/// <summary>
/// Positions in <see cref="MapGrid.GetNeighborIndex(GridCell)"/>'s result. One layer up at the same ground
/// position is the cell (i+1, j-1), so the slots below and above a block are cells of the same grid.
/// </summary>
public static class NeighborSlot
{
    public const int Count = 10;

    /// <summary>(i, j-1): same layer, across the upper-left edge.</summary>
    public const int UpperLeft = 0;

    /// <summary>(i, j+1): same layer, across the lower-right edge.</summary>
    public const int LowerRight = 1;

    /// <summary>(i-1, j): same layer, across the lower-left edge.</summary>
    public const int LowerLeft = 2;

    /// <summary>(i-1, j+1): one layer down, same ground position.</summary>
    public const int Below = 3;

    /// <summary>(i+1, j-1): one layer up, same ground position.</summary>
    public const int Above = 4;

    /// <summary>(i+1, j): same layer, across the upper-right edge.</summary>
    public const int UpperRight = 5;

    /// <summary>(i-1, j+2): one layer down, lower-right neighbour.</summary>
    public const int BelowLowerRight = 6;

    /// <summary>(i-2, j+1): one layer down, lower-left neighbour.</summary>
    public const int BelowLowerLeft = 7;

    /// <summary>(i+1, j-2): one layer up, upper-left neighbour.</summary>
    public const int AboveUpperLeft = 8;

    /// <summary>(i+2, j-1): one layer up, upper-right neighbour.</summary>
    public const int AboveUpperRight = 9;

    /// <summary>The cell in <paramref name="slot"/> of <paramref name="cell"/>.</summary>
    public static GridCell Of(GridCell cell, int slot) => slot switch
    {
        UpperLeft => new(cell.I, cell.J - 1),
        LowerRight => new(cell.I, cell.J + 1),
        LowerLeft => new(cell.I - 1, cell.J),
        Below => new(cell.I - 1, cell.J + 1),
        Above => new(cell.I + 1, cell.J - 1),
        UpperRight => new(cell.I + 1, cell.J),
        BelowLowerRight => new(cell.I - 1, cell.J + 2),
        BelowLowerLeft => new(cell.I - 2, cell.J + 1),
        AboveUpperLeft => new(cell.I + 1, cell.J - 2),
        AboveUpperRight => new(cell.I + 2, cell.J - 1),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "A neighbour slot is 0 to 9."),
    };
}
