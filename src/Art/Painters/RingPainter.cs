using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary><c>fx/ring</c>: a soft white ring, 1 x 1 world units, tinted by the renderer's colour (markers, tap ripples, halos).</summary>
public sealed class RingPainter : ISpritePainter
{
    public PaintedImage? Paint(string rest) => rest.Length != 0 ? null : ArtCanvas.Paint(Vector2.One, Draw);

    private static void Draw(SKCanvas canvas)
    {
        var centre = new SKPoint(0.5f, 0.5f);
        using (var glow = ArtCanvas.Stroke(SKColors.White.WithAlpha(90), 0.14f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.035f);
            canvas.DrawCircle(centre, 0.38f, glow);
        }

        using var ring = ArtCanvas.Stroke(SKColors.White, 0.065f);
        canvas.DrawCircle(centre, 0.38f, ring);
    }
}
