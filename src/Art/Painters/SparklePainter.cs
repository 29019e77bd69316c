using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary><c>fx/sparkle/PALETTE</c>: a four-pointed star in the palette's lamp colour, in a soft glow, 1 x 1 world units (the end-of-level burst).</summary>
public sealed class SparklePainter : ISpritePainter
{
    public PaintedImage? Paint(string rest) =>
        rest.StartsWith('/') && Palette.Named(rest[1..]) is { } palette ? ArtCanvas.Paint(Vector2.One, canvas => Draw(canvas, palette.Lamp)) : null;

    private static void Draw(SKCanvas canvas, SKColor lamp)
    {
        var centre = new SKPoint(0.5f, 0.5f);
        using (var glow = ArtCanvas.Fill(SKColors.White.WithAlpha(110)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.09f);
            canvas.DrawCircle(centre, 0.2f, glow);
        }

        // Long points up, down, left and right, pinched between them.
        using var star = ArtCanvas.Fill(lamp);
        using var path = ArtCanvas.Polygon(
            new SKPoint(0.5f, 0.95f), new SKPoint(0.57f, 0.57f), new SKPoint(0.95f, 0.5f), new SKPoint(0.57f, 0.43f),
            new SKPoint(0.5f, 0.05f), new SKPoint(0.43f, 0.43f), new SKPoint(0.05f, 0.5f), new SKPoint(0.43f, 0.57f));
        canvas.DrawPath(path, star);
    }
}
