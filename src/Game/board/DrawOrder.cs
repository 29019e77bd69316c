using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>
/// Sorting orders of the board's pictures for a figure on a given layer. The figure draws at
/// <see cref="FigureOrder"/>: blocks below it behind, blocks two or more layers up in front, and the blocks of
/// its own layer and the one above at its order, told apart by depth.
/// </summary>
internal static class DrawOrder
{
    public const int FigureOrder = 10;

    public static int Picture(int blockLayer, int figureLayer) =>
        blockLayer < figureLayer ? blockLayer + 1
        : blockLayer <= figureLayer + 1 ? FigureOrder
        : 12 - figureLayer + blockLayer;

    /// <summary>The layer just above the figure is drawn one depth unit nearer, so it covers the figure at equal order.</summary>
    public static float DepthShift(int blockLayer, int figureLayer) => blockLayer == figureLayer + 1 ? -1f : 0f;

    /// <summary>The order of a door overlay, or null for types whose overlay keeps its order.</summary>
    public static int? Overlay(int type, int blockLayer, int figureLayer)
    {
        var door = BlockType.IsDoor(type);
        if (!door && !BlockType.IsSocket(type) && !BlockType.IsSocketPiece(type))
        {
            return null;
        }

        // A door leaf one layer up passes over the figure; sockets and pieces there stay level with it.
        return blockLayer == figureLayer + 1 && door ? FigureOrder + 1 : Picture(blockLayer, figureLayer);
    }

    /// <summary>Sets a picture's world depth and keeps its x and y. Layer parents only translate, so no matrix is needed.</summary>
    public static void SetDepth(Transform picture, float depth)
    {
        var local = picture.LocalPosition;
        var parentDepth = picture.Parent?.Position.Z ?? 0f;
        picture.LocalPosition = local with { Z = depth - parentDepth };
    }
}
