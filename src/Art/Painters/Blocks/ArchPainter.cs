using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// A road under the block, seen where it leaves through a side face: an open arch with the tunnel's floor
/// inside, or a sealed one (a road that a piece has yet to open).
/// </summary>
internal static class ArchPainter
{
    /// <summary>Half the arch's width, in face units: a little wider than the road.</summary>
    public const float HalfWidth = 0.2f;

    /// <summary>Where the arch's round top springs from, in face units (the face runs from -0.5 to 0.5).</summary>
    public const float Spring = -0.16f;

    public static SKPath Outline()
    {
        var path = new SKPath();
        path.MoveTo(-HalfWidth, -0.5f);
        path.LineTo(-HalfWidth, Spring);
        path.ArcTo(new SKRect(-HalfWidth, Spring - HalfWidth, HalfWidth, Spring + HalfWidth), 180f, -180f, false);
        path.LineTo(HalfWidth, -0.5f);
        path.Close();
        return path;
    }

    public static void DrawOpen(SKCanvas canvas, Palette colours, Side side, byte alpha = 255)
    {
        var face = Face(colours, side);
        using var outline = Outline();
        var onFace = EnterFace(canvas, side);
        using (var lip = ArtCanvas.Stroke(ArtCanvas.Mix(face, SKColors.White, 0.3f).WithAlpha(alpha), 0.05f))
        {
            canvas.DrawPath(outline, lip);
        }

        using (var inside = ArtCanvas.Fill(ArtCanvas.Mix(face, new SKColor(0x2A, 0x1A, 0x24), 0.55f).WithAlpha(alpha)))
        {
            canvas.DrawPath(outline, inside);
        }

        canvas.Restore();

        // What lies behind the opening is drawn in block space, clipped to the opening's picture.
        canvas.Save();
        using var opening = new SKPath();
        outline.Transform(onFace, opening);
        canvas.ClipPath(opening, antialias: true);
        DrawDepth(canvas, colours, side, face, alpha);
        canvas.Restore();
    }

    public static void DrawSealed(SKCanvas canvas, Palette colours, Side side, byte alpha = 255)
    {
        var face = Face(colours, side);
        using var outline = Outline();
        EnterFace(canvas, side);
        using (var slab = ArtCanvas.Fill(ArtCanvas.Mix(face, new SKColor(0x3A, 0x26, 0x30), 0.22f).WithAlpha(alpha)))
        {
            canvas.DrawPath(outline, slab);
        }

        using (var rim = ArtCanvas.Stroke(ArtCanvas.Mix(face, SKColors.White, 0.3f).WithAlpha(alpha), 0.04f))
        {
            canvas.DrawPath(outline, rim);
        }

        using (var joint = ArtCanvas.Stroke(ArtCanvas.Mix(face, SKColors.Black, 0.25f).WithAlpha((byte)(alpha * 0.6f)), 0.014f))
        {
            canvas.DrawLine(0f, -0.5f, 0f, Spring + HalfWidth, joint);
            canvas.DrawLine(-HalfWidth, Spring, HalfWidth, Spring, joint);
        }

        canvas.Restore();
    }

    /// <summary>Saves the canvas and draws from here on in the face's own coordinates; the caller restores.</summary>
    private static SKMatrix EnterFace(SKCanvas canvas, Side side)
    {
        canvas.Save();
        var onFace = IsoPrism.SideFace(side);
        canvas.Concat(in onFace);
        return onFace;
    }

    private static SKColor Face(Palette colours, Side side) => side == Side.Left ? colours.Left : colours.Right;

    /// <summary>The tunnel: its back wall deeper and darker, its floor the road running on under the block.</summary>
    private static void DrawDepth(SKCanvas canvas, Palette colours, Side side, SKColor face, byte alpha)
    {
        var deep = ArtCanvas.Mix(face, new SKColor(0x1E, 0x10, 0x1A), 0.8f).WithAlpha(alpha);
        using (var back = new SKPath())
        using (var outline = Outline())
        using (var paint = ArtCanvas.Fill(deep))
        {
            outline.Transform(IsoPrism.SideFaceInside(side, 0.3f), back);
            canvas.DrawPath(back, paint);
        }

        var half = TopRoadPainter.RoadWidth / 2f;
        var inward = side == Side.Left ? Vector3.UnitX : Vector3.UnitY;
        var across = side == Side.Left ? Vector3.UnitY : Vector3.UnitX;
        var edge = side == Side.Left ? new Vector3(-0.5f, 0f, -0.5f) : new Vector3(0f, -0.5f, -0.5f);
        using var floor = ArtCanvas.Polygon(
            IsoPrism.At(edge - (across * half)),
            IsoPrism.At(edge + (across * half)),
            IsoPrism.At(edge + (across * half) + (inward * 0.5f)),
            IsoPrism.At(edge - (across * half) + (inward * 0.5f)));
        using var road = new SKPaint { IsAntialias = true };
        road.Shader = SKShader.CreateLinearGradient(
            IsoPrism.At(edge),
            IsoPrism.At(edge + (inward * 0.45f)),
            [ArtCanvas.Mix(colours.Road, face, 0.45f).WithAlpha(alpha), deep],
            SKShaderTileMode.Clamp);
        canvas.DrawPath(floor, road);
    }
}
