/*
 * Draws only the ladder, in the coordinates of one side face, so the face's matrix gives the rails
 * and rungs their slant. Draw runs DrawFrame twice, first as a shifted shadow clipped to the face
 * and then in wood, and adds a highlight to each rail before it restores the canvas.
 */
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>A ladder on its own picture, over the face it climbs: two rails and rungs, standing a little off the face.</summary>
internal static class LadderPainter
{
    private const float RailOffset = 0.17f;
    private const float RailWidth = 0.055f;
    private const float RungWidth = 0.04f;
    private const int Rungs = 5;

    public static void Draw(SKCanvas canvas, Palette colours, Side face)
    {
        var wood = ArtCanvas.Mix(colours.Accent, new SKColor(0x6B, 0x44, 0x34), 0.55f);
        canvas.Save();
        var onFace = IsoPrism.SideFace(face);
        canvas.Concat(in onFace);
        using (var clip = IsoPrism.UnitSquare())
        using (var shadow = ArtCanvas.Stroke(new SKColor(0x3A, 0x22, 0x28, 70), RailWidth))
        {
            canvas.Save();
            // The clip is set before the shift, so it stays on the face and cuts off the shadow of
            // the rail ends, which rise to 0.58 where the face stops at 0.5.
            canvas.ClipPath(clip, antialias: true);
            canvas.Translate(0.045f, -0.035f);
            DrawFrame(canvas, shadow, shadow);
            canvas.Restore();
        }

        using var rail = ArtCanvas.Stroke(wood, RailWidth);
        using var rung = ArtCanvas.Stroke(ArtCanvas.Mix(wood, SKColors.White, 0.12f), RungWidth);
        DrawFrame(canvas, rail, rung);
        using var shine = ArtCanvas.Stroke(ArtCanvas.Mix(wood, SKColors.White, 0.4f), RailWidth * 0.3f);
        canvas.DrawLine(-RailOffset - (RailWidth * 0.2f), -0.46f, -RailOffset - (RailWidth * 0.2f), 0.56f, shine);
        canvas.DrawLine(RailOffset - (RailWidth * 0.2f), -0.46f, RailOffset - (RailWidth * 0.2f), 0.56f, shine);
        canvas.Restore();
    }

    private static void DrawFrame(SKCanvas canvas, SKPaint rail, SKPaint rung)
    {
        for (var k = 0; k < Rungs; k++)
        {
            // Gives rungs at -0.38, -0.18, 0.02, 0.22 and 0.42; a sixth would land at 0.62, above
            // the ends of the rails.
            var v = -0.38f + (k * 0.2f);
            canvas.DrawLine(-RailOffset, v, RailOffset, v, rung);
        }

        // The rails come after the rungs to cover the rung ends, which stop at the rails' centre
        // lines.
        canvas.DrawLine(-RailOffset, -0.48f, -RailOffset, 0.58f, rail);
        canvas.DrawLine(RailOffset, -0.48f, RailOffset, 0.58f, rail);
    }
}
