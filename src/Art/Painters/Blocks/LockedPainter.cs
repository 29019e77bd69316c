/*
 * Builds the block from the outside in: BoxPainter draws a darkened box, the windows are filled
 * with dark glass, and a halo and the hidden piece go inside a clip of those windows. DrawGrooves
 * frames the windows once the clip and scale are undone. Both steps take their matrices from
 * Faces, so the openings and the carving line up.
 */
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// A locked block: darker, carved stone with a window in each face, and the piece it hides glowing inside,
/// half size, seen through the windows.
/// </summary>
internal static class LockedPainter
{
    private const float HiddenScale = 0.56f;
    /// <summary>
    /// The window's share of the face's side: 0.74 spans -0.37 to 0.37 and leaves 0.13 of stone on
    /// each side.
    /// </summary>
    private const float Window = 0.74f;

    private static readonly SKColor Carved = new(0x4A, 0x36, 0x46);

    public static void Draw(SKCanvas canvas, Palette colours, BlockLook hidden, SKColor glow)
    {
        var stone = colours with
        {
            Top = ArtCanvas.Mix(colours.Top, Carved, 0.42f),
            Left = ArtCanvas.Mix(colours.Left, Carved, 0.5f),
            Right = ArtCanvas.Mix(colours.Right, Carved, 0.55f),
        };
        BoxPainter.Draw(canvas, stone, IsoPrism.Min, IsoPrism.Max);

        using var windows = new SKPath();
        foreach (var face in Faces())
        {
            using var square = IsoPrism.UnitSquare();
            using var inset = new SKPath();
            // PreConcat applies the scale first, in face coordinates, so the square shrinks about
            // the face's centre and is then projected.
            square.Transform(face.PreConcat(SKMatrix.CreateScale(Window, Window)), inset);
            windows.AddPath(inset);
        }

        using (var glass = ArtCanvas.Fill(ArtCanvas.Mix(ArtCanvas.Mix(Carved, SKColors.Black, 0.3f), glow, 0.18f)))
        {
            canvas.DrawPath(windows, glass);
        }

        canvas.Save();
        canvas.ClipPath(windows, antialias: true);
        var centre = IsoPrism.At(Vector3.Zero);
        using (var halo = new SKPaint { IsAntialias = true })
        {
            halo.Shader = SKShader.CreateRadialGradient(centre, 0.4f, [glow.WithAlpha(190), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, 0.4f, halo);
        }

        // Scaling about the prism's centre keeps the piece in the middle and thins its lines too,
        // while the clip set earlier keeps its size. The piece is painted from the block's own
        // colours, not the darkened stone.
        canvas.Scale(HiddenScale, HiddenScale, centre.X, centre.Y);
        PiecePainter.Draw(canvas, colours, hidden, glow);
        canvas.Restore();

        DrawGrooves(canvas, stone);
    }

    private static SKMatrix[] Faces() => [IsoPrism.TopFace(), IsoPrism.SideFace(Side.Left), IsoPrism.SideFace(Side.Right)];

    /// <summary>The carving: each window sits in a groove, dark where it faces away from the light and lit opposite.</summary>
    private static void DrawGrooves(SKCanvas canvas, Palette stone)
    {
        using var dark = ArtCanvas.Stroke(ArtCanvas.Mix(stone.Right, SKColors.Black, 0.35f), 0.03f);
        using var lit = ArtCanvas.Stroke(ArtCanvas.Mix(stone.Top, SKColors.White, 0.25f).WithAlpha(170), 0.012f);
        foreach (var face in Faces())
        {
            canvas.Save();
            canvas.Concat(in face);
            var half = Window / 2f;
            canvas.DrawRect(new SKRect(-half, -half, half, half), dark);
            var outer = half + 0.04f;
            // The lit lines follow the bottom and right of a side window; on the top face the same
            // coordinates are its lower-right and upper-right edges.
            canvas.DrawLine(-outer, -outer, outer, -outer, lit);
            canvas.DrawLine(outer, -outer, outer, outer, lit);
            canvas.Restore();
        }
    }
}
