/*
 * Paints a piece in layers from back to front: far edges, a translucent tinted box, inner light
 * clipped to the silhouette, open arches, the top road and a bright outline. The order matters, as
 * the far edges must lie under the box to be seen through it. BoardBlockPainter calls Draw for a
 * piece on the board, and LockedPainter calls it on a scaled and clipped canvas for a hidden one.
 */
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// A piece: a slightly translucent, luminous block in its link group's glow, its back edges showing through, a
/// shimmer across its faces, lit edges, and its roads as solid as any block's so that they join the board's.
/// </summary>
internal static class PiecePainter
{
    /// <summary>
    /// Must stay below 255: at full alpha BoxPainter first lays a solid silhouette, which would
    /// cover the back edges.
    /// </summary>
    private const byte GlassAlpha = 190;

    public static void Draw(SKCanvas canvas, Palette colours, BlockLook look, SKColor glow)
    {
        // The top and left faces are tinted by the glow and then whitened; the right face gets the
        // glow alone, which keeps it apart from the lit ones.
        var glass = colours with
        {
            Top = ArtCanvas.Mix(ArtCanvas.Mix(colours.Top, glow, 0.3f), SKColors.White, 0.25f),
            Left = ArtCanvas.Mix(ArtCanvas.Mix(colours.Left, glow, 0.35f), SKColors.White, 0.1f),
            Right = ArtCanvas.Mix(colours.Right, glow, 0.35f),
        };
        DrawBackEdges(canvas, glow);
        BoxPainter.Draw(canvas, glass, IsoPrism.Min, IsoPrism.Max, GlassAlpha);
        using var silhouette = BoxPainter.Silhouette(IsoPrism.Min, IsoPrism.Max);
        DrawInnerLight(canvas, silhouette, glow);
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            if (look.Arches.HasFlag(side))
            {
                ArchPainter.DrawOpen(canvas, glass, side, GlassAlpha);
            }
        }

        TopRoadPainter.Draw(canvas, glass with { Road = colours.Road }, look.Roads);
        using var edge = ArtCanvas.Stroke(ArtCanvas.Mix(glow, SKColors.White, 0.45f).WithAlpha(210), 0.014f);
        canvas.DrawPath(silhouette, edge);
    }

    private static void DrawBackEdges(SKCanvas canvas, SKColor glow)
    {
        // This far corner projects onto the same point as the front corner, the picture's middle.
        // Its edges run down left, down right and straight up, opposite to the three that
        // BoxPainter strokes.
        var back = IsoPrism.At(0.5f, 0.5f, -0.5f);
        using var paint = ArtCanvas.Stroke(ArtCanvas.Mix(glow, SKColors.White, 0.3f).WithAlpha(150), 0.01f);
        canvas.DrawLine(back, IsoPrism.At(-0.5f, 0.5f, -0.5f), paint);
        canvas.DrawLine(back, IsoPrism.At(0.5f, -0.5f, -0.5f), paint);
        canvas.DrawLine(back, IsoPrism.At(0.5f, 0.5f, 0.5f), paint);
    }

    /// <summary>A glow from within and a soft band of light across the faces.</summary>
    private static void DrawInnerLight(SKCanvas canvas, SKPath silhouette, SKColor glow)
    {
        canvas.Save();
        canvas.ClipPath(silhouette, antialias: true);
        var centre = IsoPrism.At(0f, 0f, 0f);
        using (var light = new SKPaint { IsAntialias = true })
        {
            light.Shader = SKShader.CreateRadialGradient(centre, 0.42f, [glow.WithAlpha(120), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, 0.42f, light);
        }

        // The band is 0.18 wide at both ends and slants down to the right; the clip trims it to
        // the block's outline.
        using (var band = ArtCanvas.Polygon(new SKPoint(0.16f, 1.1f), new SKPoint(0.34f, 1.1f), new SKPoint(0.7f, 0f), new SKPoint(0.52f, 0f)))
        using (var shimmer = ArtCanvas.Fill(SKColors.White.WithAlpha(55)))
        {
            shimmer.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.01f);
            canvas.DrawPath(band, shimmer);
        }

        canvas.Restore();
    }
}
