using SkiaSharp;

namespace Roadfold.Art.Painters.Rouge;

/// <summary>Whole numbers drawn as seven-segment digits: crisp at any size and the same on every machine, without a font.</summary>
internal static class SegmentDigits
{
    // Segments a to g of each digit, as bits 0 to 6.
    private static readonly int[] Lit = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    /// <summary>Draws <paramref name="number"/> centred on (<paramref name="x"/>, <paramref name="y"/>), each digit <paramref name="height"/> tall.</summary>
    public static void Draw(SKCanvas canvas, int number, float x, float y, float height, SKColor colour)
    {
        var text = Math.Abs(number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var width = height * 0.55f;
        var gap = height * 0.18f;
        var total = (text.Length * width) + ((text.Length - 1) * gap);
        using var paint = ArtCanvas.Fill(colour);
        for (var at = 0; at < text.Length; at++)
        {
            var left = x - (total / 2f) + (at * (width + gap));
            DrawDigit(canvas, text[at] - '0', left, y - (height / 2f), width, height, paint);
        }
    }

    private static void DrawDigit(SKCanvas canvas, int digit, float left, float bottom, float width, float height, SKPaint paint)
    {
        var t = height * 0.14f;
        var half = height / 2f;
        var segments = new[]
        {
            new SKRect(left, bottom + height - t, left + width, bottom + height), // a, top
            new SKRect(left + width - t, bottom + half, left + width, bottom + height), // b
            new SKRect(left + width - t, bottom, left + width, bottom + half), // c
            new SKRect(left, bottom, left + width, bottom + t), // d, bottom
            new SKRect(left, bottom, left + t, bottom + half), // e
            new SKRect(left, bottom + half, left + t, bottom + height), // f
            new SKRect(left, bottom + half - (t / 2f), left + width, bottom + half + (t / 2f)), // g, middle
        };
        for (var segment = 0; segment < segments.Length; segment++)
        {
            if ((Lit[digit] & (1 << segment)) != 0)
            {
                canvas.DrawRoundRect(segments[segment], t / 3f, t / 3f, paint);
            }
        }
    }
}
