using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

/// <summary>The layer a road node counts for when the board is re-sorted around the figure.</summary>
public static class FigureLayer
{
    /// <summary>
    /// The node's block layer; a placed bridge counts for the layer of the end it hangs from, and a bridge piece
    /// without one for nothing (null).
    /// </summary>
    public static int? Of(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.block is ImagineBlock { layer: BoardLayers.BridgeLayer } bridge
            ? bridge.currentLink?.layer
            : node.block.layer;
    }

    /// <summary>
    /// The highest layer among the road positions <paramref name="first"/> to <paramref name="last"/> (those that
    /// exist), starting from <paramref name="seed"/> and stopping at the first stair or ladder centre (node 12).
    /// </summary>
    public static int Highest(IReadOnlyList<Node> road, int first, int last, int seed)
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

            if (Of(node) is { } counted && counted > layer)
            {
                layer = counted;
            }
        }

        return layer;
    }
}
