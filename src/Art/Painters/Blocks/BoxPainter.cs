/*
 * Draws a box by projecting its corners with IsoPrism.At, filling three quads and stroking the
 * edges where they meet. Draw lays a solid base under an opaque box, takes the face paths from
 * Faces, shades the two sides through Vertical and calls DrawEdges last, so that the fills do not
 * cover the lines. No state is kept between calls, and callers choose the box's corners, colours
 * and alpha.
 */
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// An axis-aligned box of block space with its three visible faces lit from the upper left: top lightest, left
/// middle, right darkest, a thin lighter edge where they meet and no dark outline.
/// </summary>
internal static class BoxPainter
{
    private const float EdgeWidth = 0.012f;

    public static void Draw(SKCanvas canvas, Palette colours, Vector3 min, Vector3 max, byte alpha = 255)
    {
        var (leftFace, rightFace, topFace) = Faces(min, max);
        // A translucent box gets no base, since an opaque one would hide what was drawn behind it,
        // such as the back edges of a piece.
        if (alpha == byte.MaxValue)
        {
            // The faces' soft edges would leave their meeting lines a little see-through: an opaque box lies
            // on one solid silhouette.
            using var under = Silhouette(min, max);
            using var paint = new SKPaint { IsAntialias = true, Color = colours.Left };
            canvas.DrawPath(under, paint);
        }

        using (leftFace)
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = Vertical(min, max, colours.Left, ArtCanvas.Mix(colours.Left, colours.Right, 0.35f), alpha);
            canvas.DrawPath(leftFace, paint);
        }

        using (rightFace)
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = Vertical(min, max, colours.Right, ArtCanvas.Mix(colours.Right, SKColors.Black, 0.12f), alpha);
            canvas.DrawPath(rightFace, paint);
        }

        using (topFace)
        using (var paint = new SKPaint { IsAntialias = true })
        {
            // The gradient runs from the left corner of the top face to its right corner, so the
            // lighter tone lies on the side the light comes from.
            var from = IsoPrism.At(min.X, max.Y, max.Z);
            var to = IsoPrism.At(max.X, min.Y, max.Z);
            var lit = ArtCanvas.Mix(colours.Top, SKColors.White, 0.12f);
            paint.Shader = SKShader.CreateLinearGradient(from, to, [lit.WithAlpha(alpha), colours.Top.WithAlpha(alpha)], SKShaderTileMode.Clamp);
            canvas.DrawPath(topFace, paint);
        }

        DrawEdges(canvas, colours, min, max, alpha);
    }

    /// <summary>The outline of the box's picture, for clipping what lies on or inside it.</summary>
    public static SKPath Silhouette(Vector3 min, Vector3 max) => ArtCanvas.Polygon(
        IsoPrism.At(min.X, max.Y, max.Z),
        IsoPrism.At(max.X, max.Y, max.Z),
        IsoPrism.At(max.X, min.Y, max.Z),
        IsoPrism.At(max.X, min.Y, min.Z),
        IsoPrism.At(min.X, min.Y, min.Z),
        IsoPrism.At(min.X, max.Y, min.Z));

    /// <summary>
    /// The caller owns the three paths and must dispose them. They share the front corner, which
    /// for the full prism falls at (R, 2U), the middle of the picture.
    /// </summary>
    private static (SKPath Left, SKPath Right, SKPath Top) Faces(Vector3 min, Vector3 max)
    {
        var front = IsoPrism.At(min.X, min.Y, max.Z);
        var left = ArtCanvas.Polygon(IsoPrism.At(min.X, max.Y, max.Z), front, IsoPrism.At(min.X, min.Y, min.Z), IsoPrism.At(min.X, max.Y, min.Z));
        var right = ArtCanvas.Polygon(front, IsoPrism.At(max.X, min.Y, max.Z), IsoPrism.At(max.X, min.Y, min.Z), IsoPrism.At(min.X, min.Y, min.Z));
        var top = ArtCanvas.Polygon(IsoPrism.At(max.X, max.Y, max.Z), IsoPrism.At(max.X, min.Y, max.Z), front, IsoPrism.At(min.X, max.Y, max.Z));
        return (left, right, top);
    }

    /// <summary>
    /// Shades a side face along the box's front vertical edge. For the full prism that runs from y
    /// = 2U down to 0, while the face's outer edge reaches up to 3U; Clamp keeps the upper colour
    /// there.
    /// </summary>
    private static SKShader Vertical(Vector3 min, Vector3 max, SKColor upper, SKColor lower, byte alpha) => SKShader.CreateLinearGradient(
        IsoPrism.At(min.X, min.Y, max.Z),
        IsoPrism.At(min.X, min.Y, min.Z),
        [upper.WithAlpha(alpha), lower.WithAlpha(alpha)],
        SKShaderTileMode.Clamp);

    private static void DrawEdges(SKCanvas canvas, Palette colours, Vector3 min, Vector3 max, byte alpha)
    {
        var front = IsoPrism.At(min.X, min.Y, max.Z);
        var edge = ArtCanvas.Mix(colours.Top, SKColors.White, 0.55f);
        // Multiplies before dividing, because alpha / 255 in integers is 0 for any alpha below
        // 255. Alpha 190 gives 149 here and 81 for the soft line below.
        using var paint = ArtCanvas.Stroke(edge.WithAlpha((byte)(200 * alpha / 255)), EdgeWidth);
        canvas.DrawLine(IsoPrism.At(min.X, max.Y, max.Z), front, paint);
        canvas.DrawLine(front, IsoPrism.At(max.X, min.Y, max.Z), paint);
        using var soft = ArtCanvas.Stroke(edge.WithAlpha((byte)(110 * alpha / 255)), EdgeWidth * 0.66f);
        canvas.DrawLine(front, IsoPrism.At(min.X, min.Y, min.Z), soft);
    }
}
