using System.Numerics;

namespace Roadfold.Game.Board;

/// <summary>Where a road search to a tapped or targeted cell starts on either board.</summary>
internal static class TopmostBlock
{
    /// <summary>
    /// The block on the highest layer from <paramref name="layerNum"/> down to 1 at the target cell (two whole
    /// numbers, truncated), or null for a cell off the grid or without a block.
    /// </summary>
    public static TBlock? At<TBlock>(Dictionary<CellKey, TBlock> blocks, int layerNum, Vector2 target, MapGrid grid)
        where TBlock : class
    {
        var index = grid.GetIndex(new GridCell((int)target.X, (int)target.Y));
        if (index == MapGrid.NoGridIndex)
        {
            return null;
        }

        for (var layer = layerNum; layer >= 1; layer--)
        {
            if (blocks.TryGetValue(new CellKey(layer, index), out var block))
            {
                return block;
            }
        }

        return null;
    }
}
