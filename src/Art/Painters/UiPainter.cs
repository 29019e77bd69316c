/*
 * Paints a control from a name such as "button/240x60". Paint splits the name, Size reads the
 * measurements, Drawing picks a callback for the kind, and ArtCanvas.Paint runs that callback on a
 * canvas of that size. The shapes take their proportions from the size, mostly its shorter side,
 * and y points up, so a smaller y is lower in the picture. A name that fails any step gives null.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>ui/KIND/WxH</c>: the shell's controls, painted at the size they are shown (W and H in hundredths of a world
/// unit) so rounded corners stay round. Kinds: panel (opaque warm white card with a soft shadow), button (coral pill),
/// field (white inset box), track and fill (a slider's bar), box (a toggle's box), check (its tick), arrow (a
/// dropdown's arrow), ring (the outline that marks a chosen button), previous and next (coral buttons with a bold white chevron pointing left or right).
/// </summary>
public sealed class UiPainter : ISpritePainter
{
    /// <summary>
    /// Fixed to the dawn palette, so the controls look the same whichever chapter is on show.
    /// </summary>
    private static readonly Palette Colours = Palette.Dawn;

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // The checks run left to right, so parts[1] is read only once there are exactly two parts.
        // Drawing only builds the callback; nothing is painted until both lookups succeed.
        if (parts.Length != 2 || Size(parts[1]) is not { } size || Drawing(parts[0], size) is not { } draw)
        {
            return null;
        }

        return ArtCanvas.Paint(size, draw, pixelsPerUnit: 120f);
    }

    /// <summary>
    /// "240x60" gives 2.4 by 0.6 units. NumberStyles.None accepts digits alone, so signs, spaces
    /// and decimal points give null, as do zero and anything above 4000, which bounds the image at
    /// 40 units a side.
    /// </summary>
    private static Vector2? Size(string text)
    {
        var cut = text.Split('x');
        return cut.Length == 2
            && int.TryParse(cut[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(cut[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is > 0 and <= 4000 && height is > 0 and <= 4000
            ? new Vector2(width / 100f, height / 100f)
            : null;
    }

    private static Action<SKCanvas>? Drawing(string kind, Vector2 size) => kind switch
    {
        "panel" => canvas => Card(canvas, size, new SKColor(0xFF, 0xF8, 0xF1), shadow: true),
        "button" => canvas => Card(canvas, size, Colours.Accent, shadow: true),
        "field" => canvas => Inset(canvas, size, SKColors.White),
        "track" => canvas => Inset(canvas, size, ArtCanvas.Mix(Colours.SkyBottom, SKColors.White, 0.4f)),
        "fill" => canvas => Card(canvas, size, Colours.Accent, shadow: false),
        "box" => canvas => Inset(canvas, size, SKColors.White),
        "check" => canvas => Tick(canvas, size),
        "arrow" => canvas => Arrow(canvas, size),
        "ring" => canvas => Ring(canvas, size),
        "previous" => canvas => Chevron(canvas, size, pointsRight: false),
        "next" => canvas => Chevron(canvas, size, pointsRight: true),
        _ => null,
    };

    // Capped so that large panels keep the same corners as buttons instead of turning into pills.
    private static float Radius(Vector2 size) => MathF.Min(MathF.Min(size.X, size.Y) * 0.3f, 0.4f);

    /// <summary>
    /// Draws the rounded body with a lighter edge; without a shadow the body fills the whole size.
    /// </summary>
    private static void Card(SKCanvas canvas, Vector2 size, SKColor colour, bool shadow)
    {
        // Room for the shadow: 0.036 for a 2.4 by 0.6 button, capped at 0.12 once the shorter side
        // reaches 2 units.
        var margin = shadow ? MathF.Min(MathF.Min(size.X, size.Y) * 0.06f, 0.12f) : 0f;
        // The gap is 1.6 margins below and 0.4 above, since the shadow is shifted down by 0.8 of a
        // margin. That leaves another 0.8 beneath it for the blur to fade in before the image
        // ends.
        var body = new SKRect(margin, margin * 1.6f, size.X - margin, size.Y - (margin * 0.4f));
        var radius = Radius(size);
        if (shadow)
        {
            using var soft = ArtCanvas.Fill(new SKColor(0x60, 0x30, 0x28, 60));
            soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, margin * 0.5f);
            canvas.DrawRoundRect(new SKRect(body.Left, body.Top - (margin * 0.8f), body.Right, body.Bottom - (margin * 0.8f)), radius, radius, soft);
        }

        using var fill = ArtCanvas.Fill(colour);
        canvas.DrawRoundRect(body, radius, radius, fill);
        using var edge = ArtCanvas.Stroke(ArtCanvas.Mix(colour, SKColors.White, 0.45f), MathF.Min(size.X, size.Y) * 0.02f);
        canvas.DrawRoundRect(body, radius, radius, edge);
    }

    private static void Inset(SKCanvas canvas, Vector2 size, SKColor colour)
    {
        // The body is inset by a full line width, and the stroke is centred on its edge, so half a
        // line stays clear around the outside.
        var line = MathF.Min(size.X, size.Y) * 0.05f;
        var body = new SKRect(line, line, size.X - line, size.Y - line);
        var radius = Radius(size);
        using var fill = ArtCanvas.Fill(colour);
        canvas.DrawRoundRect(body, radius, radius, fill);
        using var edge = ArtCanvas.Stroke(Colours.Left, line);
        canvas.DrawRoundRect(body, radius, radius, edge);
    }

    private static void Tick(SKCanvas canvas, Vector2 size)
    {
        using var pen = ArtCanvas.Stroke(Colours.Accent, MathF.Min(size.X, size.Y) * 0.16f);
        using var path = new SKPath();
        path.MoveTo(size.X * 0.22f, size.Y * 0.52f);
        // The low corner of the tick; the long arm then rises to the right.
        path.LineTo(size.X * 0.42f, size.Y * 0.28f);
        path.LineTo(size.X * 0.8f, size.Y * 0.76f);
        canvas.DrawPath(path, pen);
    }

    private static void Ring(SKCanvas canvas, Vector2 size)
    {
        // No fill is drawn, so the button behind shows through the middle.
        var line = MathF.Min(size.X, size.Y) * 0.09f;
        var body = new SKRect(line, line, size.X - line, size.Y - line);
        var radius = Radius(size);
        using var edge = ArtCanvas.Stroke(Colours.Right, line);
        canvas.DrawRoundRect(body, radius, radius, edge);
    }

    private static void Chevron(SKCanvas canvas, Vector2 size, bool pointsRight)
    {
        Card(canvas, size, Colours.Accent, shadow: true);
        var height = size.Y * 0.4f;
        // A negative depth swaps the tip and the tails to mirror the chevron. Both measures come
        // from the height, so a wide button does not stretch it: at height 1 the tip lies 0.11 to
        // one side of the centre.
        var depth = height * 0.55f * (pointsRight ? 1f : -1f);
        // Slightly above the middle, because the card's body sits higher than the image's centre.
        var centre = new SKPoint(size.X / 2f, size.Y * 0.52f);
        using var pen = ArtCanvas.Stroke(SKColors.White, size.Y * 0.11f);
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(centre.X - (depth / 2f), centre.Y + (height / 2f));
        path.LineTo(centre.X + (depth / 2f), centre.Y);
        path.LineTo(centre.X - (depth / 2f), centre.Y - (height / 2f));
        canvas.DrawPath(path, pen);
    }

    private static void Arrow(SKCanvas canvas, Vector2 size)
    {
        using var fill = ArtCanvas.Fill(Colours.Right);
        // The flat side is at the top and the tip at 0.3 of the height, so the arrow points down.
        using var path = ArtCanvas.Polygon(new SKPoint(size.X * 0.2f, size.Y * 0.65f), new SKPoint(size.X * 0.8f, size.Y * 0.65f), new SKPoint(size.X * 0.5f, size.Y * 0.3f));
        canvas.DrawPath(path, fill);
    }
}
