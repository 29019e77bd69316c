/*
 * Draws the desert props onto a canvas whose size the caller passes in. The methods are
 * independent and stateless; Lantern and Banner share Post for their uprights, and later shapes
 * cover earlier ones, so the order of the drawing calls matters. Y grows upwards from the ground
 * at 0. Main positions are shares of the size, while small details use fixed units and don't grow
 * with it.
 */
using System.Numerics;
using Roadfold.Game.Levels.Chapter4;
using SkiaSharp;

namespace Roadfold.Art.Painters.Desert;

/// <summary>
/// How chapter 4's props are drawn: brass for the machinery, terracotta for posts and gates, turquoise for the
/// cloth and glass (the desert palette's accent), lit from the upper left like the blocks.
/// </summary>
internal static class DesertProps
{
    private const int Teeth = 12;

    private static readonly SKColor Brass = new(0xC9, 0xA2, 0x4A);
    private static readonly SKColor BrassDark = new(0x8E, 0x6B, 0x2A);
    private static readonly SKColor BrassLight = new(0xF2, 0xD5, 0x89);
    private static readonly SKColor Terracotta = new(0xB9, 0x62, 0x43);
    private static readonly SKColor TerracottaDark = new(0x86, 0x42, 0x2E);

    private static Palette Desert => Palette.Desert;

    /// <summary>A toothed brass wheel with four spokes and a turquoise hub, turned by a share of one tooth per frame.</summary>
    public static void Gear(SKCanvas canvas, Vector2 size, int frame)
    {
        var centre = new SKPoint(size.X / 2f, size.Y / 2f);
        var outer = size.X * 0.48f;
        var root = size.X * 0.39f;
        // The turn is a part of one tooth's 30 degrees. A full tooth would give the same toothed
        // outline as frame 0, so the frames stop one step short of it.
        var turn = (frame / (float)DesertSprites.GearFrames) * (MathF.Tau / Teeth);
        using var wheel = new SKPath();
        for (var k = 0; k < Teeth * 4; k++)
        {
            // Each tooth: rise, top, fall, root: four points per tooth around the rim.
            var angle = turn + (k * MathF.Tau / (Teeth * 4));
            // Points 1 and 2 of each four lie on the outer radius, points 0 and 3 on the root.
            // With 48 points spaced 7.5 degrees apart, tooth tops and gaps are equally wide in
            // angle and the flanks slope.
            var radius = (k % 4) is 1 or 2 ? outer : root;
            var point = new SKPoint(centre.X + (radius * MathF.Cos(angle)), centre.Y + (radius * MathF.Sin(angle)));
            if (k == 0)
            {
                wheel.MoveTo(point);
            }
            else
            {
                wheel.LineTo(point);
            }
        }

        wheel.Close();
        using (var fill = ArtCanvas.Fill(Brass))
        {
            // The gradient runs from the upper left corner to the lower right, so the light falls
            // from the same side on each frame however far the wheel has turned.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, size.Y), new SKPoint(size.X, 0f), [BrassLight, Brass, BrassDark], SKShaderTileMode.Clamp);
            canvas.DrawPath(wheel, fill);
        }

        using (var rim = ArtCanvas.Stroke(BrassDark, size.X * 0.02f))
        {
            canvas.DrawPath(wheel, rim);
            canvas.DrawCircle(centre, root * 0.78f, rim);
        }

        using (var hollow = ArtCanvas.Fill(BrassDark.WithAlpha(150)))
        {
            for (var k = 0; k < 4; k++)
            {
                // The windows between the spokes.
                var angle = turn + (MathF.PI / 4f) + (k * MathF.PI / 2f);
                // The windows share the teeth's turn, so they move with the wheel. Each covers
                // 0.28 to 0.68 of the root radius, which keeps it clear of the hub at 0.22 and of
                // the inner circle at 0.78.
                var at = new SKPoint(centre.X + (root * 0.48f * MathF.Cos(angle)), centre.Y + (root * 0.48f * MathF.Sin(angle)));
                canvas.DrawCircle(at, root * 0.2f, hollow);
            }
        }

        using (var hub = ArtCanvas.Fill(Desert.Accent))
        {
            canvas.DrawCircle(centre, root * 0.22f, hub);
        }

        using var pin = ArtCanvas.Fill(BrassLight);
        canvas.DrawCircle(centre, root * 0.08f, pin);
    }

