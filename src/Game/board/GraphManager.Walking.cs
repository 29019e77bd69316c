using System.Numerics;

namespace Roadfold.Game.Board;

public sealed partial class GraphManager
{
    /// <summary>
    /// The road from the figure to the topmost block on the target cell (given as two whole numbers), or null when
    /// there is none: entry 0 the figure's node, the last entry the block's centre node (node 12 on a stair).
    /// </summary>
    public Node[]? FindRoad(Vector2 target) => playerPosition is { } figure ? FindRoad(target, figure.pos) : null;

    /// <summary>As <see cref="FindRoad(Vector2)"/>, to a given figure node.</summary>
    public Node[]? FindRoad(Vector2 target, NodeCoordinate figure)
    {
        if (layerNum <= 0 || TopmostBlock.At(blocks, layerNum, target, Grid) is not { } block)
        {
            return null;
        }

        var start = block.nodes[BlockType.IsStair(block.type) ? 12 : 6];
        return start is null ? null : search.Find(start, figure);
    }

    /// <summary>Re-sorts every block's picture and door overlay for a figure on <paramref name="layer"/>.</summary>
    public void Resort(int layer)
    {
        var grid = Grid;
        var origin = grid.Origin();
        var depthRule = grid.DepthRule;
        foreach (var block in blocks.Values)
        {
            var depth = depthRule.Of(grid.Point(block.index) + origin);
            if (block is ImagineBlock { type: BlockType.BridgePiece, currentLink: { } link })
            {
                // A bridge draws with the end it hangs from, at that end's door order.
                SortPicture(block, link.layer, layer, depth);
                if (block.SpriteRenderer is { } bridge)
                {
                    bridge.SortingOrder = SortedOrderOf(link, layer);
                }

                continue;
            }

            SortPicture(block, block.layer, layer, depth);
            if (block.UpDoorRenderer is { } overlay && DrawOrder.Overlay(block.type, block.layer, layer) is { } order)
            {
                overlay.SortingOrder = order;
            }
        }

        foreach (var ladder in ladders)
        {
            FollowBlock(ladder);
        }
    }

    /// <summary>
    /// A ladder is not sorted on its own: it stays just in front of the block it stands on, at that block's order
    /// and depth. Kept at the order and depth it was made with, its block covers it once the block is drawn above
    /// the figure or one depth unit nearer.
    /// </summary>
    private static void FollowBlock(Ladder ladder)
    {
        if (ladder.SpriteRenderer is { } picture && ladder.basicBlock?.SpriteRenderer is { } block)
        {
            picture.SortingOrder = block.SortingOrder;
            DrawOrder.SetDepth(picture.Transform, block.Transform.Position.Z - LadderLead);
        }
    }

    private static void SortPicture(BasicBlock block, int drawLayer, int figureLayer, float depth)
    {
        if (block.SpriteRenderer is { } renderer)
        {
            renderer.SortingOrder = DrawOrder.Picture(drawLayer, figureLayer);
            DrawOrder.SetDepth(renderer.Transform, depth + DrawOrder.DepthShift(drawLayer, figureLayer));
        }
    }

    /// <summary>The order a block's overlay, or else its picture, has once re-sorted for the figure's layer.</summary>
    private static int SortedOrderOf(BasicBlock block, int figureLayer) => block.UpDoorRenderer is { } overlay
        ? DrawOrder.Overlay(block.type, block.layer, figureLayer) ?? overlay.SortingOrder
        : DrawOrder.Picture(block.layer, figureLayer);
}
