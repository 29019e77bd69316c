using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// Pieces a level script makes itself into the bag (before the load, in its opening step, or at its
/// dressing), behind a new hidden button that the bag order gives them.
/// </summary>
public static class ScriptPieces
{
    /// <summary>
    /// A piece of <paramref name="type"/> at grid index 0 in the bag; with <paramref name="linkType"/>,
    /// <c>GraphManager.imagineIndex</c> is set to it first (and stays so), which the piece then carries (a gear
    /// piece: 10 or 11). Returns the piece; its bag button is the next one.
    /// </summary>
    public static ImagineBlock Create(int type, int? linkType = null)
    {
        var board = LevelServices.Board;
        if (linkType is { } link)
        {
            board.imagineIndex = link;
        }

        var piece = board.CreateImagineBlock(0, type);
        LevelServices.Figure.AddImagineBlock(piece);
        return piece;
    }

    /// <summary>
    /// Pieces of <paramref name="types"/>, in the bag's next slots, each with the picture of its placeholder in
    /// <paramref name="pictures"/> and drawn at <paramref name="order"/>; null while the road table they are made
    /// from is still loading. A level's loaded locked blocks, which need the table too, join the bag after them.
    /// </summary>
    public static ImagineBlock[]? CreateWhenReady(int[] types, SceneObject?[] pictures, int order)
    {
        ArgumentNullException.ThrowIfNull(types);
        ArgumentNullException.ThrowIfNull(pictures);
        if (BlockManager.Instance is not { IsReady: true })
        {
            return null;
        }

        var pieces = new ImagineBlock[types.Length];
        for (var k = 0; k < types.Length; k++)
        {
            pieces[k] = Create(types[k]);
            Picture(pieces[k], pictures.ElementAtOrDefault(k) ?? throw new LevelDataException($"the scene sets no picture for script piece {k}"));
            Dressing.PictureOf(pieces[k]).SetOrder(order);
        }

        return pieces;
    }

    /// <summary>A script piece's looks: its door overlay's picture cleared, its picture that of <paramref name="placeholder"/>.</summary>
    public static void Picture(ImagineBlock piece, SceneObject placeholder)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(placeholder);
        piece.upDoor?.ClearPicture();
        Dressing.PictureOf(piece).TakePicture(placeholder);
    }

    /// <summary>
    /// The chapter-7 form: a piece of <paramref name="type"/> made into the next bag slot with the picture of
    /// <paramref name="placeholder"/>, drawn at <paramref name="order"/> over the board, and its door overlay showing
    /// <paramref name="door"/> (when given) in <paramref name="material"/>.
    /// </summary>
    public static ImagineBlock Made(int type, SceneObject placeholder, SceneObject? door, Engine.Rendering.Material? material, int order)
    {
        ArgumentNullException.ThrowIfNull(placeholder);
        var piece = Create(type);
        if (door is not null)
        {
            piece.upDoor?.TakePicture(door);
        }

        var picture = Dressing.PictureOf(piece);
        picture.TakePicture(placeholder);
        picture.SetOrder(order);
        piece.upDoor?.SetMaterial(material);
        return piece;
    }
}
