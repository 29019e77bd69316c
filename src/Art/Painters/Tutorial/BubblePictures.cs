/*
 * Draws a hint bubble and the small scene inside it, picked by number. Bubble builds one outline
 * from body and tail, paints shadow, paper and rim from it in that order, then passes the body's
 * centre to Walk, Hold, Lay or Exit. Those place everything relative to that centre with helpers
 * such as Tile and Figure, and later drawing covers earlier. Lengths are world units with y
 * growing upward, so an SKRect's Top is its lower edge on screen.
 */
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters.Tutorial;

/// <summary>
/// Hint bubbles: a rounded paper bubble with its tail at the bottom centre and a pictogram instead of words, so
/// the hints read in any language: tap the road to walk; hold the figure to open the bag; lay the piece in the
/// gap; walk to the light.
/// </summary>
internal static class BubblePictures
{
    /// <summary>
    /// Height kept free under the body for the tail; the body's lower edge lies here.
    /// </summary>
    private const float Tail = 0.22f;

    public static PaintedImage Bubble(int pictogram)
    {
        var size = TutorialSprites.BubbleSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            var body = new SKRect(0.05f, Tail, size.X - 0.05f, size.Y - 0.05f);
            using var shape = new SKPath();
            shape.AddRoundRect(body, 0.24f, 0.24f);
            // The tail's base reaches 0.04 up into the body, so the two shapes overlap and the
            // union leaves no seam for the rim to trace.
            using var tail = ArtCanvas.Polygon(new SKPoint((size.X / 2f) - 0.13f, Tail + 0.04f), new SKPoint((size.X / 2f) + 0.13f, Tail + 0.04f), new SKPoint(size.X / 2f, 0.02f));
            // Op gives null when the path operation fails; the bubble is then drawn from a copy of
            // the body, without a tail. Copying keeps the two using variables from owning the same
            // path.
            using var whole = shape.Op(tail, SKPathOp.Union) ?? new SKPath(shape);
            TutorialInk.DropShadow(canvas, whole, 0.03f);
            using (var paper = ArtCanvas.Fill(TutorialInk.Paper))
            {
                canvas.DrawPath(whole, paper);
            }

            using (var rim = ArtCanvas.Stroke(TutorialInk.Accent.WithAlpha(160), 0.03f))
            {
                canvas.DrawPath(whole, rim);
            }

            // Centre of the body, not of the image, since the tail takes up the bottom.
            var centre = new SKPoint(body.MidX, body.MidY);
            switch (pictogram)
            {
                case 0:
                    Walk(canvas, centre);
                    break;
                case 1:
                    Hold(canvas, centre);
                    break;
                case 2:
                    Lay(canvas, centre);
                    break;
                // Any number besides 0, 1 and 2, negative ones too, gets the exit picture; none is
                // refused.
                default:
                    Exit(canvas, centre);
                    break;
            }
        });
    }

    /// <summary>A hand taps a road tile, which ripples.</summary>
    private static void Walk(SKCanvas canvas, SKPoint centre)
    {
        var tile = new SKPoint(centre.X - 0.05f, centre.Y - 0.12f);
        Tile(canvas, tile, TutorialInk.Accent.WithAlpha(90));
        using (var ripple = ArtCanvas.Stroke(TutorialInk.Accent, 0.025f))
        {
            canvas.DrawOval(new SKRect(tile.X - 0.2f, tile.Y - 0.08f, tile.X + 0.2f, tile.Y + 0.08f), ripple);
        }

        // Drawn last so the hand covers the tile and the ripple, its fingertip just off the tile's
        // centre.
        HandShape.Draw(canvas, new SKPoint(tile.X + 0.02f, tile.Y + 0.01f), 0.5f);
    }

    /// <summary>A finger held on the small figure fills a ring: the bag opens.</summary>
    private static void Hold(SKCanvas canvas, SKPoint centre)
    {
        var feet = new SKPoint(centre.X - 0.2f, centre.Y - 0.22f);
        Figure(canvas, feet);
        using (var ring = ArtCanvas.Stroke(TutorialInk.Accent, 0.03f))
        using (var arc = new SKPath())
        {
            // With y upward, 90 degrees is the top and a negative sweep runs clockwise, so the
            // ring goes through right and bottom and stops at the left, three quarters full.
            arc.AddArc(new SKRect(feet.X - 0.2f, feet.Y + 0.05f, feet.X + 0.2f, feet.Y + 0.45f), 90f, -270f);
            canvas.DrawPath(arc, ring);
        }

        HandShape.Draw(canvas, new SKPoint(feet.X + 0.02f, feet.Y + 0.2f), 0.42f);
        Satchel(canvas, new SKPoint(centre.X + 0.33f, centre.Y - 0.08f));
    }

    /// <summary>A glowing piece drops along a dashed arrow into the gap between two tiles.</summary>
    private static void Lay(SKCanvas canvas, SKPoint centre)
    {
        // The rest is measured from the gap; its neighbours sit 0.3 to each side, the left one
        // 0.08 lower and the right one 0.08 higher, so the row climbs to the right.
        var gap = new SKPoint(centre.X + 0.05f, centre.Y - 0.2f);
        Tile(canvas, new SKPoint(gap.X - 0.3f, gap.Y - 0.08f), TutorialInk.Accent.WithAlpha(90));
        Tile(canvas, new SKPoint(gap.X + 0.3f, gap.Y + 0.08f), TutorialInk.Accent.WithAlpha(90));
        using (var outline = TutorialInk.Dashed(TutorialInk.Accent, 0.02f, 0.035f))
        {
            DiamondPath(gap, out var path);
            using (path)
            {
                canvas.DrawPath(path, outline);
            }
        }

        var piece = new SKPoint(gap.X - 0.3f, gap.Y + 0.42f);
        TutorialInk.Halo(canvas, piece, 0.2f, TutorialInk.Lamp.WithAlpha(150));
        Tile(canvas, piece, TutorialInk.Lamp);
        using var arrow = TutorialInk.Dashed(TutorialInk.Line.WithAlpha(170), 0.025f, 0.04f);
        // Runs from the piece's lower right to 0.13 above the gap's centre, just clear of the
        // outline, whose half height is 0.1.
        canvas.DrawLine(piece.X + 0.08f, piece.Y - 0.08f, gap.X - 0.03f, gap.Y + 0.13f, arrow);
    }

    /// <summary>The figure walks toward a column of light.</summary>
    private static void Exit(SKCanvas canvas, SKPoint centre)
    {
        var light = new SKRect(centre.X + 0.12f, centre.Y - 0.3f, centre.X + 0.34f, centre.Y + 0.32f);
        using (var column = new SKPaint { IsAntialias = true })
        {
            // Top is the smaller y, so the light is full at the ground and fades out upward.
            column.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, light.Top), new SKPoint(0f, light.Bottom), [TutorialInk.Lamp, TutorialInk.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(light, 0.1f, 0.1f, column);
        }

        Figure(canvas, new SKPoint(centre.X - 0.3f, centre.Y - 0.3f));
        using var arrow = ArtCanvas.Stroke(TutorialInk.Accent, 0.035f);
        canvas.DrawLine(centre.X - 0.12f, centre.Y - 0.12f, centre.X + 0.06f, centre.Y - 0.12f, arrow);
        canvas.DrawLine(centre.X + 0.06f, centre.Y - 0.12f, centre.X, centre.Y - 0.06f, arrow);
        canvas.DrawLine(centre.X + 0.06f, centre.Y - 0.12f, centre.X, centre.Y - 0.18f, arrow);
    }

    /// <summary>
    /// A diamond 0.36 wide and 0.2 high. The caller owns the path and must dispose it, as Tile and
    /// Lay do.
    /// </summary>
    private static void DiamondPath(SKPoint centre, out SKPath path) =>
        path = ArtCanvas.Polygon(new SKPoint(centre.X - 0.18f, centre.Y), new SKPoint(centre.X, centre.Y + 0.1f), new SKPoint(centre.X + 0.18f, centre.Y), new SKPoint(centre.X, centre.Y - 0.1f));

    private static void Tile(SKCanvas canvas, SKPoint centre, SKColor color)
    {
        DiamondPath(centre, out var path);
        using (path)
        using (var fill = ArtCanvas.Fill(color))
        {
            canvas.DrawPath(path, fill);
        }
    }

    /// <summary>The cloaked traveller in miniature: a hooded head over a cloak.</summary>
    private static void Figure(SKCanvas canvas, SKPoint feet)
    {
        var cloakColor = new SKColor(0x8A, 0x5C, 0x6E);
        using var cloak = ArtCanvas.Polygon(new SKPoint(feet.X - 0.09f, feet.Y), new SKPoint(feet.X + 0.09f, feet.Y), new SKPoint(feet.X + 0.04f, feet.Y + 0.22f), new SKPoint(feet.X - 0.04f, feet.Y + 0.22f));
        using var fill = ArtCanvas.Fill(cloakColor);
        canvas.DrawPath(cloak, fill);
        // The head's lowest point, 0.205 above the feet, dips below the cloak's top at 0.22, so
        // the two join; the figure stands 0.335 tall.
        canvas.DrawCircle(feet.X, feet.Y + 0.27f, 0.065f, fill);
    }

    /// <summary>The bag as the satchel button draws it, wider than tall with its flap and clasp, so it never reads as a padlock.</summary>
    private static void Satchel(SKCanvas canvas, SKPoint centre)
    {
        using var strap = ArtCanvas.Stroke(TutorialInk.Line, 0.03f);
        canvas.DrawArc(new SKRect(centre.X - 0.12f, centre.Y + 0.02f, centre.X + 0.12f, centre.Y + 0.24f), 0f, 180f, false, strap);
        using var leather = ArtCanvas.Fill(ArtCanvas.Mix(TutorialInk.Accent, TutorialInk.Line, 0.25f));
        canvas.DrawRoundRect(new SKRect(centre.X - 0.2f, centre.Y - 0.13f, centre.X + 0.2f, centre.Y + 0.11f), 0.05f, 0.05f, leather);
        using var flap = ArtCanvas.Fill(ArtCanvas.Mix(TutorialInk.Accent, TutorialInk.Line, 0.5f));
        canvas.DrawRoundRect(new SKRect(centre.X - 0.2f, centre.Y - 0.01f, centre.X + 0.2f, centre.Y + 0.11f), 0.05f, 0.05f, flap);
        using var clasp = ArtCanvas.Fill(TutorialInk.Lamp);
        // Straddles the flap's lower edge at -0.01, so it has to be drawn after the flap to show
        // whole.
        canvas.DrawRoundRect(new SKRect(centre.X - 0.04f, centre.Y - 0.05f, centre.X + 0.04f, centre.Y + 0.01f), 0.015f, 0.015f, clasp);
    }
}
