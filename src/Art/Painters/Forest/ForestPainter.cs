using System.Globalization;
using System.Numerics;
using Roadfold.Game.Levels.Chapter3;
using SkiaSharp;

namespace Roadfold.Art.Painters.Forest;

/// <summary>
/// <c>forest/...</c>: chapter 3's props, each at the size that <see cref="ForestSprites"/> gives it: grey stone for
/// the arch, warm wood with amber trim for the leaves, the forest palette's moss for leaves and tufts, lit from the
/// upper left like the blocks.
/// </summary>
public sealed class ForestPainter : ISpritePainter
{
    private static readonly SKColor Stone = new(0x9A, 0x9A, 0x8C);
    private static readonly SKColor StoneDark = new(0x6C, 0x6C, 0x62);
    private static readonly SKColor Wood = new(0x8A, 0x5E, 0x3A);
    private static readonly SKColor WoodDark = new(0x5E, 0x3E, 0x26);
    private static readonly SKColor Moss = new(0x6F, 0x8F, 0x4A);
    private static readonly SKColor MossLight = new(0x9C, 0xB8, 0x6A);

    private static Palette Forest => Palette.Forest;

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        return (parts[0], parts.Length) switch
        {
            ("door", 2) when int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame < ForestSprites.DoorFrames =>
                ArtCanvas.Paint(ForestSprites.DoorSize, canvas => Door(canvas, ForestSprites.DoorSize, frame)),
            ("tree", 1) => ArtCanvas.Paint(ForestSprites.TreeSize, canvas => Tree(canvas, ForestSprites.TreeSize)),
            _ => null,
        };
    }

    /// <summary>A round-topped stone arch with moss on its shoulders; its two leaves swing in from the posts as the frames go on.</summary>
    private static void Door(SKCanvas canvas, Vector2 size, int frame)
    {
        var shut = frame / (float)(ForestSprites.DoorFrames - 1);
        var top = size.Y * 0.72f;
        var rise = size.Y * 0.2f;
        var inner = new SKRect(size.X * 0.12f, 0f, size.X * 0.88f, top);
        using (var arch = ArtCanvas.Stroke(Stone, size.X * 0.09f))
        {
            canvas.DrawLine(inner.Left, 0f, inner.Left, top, arch);
            canvas.DrawLine(inner.Right, 0f, inner.Right, top, arch);
            canvas.DrawArc(new SKRect(inner.Left, top - rise, inner.Right, top + rise), 180f, -180f, false, arch);
        }

        using (var edge = ArtCanvas.Stroke(StoneDark, size.X * 0.02f))
        {
            canvas.DrawLine(inner.Right + (size.X * 0.045f), 0f, inner.Right + (size.X * 0.045f), top, edge);
        }

        var half = inner.Width / 2f;
        var leaf = half * (0.12f + (0.88f * shut));
        using var wood = ArtCanvas.Fill(ArtCanvas.Mix(Wood, WoodDark, 0.25f * shut));
        using var seam = ArtCanvas.Stroke(WoodDark, 0.01f);
        using var trim = ArtCanvas.Fill(Forest.Accent);
        foreach (var (from, to) in new[] { (inner.Left, inner.Left + leaf), (inner.Right - leaf, inner.Right) })
        {
            var panel = new SKRect(from, 0.01f, to, top - 0.01f);
            canvas.DrawRect(panel, wood);
            canvas.DrawRect(panel, seam);
            canvas.DrawRect(new SKRect(from, top * 0.5f, to, (top * 0.5f) + 0.03f), trim);
        }

        using var moss = ArtCanvas.Fill(Moss);
        canvas.DrawOval(new SKRect(0f, top - 0.02f, size.X * 0.3f, top + 0.07f), moss);
        canvas.DrawOval(new SKRect(size.X * 0.62f, top + 0.04f, size.X, top + 0.12f), moss);
    }

    /// <summary>A short trunk under two overlapping rounds of foliage, lighter toward the upper left.</summary>
    private static void Tree(SKCanvas canvas, Vector2 size)
    {
        using (var trunk = ArtCanvas.Fill(Wood))
        {
            canvas.DrawRect(new SKRect(size.X * 0.44f, 0f, size.X * 0.56f, size.Y * 0.42f), trunk);
        }

        using var dark = ArtCanvas.Fill(Moss);
        using var light = ArtCanvas.Fill(MossLight);
        canvas.DrawCircle(size.X * 0.5f, size.Y * 0.62f, size.X * 0.36f, dark);
        canvas.DrawCircle(size.X * 0.42f, size.Y * 0.72f, size.X * 0.24f, light);
        canvas.DrawCircle(size.X * 0.62f, size.Y * 0.5f, size.X * 0.2f, dark);
    }
}
