using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art;

/// <summary>
/// A canvas in world units for painters: the origin at the picture's bottom left, y up, painted at
/// <see cref="ArtLibrary.PixelsPerUnit"/> unless a painter asks for less (soft backgrounds).
/// </summary>
public static class ArtCanvas
{
    public static PaintedImage Paint(Vector2 worldSize, Action<SKCanvas> draw, float pixelsPerUnit = ArtLibrary.PixelsPerUnit)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(worldSize.X * pixelsPerUnit));
        var height = Math.Max(1, (int)MathF.Ceiling(worldSize.Y * pixelsPerUnit));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / worldSize.X, -height / worldSize.Y);
            canvas.Translate(0f, -worldSize.Y);
            draw(canvas);
        }

        return new PaintedImage(width, height, bitmap.GetPixelSpan().ToArray());
    }

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>Mixes two colours, <paramref name="t"/> from 0 (a) to 1 (b).</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
            (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
            (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    /// <summary>The frame number a sprite name ends in ("gate/3"), when it is one of <paramref name="count"/> frames.</summary>
    public static int? FrameNumber(string text, int count) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame < count ? frame : null;
}
