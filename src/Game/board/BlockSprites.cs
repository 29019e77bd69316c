using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Board;

/// <summary>
/// The names of the board's pictures. A block's picture is <c>block/TYPE/LAYER</c>: the block type 0 to 45 and the
/// board layer 1 to 7 it is tinted for (other layers, such as the bag's, use layer 1), in the first chapter's
/// dawn light; a board in another chapter's light adds its palette, <c>block/TYPE/LAYER/PALETTE</c>. Every picture is one
/// prism, a cell wide and two cell heights tall, pivoted at its centre (node 12), where the grid point is.
/// </summary>
public static class BlockSprites
{
    /// <summary>The dawn light's palette name, which the plain names stand for.</summary>
    public const string DawnPalette = "dawn";

    /// <param name="palette">The chapter palette the board is lit by; null for dawn.</param>
    public static Sprite For(int type, int layer, string? palette = null)
    {
        var tint = BoardLayers.IsBoardLayer(layer) ? layer : 1;
        var name = palette is null or DawnPalette ? $"block/{type}/{tint}" : $"block/{type}/{tint}/{palette}";
        return new Sprite(name, IsoCell.BlockSize, new System.Numerics.Vector2(0.5f, 0.5f));
    }

    /// <summary>The picture of a door material, which the backend draws over a door's opening.</summary>
    public static string DoorMask(int material) => $"doorMask/{material}";
}
