using System.Numerics;
using Roadfold.Art;
using Roadfold.Engine.Rendering;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// The solid core of a prism picture: its hexagon drawn in from every edge, where the paint is whole. A picture
/// drawn later hides whatever lies under its core, so the window need not colour it at all (a grown board stacks
/// its pictures about three deep on screen).
/// </summary>
internal static class SolidCore
{
    public const int MostCorners = 8;

    /// <summary>The least inset, as a share of the picture's size: past its soft edge when drawn at full size.</summary>
    public const float LeastInset = 0.03f;

    /// <summary>The inset in window pixels: the blur of the smaller mip levels reaches about this far in from the edge.</summary>
    public const float WindowInset = 2.5f;

    /// <summary>Past this inset a core is too small to spare anything (and a picture drawn a few pixels small, or at no size, has none).</summary>
    public const float MostInset = 0.25f;

    /// <summary>
    /// Writes the core of a <paramref name="shape"/> picture, drawn in by the shares given, as quads into
    /// <paramref name="corners"/> ((0, 0) the picture's bottom left); the number written, 0 when the shape has no
    /// core or the insets leave none.
    /// </summary>
    public static int Corners(SpriteShape shape, float insetAcross, float insetUp, Span<Vector2> corners)
    {
        if (shape != SpriteShape.Prism || !(insetAcross < MostInset && insetUp < MostInset))
        {
            return 0;
        }

        var (a, b) = (insetAcross, insetUp);
        corners[0] = new Vector2(0.5f, 1f - b);
        corners[1] = new Vector2(a, 0.75f);
        corners[2] = new Vector2(a, 0.25f);
        corners[3] = new Vector2(0.5f, b);
        corners[4] = new Vector2(0.5f, 1f - b);
        corners[5] = new Vector2(0.5f, b);
        corners[6] = new Vector2(1f - a, 0.25f);
        corners[7] = new Vector2(1f - a, 0.75f);
        return MostCorners;
    }

    /// <summary>Whether every pixel of <paramref name="picture"/>'s core at the least inset is wholly opaque (a stair's or a roof's is not).</summary>
    public static bool IsSolid(PaintedImage picture, SpriteShape shape)
    {
        Span<Vector2> core = stackalloc Vector2[MostCorners];
        core = core[..Corners(shape, LeastInset, LeastInset, core)];
        if (core.IsEmpty)
        {
            return false;
        }

        for (var at = 3; at < picture.Rgba.Length; at += 4)
        {
            var (x, y) = ((at / 4) % picture.Width, at / 4 / picture.Width);
            if (picture.Rgba[at] != byte.MaxValue && SpriteOutline.Contains(core, new Vector2((x + 0.5f) / picture.Width, 1f - ((y + 0.5f) / picture.Height))))
            {
                return false;
            }
        }

        return true;
    }
}
