using System.Numerics;
using Roadfold.Art.Painters.Blocks;
using Roadfold.Game;
using Roadfold.Game.Rouge;
using SkiaSharp;

namespace Roadfold.Art.Painters.Rouge;

/// <summary>
/// The endless board's decorations (<c>rouge/decoration/N</c>) and their masks (<c>rouge/decorationMask/SIDE/F</c>).
/// Each decoration is a prism-sized picture laid over a road block's, dressing only the side face its series
/// puts it on, in the upper part of the face (an arch below stays clear). Motifs are white, ink and a few soft
/// accents over the face, so that one picture reads on all six layer colours: windows and slits, bands and ropes,
/// vines and flowers, a lamp, stars and rings. The series' paired numbers are drawn to join across two blocks
/// (a band runs on; a pair of arched windows stands either side of the seam).
/// </summary>
public sealed class DecorationPainter : ISpritePainter
{
    private enum Motif
    {
        Window,
        Slits,
        Vent,
        Band,
        Lamp,
        Niche,
        Rope,
        Wave,
        ArchLeft,
        ArchRight,
        Stars,
        VineLeft,
        VineRight,
        Porthole,
        Crescent,
        HangingPlant,
        FlowerBox,
        Ring,
    }

    /// <summary>Picture number to motif; the side comes from the series (<see cref="DecorationSeries.IsRight"/>).</summary>
    private static readonly Motif[] Motifs =
    [
        Motif.Window, Motif.Slits, Motif.Window, Motif.Slits, Motif.Vent, Motif.Band, Motif.Lamp, Motif.Niche,
        Motif.Rope, Motif.Wave, Motif.ArchLeft, Motif.ArchRight, Motif.Stars, Motif.VineLeft, Motif.VineRight, Motif.Niche,
        Motif.Rope, Motif.Wave, Motif.ArchLeft, Motif.ArchRight, Motif.Stars, Motif.Porthole, Motif.VineLeft, Motif.VineRight,
        Motif.Crescent, Motif.HangingPlant, Motif.FlowerBox, Motif.Ring, Motif.HangingPlant, Motif.Crescent, Motif.Ring, Motif.FlowerBox,
    ];

