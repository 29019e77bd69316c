/*
 * Paints one frame of the mouse cursor for a named state. Paint checks the frame against the
 * state's clip length, turns it into a fraction of the clip and picks a drawing method, which
 * builds its picture from the shared Glow, Ring and Dot helpers, or from a polygon for the arrow.
 * Shapes are laid out in a fixed design square around Spot and scaled once to the clip's size,
 * with y growing upwards.
 */
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>cursor/STATE/FRAME</c>: the painted cursor, a small luminous ring with a dark rim so that it reads on light
/// and dark boards alike, centred on the pointer's spot. It breathes (Common), opens up and warms to the accent
/// (Cover), closes round a filled core (Hold), sends out a pulse (Click); the UI state is a plain arrow whose tip
/// is the spot.
/// </summary>
public sealed class CursorPainter : ISpritePainter
{
    /// <summary>The side of the square the shapes below are drawn in; the picture scales it to its own size.</summary>
    private const float DesignSide = 0.4f;

    private const float RingWidth = 0.022f;
    private const float RimWidth = 0.04f;
    private const float RestRadius = 0.062f;

    private static readonly SKColor Rim = new(0x3E, 0x4A, 0x6B, 0x90);
    private static readonly SKColor Light = new(0xFF, 0xFB, 0xF4);
    private static readonly SKColor Accent = Palette.Dawn.Accent;

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // This TryParse accepts a minus sign, so negatives need their own test. A frame that
        // passes also proves that the state has at least one frame, which makes the division below
        // sound.
        if (parts.Length != 2 || !int.TryParse(parts[1], out var frame) || frame < 0 || frame >= CursorClips.FrameCount(parts[0]))
        {
            return null;
        }

        var frames = CursorClips.FrameCount(parts[0]);
        var cycle = frame / (float)frames;
        // With four frames, cycle gives 0, 0.25, 0.5 and 0.75, stopping short of 1 so that a loop
        // doesn't show the same pose twice, while run gives 0, 1/3, 2/3 and 1 and so ends on the
        // finished pose. A single frame counts as finished, which also avoids dividing by zero.
        var run = frames > 1 ? frame / (float)(frames - 1) : 1f;
        Action<SKCanvas> draw = parts[0] switch
        {
            MouseAnimation.Common => canvas => Breathe(canvas, cycle),
            MouseAnimation.Cover => canvas => Open(canvas, run),
            MouseAnimation.Hold => canvas => Close(canvas, run),
            MouseAnimation.Click => canvas => Pulse(canvas, cycle),
            _ => Arrow,
        };
        return ArtCanvas.Paint(CursorClips.Size, canvas =>
        {
            canvas.Scale(CursorClips.Size.X / DesignSide);
            draw(canvas);
        });
    }

    private static SKPoint Spot => new(DesignSide / 2f, DesignSide / 2f);

    /// <summary>
    /// Fast at first, then slowing: 0 gives 0, 0.5 gives 0.75 and 1 gives 1.
    /// </summary>
    private static float EaseOut(float t) => 1f - ((1f - t) * (1f - t));

    private static void Breathe(SKCanvas canvas, float cycle)
    {
        // Swell goes from -1 to 1 and is 0 at the start of the cycle, so the glow's alpha stays
        // between 15 and 65 and fits a byte.
        var swell = MathF.Sin(2f * MathF.PI * cycle);
        Glow(canvas, RestRadius, (byte)(40 + (25 * swell)));
        Ring(canvas, RestRadius + (0.005f * swell), Light);
        Dot(canvas, 0.014f, Light);
    }

    private static void Open(SKCanvas canvas, float t)
    {
        var eased = EaseOut(t);
        var colour = ArtCanvas.Mix(Light, Accent, eased);
        Glow(canvas, RestRadius + (0.035f * eased), (byte)(40 + (50 * eased)));
        Ring(canvas, RestRadius + (0.035f * eased), colour);
        Dot(canvas, 0.014f * (1f - (0.5f * eased)), colour);
    }

    private static void Close(SKCanvas canvas, float t)
    {
        var eased = EaseOut(t);
        Glow(canvas, RestRadius, 70);
        Dot(canvas, 0.014f + (0.03f * eased), Accent);
        // The ring starts at 0.097, where Open leaves it, and shrinks to 0.067. It is drawn after
        // the dot because the grown core's rim, at 0.052, reaches under the ring's own rim.
        Ring(canvas, RestRadius + 0.035f - (0.03f * eased), Light);
    }

    private static void Pulse(SKCanvas canvas, float cycle)
    {
        // The wave thins and fades as it spreads: at half the cycle its alpha is 100, its width
        // 0.0154 and its radius 0.137. The radius stays below 0.162, inside the design square's
        // half side of 0.2.
        using (var wave = ArtCanvas.Stroke(Accent.WithAlpha((byte)(200 * (1f - cycle))), RingWidth * (1f - (0.6f * cycle))))
        {
            canvas.DrawCircle(Spot, RestRadius + (0.1f * EaseOut(cycle)), wave);
        }

        Ring(canvas, RestRadius, ArtCanvas.Mix(Light, Accent, 0.4f));
        Dot(canvas, 0.014f, Light);
    }

    private static void Arrow(SKCanvas canvas)
    {
        var tip = Spot;
        using var path = ArtCanvas.Polygon(
            tip,
            new SKPoint(tip.X, tip.Y - 0.15f),
            new SKPoint(tip.X + 0.037f, tip.Y - 0.115f),
            new SKPoint(tip.X + 0.065f, tip.Y - 0.17f),
            new SKPoint(tip.X + 0.085f, tip.Y - 0.16f),
            new SKPoint(tip.X + 0.058f, tip.Y - 0.105f),
            new SKPoint(tip.X + 0.105f, tip.Y - 0.105f));
        // The outline goes first, so the fill hides its inner half and about 0.009 of dark edge is
        // left showing.
        using var rim = ArtCanvas.Stroke(Rim.WithAlpha(0xD0), 0.018f);
        canvas.DrawPath(path, rim);
        using var fill = ArtCanvas.Fill(Light);
        canvas.DrawPath(path, fill);
    }

    private static void Glow(SKCanvas canvas, float radius, byte alpha)
    {
        using var glow = ArtCanvas.Stroke(Light.WithAlpha(alpha), RimWidth * 1.6f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.02f);
        canvas.DrawCircle(Spot, radius, glow);
    }

    private static void Ring(SKCanvas canvas, float radius, SKColor colour)
    {
        // The wider dark stroke lies under the light one and shows by 0.009 on either side of it.
        using (var rim = ArtCanvas.Stroke(Rim, RimWidth))
        {
            canvas.DrawCircle(Spot, radius, rim);
        }

        using var ring = ArtCanvas.Stroke(colour, RingWidth);
        canvas.DrawCircle(Spot, radius, ring);
    }

    private static void Dot(SKCanvas canvas, float radius, SKColor colour)
    {
        using (var rim = ArtCanvas.Fill(Rim))
        {
            canvas.DrawCircle(Spot, radius + 0.008f, rim);
        }

        using var dot = ArtCanvas.Fill(colour);
        canvas.DrawCircle(Spot, radius, dot);
    }
}
