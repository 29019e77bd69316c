using System.Numerics;
using Roadfold.Game.Levels.Chapter7;
using SkiaSharp;

namespace Roadfold.Art.Painters.Lagoon;

/// <summary>
/// How chapter 7's props are drawn: white stone for arches, basins and planks, coral for the gate leaves and the
/// shell, aqua for water (the lagoon palette's road colour), lit from the upper left like the blocks.
/// </summary>
internal static class LagoonArt
{
    private static readonly SKColor Stone = new(0xF4, 0xF1, 0xEA);
    private static readonly SKColor StoneShade = new(0xB9, 0xB3, 0xA8);
    private static readonly SKColor CoralDark = new(0xC8, 0x55, 0x47);

    private static Palette Lagoon => Palette.Lagoon;

    /// <summary>Two coral gate leaves under a white stone arch, swung open at frame 0 and meeting at the last frame.</summary>
    public static void Gate(SKCanvas canvas, Vector2 size, int frame)
    {
        var shut = frame / (float)(LagoonSprites.GateFrames - 1);
        var half = size.X / 2f;
        var leaf = half * (0.12f + (0.88f * shut));
        var top = size.Y * 0.78f;
        var rise = size.Y * 0.18f;
        using (var arch = ArtCanvas.Stroke(Stone, size.X * 0.07f))
        {
            canvas.DrawLine(size.X * 0.05f, 0f, size.X * 0.05f, top, arch);
            canvas.DrawLine(size.X * 0.95f, 0f, size.X * 0.95f, top, arch);
            canvas.DrawArc(new SKRect(size.X * 0.05f, top - rise, size.X * 0.95f, top + rise), 180f, -180f, false, arch);
        }

        using (var shade = ArtCanvas.Stroke(StoneShade, size.X * 0.02f))
        {
            canvas.DrawLine(size.X * 0.98f, 0f, size.X * 0.98f, top, shade);
        }

        using var coral = ArtCanvas.Fill(Lagoon.Accent);
        using var seam = ArtCanvas.Stroke(CoralDark, 0.012f);
        using var inlay = ArtCanvas.Fill(Lagoon.Road);
        foreach (var (from, to) in new[] { (size.X * 0.09f, size.X * 0.09f + leaf), (size.X * 0.91f - leaf, size.X * 0.91f) })
        {
            var panel = new SKRect(from, 0.02f, to, top - 0.02f);
            canvas.DrawRoundRect(panel, 0.02f, 0.02f, coral);
            canvas.DrawRoundRect(panel, 0.02f, 0.02f, seam);
            canvas.DrawRect(new SKRect(from, top * 0.5f, to, (top * 0.5f) + 0.035f), inlay);
        }
    }

