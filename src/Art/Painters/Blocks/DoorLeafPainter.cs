using Roadfold.Game;
using SkiaSharp;

namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// <c>doorMask/N</c>: the door leaf laid over a block's opening, on a block-sized picture so it sits where the
/// block does: 0 fills the arch of the right face, 1 the arch of the left face, 2 is a round hatch in the top.
/// </summary>
public sealed class DoorLeafPainter : ISpritePainter
{
    public const int Materials = 3;

    private const float HatchRadius = 0.24f;

    private static readonly SKColor Wood = new(0x9A, 0x62, 0x4C);

    public PaintedImage? Paint(string rest) =>
        int.TryParse(rest, out var material) && material is >= 0 and < Materials
            ? ArtCanvas.Paint(IsoCell.BlockSize, canvas => Draw(canvas, material))
            : null;

    private static void Draw(SKCanvas canvas, int material)
    {
        canvas.Save();
        var face = material switch
        {
            0 => IsoPrism.SideFace(Side.Right),
            1 => IsoPrism.SideFace(Side.Left),
            _ => IsoPrism.TopFace(),
        };
        canvas.Concat(in face);
        using var leaf = material < 2 ? ArchPainter.Outline() : Hatch();
        var wood = material == 0 ? ArtCanvas.Mix(Wood, SKColors.Black, 0.15f) : Wood;
        using (var fill = ArtCanvas.Fill(wood))
        {
            canvas.DrawPath(leaf, fill);
        }

        canvas.Save();
        canvas.ClipPath(leaf, antialias: true);
        using (var seam = ArtCanvas.Stroke(ArtCanvas.Mix(wood, SKColors.Black, 0.3f), 0.012f))
        {
            for (var x = -0.1f; x <= 0.1f; x += 0.1f)
            {
                canvas.DrawLine(x, -0.5f, x, 0.5f, seam);
            }
        }

        canvas.Restore();
        using (var frame = ArtCanvas.Stroke(ArtCanvas.Mix(wood, SKColors.White, 0.25f), 0.03f))
        {
            canvas.DrawPath(leaf, frame);
        }

        var handle = material < 2 ? new SKPoint(0.1f, -0.2f) : new SKPoint(0f, 0f);
        using var ring = ArtCanvas.Stroke(new SKColor(0xE8, 0xC2, 0x6A), 0.018f);
        canvas.DrawCircle(handle, 0.035f, ring);
        canvas.Restore();
    }

    private static SKPath Hatch()
    {
        var path = new SKPath();
        path.AddCircle(0f, 0f, HatchRadius);
        return path;
    }
}