    private static readonly SKColor Glass = new(0x3A, 0x34, 0x44, 0xC8);
    private static readonly SKColor Glow = new(0xFF, 0xE2, 0xA0, 0xB0);
    private static readonly SKColor Trim = new(0xFF, 0xFF, 0xFF, 0xC0);
    private static readonly SKColor Leaf = new(0x3F, 0x86, 0x5A, 0xE8);
    private static readonly SKColor LeafLight = new(0x8C, 0xCB, 0x7A, 0xE8);
    private static readonly SKColor Bloom = new(0xFF, 0x8A, 0x7A);
    private static readonly SKColor BloomGold = new(0xFF, 0xD1, 0x66);

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        return parts switch
        {
            ["", var number] when int.TryParse(number, out var picture) && picture >= 0 && picture < Motifs.Length =>
                ArtCanvas.Paint(RougeSprites.DecorationSize, canvas => Decoration(canvas, picture)),
            ["Mask", var side and ("left" or "right"), var number] when int.TryParse(number, out var frame) && frame >= 0 && frame < RougeSprites.DecorationMaskFrames =>
                ArtCanvas.Paint(Vector2.One, canvas => Mask(canvas, side == "right", frame)),
            _ => null,
        };
    }

    private static void Decoration(SKCanvas canvas, int picture)
    {
        canvas.Save();
        var right = DecorationSeries.IsRight(picture);
        canvas.Translate(-Left(right), 0f);
        var face = IsoPrism.SideFace(right ? Side.Right : Side.Left);
        canvas.Concat(in face);
        switch (Motifs[picture])
        {
            case Motif.Window:
                Window(canvas, new SKRect(-0.12f, 0.08f, 0.12f, 0.36f));
                break;
            case Motif.Slits:
                Window(canvas, new SKRect(-0.26f, 0.06f, -0.18f, 0.38f));
                Window(canvas, new SKRect(0.18f, 0.06f, 0.26f, 0.38f));
                break;
            case Motif.Vent:
                Vent(canvas);
                break;
            case Motif.Band:
                Band(canvas);
                break;
            case Motif.Lamp:
                Lamp(canvas);
                break;
            case Motif.Niche:
                Arch(canvas, 0f, 0.14f, 0.04f, 0.4f, Glass.WithAlpha(0x70), glow: false);
                break;
            case Motif.Rope:
                Rope(canvas);
                break;
            case Motif.Wave:
                Wave(canvas);
                break;
            case Motif.ArchLeft:
                Arch(canvas, 0.22f, 0.11f, 0.02f, 0.4f, Glass, glow: true);
                break;
            case Motif.ArchRight:
                Arch(canvas, -0.22f, 0.11f, 0.02f, 0.4f, Glass, glow: true);
                break;
            case Motif.Stars:
                Stars(canvas);
                break;
            case Motif.VineLeft:
                Vine(canvas, -0.3f, 1f);
                break;
            case Motif.VineRight:
                Vine(canvas, 0.3f, -1f);
                break;
            case Motif.Porthole:
                Porthole(canvas);
                break;
            case Motif.Crescent:
                Crescent(canvas);
                break;
            case Motif.HangingPlant:
                HangingPlant(canvas);
                break;
            case Motif.FlowerBox:
                FlowerBox(canvas);
                break;
            default:
                Ring(canvas);
                break;
        }

        canvas.Restore();
    }

    /// <summary>Where the picture's left edge lies in the block's picture: a right face is its right half.</summary>
    private static float Left(bool right) => right ? IsoCell.R : 0f;

    /// <summary>A lit window: dark glass, a warm glow in its lower half, a white sill and mullion.</summary>
    private static void Window(SKCanvas canvas, SKRect pane)
    {
        using var glass = ArtCanvas.Fill(Glass);
        canvas.DrawRect(pane, glass);
        using var glow = ArtCanvas.Fill(Glow);
        canvas.DrawRect(new SKRect(pane.Left, pane.Top, pane.Right, pane.Top + (pane.Height * 0.45f)), glow);
        using var trim = ArtCanvas.Stroke(Trim, 0.025f);
        canvas.DrawRect(pane, trim);
        if (pane.Width > 0.15f)
        {
            canvas.DrawLine(pane.MidX, pane.Top, pane.MidX, pane.Bottom, trim);
        }

        canvas.DrawLine(pane.Left - 0.03f, pane.Top - 0.01f, pane.Right + 0.03f, pane.Top - 0.01f, trim);
    }

    /// <summary>An arched opening centred at <paramref name="x"/>, its sill at <paramref name="sill"/>.</summary>
    private static void Arch(SKCanvas canvas, float x, float halfWidth, float sill, float top, SKColor fill, bool glow)
    {
        using var outline = new SKPath();
        outline.MoveTo(x - halfWidth, sill);
        outline.LineTo(x - halfWidth, top - halfWidth);
        outline.ArcTo(new SKRect(x - halfWidth, top - (2f * halfWidth), x + halfWidth, top), 180f, -180f, false);
        outline.LineTo(x + halfWidth, sill);
        outline.Close();
        using var paint = ArtCanvas.Fill(fill);
        canvas.DrawPath(outline, paint);
        if (glow)
        {
            using var warm = ArtCanvas.Fill(Glow);
            canvas.Save();
            canvas.ClipPath(outline, antialias: true);
            canvas.DrawRect(new SKRect(x - halfWidth, sill, x + halfWidth, sill + ((top - sill) * 0.4f)), warm);
            canvas.Restore();
        }

        using var trim = ArtCanvas.Stroke(Trim, 0.025f);
        canvas.DrawPath(outline, trim);
    }

    /// <summary>A round grille: a ring with three bars.</summary>
    private static void Vent(SKCanvas canvas)
    {
        using var dark = ArtCanvas.Fill(Glass.WithAlpha(0x90));
        canvas.DrawCircle(0f, 0.24f, 0.11f, dark);
        using var trim = ArtCanvas.Stroke(Trim, 0.022f);
        canvas.DrawCircle(0f, 0.24f, 0.11f, trim);
        for (var bar = -1; bar <= 1; bar++)
        {
            var y = 0.24f + (bar * 0.05f);
            var half = MathF.Sqrt((0.11f * 0.11f) - ((bar * 0.05f) * (bar * 0.05f)));
            canvas.DrawLine(-half, y, half, y, trim);
        }
    }

    /// <summary>A white band across the whole face, so that a row of dressed faces shows one band.</summary>
    private static void Band(SKCanvas canvas)
    {
        using var band = ArtCanvas.Fill(Trim.WithAlpha(0x90));
        canvas.DrawRect(new SKRect(-0.5f, 0.3f, 0.5f, 0.38f), band);
        using var line = ArtCanvas.Stroke(Trim.WithAlpha(0x70), 0.012f);
        canvas.DrawLine(-0.5f, 0.25f, 0.5f, 0.25f, line);
    }

    /// <summary>A small wall lamp: a bracket and a warm globe with its soft halo.</summary>
    private static void Lamp(SKCanvas canvas)
    {
        using var halo = ArtCanvas.Fill(Glow.WithAlpha(0x60));
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
        canvas.DrawCircle(0.2f, 0.22f, 0.13f, halo);
        using var bracket = ArtCanvas.Stroke(Glass, 0.025f);
        canvas.DrawLine(0.2f, 0.36f, 0.2f, 0.3f, bracket);
        canvas.DrawLine(0.12f, 0.36f, 0.28f, 0.36f, bracket);
        using var globe = ArtCanvas.Fill(new SKColor(0xFF, 0xE8, 0xB0));
        canvas.DrawCircle(0.2f, 0.24f, 0.055f, globe);
    }

    /// <summary>A twisted rope along the face's top, with a white strand.</summary>
    private static void Rope(SKCanvas canvas)
    {
        using var rope = ArtCanvas.Fill(new SKColor(0xE8, 0xD3, 0xA8, 0xE0));
        canvas.DrawRect(new SKRect(-0.5f, 0.3f, 0.5f, 0.37f), rope);
        using var twist = ArtCanvas.Stroke(new SKColor(0x8A, 0x6A, 0x4A, 0xC0), 0.014f);
        for (var x = -0.5f; x < 0.5f; x += 0.07f)
        {
            canvas.DrawLine(x, 0.3f, x + 0.05f, 0.37f, twist);
        }
    }

    /// <summary>Two white waves along the face's top.</summary>
    private static void Wave(SKCanvas canvas)
    {
        using var wave = ArtCanvas.Stroke(Trim, 0.025f);
        for (var row = 0; row < 2; row++)
        {
            using var path = new SKPath();
            var y = 0.36f - (row * 0.08f);
            path.MoveTo(-0.5f, y);
            for (var x = -0.5f; x < 0.5f; x += 0.125f)
            {
                path.QuadTo(x + 0.0625f, y + 0.04f, x + 0.125f, y);
            }

            canvas.DrawPath(path, wave);
        }
    }

    /// <summary>A scatter of small white stars, two of them with a soft glow.</summary>
    private static void Stars(SKCanvas canvas)
    {
        using var star = ArtCanvas.Fill(Trim.WithAlpha(0xE0));
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(-0.3f, 0.34f, 0.03f), (-0.12f, 0.22f, 0.02f), (0.06f, 0.38f, 0.035f), (0.22f, 0.18f, 0.02f), (0.34f, 0.32f, 0.025f)])
        {
            using var sparkle = ArtCanvas.Polygon(new SKPoint(x, y + (2f * r)), new SKPoint(x + (r * 0.5f), y), new SKPoint(x, y - (2f * r)), new SKPoint(x - (r * 0.5f), y));
            using var across = ArtCanvas.Polygon(new SKPoint(x - (2f * r), y), new SKPoint(x, y + (r * 0.5f)), new SKPoint(x + (2f * r), y), new SKPoint(x, y - (r * 0.5f)));
            canvas.DrawPath(sparkle, star);
            canvas.DrawPath(across, star);
        }
    }

    /// <summary>A vine hanging from the top edge at <paramref name="x"/>, curling toward <paramref name="lean"/>.</summary>
    private static void Vine(SKCanvas canvas, float x, float lean)
    {
        using var stem = ArtCanvas.Stroke(Leaf, 0.02f);
        using var path = new SKPath();
        path.MoveTo(x, 0.5f);
        path.CubicTo(x + (lean * 0.1f), 0.38f, x - (lean * 0.06f), 0.22f, x + (lean * 0.08f), 0.06f);
        canvas.DrawPath(path, stem);
        using var leaf = ArtCanvas.Fill(Leaf);
        using var light = ArtCanvas.Fill(LeafLight);
        foreach (var (t, side) in (ReadOnlySpan<(float, float)>)[(0.15f, 1f), (0.35f, -1f), (0.55f, 1f), (0.75f, -1f), (0.95f, 1f)])
        {
            var at = path.GetPoint(path.PointCount - 1);
            using var measure = new SKPathMeasure(path);
            if (measure.GetPosition(measure.Length * t, out var point))
            {
                at = point;
            }

            canvas.DrawOval(new SKRect(at.X + (side * 0.01f), at.Y - 0.025f, at.X + (side * 0.075f), at.Y + 0.025f), side > 0 ? leaf : light);
        }
    }

    /// <summary>A round window with a thick white rim.</summary>
    private static void Porthole(SKCanvas canvas)
    {
        using var glass = ArtCanvas.Fill(Glass);
        canvas.DrawCircle(-0.2f, 0.24f, 0.1f, glass);
        using var glow = ArtCanvas.Fill(Glow);
        canvas.DrawCircle(-0.2f, 0.21f, 0.05f, glow);
        using var rim = ArtCanvas.Stroke(Trim, 0.035f);
        canvas.DrawCircle(-0.2f, 0.24f, 0.1f, rim);
    }

    /// <summary>A pale crescent moon and a star beside it.</summary>
    private static void Crescent(SKCanvas canvas)
    {
        using var moon = new SKPath();
        moon.AddCircle(0.18f, 0.26f, 0.11f);
        using var bite = new SKPath();
        bite.AddCircle(0.23f, 0.29f, 0.09f);
        using var shape = moon.Op(bite, SKPathOp.Difference);
        using var fill = ArtCanvas.Fill(new SKColor(0xFF, 0xF1, 0xC8, 0xE8));
        if (shape is not null)
        {
            canvas.DrawPath(shape, fill);
        }

        canvas.DrawCircle(-0.12f, 0.34f, 0.02f, fill);
    }

    /// <summary>A pot hanging on a bracket, leaves spilling over its rim.</summary>
    private static void HangingPlant(SKCanvas canvas)
    {
        using var cord = ArtCanvas.Stroke(Glass, 0.015f);
        canvas.DrawLine(0.22f, 0.5f, 0.22f, 0.3f, cord);
        using var pot = ArtCanvas.Fill(new SKColor(0xC8, 0x6A, 0x50, 0xF0));
        using var potShape = ArtCanvas.Polygon(new SKPoint(0.14f, 0.3f), new SKPoint(0.3f, 0.3f), new SKPoint(0.27f, 0.2f), new SKPoint(0.17f, 0.2f));
        canvas.DrawPath(potShape, pot);
        using var leaf = ArtCanvas.Fill(Leaf);
        using var light = ArtCanvas.Fill(LeafLight);
        canvas.DrawOval(new SKRect(0.08f, 0.26f, 0.2f, 0.34f), leaf);
        canvas.DrawOval(new SKRect(0.24f, 0.27f, 0.36f, 0.35f), light);
        canvas.DrawOval(new SKRect(0.12f, 0.12f, 0.18f, 0.26f), leaf);
        canvas.DrawOval(new SKRect(0.26f, 0.1f, 0.32f, 0.24f), light);
    }

    /// <summary>A window box of flowers along the upper middle of the face.</summary>
    private static void FlowerBox(SKCanvas canvas)
    {
        using var leaf = ArtCanvas.Fill(Leaf);
        canvas.DrawOval(new SKRect(-0.3f, 0.24f, 0.3f, 0.36f), leaf);
        using var red = ArtCanvas.Fill(Bloom);
        using var gold = ArtCanvas.Fill(BloomGold);
        for (var k = 0; k < 6; k++)
        {
            canvas.DrawCircle(-0.25f + (k * 0.1f), 0.33f + ((k % 2) * 0.03f), 0.03f, k % 2 == 0 ? red : gold);
        }

        using var box = ArtCanvas.Fill(new SKColor(0xFF, 0xFF, 0xFF, 0xD0));
        canvas.DrawRect(new SKRect(-0.32f, 0.16f, 0.32f, 0.26f), box);
    }

    /// <summary>A life ring: white with four coral quarters.</summary>
    private static void Ring(SKCanvas canvas)
    {
        var bounds = new SKRect(-0.12f, 0.13f, 0.12f, 0.37f);
        using var white = ArtCanvas.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0xF0), 0.06f);
        white.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawOval(bounds, white);
        using var coral = ArtCanvas.Stroke(Bloom, 0.06f);
        coral.StrokeCap = SKStrokeCap.Butt;
        for (var quarter = 0; quarter < 4; quarter++)
        {
            canvas.DrawArc(bounds, 20f + (quarter * 90f), 45f, false, coral);
        }
    }

    /// <summary>
    /// Mask frame <paramref name="frame"/>. A decoration at rest shows frame 0, so it is whole; the animation then
    /// runs through the others, an opaque disc around the face's middle that grows to cover the face.
    /// </summary>
    private static void Mask(SKCanvas canvas, bool right, int frame)
    {
        using var paint = ArtCanvas.Fill(SKColors.White);
        if (frame == 0)
        {
            canvas.DrawRect(new SKRect(0f, 0f, 1f, 1f), paint);
            return;
        }

        var size = RougeSprites.DecorationSize;
        var face = right ? IsoPrism.At(0f, -0.5f, 0.2f) : IsoPrism.At(-0.5f, 0f, 0.2f);
        var middle = new SKPoint(face.X - Left(right), face.Y);
        var share = frame / (RougeSprites.DecorationMaskFrames - 1f);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.03f);
        canvas.DrawCircle(middle.X / size.X, middle.Y / size.Y, 0.75f * share, paint);
    }
}
