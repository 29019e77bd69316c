namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    // The block drawn last at each grid index, for the cover pass; kept between passes so a pass makes nothing.
    private readonly Dictionary<int, SingleBlock> drawnLast = [];

    /// <summary>
    /// Blocks at one grid index share their place on screen whatever their layers. The one drawn last, when its
    /// picture is a whole opaque prism, hides the others there entirely, with their badges and decorations; those
    /// are not drawn at all (a grown board stacks about four blocks a place, so this spares most of the picture
    /// area the window would fill). Door overlays keep drawing: a bridge's can lie above the figure, past the cover.
    /// Worked out again on every re-sort and when a block is removed.
    /// </summary>
    private void HideCovered()
    {
        drawnLast.Clear();
        foreach (var block in blocks.Values)
        {
            if (block.SpriteRenderer is { } picture
                && (!drawnLast.TryGetValue(block.index, out var last) || DrawnAfter(picture, last.SpriteRenderer!)))
            {
                drawnLast[block.index] = block;
            }
        }

        foreach (var block in blocks.Values)
        {
            if (block.SpriteRenderer is not null && drawnLast.TryGetValue(block.index, out var cover))
            {
                Show(block, cover == block || !Covers(cover));
            }
        }
    }

    /// <summary>The draw order's rule: sorting order first, then the nearer (smaller z) later.</summary>
    private static bool DrawnAfter(Engine.Rendering.SpriteRenderer picture, Engine.Rendering.SpriteRenderer other) =>
        picture.SortingOrder != other.SortingOrder
            ? picture.SortingOrder > other.SortingOrder
            : picture.Transform.Position.Z < other.Transform.Position.Z;

    /// <summary>Road blocks, ladders and bridges are whole opaque prisms; roofs, stairs, lockable blocks and pieces are not.</summary>
    private static bool Covers(SingleBlock block) =>
        !block.type.IsRoof() && !block.type.IsStair() && !block.type.IsUniversal() && block.SpriteRenderer is { Color.A: >= 1f };

    private static void Show(SingleBlock block, bool shown)
    {
        block.SpriteRenderer!.Enabled = shown;
        block.BadgeRenderer?.Enabled = shown;
        block.Decorations?.Show(shown);
    }
}
