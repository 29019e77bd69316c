namespace Roadfold.Game.Board;

public sealed partial class GraphManager
{
    /// <summary>
    /// The locked block diagonally above the block at (layer, index), one layer up: over its upper-left neighbour
    /// (the piece then shows on the left, 0) before its upper-right one (right, 1); null when neither is a locked
    /// block. The result may already be released: the caller tests <see cref="LockedImaginedBlock.isLock"/>.
    /// </summary>
    public LockedImaginedBlock? UnlockImagineBlock(int layer, int index)
    {
        var cell = Grid.GetNewCoordinate(index);
        return LockedAbove(layer, cell, NeighborSlot.AboveUpperLeft, dir: 0) ?? LockedAbove(layer, cell, NeighborSlot.AboveUpperRight, dir: 1);
    }

    private LockedImaginedBlock? LockedAbove(int layer, GridCell cell, int slot, int dir)
    {
        var neighbor = Grid.GetNeighborIndex(cell, slot);
        if (neighbor == MapGrid.NoNeighborIndex || GetBasicBlock(layer + 1, neighbor) is not LockedImaginedBlock locked)
        {
            return null;
        }

        if (locked.imagineBlock is { } hidden)
        {
            hidden.dir = dir;
        }

        return locked;
    }
}
