using System.Numerics;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// The open bag's pieces: <c>bag/frame</c>, the rounded warm-white tile behind a piece on its button;
/// <c>bag/marker</c>, the red marker of a new piece (on a button and on the satchel); <c>bag/background</c>, the
/// soft panel behind the open menu. They are shown much smaller than their own size (the menu scales them), so
/// they are painted at the pixel density they end up with.
/// </summary>
public sealed class BagMenuPainter : ISpritePainter
{
    private static readonly SKColor Tile = new(0xFF, 0xF8, 0xF1);
    private static readonly SKColor TileEdge = new(0xF0, 0xC9, 0xB4);
    private static readonly SKColor Red = new(0xE8, 0x4F, 0x4A);
    private static readonly SKColor Shadow = new(0x5A, 0x34, 0x2C, 0x40);

    /// <summary>Paints <c>frame</c>, <c>marker</c> and <c>background</c>; the bag's other pictures have painters of their own.</summary>
    public PaintedImage? Paint(string rest) => (BagSprites.Prefix + rest) switch
    {
        BagSprites.Frame => Painted(new Vector2(BagSprites.FrameSide), BagLayout.ButtonScale, FrameTile),
        BagSprites.Marker => Painted(new Vector2(BagSprites.MarkerSide), BagLayout.ButtonScale, Marker),
        BagSprites.Background => Painted(BagSprites.BackgroundSize, BagLayout.BackgroundScale, Panel),
        _ => null,
    };

    private static PaintedImage Painted(Vector2 size, float shownScale, Action<SKCanvas, Vector2> draw) =>
        ArtCanvas.Paint(size, canvas => draw(canvas, size), ArtLibrary.PixelsPerUnit * shownScale);

    private static void FrameTile(SKCanvas canvas, Vector2 size)
    {
        var margin = size.X * 0.06f;
        var tile = new SKRect(margin, margin * 1.5f, size.X - margin, size.Y - (margin * 0.5f));
        var radius = size.X * 0.2f;
        DrawShadow(canvas, tile, radius, size.X * 0.03f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, tile.Bottom), new SKPoint(0f, tile.Top), [Tile, ArtCanvas.Mix(Tile, TileEdge, 0.35f)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, radius, radius, fill);
        }

        using var edge = ArtCanvas.Stroke(TileEdge, size.X * 0.025f);
        var inner = tile;
        inner.Inflate(-size.X * 0.03f, -size.X * 0.03f);
        canvas.DrawRoundRect(inner, radius * 0.85f, radius * 0.85f, edge);
    }

    private static void Marker(SKCanvas canvas, Vector2 size)
    {
        var centre = new SKPoint(size.X / 2f, size.Y / 2f);
        var radius = size.X * 0.4f;
        using (var rim = ArtCanvas.Fill(SKColors.White))
        {
            canvas.DrawCircle(centre, radius, rim);
        }

        using (var dot = new SKPaint { IsAntialias = true })
        {
            dot.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - (radius * 0.25f), centre.Y + (radius * 0.25f)), radius, [ArtCanvas.Mix(Red, SKColors.White, 0.3f), Red], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, radius * 0.78f, dot);
        }
    }

    private static void Panel(SKCanvas canvas, Vector2 size)
    {
        var margin = MathF.Min(size.X, size.Y) * 0.05f;
        var panel = new SKRect(margin, margin * 1.6f, size.X - margin, size.Y - (margin * 0.4f));
        var radius = MathF.Min(size.X, size.Y) * 0.12f;
        DrawShadow(canvas, panel, radius, margin * 0.5f);
        // Light enough that the board and its goal still show through the open bag.
        using var fill = ArtCanvas.Fill(Tile.WithAlpha(0x8C));
        canvas.DrawRoundRect(panel, radius, radius, fill);
    }

    private static void DrawShadow(SKCanvas canvas, SKRect over, float radius, float blur)
    {
        var shadow = over;
        shadow.Offset(0f, -blur);
        using var paint = ArtCanvas.Fill(Shadow);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawRoundRect(shadow, radius, radius, paint);
    }
}
