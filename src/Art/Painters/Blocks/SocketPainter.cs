/*
 * Paints the pedestal in layers from back to front on a block's top face, at height 0.5: a blurred
 * shadow, the shaded side, the lit top, the hollow, and last the ring, which DrawRing adds. Draw
 * projects the centres of foot and head once, and the ovals are built around those two points, so
 * the layers stay aligned.
 */
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>A socket's top: a low round pedestal with a softly glowing ring in its link group's colour around a hollow.</summary>
internal static class SocketPainter
{
    private const float PedestalRadius = 0.3f;

    /// <summary>The pedestal's height, in cell heights.</summary>
    private const float PedestalHeight = 0.09f;

    public static void Draw(SKCanvas canvas, Palette colours, SKColor glow)
    {
        var foot = IsoPrism.At(0f, 0f, 0.5f);
        var head = IsoPrism.At(0f, 0f, 0.5f + PedestalHeight);
        var footOval = TopEllipse.Around(foot, PedestalRadius);
        var headOval = TopEllipse.Around(head, PedestalRadius);

        using (var shadow = ArtCanvas.Fill(ArtCanvas.Mix(colours.Top, colours.Right, 0.5f).WithAlpha(150)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.012f);
            // The shadow's oval is 0.05 wider than the foot, so a soft rim still shows once the
            // side covers its middle.
            canvas.DrawOval(TopEllipse.Around(foot, PedestalRadius + 0.05f), shadow);
        }

        using (var side = new SKPath())
        using (var paint = new SKPaint { IsAntialias = true })
        {
            side.AddOval(footOval);
            // The rectangle joins the widest points of the two ovals. The upper half of the head
            // is left out here because the top, drawn next, covers it.
            side.AddRect(new SKRect(footOval.Left, footOval.MidY, footOval.Right, headOval.MidY));
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(footOval.Left, 0f),
                new SKPoint(footOval.Right, 0f),
                [colours.Left, ArtCanvas.Mix(colours.Left, colours.Right, 0.5f), colours.Right],
                SKShaderTileMode.Clamp);
            canvas.DrawPath(side, paint);
        }

        using (var top = ArtCanvas.Fill(ArtCanvas.Mix(colours.Top, SKColors.White, 0.2f)))
        {
            canvas.DrawOval(headOval, top);
        }

        using (var hollow = ArtCanvas.Fill(ArtCanvas.Mix(colours.Right, glow, 0.25f)))
        {
            canvas.DrawOval(TopEllipse.Around(head, 0.13f), hollow);
        }

        DrawRing(canvas, head, glow);
    }

    private static void DrawRing(SKCanvas canvas, SKPoint head, SKColor glow)
    {
        // Radius 0.2 lies between the hollow's 0.13 and the pedestal's edge at 0.3. The wide halo
        // goes first so that the thin bright line stays crisp.
        var ring = TopEllipse.Around(head, 0.2f);
        using (var halo = ArtCanvas.Stroke(glow.WithAlpha(150), 0.05f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.018f);
            canvas.DrawOval(ring, halo);
        }

        using var line = ArtCanvas.Stroke(ArtCanvas.Mix(glow, SKColors.White, 0.35f), 0.016f);
        canvas.DrawOval(ring, line);
    }
}
