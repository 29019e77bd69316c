using System.Numerics;
using Roadfold.Game.Levels.Chapter5;
using SkiaSharp;

namespace Roadfold.Art.Painters.Foundry;

/// <summary>
/// How chapter 5's props are drawn: copper for the machinery, warm brass for vessels and rails, slate for hubs
/// and shadows, and the foundry's lamp colour for the glow of melt, lit from the upper left like the blocks.
/// </summary>
internal static class FoundryProps
{
    private const int CogTeeth = 10;

    private static readonly SKColor Copper = new(0xC8, 0x75, 0x3F);
    private static readonly SKColor CopperDark = new(0x7E, 0x43, 0x22);
    private static readonly SKColor CopperLight = new(0xEC, 0xA8, 0x74);
    private static readonly SKColor Brass = new(0xD4, 0xAE, 0x5E);
    private static readonly SKColor BrassDark = new(0x94, 0x72, 0x33);

    private static Palette Foundry => Palette.Foundry;

    /// <summary>
    /// A copper cog of square teeth with a slate hub and a ring of rivets, turned by a share of one tooth per frame
    /// so that the frames loop.
    /// </summary>
    public static void Cog(SKCanvas canvas, Vector2 size, int frame)
    {
        var centre = new SKPoint(size.X / 2f, size.Y / 2f);
        var rim = size.X * 0.36f;
        var tooth = size.X * 0.11f;
        var turn = frame * 360f / (FoundrySprites.CogFrames * CogTeeth);
        canvas.Save();
        canvas.RotateDegrees(turn, centre.X, centre.Y);
        using (var teeth = ArtCanvas.Fill(CopperDark))
        {
            for (var k = 0; k < CogTeeth; k++)
            {
                canvas.Save();
                canvas.RotateDegrees(k * 360f / CogTeeth, centre.X, centre.Y);
                canvas.DrawRoundRect(new SKRect(centre.X - (tooth / 2f), centre.Y + rim - 0.02f, centre.X + (tooth / 2f), centre.Y + rim + tooth), 0.012f, 0.012f, teeth);
                canvas.Restore();
            }
        }

        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, size.Y), new SKPoint(size.X, 0f), [CopperLight, Copper, CopperDark], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, rim, body);
        }

        using (var rivet = ArtCanvas.Fill(Brass))
        {
            for (var k = 0; k < 6; k++)
            {
                var angle = k * MathF.Tau / 6f;
                canvas.DrawCircle(centre.X + (rim * 0.68f * MathF.Cos(angle)), centre.Y + (rim * 0.68f * MathF.Sin(angle)), size.X * 0.025f, rivet);
            }
        }

        canvas.Restore();
        using (var hub = ArtCanvas.Fill(Foundry.Right))
        {
            canvas.DrawCircle(centre, rim * 0.36f, hub);
        }

        using var axle = ArtCanvas.Stroke(Brass, size.X * 0.02f);
        canvas.DrawCircle(centre, rim * 0.2f, axle);
    }

    /// <summary>
    /// A brass floor grate lying on a cell's top face (a diamond), its bars over a pit whose glow in the foundry's
    /// lamp colour rises with <paramref name="heat"/> (0 cold, 1 glowing).
    /// </summary>
    public static void Grate(SKCanvas canvas, Vector2 size, float heat)
    {
        var (w, h) = (size.X, size.Y);
        using var diamond = ArtCanvas.Polygon(new SKPoint(w * 0.5f, h * 0.04f), new SKPoint(w * 0.96f, h * 0.5f), new SKPoint(w * 0.5f, h * 0.96f), new SKPoint(w * 0.04f, h * 0.5f));
        using (var pit = ArtCanvas.Fill(ArtCanvas.Mix(Foundry.Right, Foundry.Lamp, heat)))
        {
            canvas.DrawPath(diamond, pit);
        }

        if (heat > 0f)
        {
            using var glow = new SKPaint { IsAntialias = true };
            var middle = new SKPoint(w * 0.5f, h * 0.5f);
            glow.Shader = SKShader.CreateRadialGradient(middle, w * 0.45f, [ArtCanvas.Mix(Foundry.Lamp, SKColors.White, 0.4f).WithAlpha((byte)(220 * heat)), Foundry.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawPath(diamond, glow);
        }

        // Bars along the cell's upper-right edge: each from the upper-left edge to the lower-right one.
        var (top, right, bottom, left) = (new SKPoint(w * 0.5f, h * 0.96f), new SKPoint(w * 0.96f, h * 0.5f), new SKPoint(w * 0.5f, h * 0.04f), new SKPoint(w * 0.04f, h * 0.5f));
        using var bar = ArtCanvas.Stroke(BrassDark, w * 0.025f);
        for (var k = 1; k < 5; k++)
        {
            var t = k / 5f;
            canvas.DrawLine(Lerp(top, left, t), Lerp(right, bottom, t), bar);
        }

        using var rim = ArtCanvas.Stroke(Brass, w * 0.03f);
        canvas.DrawPath(diamond, rim);
    }

    /// <summary>A brass crucible on three slate legs, its mouth glowing with melt in the foundry's lamp colour.</summary>
    public static void Crucible(SKCanvas canvas, Vector2 size)
    {
        using (var legs = ArtCanvas.Stroke(Foundry.Right, size.X * 0.05f))
        {
            canvas.DrawLine(size.X * 0.25f, 0.02f, size.X * 0.33f, size.Y * 0.35f, legs);
            canvas.DrawLine(size.X * 0.75f, 0.02f, size.X * 0.67f, size.Y * 0.35f, legs);
            canvas.DrawLine(size.X * 0.5f, 0.0f, size.X * 0.5f, size.Y * 0.3f, legs);
        }

        using (var bowl = ArtCanvas.Polygon(
            new SKPoint(size.X * 0.14f, size.Y * 0.78f), new SKPoint(size.X * 0.86f, size.Y * 0.78f),
            new SKPoint(size.X * 0.74f, size.Y * 0.3f), new SKPoint(size.X * 0.26f, size.Y * 0.3f)))
        using (var metal = new SKPaint { IsAntialias = true })
        {
            metal.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(size.X, 0f), [Brass, BrassDark], SKShaderTileMode.Clamp);
            canvas.DrawPath(bowl, metal);
        }

        var mouth = new SKRect(size.X * 0.14f, size.Y * 0.72f, size.X * 0.86f, size.Y * 0.84f);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            var middle = new SKPoint(mouth.MidX, mouth.MidY);
            glow.Shader = SKShader.CreateRadialGradient(middle, size.X * 0.5f, [Foundry.Lamp.WithAlpha(170), Foundry.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(middle, size.X * 0.5f, glow);
        }

        using (var melt = ArtCanvas.Fill(ArtCanvas.Mix(Foundry.Lamp, SKColors.White, 0.3f)))
        {
            canvas.DrawOval(mouth, melt);
        }

        using var lip = ArtCanvas.Stroke(BrassDark, size.X * 0.03f);
        canvas.DrawOval(mouth, lip);
    }

    /// <summary>A run of copper railing along a cell's upper-left edge, posts at both ends and a rail between, rising to the right like the board.</summary>
    public static void Rail(SKCanvas canvas, Vector2 size)
    {
        var from = new SKPoint(size.X * 0.04f, size.Y * 0.18f);
        var to = new SKPoint(size.X * 0.96f, size.Y * 0.7f);
        var height = size.Y * 0.26f;
        using (var post = ArtCanvas.Stroke(CopperDark, size.X * 0.03f))
        {
            foreach (var foot in new[] { from, to, new SKPoint((from.X + to.X) / 2f, (from.Y + to.Y) / 2f) })
            {
                canvas.DrawLine(foot.X, foot.Y, foot.X, foot.Y + height, post);
            }
        }

        using var rail = ArtCanvas.Stroke(Copper, size.X * 0.035f);
        canvas.DrawLine(from.X, from.Y + height, to.X, to.Y + height, rail);
        using var low = ArtCanvas.Stroke(CopperLight, size.X * 0.02f);
        canvas.DrawLine(from.X, from.Y + (height * 0.5f), to.X, to.Y + (height * 0.5f), low);
    }

    /// <summary>
    /// Two riveted copper leaves in a slate arch, slid apart into the posts at frame 0 and meeting at the last
    /// frame; brass bands cross each leaf, and the seam between them closes last.
    /// </summary>
    public static void Gate(SKCanvas canvas, Vector2 size, int frame)
    {
        var shut = frame / (float)(FoundrySprites.GateFrames - 1);
        var inner = new SKRect(size.X * 0.1f, 0.02f, size.X * 0.9f, size.Y * 0.78f);
        var leaf = (inner.Width / 2f) * (0.12f + (0.88f * shut));
        using (var slate = ArtCanvas.Stroke(Foundry.Right, size.X * 0.09f))
        {
            canvas.DrawLine(size.X * 0.06f, 0f, size.X * 0.06f, inner.Bottom, slate);
            canvas.DrawLine(size.X * 0.94f, 0f, size.X * 0.94f, inner.Bottom, slate);
            canvas.DrawLine(size.X * 0.02f, inner.Bottom + (size.Y * 0.06f), size.X * 0.98f, inner.Bottom + (size.Y * 0.06f), slate);
        }

        using (var lit = ArtCanvas.Stroke(Foundry.Top, size.X * 0.025f))
        {
            canvas.DrawLine(size.X * 0.035f, 0f, size.X * 0.035f, inner.Bottom, lit);
            canvas.DrawLine(size.X * 0.02f, inner.Bottom + (size.Y * 0.09f), size.X * 0.98f, inner.Bottom + (size.Y * 0.09f), lit);
        }

        using var copper = ArtCanvas.Fill(Copper);
        using var shade = ArtCanvas.Fill(CopperDark);
        using var band = ArtCanvas.Fill(Brass);
        using var rivet = ArtCanvas.Fill(CopperLight);
        foreach (var (from, to) in new[] { (inner.Left, inner.Left + leaf), (inner.Right - leaf, inner.Right) })
        {
            canvas.DrawRect(new SKRect(from, inner.Top, to, inner.Bottom), copper);
            canvas.DrawRect(new SKRect(to - ((to - from) * 0.12f), inner.Top, to, inner.Bottom), shade);
            foreach (var height in new[] { 0.25f, 0.7f })
            {
                var y = inner.Top + (inner.Height * height);
                canvas.DrawRect(new SKRect(from, y, to, y + (size.Y * 0.06f)), band);
                for (var k = 1; k < 4; k++)
                {
                    canvas.DrawCircle(from + ((to - from) * k / 4f), y + (size.Y * 0.03f), size.X * 0.014f, rivet);
                }
            }
        }
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));
}
