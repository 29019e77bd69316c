using Roadfold.Game;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>block/PALETTE/LAYER/ROADS</c>: an isometric prism lit from the upper left (top lightest, left middle,
/// right darkest, thin lighter edges, no black outlines) with the roads as a lighter inset on the top face.
/// The picture is <see cref="IsoCell.BlockSize"/> with the prism's centre in its middle.
/// </summary>
public sealed class BlockPainter : ISpritePainter
{
    /// <summary>Road width across the top face, in cell units (the face is 1 x 1).</summary>
    private const float RoadWidth = 0.34f;

    private static readonly string[] Exits = ["ul", "ur", "ll", "lr"];

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        if (parts.Length != 3 || Palette.Named(parts[0]) is not { } palette || !int.TryParse(parts[1], out var layer) || layer < 0)
        {
            return null;
        }

        var roads = parts[2] == "none" ? [] : parts[2].Split('-');
        if (roads.Any(r => !Exits.Contains(r)))
        {
            return null;
        }

        var colours = palette.ForLayer(layer);
        return ArtCanvas.Paint(IsoCell.BlockSize, canvas => Draw(canvas, colours, roads));
    }

    private static void Draw(SKCanvas canvas, Palette colours, string[] roads)
    {
        const float r = IsoCell.R;
        const float u = IsoCell.U;
        var top = new SKPoint(r, 4f * u);
        var right = new SKPoint(2f * r, 3f * u);
        var middle = new SKPoint(r, 2f * u);
        var left = new SKPoint(0f, 3f * u);
        var leftFoot = new SKPoint(0f, u);
        var foot = new SKPoint(r, 0f);
        var rightFoot = new SKPoint(2f * r, u);

        using (var leftFace = ArtCanvas.Polygon(left, middle, foot, leftFoot))
        using (var paint = ArtCanvas.Fill(colours.Left))
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 3f * u), new SKPoint(0f, 0f), [colours.Left, ArtCanvas.Mix(colours.Left, colours.Right, 0.35f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(leftFace, paint);
        }

        using (var rightFace = ArtCanvas.Polygon(middle, right, rightFoot, foot))
        using (var paint = ArtCanvas.Fill(colours.Right))
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 3f * u), new SKPoint(0f, 0f), [colours.Right, ArtCanvas.Mix(colours.Right, SKColors.Black, 0.12f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(rightFace, paint);
        }

        using (var topFace = ArtCanvas.Polygon(top, right, middle, left))
        using (var paint = ArtCanvas.Fill(colours.Top))
        {
            paint.Shader = SKShader.CreateLinearGradient(left, right, [ArtCanvas.Mix(colours.Top, SKColors.White, 0.12f), colours.Top], SKShaderTileMode.Clamp);
            canvas.DrawPath(topFace, paint);
        }

        DrawRoads(canvas, colours, roads);

        var edge = ArtCanvas.Mix(colours.Top, SKColors.White, 0.55f).WithAlpha(200);
        using var edgePaint = ArtCanvas.Stroke(edge, 0.012f);
        canvas.DrawLine(left, middle, edgePaint);
        canvas.DrawLine(middle, right, edgePaint);
        using var soft = ArtCanvas.Stroke(edge.WithAlpha(110), 0.008f);
        canvas.DrawLine(middle, foot, soft);
    }

    /// <summary>Roads drawn in the top face's own coordinates, so each ends exactly on its edge and meets the neighbour's.</summary>
    private static void DrawRoads(SKCanvas canvas, Palette colours, string[] roads)
    {
        if (roads.Length == 0)
        {
            return;
        }

        canvas.Save();

        // (s, t) in [-0.5, 0.5]: s runs toward the upper-right neighbour, t toward the upper-left one.
        var face = new SKMatrix(IsoCell.R, -IsoCell.R, IsoCell.R, IsoCell.U, IsoCell.U, 3f * IsoCell.U, 0f, 0f, 1f);
        canvas.Concat(in face);
        using var clip = ArtCanvas.Polygon(new SKPoint(-0.5f, -0.5f), new SKPoint(0.5f, -0.5f), new SKPoint(0.5f, 0.5f), new SKPoint(-0.5f, 0.5f));
        canvas.ClipPath(clip, antialias: true);
        var border = ArtCanvas.Mix(colours.Top, colours.Left, 0.45f);
        Lay(canvas, roads, RoadWidth + 0.07f, border);
        Lay(canvas, roads, RoadWidth, colours.Road);
        canvas.Restore();
    }

    private static void Lay(SKCanvas canvas, string[] roads, float width, SKColor colour)
    {
        using var paint = ArtCanvas.Fill(colour);
        var half = width / 2f;
        canvas.DrawCircle(0f, 0f, half, paint);
        foreach (var road in roads)
        {
            var rect = road switch
            {
                "ur" => new SKRect(0f, -half, 0.6f, half),
                "ll" => new SKRect(-0.6f, -half, 0f, half),
                "ul" => new SKRect(-half, 0f, half, 0.6f),
                _ => new SKRect(-half, -0.6f, half, 0f),
            };
            canvas.DrawRect(rect, paint);
        }
    }
}
