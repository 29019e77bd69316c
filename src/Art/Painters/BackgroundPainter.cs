/*
 * Paints a board's sky from a named palette in three layers whose order matters: an
 * opaque-to-the-edges gradient rectangle, blurred circles over it, then a vignette that darkens
 * everything beneath. All coordinates are world units with y up, which the canvas helper scales to
 * pixels.
 */
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>bg/PALETTE</c>: the sky behind a board, 16 x 9 world units stretched to the view: a soft vertical gradient,
/// a few large blurred shapes far behind, and a light vignette. Painted coarsely; it is all blur.
/// </summary>
public sealed class BackgroundPainter : ISpritePainter
{
    private static readonly Vector2 Size = new(16f, 9f);

    /// <summary>
    /// An unknown palette name gives null, which lets the library try its other painters before the
    /// placeholder. At 48 pixels per unit the picture is 768 x 432.
    /// </summary>
    public PaintedImage? Paint(string rest) =>
        Palette.Named(rest) is { } palette ? ArtCanvas.Paint(Size, canvas => Draw(canvas, palette), pixelsPerUnit: 48f) : null;

    private static void Draw(SKCanvas canvas, Palette palette)
    {
        using (var sky = new SKPaint())
        {
            // With y up, Size.Y is the top edge, so SkyTop belongs to the first point.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, Size.Y), new SKPoint(0f, 0f), [palette.SkyTop, palette.SkyBottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0f, 0f, Size.X, Size.Y), sky);
        }

        (float X, float Y, float Radius, SKColor Colour)[] shapes =
        [
            (3.2f, 6.4f, 2.4f, ArtCanvas.Mix(palette.SkyTop, SKColors.White, 0.6f).WithAlpha(150)),
            (12.8f, 5.6f, 2.9f, ArtCanvas.Mix(palette.SkyBottom, palette.Accent, 0.25f).WithAlpha(90)),
            (9.5f, 1.2f, 3.4f, ArtCanvas.Mix(palette.SkyBottom, palette.Accent, 0.4f).WithAlpha(70)),
            (1.5f, 1.6f, 2.0f, ArtCanvas.Mix(palette.SkyTop, palette.Lamp, 0.3f).WithAlpha(90)),
        ];
        foreach (var (x, y, radius, colour) in shapes)
        {
            using var blob = ArtCanvas.Fill(colour);
            // The blur grows with the circle: radius 2.4 gets a sigma of 1.08 world units.
            blob.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.45f);
            canvas.DrawCircle(x, y, radius, blob);
        }

        using var vignette = new SKPaint();
        // The radius is 9.92 units and the first 55% stays clear, so darkening starts about 5.5
        // units from the centre: the sides and corners darken, the middle of the top edge, 4.5
        // away, does not.
        vignette.Shader = SKShader.CreateRadialGradient(new SKPoint(Size.X / 2f, Size.Y / 2f), Size.X * 0.62f, [SKColors.Transparent, new SKColor(0x60, 0x30, 0x28, 70)], [0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0f, 0f, Size.X, Size.Y), vignette);
    }
}
