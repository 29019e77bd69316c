using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary><c>fx/sparkle</c>: a four-pointed white star in a soft glow, 1 x 1 world units, tinted by the renderer's colour (the end-of-level burst).</summary>
public sealed class SparklePainter : ISpritePainter
{
    public PaintedImage? Paint(string rest) => rest.Length != 0 ? null : ArtCanvas.Paint(Vector2.One, Draw);

    private static void Draw(SKCanvas canvas)
    {
        var centre = new SKPoint(0.5f, 0.5f);
        using (var glow = ArtCanvas.Fill(SKColors.White.WithAlpha(110)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.09f);
            canvas.DrawCircle(centre, 0.2f, glow);
        }

        // Long points up, down, left and right, pinched between them.
        using var star = ArtCanvas.Fill(SKColors.White);
        using var path = ArtCanvas.Polygon(
            new SKPoint(0.5f, 0.95f), new SKPoint(0.57f, 0.57f), new SKPoint(0.95f, 0.5f), new SKPoint(0.57f, 0.43f),
            new SKPoint(0.5f, 0.05f), new SKPoint(0.43f, 0.43f), new SKPoint(0.05f, 0.5f), new SKPoint(0.43f, 0.57f));
        canvas.DrawPath(path, star);
    }
}
