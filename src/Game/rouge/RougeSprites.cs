using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The names of the endless board's pictures. Block picture e is <c>rouge/block/E</c>, shape e / 6 in layer colour
/// e mod 6 (the block tables give each type's first entry); its preview highlight is <c>rouge/blockHighlight/E</c>.
/// Each is one prism of the campaign's size, pivoted at its centre on the grid point.
/// </summary>
public static class RougeSprites
{
    /// <summary>Entries of the block picture lists: six layer colours for each of the 50 types with a picture row.</summary>
    public const int BlockPictureCount = RougeTable.DefaultRows * RougeBlockGroups.ColorCount;

    /// <summary>Door overlay materials, by <see cref="RougeBlockGroups.DoorMaskOf"/>.</summary>
    public const int DoorMaskCount = 4;

    public static Sprite Block(int entry) => Prism($"rouge/block/{entry}");

    public static Sprite BlockHighlight(int entry) => Prism($"rouge/blockHighlight/{entry}");

    /// <summary>The picture of a lockable block or imagine piece of <paramref name="type"/>.</summary>
    public static Sprite Imagine(RougeBlockType type) => Prism($"rouge/imagine/{(int)type}");

    /// <summary>The badge naming layer <paramref name="layer"/>, drawn on the block's top face.</summary>
    public static Sprite LayerBadge(int layer) => new($"rouge/layer/{layer}", new Vector2(IsoCell.R, IsoCell.U), new Vector2(0.5f, 0f));

    public static string DoorMask(int mask) => $"rouge/doorMask/{mask}";

    /// <summary>The pictures the decoration series number.</summary>
    public const int DecorationCount = 32;

    /// <summary>The names of the decoration pictures and of their masks begin so.</summary>
    public const string DecorationPrefix = "rouge/decoration";

    /// <summary>
    /// Decoration <paramref name="picture"/>, laid over the block's own picture: the left or right half of it, as high
    /// as the face it dresses reaches, pivoted where the block's picture is.
    /// </summary>
    public static Sprite Decoration(int picture) =>
        new($"{DecorationPrefix}/{picture}", DecorationSize, new Vector2(DecorationSeries.IsRight(picture) ? 0f : 1f, 2f / 3f));

    /// <summary>Half a block's picture wide, three quarters high: a side face from the picture's bottom to the top face's far corner.</summary>
    public static Vector2 DecorationSize => new(IsoCell.R, 3f * IsoCell.U);

    /// <summary>
    /// Frames of a decoration's mask animation, for each side: frame 0, which a decoration at rest shows, is whole,
    /// and the animation's half second shows each for 1/24 s, so the whole frame flashes only briefly before the rest
    /// grow in.
    /// </summary>
    public const int DecorationMaskFrames = 12;

    /// <summary>Mask frame <paramref name="frame"/> of a decoration on the right side (else the left).</summary>
    public static string DecorationMask(bool right, int frame) => $"{DecorationPrefix}Mask/{(right ? "right" : "left")}/{frame}";

    private static Sprite Prism(string name) => new(name, IsoCell.BlockSize, new Vector2(0.5f, 0.5f)) { Shape = SpriteShape.Prism };
}
