/*
 * Paints the parts of the collectibles book that surround its pictures. Paint splits the name at
 * its slashes, and the shape of the resulting array picks a size, a resolution and one drawing
 * method; a name that fits no case gives null. Most pieces go through Picture, which fixes the
 * shared resolution, and the drawing methods keep no state between calls. Y grows upwards, so a
 * smaller y is lower in the finished picture.
 */
using System.Globalization;
using System.Numerics;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>collection/...</c>: the pieces of the collectibles book around its pictures: the open book, a page's dashed picture
/// frames (<c>page/N</c>), a page tab, a white square that dims the screen, the book button with its marker, the close button, the page arrows in
/// their usable and unusable looks (<c>next/can</c>, <c>pre/cant</c> ...) and the shimmer frames over a usable
/// arrow (<c>pulse/F</c>). Sizes come from <see cref="CollectionSprites"/>.
/// </summary>
public sealed class CollectionBookPainter : ISpritePainter
{
    private const float PixelsPerUnit = 160f;

    private static readonly Palette Colours = Palette.Dawn;
    private static readonly SKColor Ink = new(0x7A, 0x4A, 0x3C);

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // List patterns also test the length, so "tab/1" or a bare "page" falls through to null.
        // The numbered cases put their range check in the guard, so a drawing method only sees a
        // page of 2 or 3 pictures, or a pulse frame below PulseFrames.
        return parts switch
        {
            ["page", var count] when Number(count) is 2 or 3 => Picture(CollectionSprites.PageSize, canvas => Frames(canvas, Number(count)!.Value)),
            ["panel"] => ArtCanvas.Paint(CollectionSprites.PanelSize, Panel, pixelsPerUnit: 90f),
            ["tab"] => Picture(CollectionSprites.TabSize, Tab),
            ["shade"] => ArtCanvas.Paint(Vector2.One, canvas => canvas.Clear(SKColors.White), pixelsPerUnit: 4f),
            ["book"] => Picture(CollectionSprites.BookButtonSize, Book),
            ["spot"] => Picture(CollectionSprites.SpotSize, Spot),
            ["close"] => Picture(CollectionSprites.CloseSize, Close),
            [var way and ("next" or "pre"), var look and ("can" or "cant")] => Picture(CollectionSprites.PageButtonSize, canvas => Arrow(canvas, way == "next", look == "can")),
            ["pulse", var frame] when Number(frame) is { } f && f < CollectionSprites.PulseFrames => Picture(CollectionSprites.PageButtonSize, canvas => Pulse(canvas, f)),
            _ => null,
        };
    }

    /// <summary>
    /// Digits only: "-1", "+2", " 2", an empty text and a number too large for an int all give
    /// null, so a result is never negative and callers need no lower bound.
    /// </summary>
    private static int? Number(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static PaintedImage Picture(Vector2 size, Action<SKCanvas> draw) => ArtCanvas.Paint(size, draw, PixelsPerUnit);

    private static void Frames(SKCanvas canvas, int pictures)
    {
        var size = CollectionSprites.PageSize;
        // The frame is 0.16 smaller than a picture's full square, 0.08 on each side, and is
        // centred in the page's height.
        var side = CollectionSprites.PictureSize.X - 0.16f;
        using var fill = ArtCanvas.Fill(ArtCanvas.Mix(Colours.SkyTop, SKColors.White, 0.5f));
        using var dash = ArtCanvas.Stroke(ArtCanvas.Mix(Colours.Left, SKColors.White, 0.35f), 0.04f);
        dash.PathEffect = SKPathEffect.CreateDash([0.14f, 0.1f], 0f);
        for (var slot = 0; slot < pictures; slot++)
        {
            // SlotX is used as an offset from the middle of the page, so half the width is added
            // to get a canvas position.
            var x = (size.X / 2f) + CollectionSprites.SlotX(pictures, slot);
            var frame = new SKRect(x - (side / 2f), (size.Y - side) / 2f, x + (side / 2f), (size.Y + side) / 2f);
            canvas.DrawRoundRect(frame, 0.28f, 0.28f, fill);
            canvas.DrawRoundRect(frame, 0.28f, 0.28f, dash);
        }
    }

    private static void Panel(SKCanvas canvas)
    {
        var size = CollectionSprites.PanelSize;
        // The lower margin is 0.32 against 0.1 above, because the shadow is dropped by 0.18. Its
        // edge then lies at y 0.14, which leaves room for the blur to fade before the picture
        // ends.
        var cover = new SKRect(0.2f, 0.32f, size.X - 0.2f, size.Y - 0.1f);
        using (var shadow = ArtCanvas.Fill(new SKColor(0x40, 0x24, 0x2C, 80)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f);
            canvas.DrawRoundRect(new SKRect(cover.Left, cover.Top - 0.18f, cover.Right, cover.Bottom - 0.18f), 0.5f, 0.5f, shadow);
        }

        using (var leather = ArtCanvas.Fill(ArtCanvas.Mix(Colours.Accent, Colours.Right, 0.35f)))
        {
            canvas.DrawRoundRect(cover, 0.5f, 0.5f, leather);
        }

        // Each layer is inset from the one before and has a smaller corner radius (0.5, 0.36, then
        // 0.24 for the ruled line), which keeps the borders looking even round the corners.
        var leaves = new SKRect(cover.Left + 0.22f, cover.Top + 0.22f, cover.Right - 0.22f, cover.Bottom - 0.22f);
        using (var paper = ArtCanvas.Fill(new SKColor(0xFF, 0xF8, 0xF1)))
        {
            canvas.DrawRoundRect(leaves, 0.36f, 0.36f, paper);
        }

        // The spine: a soft fold down the middle where the two leaves meet.
        using (var fold = new SKPaint { IsAntialias = true })
        {
            var mid = size.X / 2f;
            // The gradient is clear at both ends and spans just the one unit that the rectangle
            // below covers, so the fold fades into the paper with no visible side edges. Change
            // the two widths together.
            fold.Shader = SKShader.CreateLinearGradient(new SKPoint(mid - 0.5f, 0f), new SKPoint(mid + 0.5f, 0f), [SKColors.Transparent, Ink.WithAlpha(38), SKColors.Transparent], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(mid - 0.5f, leaves.Top, mid + 0.5f, leaves.Bottom), fold);
        }

        using var rule = ArtCanvas.Stroke(ArtCanvas.Mix(Colours.Accent, SKColors.White, 0.55f), 0.03f);
        canvas.DrawRoundRect(new SKRect(leaves.Left + 0.2f, leaves.Top + 0.2f, leaves.Right - 0.2f, leaves.Bottom - 0.2f), 0.24f, 0.24f, rule);
    }

    private static void Tab(SKCanvas canvas)
    {
        var c = CollectionSprites.TabSize / 2f;
        using var fill = ArtCanvas.Fill(Colours.Accent);
        // All measures come from half the width, so the tab stays round at any size. The rim is
        // centred on the disc's edge and reaches 0.87 of the half width, inside the picture.
        canvas.DrawCircle(c.X, c.Y, c.X * 0.78f, fill);
        using var rim = ArtCanvas.Stroke(SKColors.White, c.X * 0.18f);
        canvas.DrawCircle(c.X, c.Y, c.X * 0.78f, rim);
    }

    private static void Book(SKCanvas canvas)
    {
        var size = CollectionSprites.BookButtonSize;
        var mid = size.X / 2f;
        using (var shadow = ArtCanvas.Fill(new SKColor(0x60, 0x30, 0x28, 60)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.04f);
            canvas.DrawOval(new SKRect(0.14f, 0.04f, size.X - 0.14f, 0.2f), shadow);
        }

        using var cover = ArtCanvas.Fill(Colours.Accent);
        // The spine runs from y 0.14 to 0.86 and the outer edge from 0.24 to 0.96, so both halves
        // rise by 0.1 away from the middle and the book looks open. The x values follow the
        // button's width, but the heights are fixed, so a change of size needs new ones.
        using var leftCover = ArtCanvas.Polygon(new SKPoint(mid, 0.14f), new SKPoint(0.08f, 0.24f), new SKPoint(0.08f, 0.96f), new SKPoint(mid, 0.86f));
        using var rightCover = ArtCanvas.Polygon(new SKPoint(mid, 0.14f), new SKPoint(size.X - 0.08f, 0.24f), new SKPoint(size.X - 0.08f, 0.96f), new SKPoint(mid, 0.86f));
        canvas.DrawPath(leftCover, cover);
        canvas.DrawPath(rightCover, cover);
        using var paper = ArtCanvas.Fill(new SKColor(0xFF, 0xF8, 0xF1));
        using var leftPage = ArtCanvas.Polygon(new SKPoint(mid, 0.2f), new SKPoint(0.16f, 0.3f), new SKPoint(0.16f, 0.92f), new SKPoint(mid, 0.84f));
        using var rightPage = ArtCanvas.Polygon(new SKPoint(mid, 0.2f), new SKPoint(size.X - 0.16f, 0.3f), new SKPoint(size.X - 0.16f, 0.92f), new SKPoint(mid, 0.84f));
        canvas.DrawPath(leftPage, paper);
        canvas.DrawPath(rightPage, paper);
        using var picture = ArtCanvas.Fill(Colours.Lamp);
        canvas.DrawCircle(size.X * 0.72f, 0.6f, 0.1f, picture);
        using var line = ArtCanvas.Stroke(ArtCanvas.Mix(Colours.Left, SKColors.White, 0.3f), 0.03f);
        // The text lines drop by 0.04 towards the spine to go with the slope of the left page.
        canvas.DrawLine(0.26f, 0.66f, mid - 0.08f, 0.62f, line);
        canvas.DrawLine(0.26f, 0.52f, mid - 0.08f, 0.48f, line);
    }

    private static void Spot(SKCanvas canvas)
    {
        var c = CollectionSprites.SpotSize / 2f;
        using var halo = new SKPaint { IsAntialias = true };
        // The glow reaches zero alpha at half the width, where the circle ends, so it shows no
        // hard edge.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(c.X, c.Y), c.X, [Colours.Lamp, Colours.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c.X, c.Y, c.X, halo);
        using var dot = ArtCanvas.Fill(Colours.Accent);
        canvas.DrawCircle(c.X, c.Y, c.X * 0.45f, dot);
        using var rim = ArtCanvas.Stroke(SKColors.White, c.X * 0.12f);
        canvas.DrawCircle(c.X, c.Y, c.X * 0.45f, rim);
    }

    private static void Close(SKCanvas canvas)
    {
        var c = CollectionSprites.CloseSize / 2f;
        using var fill = ArtCanvas.Fill(Colours.Accent);
        canvas.DrawCircle(c.X, c.Y, c.X * 0.9f, fill);
        using var cross = ArtCanvas.Stroke(SKColors.White, c.X * 0.16f);
        // Each stroke ends 0.36 of the half width from the centre on both axes, about 0.51 along
        // the diagonal, well within the disc's 0.9.
        var arm = c.X * 0.36f;
        canvas.DrawLine(c.X - arm, c.Y - arm, c.X + arm, c.Y + arm, cross);
        canvas.DrawLine(c.X - arm, c.Y + arm, c.X + arm, c.Y - arm, cross);
    }

    private static void Arrow(SKCanvas canvas, bool next, bool usable)
    {
        var size = CollectionSprites.PageButtonSize;
        if (!next)
        {
            // The previous arrow is the next one turned round, so the two always match.
            canvas.Translate(size.X, 0f);
            // Together with the shift above, this maps x to size.X - x, so the tip at 0.84 of the
            // width lands at 0.16. The shift has to come first: the other way round, the whole
            // arrow would fall left of the canvas. Nothing restores the transform, so whatever is
            // drawn later in this method is mirrored too.
            canvas.Scale(-1f, 1f);
        }

        var colour = usable ? Colours.Accent : ArtCanvas.Mix(Colours.Left, SKColors.White, 0.55f);
        using var fill = ArtCanvas.Fill(colour);
        // The last point, at 0.36 of the width, cuts a notch into the back edge between the two
        // rear corners at 0.22.
        using var arrow = ArtCanvas.Polygon(new SKPoint(size.X * 0.22f, size.Y * 0.16f), new SKPoint(size.X * 0.84f, size.Y * 0.5f), new SKPoint(size.X * 0.22f, size.Y * 0.84f), new SKPoint(size.X * 0.36f, size.Y * 0.5f));
        canvas.DrawPath(arrow, fill);
        using var edge = ArtCanvas.Stroke(usable ? ArtCanvas.Mix(colour, SKColors.White, 0.45f) : Ink.WithAlpha(40), 0.035f);
        canvas.DrawPath(arrow, edge);
    }

    private static void Pulse(SKCanvas canvas, int frame)
    {
        var size = CollectionSprites.PageButtonSize;
        // Adding one to both the frame and the count keeps the sine off its zero ends, so the
        // first frame already glows and the frames rise and fall evenly. With three frames, say,
        // swell would be about 0.87, 1 and 0.87. It never passes 1, so the glow's radius stays
        // within half the width.
        var swell = 0.55f + (0.45f * MathF.Sin((frame + 1) * MathF.PI / (CollectionSprites.PulseFrames + 1)));
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(size.X / 2f, size.Y / 2f), size.X * 0.5f * swell, [Colours.Lamp.WithAlpha(170), Colours.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0f, 0f, size.X, size.Y), glow);
    }
}
