using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The sprite names of the menu, the cutscenes and the final screen; <c>Roadfold.Art</c> paints each from its
/// name. A chapter's picture is cut into <see cref="PuzzlePieces"/> quarters, numbered row by row from the top left.
/// </summary>
public static class ShellSprites
{
    public const int PuzzlePieces = 4;

    public const string White = "cut/white";

    public const string Glitch = "cut/glitch";

    public const string Glow = "cut/glow";

    public static readonly Vector2 ClockSize = new(3.4f, 3.4f);

    public static readonly Vector2 PictureSize = new(3.6f, 3.6f);

    public static readonly Vector2 ViewSize = new(17.8f, 10f);

    public static Vector2 PieceSize => PictureSize / 2f;

    public static Sprite ClockFace(int chapter) => Sprite.Centered("clock/face/" + Number(chapter), ClockSize.X, ClockSize.Y);

    /// <summary>The hand pointing at the chapter's mark, painted over the whole face so it turns about the centre.</summary>
    public static Sprite ClockHand(int chapter) => Sprite.Centered("clock/hand/" + Number(chapter), ClockSize.X, ClockSize.Y);

    /// <summary>The whole picture of a chapter, as the level select shows it.</summary>
    public static Sprite Picture(int chapter, float width, float height) => Sprite.Centered("puzzle/" + Number(chapter) + "/whole", width, height);

    /// <summary>The faint outline the pieces are dropped on.</summary>
    public static Sprite PictureFrame(int chapter) => Sprite.Centered("puzzle/" + Number(chapter) + "/frame", PictureSize.X, PictureSize.Y);

    /// <summary>A piece of the picture: <paramref name="look"/> is "loose", "held" or "placed".</summary>
    public static Sprite Piece(int chapter, int piece, string look) =>
        Sprite.Centered($"puzzle/{Number(chapter)}/{Number(piece)}/{look}", PieceSize.X, PieceSize.Y);

    public static Sprite FullView(string name) => Sprite.Centered(name, ViewSize.X, ViewSize.Y);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
