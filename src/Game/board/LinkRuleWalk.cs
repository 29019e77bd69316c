namespace Roadfold.Game.Board;

/// <summary>Walks a link table for a new block: every neighbour block that each row names, in row order, on the row's layers.</summary>
internal static class LinkRuleWalk
{
    /// <summary>
    /// Calls <paramref name="link"/> with each neighbour block found and the row's node pairs. Rows whose slot is
    /// off the grid are skipped; "each layer" rows look at layers 1 to <paramref name="layerNum"/> in ascending order.
    /// </summary>
    public static void Apply<TState, TBlock>(MapGrid grid, GridCell pos, int layer, int layerNum, LinkRule[] rules, TState state,
        Func<TState, int, int, TBlock?> blockAt, Action<TState, TBlock, (int Their, int Our)[]> link)
        where TBlock : class
    {
        foreach (var rule in rules)
        {
            var neighbor = grid.GetNeighborIndex(pos, rule.Slot);
            if (neighbor == MapGrid.NoNeighborIndex)
            {
                continue;
            }

            var (from, to) = rule.Layers switch
            {
                LinkLayers.Same => (layer, layer),
                LinkLayers.OneDown => (layer - 1, layer - 1),
                _ => (1, layerNum),
            };
            for (var each = from; each <= to; each++)
            {
                if (blockAt(state, each, neighbor) is { } theirs)
                {
                    link(state, theirs, rule.Pairs);
                }
            }
        }
    }
}
