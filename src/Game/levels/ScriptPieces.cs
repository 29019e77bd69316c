using Roadfold.Engine.Rendering;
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
    /// <paramref name="pictures"/> and drawn at <paramref name="order"/>. Made when the scene starts, they come
    /// before the level's loaded locked blocks, which join the bag once the level file is read.
    /// </summary>
    public static ImagineBlock[] CreateAll(int[] types, SceneObject?[] pictures, int order)
    {
        ArgumentNullException.ThrowIfNull(types);
        ArgumentNullException.ThrowIfNull(pictures);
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

    /// <summary>
    /// Pieces of <paramref name="types"/>, made one after another into the bag: each piece's door overlay takes
    /// the picture of its <paramref name="doors"/> entry and <paramref name="overlayMaterial"/>, its picture that
    /// of its <paramref name="pictures"/> entry, drawn at <paramref name="order"/>. Returns them in order.
    /// </summary>
    public static List<ImagineBlock> CreateDressed(IReadOnlyList<int> types, IReadOnlyList<SceneObject?> pictures, IReadOnlyList<SceneObject?> doors, Material? overlayMaterial, int order)
    {
        ArgumentNullException.ThrowIfNull(types);
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(doors);
        var made = new List<ImagineBlock>(types.Count);
        for (var k = 0; k < types.Count; k++)
        {
            var piece = LevelServices.Board.CreateImagineBlock(0, types[k]);
            piece.upDoor?.TakePicture(doors.ElementAtOrDefault(k) ?? throw new LevelDataException($"the scene sets no door overlay for made piece {k}"));
            piece.upDoor?.SetMaterial(overlayMaterial);
            var picture = Dressing.PictureOf(piece);
            picture.TakePicture(pictures.ElementAtOrDefault(k) ?? throw new LevelDataException($"the scene sets no picture for made piece {k}"));
            picture.SetOrder(order);
            LevelServices.Figure.AddImagineBlock(piece);
            made.Add(piece);
        }

        return made;
    }
}
