/*
 * Paints a chapter's puzzle picture whole, as a faint guide or cut into quarters. Paint checks the
 * chapter first, then matches the remaining parts and hands Picture, Frame or Piece to
 * ArtCanvas.Paint. Frame and Piece both call Picture and change only the canvas around it, by a
 * layer or by a clip and a shift, so a change to Picture shows in all three forms and the pieces
 * still fit together. Coordinates are world units with y growing upward.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters.Shell;

/// <summary>
/// <c>puzzle/C/whole</c>, <c>puzzle/C/frame</c> and <c>puzzle/C/Q/LOOK</c>: chapter C's picture (its sky, a low
/// sun and a small stack of blocks with a road across them, 3.6 x 3.6 world units), the faint frame the
/// pieces are dropped on, and quarter Q (row by row from the top left) as a loose, held or placed piece.
/// </summary>
public sealed class PicturePainter : ISpritePainter
{
    private const float Side = 3.6f;
    private const float Half = Side / 2f;

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        if (parts.Length < 2 || !TryNumber(parts[0], ClockPainter.Chapters, out var chapter))
        {
            return null;
        }

        var palette = Palette.Chapters[chapter];
        // The list patterns also fix the number of parts, so 2/whole/x fails: its middle part
        // isn't a number. Piece numbers run from 0 to 3, and an unknown look gives null.
        return parts switch
        {
            [_, "whole"] => ArtCanvas.Paint(new Vector2(Side, Side), canvas => Picture(canvas, palette)),
            [_, "frame"] => ArtCanvas.Paint(new Vector2(Side, Side), canvas => Frame(canvas, palette)),
            [_, var piece, var look] when TryNumber(piece, 4, out var quarter) && look is "loose" or "held" or "placed" =>
                ArtCanvas.Paint(new Vector2(Half, Half), canvas => Piece(canvas, palette, quarter, look)),
            _ => null,
        };
    }

    /// <summary>
    /// Only digits pass, so a true result means value lies from 0 to below - 1 and can be used as
    /// an index.
    /// </summary>
    private static bool TryNumber(string text, int below, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value < below;

    private static void Piece(SKCanvas canvas, Palette palette, int quarter, string look)
    {
        // The picture is cut to the same rounded card its edge is drawn on, so nothing pokes out past the edge.
        var card = new SKRoundRect(SKRect.Inflate(new SKRect(0f, 0f, Half, Half), -0.03f, -0.03f), 0.08f);
        canvas.Save();
        canvas.ClipRoundRect(card, antialias: true);
        // Shifts the full picture so that the wanted quarter falls in the 1.8 x 1.8 image. Quarter
        // 0 moves by (0, -1.8) and shows the top left; quarter 3 moves by (-1.8, 0) and shows the
        // bottom right.
        canvas.Translate(-(quarter % 2) * Half, -(1 - (quarter / 2)) * Half);
        Picture(canvas, palette);
        // Drops the clip and the shift before the edge is drawn; otherwise the edge would move
        // with the quarter and lose the outer half of its stroke.
        canvas.Restore();
        if (look == "placed")
        {
            return;
        }

        var held = look == "held";
        using var edge = ArtCanvas.Stroke(SKColors.White.WithAlpha(held ? (byte)240 : (byte)170), held ? 0.09f : 0.05f);
        canvas.DrawRoundRect(card, edge);
    }

    private static void Frame(SKCanvas canvas, Palette palette)
    {
        using (var layer = new SKPaint { Color = SKColors.White.WithAlpha(70) })
        {
            // The layer fades the finished picture as one; fading each shape instead would let the
            // sky show through the blocks.
            canvas.SaveLayer(layer);
            Picture(canvas, palette);
            canvas.Restore();
        }

        using var line = ArtCanvas.Stroke(SKColors.White.WithAlpha(200), 0.03f);
        line.PathEffect = SKPathEffect.CreateDash([0.12f, 0.08f], 0f);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(0.02f, 0.02f, Side - 0.02f, Side - 0.02f), 0.1f), line);
        canvas.DrawLine(Half, 0.1f, Half, Side - 0.1f, line);
        canvas.DrawLine(0.1f, Half, Side - 0.1f, Half, line);
    }

    private static void Picture(SKCanvas canvas, Palette palette)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, Side), new SKPoint(0f, 0f), [palette.SkyTop, palette.SkyBottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0f, 0f, Side, Side), sky);
        }

        using (var sun = ArtCanvas.Fill(palette.Lamp.WithAlpha(200)))
        {
            sun.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.05f);
            canvas.DrawCircle(2.65f, 2.75f, 0.42f, sun);
        }

        using (var hill = ArtCanvas.Fill(ArtCanvas.Mix(palette.SkyBottom, palette.Accent, 0.35f)))
        {
            canvas.DrawOval(new SKRect(-0.8f, -0.9f, 2.6f, 1.1f), hill);
            canvas.DrawOval(new SKRect(1.6f, -1f, 4.6f, 0.9f), hill);
        }

        (float X, float Y)[] blocks = [(1.0f, 1.05f), (1.8f, 0.6f), (2.6f, 1.05f), (1.8f, 1.55f)];
        foreach (var (x, y) in blocks)
        {
            Prism(canvas, palette, x, y);
        }

        using var road = ArtCanvas.Stroke(palette.Road, 0.09f);
        canvas.DrawLine(0.7f, 1.53f, 2.9f, 1.53f, road);
    }

    /// <summary>One block seen from above at the picture's small scale: a top diamond and two side faces.</summary>
    private static void Prism(SKCanvas canvas, Palette palette, float x, float y)
    {
        // x and y are the centre of the top diamond; r is its half width, u its half height and h
        // the drop of the side faces. The block at (1.8, 1.55) thus spans x 1.38 to 2.22 and y
        // 0.85 to 1.79.
        const float r = 0.42f;
        const float u = 0.24f;
        const float h = 0.46f;
        using var top = ArtCanvas.Fill(palette.Top);
        using var left = ArtCanvas.Fill(palette.Left);
        using var right = ArtCanvas.Fill(palette.Right);
        using (var face = ArtCanvas.Polygon(new(x - r, y), new(x, y - u), new(x, y - u - h), new(x - r, y - h)))
        {
            canvas.DrawPath(face, left);
        }

        using (var face = ArtCanvas.Polygon(new(x, y - u), new(x + r, y), new(x + r, y - h), new(x, y - u - h)))
        {
            canvas.DrawPath(face, right);
        }

        using var diamond = ArtCanvas.Polygon(new(x - r, y), new(x, y + u), new(x + r, y), new(x, y - u));
        canvas.DrawPath(diamond, top);
    }
}
