using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The layers a road node of the endless board counts for: a linked piece on the bridge layer stands for the
/// layer of the blocks it joins, both in the step keys of a walk and in the layer the board is sorted for.
/// </summary>
public static class RougeWalkerLayer
{
    /// <summary>The layer on which a piece joins two blocks.</summary>
    public const int BridgeLayer = 8;

    /// <summary>The node's cell key; a linked piece on the bridge layer takes its left link's layer, else its lower one's.</summary>
    public static CellKey StepKey(RougeNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var block = node.block;
        return block is UniversalBlock { layer: BridgeLayer } piece && (piece.currentLinkLeft ?? piece.currentLinkDown) is { } link
            ? new CellKey(link.layer, block.index)
            : new CellKey(block.layer, block.index);
    }

    /// <summary>
    /// The highest layer among road positions <paramref name="first"/> to <paramref name="last"/> (those that exist),
    /// from <paramref name="seed"/>, stopping at the first stair centre (node 12). A piece on the bridge layer counts
    /// each of its links' layers and never its own.
    /// </summary>
    public static int Highest(IReadOnlyList<RougeNode> road, int first, int last, int seed)
    {
        ArgumentNullException.ThrowIfNull(road);
        var layer = seed;
        for (var at = Math.Max(first, 0); at <= last && at < road.Count; at++)
        {
            var node = road[at];
            if (node.blockIndex == 12)
            {
                break;
            }

            layer = Math.Max(layer, Contribution(node.block));
        }

        return layer;
    }

    private static int Contribution(SingleBlock block) => block is UniversalBlock { layer: BridgeLayer } piece
        ? Math.Max(piece.currentLinkDown?.layer ?? 0, piece.currentLinkLeft?.layer ?? 0)
        : block.layer;
}
