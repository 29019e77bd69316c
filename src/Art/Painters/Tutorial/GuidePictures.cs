/*
 * Paints hands, a filling ring, a dashed circle, a curved arrow and a dashed block. The drawing
 * happens in ArtCanvas.Paint callbacks, in world units with y growing upward, and faint shadow,
 * glow or fill goes down before the strokes on top. Sizes and the anchor points HandTip and
 * PathTip come from TutorialSprites; Hand and Path put the fingertip and the arrow's point there,
 * so the art must move with those values.
 */
using Roadfold.Art.Painters.Blocks;
using Roadfold.Game;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters.Tutorial;

/// <summary>The guides' pictures: the pointing hand, the hand holding down, the dashed circle, path and ghost block.</summary>
internal static class GuidePictures
{
    public static PaintedImage Hand()
    {
        var size = TutorialSprites.HandSize;
        var tip = new SKPoint(size.X * TutorialSprites.HandTip.X, size.Y * TutorialSprites.HandTip.Y);
        // HandTip is a fraction of the image. The tip's height above the bottom edge divided by
        // HandShape.Height gives the scale, less 4 percent.
        return ArtCanvas.Paint(size, canvas => HandShape.Draw(canvas, tip, (size.Y * TutorialSprites.HandTip.Y) / HandShape.Height * 0.96f));
    }

    /// <summary>Frame k of the hold: the ring around the fingertip is k + 1 eighths full, and the hand presses a little deeper.</summary>
    public static PaintedImage Hold(int frame)
    {
        var size = TutorialSprites.HoldSize;
        // Frame 0 already shows one share, and frame HoldFrames - 1 gives 1, a full ring. With
        // eight frames, frame 1 gives 0.25, a quarter.
        var share = (frame + 1f) / TutorialSprites.HoldFrames;
        return ArtCanvas.Paint(size, canvas =>
        {
            var centre = new SKPoint(size.X * 0.38f, size.Y * 0.72f);
            var ring = new SKRect(centre.X - 0.24f, centre.Y - 0.24f, centre.X + 0.24f, centre.Y + 0.24f);
            using (var track = ArtCanvas.Stroke(TutorialInk.Paper.WithAlpha(150), 0.06f))
            {
                canvas.DrawOval(ring, track);
            }

            TutorialInk.Halo(canvas, centre, 0.3f * share, TutorialInk.Lamp.WithAlpha(120));
            using (var fill = ArtCanvas.Stroke(TutorialInk.Accent, 0.06f))
            using (var arc = new SKPath())
            {
                // Starts at the top, where 90 degrees lies with y upward, and the negative sweep
                // fills clockwise over the pale track.
                arc.AddArc(ring, 90f, -360f * share);
                canvas.DrawPath(arc, fill);
            }

            HandShape.Draw(canvas, new SKPoint(centre.X, centre.Y - (0.03f * share)), 0.9f);
        });
    }

    public static PaintedImage Circle()
    {
        var size = TutorialSprites.CircleSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            var centre = new SKPoint(size.X / 2f, size.Y / 2f);
            TutorialInk.Halo(canvas, centre, size.X / 2f, TutorialInk.Lamp.WithAlpha(70));
            using var dashes = TutorialInk.Dashed(TutorialInk.Paper, 0.05f, 0.09f);
            canvas.DrawCircle(centre, (size.X / 2f) - 0.1f, dashes);
        });
    }

    /// <summary>A dashed arc from the top right that sags toward the lower left, where its arrowhead points.</summary>
    public static PaintedImage Path()
    {
        var size = TutorialSprites.PathSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            var from = new SKPoint(size.X - 0.2f, size.Y - 0.25f);
            var tip = TutorialSprites.PathTip;
            // The dashes end behind the arrowhead, (0.3, 0.04) away from the tip. The head below
            // takes the same offset off again, so its point lands on PathTip; change both
            // together.
            var to = new SKPoint(tip.X + 0.3f, tip.Y + 0.04f);
            using var arc = new SKPath();
            arc.MoveTo(from);
            arc.CubicTo(new SKPoint(size.X * 0.7f, size.Y * 0.3f), new SKPoint(size.X * 0.3f, size.Y * 0.05f), to);
            using (var shadow = TutorialInk.Dashed(TutorialInk.Shadow, 0.1f, 0.18f))
            {
                canvas.Save();
                // Only the shadow is moved down; Restore puts the dashes and the head back on the
                // true line.
                canvas.Translate(0f, -0.03f);
                canvas.DrawPath(arc, shadow);
                canvas.Restore();
            }

            using (var dashes = TutorialInk.Dashed(TutorialInk.Paper, 0.08f, 0.18f))
            {
                canvas.DrawPath(arc, dashes);
            }

            using var head = ArtCanvas.Polygon(new SKPoint(to.X - 0.3f, to.Y - 0.04f), new SKPoint(to.X + 0.06f, to.Y + 0.2f), new SKPoint(to.X + 0.1f, to.Y - 0.2f));
            using var fill = ArtCanvas.Fill(TutorialInk.Accent);
            canvas.DrawPath(head, fill);
        });
    }

    /// <summary>A block's silhouette in dashes, with the near edges of its top face, where the piece belongs.</summary>
    public static PaintedImage Ghost() => ArtCanvas.Paint(IsoCell.BlockSize, canvas =>
    {
        // Six of the cube's eight corners, in order around the silhouette; the near top corner
        // falls inside it and the far bottom one is hidden.
        using var outline = ArtCanvas.Polygon(
            IsoPrism.At(0.5f, 0.5f, 0.5f),
            IsoPrism.At(0.5f, -0.5f, 0.5f),
            IsoPrism.At(0.5f, -0.5f, -0.5f),
            IsoPrism.At(-0.5f, -0.5f, -0.5f),
            IsoPrism.At(-0.5f, 0.5f, -0.5f),
            IsoPrism.At(-0.5f, 0.5f, 0.5f));
        using (var glass = ArtCanvas.Fill(TutorialInk.Lamp.WithAlpha(50)))
        {
            canvas.DrawPath(outline, glass);
        }

        using var dashes = TutorialInk.Dashed(TutorialInk.Paper, 0.035f, 0.07f);
        canvas.DrawPath(outline, dashes);
        // Three edges meet at this near corner; without them the outline would read as a flat
        // hexagon.
        var near = IsoPrism.At(-0.5f, -0.5f, 0.5f);
        canvas.DrawLine(near, IsoPrism.At(0.5f, -0.5f, 0.5f), dashes);
        canvas.DrawLine(near, IsoPrism.At(-0.5f, 0.5f, 0.5f), dashes);
        canvas.DrawLine(near, IsoPrism.At(-0.5f, -0.5f, -0.5f), dashes);
    });
}
