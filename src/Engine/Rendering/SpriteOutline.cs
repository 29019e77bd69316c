using System.Numerics;

namespace Roadfold.Engine.Rendering;

/// <summary>
/// The outlines of <see cref="SpriteShape"/> as quads, four corners each, in the picture's own terms: (0, 0) its
/// bottom left, (1, 1) its top right. A shape's outline reaches a little past its art's slanted edges, so their
/// soft pixels, and the blur of the smaller mip levels, stay inside.
/// </summary>
public static class SpriteOutline
{
    /// <summary>
    /// How far past the art's slanted edges the outline's corners lie, as a share of the picture's size: its side
    /// corners up and down the sides, its tips out past the top and the bottom edge, into the transparent border
    /// every packed picture keeps, where the soft pixels beside the tips are.
    /// </summary>
    public const float Margin = 0.025f;

    private static readonly Vector2[] Whole = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)];

    private static readonly Vector2[] PrismHull =
    [
        new(0.5f, 1f + Margin), new(0f, 0.75f + Margin), new(0f, 0.25f - Margin), new(0.5f, -Margin),
        new(0.5f, 1f + Margin), new(0.5f, -Margin), new(1f, 0.25f - Margin), new(1f, 0.75f + Margin),
    ];

    private static readonly Vector2[] DiamondHull = [new(0.5f, 1f + Margin), new(-Margin, 0.5f), new(0.5f, -Margin), new(1f + Margin, 0.5f)];

    /// <summary>The quads that cover every pixel of a <paramref name="shape"/> picture's art.</summary>
    public static ReadOnlySpan<Vector2> Hull(SpriteShape shape) => shape switch
    {
        SpriteShape.Prism => PrismHull,
        SpriteShape.Diamond => DiamondHull,
        _ => Whole,
    };

    /// <summary>Whether <paramref name="point"/> lies inside one of the quads of <paramref name="quads"/> (convex, corners in order around).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> quads, Vector2 point)
    {
        for (var start = 0; start + 3 < quads.Length; start += 4)
        {
            if (InQuad(quads.Slice(start, 4), point))
            {
                return true;
            }
        }

        return false;
    }

    private static bool InQuad(ReadOnlySpan<Vector2> quad, Vector2 point)
    {
        var (negative, positive) = (false, false);
        for (var k = 0; k < 4; k++)
        {
            var (from, to) = (quad[k], quad[(k + 1) % 4]);
            var side = ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
            negative |= side < 0f;
            positive |= side > 0f;
        }

        return !(negative && positive);
    }
}