    /// <summary>A terracotta post with an arm, and a brass lantern with turquoise glass hanging from it.</summary>
    public static void Lantern(SKCanvas canvas, Vector2 size)
    {
        var x = size.X * 0.3f;
        Post(canvas, x, size.Y * 0.92f, size.X * 0.07f);
        using (var arm = ArtCanvas.Fill(TerracottaDark))
        {
            canvas.DrawRect(new SKRect(x, size.Y * 0.86f, size.X * 0.82f, size.Y * 0.9f), arm);
        }

        // Only the lamp's centre follows the size; the glass, its frame and the halo are fixed
        // offsets from it. Move this point and they all move along, together with the chain.
        var lamp = new SKPoint(size.X * 0.74f, size.Y * 0.68f);
        using (var chain = ArtCanvas.Stroke(BrassDark, 0.01f))
        {
            canvas.DrawLine(lamp.X, size.Y * 0.86f, lamp.X, lamp.Y + 0.1f, chain);
        }

        using (var halo = new SKPaint { IsAntialias = true })
        {
            // The halo fades out at the circle's own radius, and it is drawn before the glass so
            // that it doesn't wash over it.
            halo.Shader = SKShader.CreateRadialGradient(lamp, 0.16f, [Desert.Lamp.WithAlpha(150), Desert.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(lamp, 0.16f, halo);
        }

        using (var glass = ArtCanvas.Fill(ArtCanvas.Mix(Desert.Accent, SKColors.White, 0.35f)))
        {
            canvas.DrawRoundRect(new SKRect(lamp.X - 0.05f, lamp.Y - 0.07f, lamp.X + 0.05f, lamp.Y + 0.07f), 0.02f, 0.02f, glass);
        }

        using var frame = ArtCanvas.Stroke(Brass, 0.014f);
        canvas.DrawRoundRect(new SKRect(lamp.X - 0.05f, lamp.Y - 0.07f, lamp.X + 0.05f, lamp.Y + 0.07f), 0.02f, 0.02f, frame);
        canvas.DrawLine(lamp.X - 0.07f, lamp.Y + 0.08f, lamp.X + 0.07f, lamp.Y + 0.08f, frame);
    }

    /// <summary>A signal pole with a turquoise banner, furled at its foot or flying from its top.</summary>
    public static void Banner(SKCanvas canvas, Vector2 size, bool raised)
    {
        var x = size.X * 0.25f;
        Post(canvas, x, size.Y * 0.95f, size.X * 0.05f);
        using var cloth = ArtCanvas.Fill(Desert.Accent);
        using var edge = ArtCanvas.Stroke(ArtCanvas.Mix(Desert.Accent, SKColors.White, 0.5f), 0.012f);
        // Only the cloth depends on the state. The pole and the knob are the same in both
        // pictures, so swapping one for the other leaves them in place.
        if (raised)
        {
            // The flag is fixed to the pole along its left edge; the third point, at 0.78 of the
            // width, cuts the notch between the two tails at 0.95.
            using var flag = ArtCanvas.Polygon(
                new SKPoint(x, size.Y * 0.93f), new SKPoint(size.X * 0.95f, size.Y * 0.86f), new SKPoint(size.X * 0.78f, size.Y * 0.76f),
                new SKPoint(size.X * 0.95f, size.Y * 0.64f), new SKPoint(x, size.Y * 0.62f));
            canvas.DrawPath(flag, cloth);
            canvas.DrawPath(flag, edge);
        }
        else
        {
            var furl = new SKRect(x - 0.05f, size.Y * 0.1f, x + 0.07f, size.Y * 0.4f);
            canvas.DrawRoundRect(furl, 0.04f, 0.04f, cloth);
            canvas.DrawRoundRect(furl, 0.04f, 0.04f, edge);
        }

        // Drawn last, so that it caps the top of the post, which ends just below the knob's
        // centre.
        using var knob = ArtCanvas.Fill(Brass);
        canvas.DrawCircle(x, size.Y * 0.96f, size.X * 0.05f, knob);
    }

    /// <summary>Two terracotta gate leaves on brass hinges, swung open at frame 0 and meeting at the last frame.</summary>
    public static void Gate(SKCanvas canvas, Vector2 size, int frame)
    {
        // Runs from 0 to 1 over the frames, so GateFrames has to be at least 2 for the division to
        // have a meaning.
        var shut = frame / (float)(DesertSprites.GateFrames - 1);
        var half = size.X / 2f;
        // An open leaf keeps 15% of the half width, so it is still seen edge on; a shut one has
        // all of it.
        var leaf = half * (0.15f + (0.85f * shut));
        var top = size.Y * 0.8f;
        var rise = size.Y * 0.16f;
        using (var arch = ArtCanvas.Stroke(TerracottaDark, size.X * 0.05f))
        {
            canvas.DrawLine(size.X * 0.04f, 0f, size.X * 0.04f, top, arch);
            canvas.DrawLine(size.X * 0.96f, 0f, size.X * 0.96f, top, arch);
            // The sweep is negative because y points up: from 180 degrees it passes through 90,
            // the top of the oval, and lands on the right pillar. A positive sweep would hang the
            // arc down across the opening.
            canvas.DrawArc(new SKRect(size.X * 0.04f, top - rise, size.X * 0.96f, top + rise), 180f, -180f, false, arch);
        }

        using var wood = ArtCanvas.Fill(Terracotta);
        using var seam = ArtCanvas.Stroke(TerracottaDark, 0.012f);
        using var trim = ArtCanvas.Fill(Desert.Accent);
        // The hinge sides stay at 0.07 and 0.93 of the width and only the inner edges move. At
        // frame 0 the left leaf ends at 0.145; at the last frame the leaves span 0.07 to 0.57 and
        // 0.43 to 0.93, closing the middle with an overlap where the right one lies on top.
        foreach (var (from, to) in new[] { (size.X * 0.07f, size.X * 0.07f + leaf), (size.X * 0.93f - leaf, size.X * 0.93f) })
        {
            var panel = new SKRect(from, 0.02f, to, top - 0.02f);
            canvas.DrawRect(panel, wood);
            canvas.DrawRect(panel, seam);
            canvas.DrawRect(new SKRect(from, top * 0.55f, to, (top * 0.55f) + 0.04f), trim);
        }

        using var hinge = ArtCanvas.Fill(Brass);
        canvas.DrawCircle(size.X * 0.07f, top * 0.25f, 0.025f, hinge);
        canvas.DrawCircle(size.X * 0.93f, top * 0.25f, 0.025f, hinge);
    }

    /// <summary>
    /// Draws an upright centred on x, with height as the y of its top end. The right half is
    /// painted over in the dark tone to suit light from the left, and an oval twice as wide as the
    /// post forms its foot and hides the lower end.
    /// </summary>
    private static void Post(SKCanvas canvas, float x, float height, float width)
    {
        using var post = ArtCanvas.Fill(Terracotta);
        canvas.DrawRect(new SKRect(x - (width / 2f), 0.02f, x + (width / 2f), height), post);
        using var shade = ArtCanvas.Fill(TerracottaDark);
        canvas.DrawRect(new SKRect(x, 0.02f, x + (width / 2f), height), shade);
        canvas.DrawOval(new SKRect(x - width, 0f, x + width, 0.05f), shade);
    }
}
