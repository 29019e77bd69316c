/*
 * Turns a request such as face/3 into an image of a clock dial or of its hand. Paint splits and
 * checks the text, picks the chapter's palette and gives ArtCanvas.Paint a callback, Face or Hand,
 * that draws in world units with y growing upward. Both callbacks place things through Mark, so
 * the hand lines up with the lit mark when the two images share a centre. Text that doesn't fit
 * gives null.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters.Shell;

/// <summary>
/// <c>clock/face/C</c> and <c>clock/hand/C</c>: the menu's chapter clock, 3.4 x 3.4 world units, in chapter C's
/// palette. The face has one mark per chapter, the current one lit; the hand points at chapter C's mark.
/// </summary>
public sealed class ClockPainter : ISpritePainter
{
    /// <summary>
    /// Also the bound PicturePainter checks its chapters against; Palette.Chapters is indexed with
    /// numbers up to one less, so it needs at least this many entries.
    /// </summary>
    public const int Chapters = 7;

    private static readonly Vector2 Size = new(3.4f, 3.4f);
    private static readonly SKPoint Centre = new(1.7f, 1.7f);

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // NumberStyles.None takes digits only, so a sign or a space fails and chapter can't be
        // negative: face/6 passes, face/7 and face/-1 give null.
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var chapter) || chapter >= Chapters)
        {
            return null;
        }

        var palette = Palette.Chapters[chapter];
        return parts[0] switch
        {
            "face" => ArtCanvas.Paint(Size, canvas => Face(canvas, palette, chapter)),
            "hand" => ArtCanvas.Paint(Size, canvas => Hand(canvas, palette, chapter)),
            _ => null,
        };
    }

    /// <summary>Where chapter k's mark sits: clockwise from the top.</summary>
    public static SKPoint Mark(int chapter, float radius)
    {
        // Each step turns 360 / 7, about 51.4 degrees, clockwise. At radius 1.05 chapter 0 lands
        // at (1.7, 2.75) and chapter 1, at 38.6 degrees, at about (2.52, 2.35).
        var angle = (MathF.PI / 2f) - (chapter * 2f * MathF.PI / Chapters);
        return new SKPoint(Centre.X + (radius * MathF.Cos(angle)), Centre.Y + (radius * MathF.Sin(angle)));
    }

    private static void Face(SKCanvas canvas, Palette palette, int chapter)
    {
        using (var shadow = ArtCanvas.Fill(new SKColor(0x40, 0x24, 0x20, 70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.08f);
            canvas.DrawCircle(Centre.X + 0.04f, Centre.Y - 0.07f, 1.55f, shadow);
        }

        using (var rim = new SKPaint { IsAntialias = true })
        {
            rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0.2f, 3.2f), new SKPoint(3.2f, 0.2f), [palette.Top, palette.Right], SKShaderTileMode.Clamp);
            canvas.DrawCircle(Centre, 1.55f, rim);
        }

        using (var dial = new SKPaint { IsAntialias = true })
        {
            dial.Shader = SKShader.CreateRadialGradient(new SKPoint(1.45f, 2.0f), 1.6f, [ArtCanvas.Mix(palette.Road, SKColors.White, 0.5f), palette.SkyBottom], SKShaderTileMode.Clamp);
            canvas.DrawCircle(Centre, 1.32f, dial);
        }

        for (var k = 0; k < Chapters; k++)
        {
            var lit = k == chapter;
            if (lit)
            {
                using var glow = ArtCanvas.Fill(palette.Lamp.WithAlpha(150));
                glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.07f);
                canvas.DrawCircle(Mark(k, 1.05f), 0.2f, glow);
            }

            using var dot = ArtCanvas.Fill(lit ? palette.Lamp : ArtCanvas.Mix(palette.Left, palette.SkyBottom, 0.35f));
            canvas.DrawCircle(Mark(k, 1.05f), lit ? 0.13f : 0.08f, dot);
        }

        using var pin = ArtCanvas.Fill(palette.Accent);
        canvas.DrawCircle(Centre, 0.11f, pin);
    }

    private static void Hand(SKCanvas canvas, Palette palette, int chapter)
    {
        var tip = Mark(chapter, 0.86f);
        // A negative radius puts the tail on the far side of the centre, in line with the tip,
        // which at 0.86 ends short of the marks at 1.05.
        var tail = Mark(chapter, -0.22f);
        using (var shade = ArtCanvas.Stroke(new SKColor(0x40, 0x24, 0x20, 60), 0.1f))
        {
            canvas.DrawLine(tail.X + 0.03f, tail.Y - 0.04f, tip.X + 0.03f, tip.Y - 0.04f, shade);
        }

        using var hand = ArtCanvas.Stroke(palette.Accent, 0.08f);
        canvas.DrawLine(tail, tip, hand);
        using var cap = ArtCanvas.Fill(ArtCanvas.Mix(palette.Accent, SKColors.White, 0.3f));
        canvas.DrawCircle(Centre, 0.07f, cap);
    }
}
