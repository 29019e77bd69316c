using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    /// <summary>
    /// The road from the walker to the topmost block on the target cell (two whole numbers), or null when there is
    /// none: entry 0 the walker's node, the last entry the block's node 6, whatever its type.
    /// </summary>
    public RougeNode[]? FindRoad(Vector2 target) => FindRoad(target, WalkerNode);

    /// <summary>As <see cref="FindRoad(Vector2)"/>, to a given walker node.</summary>
    public RougeNode[]? FindRoad(Vector2 target, NodeCoordinate walker)
    {
        // Node 6 whatever the type: a stair without one is no target.
        if (layerNum <= 0 || TopmostBlock.At(blocks, layerNum, target, Grid) is not { } block)
        {
            return null;
        }

        return block.nodes[6] is { } start ? search.Find(start, walker) : null;
    }

    /// <summary>Re-sorts every block's picture, badge and door overlay for a walker on <paramref name="layer"/>.</summary>
    public void Resort(int layer)
    {
        var grid = Grid;
        var origin = grid.Origin();
        var depthRule = grid.DepthRule;
        foreach (var block in blocks.Values)
        {
            var order = DrawOrder.Picture(block.layer, layer);
            if (block.SpriteRenderer is { } picture)
            {
                picture.SortingOrder = order;
                var depth = depthRule.Of(grid.Point(block.index) + origin);
                DrawOrder.SetDepth(picture.Transform, depth + DrawOrder.DepthShift(block.layer, layer));
            }

            if (block.BadgeRenderer is { } badge)
            {
                badge.SortingOrder = order;
            }

            block.Decorations?.FollowOrder(order);

            if (block.UpDoorRenderer is { } overlay)
            {
                overlay.SortingOrder = OverlayOrder(block, layer);
            }
        }

        HideCovered();
    }

    /// <summary>A bridge's arch one layer up passes over the walker; lockable blocks and pieces there stay level with it.</summary>
    private static int OverlayOrder(SingleBlock block, int walkerLayer) =>
        block.type.IsBridge() && block.layer == walkerLayer + 1 ? DrawOrder.FigureOrder + 1 : DrawOrder.Picture(block.layer, walkerLayer);

    /// <summary>Sorting order the preview of a piece takes at its landing layer, against the walker's layer.</summary>
    public static int PreviewOrder(int landingLayer, int walkerLayer) => landingLayer == 0 ? 20 : DrawOrder.Picture(landingLayer, walkerLayer);
}
