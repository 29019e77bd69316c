using System.Numerics;
using Roadfold.Game.Play;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <see cref="Game.SceneData.MapClickFactory.MaskName"/>: where a tap ripple may show, as a picture of the 16:9 view that is read, never drawn: white
/// over the board, black along a thin margin at the view's edges and over the bag's corner at the lower right,
/// where a tap means the bag, not the board.
/// </summary>
public sealed class ClickMaskPainter : ISpritePainter
{
    /// <summary>Enough pixels for a hard-edged mask: 320 x 180.</summary>
    private const float PixelsPerUnit = 20f;

    /// <summary>The black margin, in view widths (and, scaled to the view's shape, heights).</summary>
    private const float Margin = 0.02f;

    /// <summary>The bag's corner: its width and height in fractions of the view's.</summary>
    private static readonly Vector2 BagCorner = new(0.18f, 0.27f);

    private static Vector2 View => new(MapClick.BandWidth, MapClick.BandHeight);

    public PaintedImage? Paint(string rest) => rest.Length == 0 ? ArtCanvas.Paint(View, Draw, PixelsPerUnit) : null;

    private static void Draw(SKCanvas canvas)
    {
        var margin = Margin * View.X;
        canvas.Clear(SKColors.Black);
        using var open = new SKPaint { Color = SKColors.White, Style = SKPaintStyle.Fill };
        canvas.DrawRect(new SKRect(margin, margin, View.X - margin, View.Y - margin), open);
        using var closed = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Fill };
        canvas.DrawRect(new SKRect(View.X * (1f - BagCorner.X), 0f, View.X, View.Y * BagCorner.Y), closed);
    }
}
