using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// The roads of a top face: a lighter inset path from the centre to the middle of each exit edge, drawn in the
/// face's own coordinates so that each ends exactly on its edge, at full width, and meets the neighbour's road.
/// </summary>
internal static class TopRoadPainter
{
    /// <summary>Road width across the top face, in face units (the face is 1 x 1).</summary>
    public const float RoadWidth = 0.34f;

    private const float RimWidth = 0.07f;

    public static void Draw(SKCanvas canvas, Palette colours, TopExits exits, bool capped = false)
    {
        if (exits == TopExits.None)
        {
            return;
        }

        canvas.Save();
        var face = IsoPrism.TopFace();
        canvas.Concat(in face);
        using var clip = IsoPrism.UnitSquare();
        canvas.ClipPath(clip, antialias: true);
        Lay(canvas, exits, RoadWidth + RimWidth, Rim(colours));
        Lay(canvas, exits, RoadWidth, colours.Road);
        if (capped)
        {
            DrawCap(canvas, colours, exits);
        }

        canvas.Restore();
    }

    /// <summary>The slightly darker border that makes the road read as set into the face.</summary>
    public static SKColor Rim(Palette colours) => ArtCanvas.Mix(colours.Top, colours.Left, 0.45f);

    private static void Lay(SKCanvas canvas, TopExits exits, float width, SKColor colour)
    {
        using var paint = ArtCanvas.Fill(colour);
        var half = width / 2f;
        canvas.DrawCircle(0f, 0f, half, paint);
        foreach (var exit in new[] { TopExits.UpperRight, TopExits.UpperLeft, TopExits.LowerRight, TopExits.LowerLeft })
        {
            if (!exits.HasFlag(exit))
            {
                continue;
            }

            var rect = exit switch
            {
                TopExits.UpperRight => new SKRect(0f, -half, 0.6f, half),
                TopExits.LowerLeft => new SKRect(-0.6f, -half, 0f, half),
                TopExits.UpperLeft => new SKRect(-half, 0f, half, 0.6f),
                _ => new SKRect(-half, -0.6f, half, 0f),
            };
            canvas.DrawRect(rect, paint);
        }
    }

    /// <summary>A dead end: a low kerb follows the road's rounded end, on the side away from its exit.</summary>
    private static void DrawCap(SKCanvas canvas, Palette colours, TopExits exit)
    {
        // Angles in face coordinates: the exit's direction, and the half turn centred opposite it.
        var toward = exit switch
        {
            TopExits.UpperRight => 0f,
            TopExits.UpperLeft => 90f,
            TopExits.LowerLeft => 180f,
            _ => 270f,
        };
        var radius = (RoadWidth / 2f) - 0.04f;
        using var kerb = ArtCanvas.Stroke(ArtCanvas.Mix(Rim(colours), colours.Right, 0.3f), 0.03f);
        canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), toward + 90f, 180f, false, kerb);
    }
}
