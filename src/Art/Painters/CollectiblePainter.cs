/*
 * Paints one square card of the collectibles book, chosen by a decimal index. Paint turns the
 * index into a motif and its chapter's palette, and Draw lays down shadow, sky, rim, motif and
 * sparkle, each over the last. Y grows upwards on this canvas, so a rectangle's Bottom is its
 * upper edge to the eye.
 */
using System.Globalization;
using System.Numerics;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>collectible/I</c> (I from 0 to 29): a picture card of the collectibles book, 2.2 world units square: a
/// rounded card in its chapter's sky with a soft shadow and a white rim, the collectible's object in the middle
/// and a small sparkle in a corner.
/// </summary>
public sealed class CollectiblePainter : ISpritePainter
{
    private static readonly Vector2 Size = CollectionSprites.PictureSize;

    private const float Margin = 0.12f;
    private const float Radius = 0.3f;

    public PaintedImage? Paint(string rest)
    {
        // NumberStyles.None takes digits only, so a sign or a space fails and index can't be
        // negative; that is why only the upper bound is tested. Chapter needs an entry for each
        // motif in All, as both are read with this index.
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= CollectibleMotifs.All.Length)
        {
            return null;
        }

        var palette = Palette.Chapters[CollectibleMotifs.Chapter[index]];
        return ArtCanvas.Paint(Size, canvas => Draw(canvas, palette, CollectibleMotifs.All[index]), pixelsPerUnit: 160f);
    }

    private static void Draw(SKCanvas canvas, Palette palette, Action<SKCanvas, Palette> motif)
    {
        var card = new SKRect(Margin, Margin * 1.5f, Size.X - Margin, Size.Y - (Margin * 0.5f));
        using (var shadow = ArtCanvas.Fill(new SKColor(0x40, 0x28, 0x30, 70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Margin * 0.4f);
            canvas.DrawRoundRect(new SKRect(card.Left, card.Top - (Margin * 0.7f), card.Right, card.Bottom - (Margin * 0.7f)), Radius, Radius, shadow);
        }

        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, card.Bottom), new SKPoint(0f, card.Top), [palette.SkyTop, palette.SkyBottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(card, Radius, Radius, sky);
        }

        using (var rim = ArtCanvas.Stroke(SKColors.White.WithAlpha(230), 0.05f))
        {
            canvas.DrawRoundRect(card, Radius, Radius, rim);
        }

        var inset = 0.38f;
        var side = Size.X - (2f * inset);
        canvas.Save();
        // With a 2.2 wide picture, side is 1.44, so the motif's unit square fills x 0.38 to 1.82
        // and y 0.44 to 1.88. Half a Margin of lift centres it on the card, which sits that much
        // above the picture's middle.
        canvas.Translate(inset, inset + (Margin * 0.5f));
        canvas.Scale(side);
        motif(canvas, palette);
        // The sparkle's points are in picture units, so the motif's scale has to be undone first.
        canvas.Restore();

        using var sparkle = ArtCanvas.Fill(SKColors.White.WithAlpha(220));
        using var star = ArtCanvas.Polygon(
            new SKPoint(1.78f, 1.92f), new SKPoint(1.81f, 1.83f), new SKPoint(1.9f, 1.8f), new SKPoint(1.81f, 1.77f),
            new SKPoint(1.78f, 1.68f), new SKPoint(1.75f, 1.77f), new SKPoint(1.66f, 1.8f), new SKPoint(1.75f, 1.83f));
        canvas.DrawPath(star, sparkle);
    }
}
