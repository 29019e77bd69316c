using SkiaSharp;

namespace Roadfold.Art.Painters.Tutorial;

/// <summary>
/// A soft pointing hand, index finger up, drawn around its fingertip: a rounded palm with three curled fingers,
/// a thumb and a coral cuff, in paper white with a warm outline.
/// </summary>
internal static class HandShape
{
    /// <summary>The hand's height at scale 1, from the cuff to the fingertip.</summary>
    public const float Height = 0.72f;

    public static void Draw(SKCanvas canvas, SKPoint tip, float scale)
    {
        canvas.Save();
        canvas.Translate(tip.X, tip.Y);
        canvas.Scale(scale);
        using var outline = Outline();
        TutorialInk.DropShadow(canvas, outline, 0.02f);
        using (var paper = ArtCanvas.Fill(TutorialInk.Paper))
        {
            canvas.DrawPath(outline, paper);
        }

        using (var line = ArtCanvas.Stroke(TutorialInk.Line.WithAlpha(200), 0.024f))
        {
            canvas.DrawPath(outline, line);
            canvas.DrawLine(0.05f, -0.38f, 0.05f, -0.31f, line);
            canvas.DrawLine(0.13f, -0.38f, 0.13f, -0.31f, line);
            canvas.DrawLine(0.21f, -0.38f, 0.21f, -0.31f, line);
        }

        using var cuff = ArtCanvas.Fill(TutorialInk.Accent);
        canvas.DrawRoundRect(new SKRect(-0.06f, -Height, 0.28f, -0.62f), 0.03f, 0.03f, cuff);
        canvas.Restore();
    }

    /// <summary>The hand's outline with the fingertip at the origin, y up: its parts joined into one shape.</summary>
    private static SKPath Outline()
    {
        using var parts = new SKPath();
        parts.AddRoundRect(new SKRect(-0.055f, -0.42f, 0.055f, 0f), 0.055f, 0.055f);
        parts.AddRoundRect(new SKRect(-0.07f, -0.64f, 0.29f, -0.3f), 0.1f, 0.1f);
        parts.AddRoundRect(new SKRect(0.01f, -0.39f, 0.1f, -0.26f), 0.045f, 0.045f);
        parts.AddRoundRect(new SKRect(0.09f, -0.4f, 0.18f, -0.27f), 0.045f, 0.045f);
        parts.AddRoundRect(new SKRect(0.17f, -0.42f, 0.27f, -0.29f), 0.045f, 0.045f);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(-0.16f, -0.5f, -0.02f, -0.42f), 0.04f, 0.04f);
        var turn = SKMatrix.CreateRotationDegrees(-30f, -0.05f, -0.46f);
        parts.AddPath(thumb, in turn);
        return parts.Simplify() ?? new SKPath(parts);
    }
}
