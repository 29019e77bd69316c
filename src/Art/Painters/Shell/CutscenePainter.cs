using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters.Shell;

/// <summary>
/// The cutscenes' and the menu's overlays: <c>cut/white</c> (plain white, stretched over the view),
/// <c>cut/glow</c> (a soft round glow, white so the renderer tints it) and <c>cut/glitch</c> (thin bands of
/// cyan and magenta across the view, always the same bands).
/// </summary>
public sealed class CutscenePainter : ISpritePainter
{
    private static readonly Vector2 ViewSize = new(16f, 9f);

    public PaintedImage? Paint(string rest) => rest switch
    {
        "white" => ArtCanvas.Paint(Vector2.One, canvas => canvas.Clear(SKColors.White), pixelsPerUnit: 8f),
        "glow" => ArtCanvas.Paint(new Vector2(2f, 2f), Glow, pixelsPerUnit: 96f),
        "glitch" => ArtCanvas.Paint(ViewSize, Glitch, pixelsPerUnit: 40f),
        _ => null,
    };

    private static void Glow(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(1f, 1f), 1f, [SKColors.White, SKColors.White.WithAlpha(90), SKColors.Transparent], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0f, 0f, 2f, 2f), paint);
    }

    private static void Glitch(SKCanvas canvas)
    {
        // A fixed seed: the same bands every time, so screenshots and replays match.
        var random = new Random(7);
        SKColor[] colours = [new(0x50, 0xF0, 0xFF, 120), new(0xFF, 0x50, 0xD8, 110), new(0xFF, 0xFF, 0xFF, 90)];
        for (var band = 0; band < 22; band++)
        {
            var y = (float)random.NextDouble() * ViewSize.Y;
            var height = 0.04f + ((float)random.NextDouble() * 0.22f);
            var x = (float)random.NextDouble() * ViewSize.X * 0.6f;
            var width = 2f + ((float)random.NextDouble() * ViewSize.X * 0.7f);
            using var paint = ArtCanvas.Fill(colours[band % colours.Length]);
            canvas.DrawRect(new SKRect(x, y, x + width, y + height), paint);
        }
    }
}
