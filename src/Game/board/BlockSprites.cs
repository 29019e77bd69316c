using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Board;

/// <summary>
/// The names of the board's pictures. A block's picture is <c>block/TYPE/LAYER</c>: the block type 0 to 45 and the
/// board layer 1 to 7 it is tinted for (other layers, such as the bag's, use layer 1). Every picture is one
/// prism, a cell wide and two cell heights tall, pivoted at its centre (node 12), where the grid point is.
/// </summary>
public static class BlockSprites
{
    public static Sprite For(int type, int layer)
    {
        var tint = BoardLayers.IsBoardLayer(layer) ? layer : 1;
        return new Sprite($"block/{type}/{tint}", IsoCell.BlockSize, new System.Numerics.Vector2(0.5f, 0.5f));
    }

    /// <summary>The picture of a door material, which the backend draws over a door's opening.</summary>
    public static string DoorMask(int material) => $"doorMask/{material}";
}
