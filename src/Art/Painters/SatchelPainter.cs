using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// The bag's satchel on the screen, <see cref="BagSprites.IconSide"/> square: a rounded leather satchel with a
/// strap, a front flap and a brass clasp. <c>bag/icon</c> is at rest; <c>bag/hover/K</c> lifts the flap a little
/// more on each frame while a glint runs over the clasp and a spark of light rises from inside; <c>bag/gray</c>
/// is the same satchel greyed out, for while it cannot be opened.
/// </summary>
public sealed class SatchelPainter : ISpritePainter
{
    private static readonly SKColor Leather = new(0xC8, 0x7A, 0x5E);
    private static readonly SKColor LeatherDark = new(0x9C, 0x55, 0x44);
    private static readonly SKColor Flap = new(0xE0, 0x93, 0x74);
    private static readonly SKColor Stitch = new(0xFF, 0xE8, 0xD6);
    private static readonly SKColor Brass = new(0xF2, 0xC2, 0x65);
    private static readonly SKColor Inside = new(0x5C, 0x34, 0x30);

    /// <summary>Paints <c>icon</c>, <c>gray</c> and <c>hover/K</c>; the bag's other pictures have painters of their own.</summary>
    public PaintedImage? Paint(string rest)
    {
        var size = new System.Numerics.Vector2(BagSprites.IconSide);
        var hover = BagSprites.HoverPrefix[BagSprites.Prefix.Length..];
        if (rest.StartsWith(hover, StringComparison.Ordinal))
        {
            return int.TryParse(rest[hover.Length..], out var frame) && frame is >= 0 and < BagSprites.HoverFrames
                ? ArtCanvas.Paint(size, canvas => Draw(canvas, (frame + 1) / (float)BagSprites.HoverFrames, grey: false))
                : null;
        }

        return (BagSprites.Prefix + rest) switch
        {
            BagSprites.Icon => ArtCanvas.Paint(size, canvas => Draw(canvas, 0f, grey: false)),
            BagSprites.GrayIcon => ArtCanvas.Paint(size, canvas => Draw(canvas, 0f, grey: true)),
            _ => null,
        };
    }

    /// <summary>The satchel with its flap lifted by <paramref name="lift"/> (0 shut, 1 as open as it gets).</summary>
    private static void Draw(SKCanvas canvas, float lift, bool grey)
    {
        SKColor Tone(SKColor colour) => grey ? Grey(colour) : colour;
        var s = BagSprites.IconSide;
        using (var shadow = ArtCanvas.Fill(new SKColor(0x40, 0x28, 0x24, 0x45)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f * s);
            canvas.DrawOval(new SKRect(0.18f * s, 0.05f * s, 0.82f * s, 0.13f * s), shadow);
        }

        using (var strap = ArtCanvas.Stroke(Tone(LeatherDark), 0.055f * s))
        {
            using var arc = new SKPath();
            arc.MoveTo(0.27f * s, 0.62f * s);
            arc.CubicTo(0.27f * s, 0.95f * s, 0.73f * s, 0.95f * s, 0.73f * s, 0.62f * s);
            canvas.DrawPath(arc, strap);
        }

        var body = new SKRect(0.14f * s, 0.1f * s, 0.86f * s, 0.66f * s);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, body.Bottom), new SKPoint(0f, body.Top), [Tone(Leather), Tone(LeatherDark)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(body, 0.12f * s, 0.12f * s, fill);
        }

        // The mouth of the bag shows once the flap lifts, with light from the pieces inside.
        var mouthTop = body.Bottom;
        if (lift > 0f)
        {
            using var mouth = ArtCanvas.Fill(Tone(Inside));
            canvas.DrawRoundRect(new SKRect(0.2f * s, mouthTop - (0.06f * s), 0.8f * s, mouthTop + (0.02f * s)), 0.04f * s, 0.04f * s, mouth);
            DrawSpark(canvas, new SKPoint(0.5f * s, mouthTop + (lift * 0.2f * s)), lift * 0.09f * s, Tone(Brass));
        }

        var flapBottom = (0.34f * s) + (lift * 0.16f * s);
        using (var flap = ArtCanvas.Fill(Tone(Flap)))
        {
            using var shape = new SKPath();
            shape.MoveTo(0.12f * s, mouthTop + (lift * 0.08f * s));
            shape.LineTo(0.88f * s, mouthTop + (lift * 0.08f * s));
            shape.LineTo(0.88f * s, flapBottom + (0.1f * s));
            shape.QuadTo(0.5f * s, flapBottom - (0.08f * s), 0.12f * s, flapBottom + (0.1f * s));
            shape.Close();
            canvas.DrawPath(shape, flap);
            using var stitch = ArtCanvas.Stroke(Tone(Stitch).WithAlpha(150), 0.012f * s);
            stitch.PathEffect = SKPathEffect.CreateDash([0.03f * s, 0.025f * s], 0f);
            using var seam = new SKPath();
            seam.MoveTo(0.17f * s, flapBottom + (0.11f * s));
            seam.QuadTo(0.5f * s, flapBottom - (0.03f * s), 0.83f * s, flapBottom + (0.11f * s));
            canvas.DrawPath(seam, stitch);
        }

        var clasp = new SKRect(0.43f * s, flapBottom - (0.02f * s), 0.57f * s, flapBottom + (0.1f * s));
        using (var brass = ArtCanvas.Fill(Tone(Brass)))
        {
            canvas.DrawRoundRect(clasp, 0.03f * s, 0.03f * s, brass);
        }

        if (lift > 0f)
        {
            // The glint crosses the clasp from left to right over the hover frames.
            using var glint = ArtCanvas.Fill(SKColors.White.WithAlpha(190));
            var x = clasp.Left + (lift * clasp.Width);
            canvas.DrawOval(new SKRect(x - (0.015f * s), clasp.Top + (0.02f * s), x + (0.015f * s), clasp.Bottom - (0.02f * s)), glint);
        }
    }

    private static void DrawSpark(SKCanvas canvas, SKPoint at, float radius, SKColor colour)
    {
        if (radius <= 0f)
        {
            return;
        }

        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(at, radius * 2f, [colour.WithAlpha(170), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(at, radius * 2f, halo);
        using var star = ArtCanvas.Fill(SKColors.White.WithAlpha(230));
        using var shape = ArtCanvas.Polygon(
            new SKPoint(at.X, at.Y + radius), new SKPoint(at.X + (radius * 0.25f), at.Y + (radius * 0.25f)),
            new SKPoint(at.X + radius, at.Y), new SKPoint(at.X + (radius * 0.25f), at.Y - (radius * 0.25f)),
            new SKPoint(at.X, at.Y - radius), new SKPoint(at.X - (radius * 0.25f), at.Y - (radius * 0.25f)),
            new SKPoint(at.X - radius, at.Y), new SKPoint(at.X - (radius * 0.25f), at.Y + (radius * 0.25f)));
        canvas.DrawPath(shape, star);
    }

    private static SKColor Grey(SKColor colour)
    {
        var value = (byte)Math.Clamp((colour.Red * 0.3f) + (colour.Green * 0.55f) + (colour.Blue * 0.15f), 0f, 255f);
        var cool = ArtCanvas.Mix(new SKColor(value, value, value, colour.Alpha), new SKColor(0x9A, 0x9C, 0xB0, colour.Alpha), 0.35f);
        return cool;
    }
}