    /// <summary>A coral shell basin on a stone foot, its aqua jet rising and falling over the frames with a few drops.</summary>
    public static void Fountain(SKCanvas canvas, Vector2 size, int frame)
    {
        var phase = frame / (float)LagoonSprites.FountainFrames;
        var lift = 0.5f + (0.5f * MathF.Sin(phase * MathF.Tau));
        var centre = size.X / 2f;
        var basin = size.Y * 0.28f;
        using (var foot = ArtCanvas.Fill(StoneShade))
        {
            canvas.DrawRect(new SKRect(centre - (size.X * 0.08f), 0f, centre + (size.X * 0.08f), basin), foot);
        }

        using (var water = new SKPaint { IsAntialias = true })
        {
            var jetTop = basin + (size.Y * (0.25f + (0.4f * lift)));
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, basin), new SKPoint(0f, jetTop), [Lagoon.Road, Lagoon.Road.WithAlpha(90)], SKShaderTileMode.Clamp);
            using var jet = ArtCanvas.Polygon(
                new SKPoint(centre - (size.X * 0.05f), basin), new SKPoint(centre - (size.X * 0.015f), jetTop),
                new SKPoint(centre + (size.X * 0.015f), jetTop), new SKPoint(centre + (size.X * 0.05f), basin));
            canvas.DrawPath(jet, water);
            using var drop = ArtCanvas.Fill(ArtCanvas.Mix(Lagoon.Road, SKColors.White, 0.4f));
            for (var k = 0; k < 4; k++)
            {
                // Drops fall on either side of the jet, each a quarter of the play behind the last.
                var t = (phase + (k / 4f)) % 1f;
                var side = k % 2 == 0 ? -1f : 1f;
                var x = centre + (side * size.X * (0.06f + (0.3f * t)));
                var y = jetTop - ((jetTop - basin) * t * t);
                canvas.DrawCircle(x, y, size.X * 0.022f, drop);
            }
        }

        using var shell = ArtCanvas.Fill(Lagoon.Accent);
        var bowl = new SKRect(size.X * 0.12f, basin - (size.Y * 0.06f), size.X * 0.88f, basin + (size.Y * 0.1f));
        canvas.DrawOval(bowl, shell);
        using var ribs = ArtCanvas.Stroke(CoralDark, 0.01f);
        for (var k = 1; k < 6; k++)
        {
            var x = bowl.Left + (bowl.Width * k / 6f);
            canvas.DrawLine(centre, bowl.Top, x, bowl.Bottom, ribs);
        }

        using var rim = ArtCanvas.Fill(ArtCanvas.Mix(Lagoon.Road, SKColors.White, 0.3f));
        canvas.DrawOval(new SKRect(bowl.Left + 0.02f, bowl.MidY, bowl.Right - 0.02f, bowl.Bottom - 0.005f), rim);
    }

    /// <summary>A white stone plank seen from above at the board's slant, with an aqua inlay along it.</summary>
    public static void Plank(SKCanvas canvas, Vector2 size)
    {
        using var slab = ArtCanvas.Polygon(
            new SKPoint(0f, size.Y * 0.5f), new SKPoint(size.X * 0.5f, size.Y), new SKPoint(size.X, size.Y * 0.5f), new SKPoint(size.X * 0.5f, 0f));
        using (var face = ArtCanvas.Fill(Stone))
        {
            canvas.DrawPath(slab, face);
        }

        using (var edge = ArtCanvas.Stroke(StoneShade, 0.015f))
        {
            canvas.DrawPath(slab, edge);
        }

        using var inlay = ArtCanvas.Stroke(Lagoon.Road, size.Y * 0.12f);
        canvas.DrawLine(size.X * 0.25f, size.Y * 0.75f, size.X * 0.75f, size.Y * 0.25f, inlay);
    }

    /// <summary>
    /// A small boat at the board's slant, its bow to the upper right: a white stone hull with a coral band and a
    /// shaded inside, a thin aqua wake under it.
    /// </summary>
    public static void Boat(SKCanvas canvas, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        using (var wake = ArtCanvas.Fill(Lagoon.Road.WithAlpha(140)))
        {
            canvas.DrawOval(new SKRect(w * 0.08f, h * 0.08f, w * 0.92f, h * 0.42f), wake);
        }

        using var hull = ArtCanvas.Polygon(
            new SKPoint(w * 0.1f, h * 0.3f), new SKPoint(w * 0.45f, h * 0.14f), new SKPoint(w * 0.95f, h * 0.5f),
            new SKPoint(w * 0.62f, h * 0.72f), new SKPoint(w * 0.22f, h * 0.56f));
        using (var stone = ArtCanvas.Fill(Stone))
        {
            canvas.DrawPath(hull, stone);
        }

        using (var band = ArtCanvas.Stroke(Lagoon.Accent, h * 0.07f))
        {
            canvas.DrawLine(w * 0.14f, h * 0.36f, w * 0.47f, h * 0.2f, band);
            canvas.DrawLine(w * 0.47f, h * 0.2f, w * 0.9f, h * 0.5f, band);
        }

        using var inside = ArtCanvas.Polygon(
            new SKPoint(w * 0.24f, h * 0.42f), new SKPoint(w * 0.47f, h * 0.31f), new SKPoint(w * 0.8f, h * 0.52f),
            new SKPoint(w * 0.6f, h * 0.63f), new SKPoint(w * 0.3f, h * 0.52f));
        using var shade = ArtCanvas.Fill(StoneShade);
        canvas.DrawPath(inside, shade);
        using var edge = ArtCanvas.Stroke(CoralDark, 0.012f);
        canvas.DrawPath(hull, edge);
    }
}
