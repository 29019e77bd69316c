using System.Numerics;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// Light around pieces: <c>bag/underWhite</c>, a soft white glow in the shape of a cell that lies under a free
/// piece still to be placed; <c>bag/puff/K</c>, the disappear puff, a small burst of the pieces' luminous glow that
/// swells and thins almost to nothing over its frames, with a few motes flying off.
/// </summary>
public sealed class PieceLightPainter : ISpritePainter
{
    private static readonly SKColor Glow = new(0xFF, 0xE6, 0xB8);

    /// <summary>Paints <c>underWhite</c> and <c>puff/K</c>; the bag's other pictures have painters of their own.</summary>
    public PaintedImage? Paint(string rest)
    {
        var puff = BagSprites.PuffPrefix[BagSprites.Prefix.Length..];
        if (rest.StartsWith(puff, StringComparison.Ordinal))
        {
            return int.TryParse(rest[puff.Length..], out var frame) && frame is >= 0 and < BagSprites.PuffFrames
                ? ArtCanvas.Paint(new Vector2(BagSprites.PuffSide), canvas => Puff(canvas, frame / (float)(BagSprites.PuffFrames - 1)))
                : null;
        }

        return BagSprites.Prefix + rest == BagSprites.UnderWhite ? ArtCanvas.Paint(BagSprites.UnderWhiteSize, UnderWhite) : null;
    }

    private static void UnderWhite(SKCanvas canvas)
    {
        var size = BagSprites.UnderWhiteSize;
        var centre = new SKPoint(size.X / 2f, size.Y / 2f);
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(centre, size.X * 0.5f, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size.X * 0.04f);

        // A cell's diamond stretched to the piece's height, so the light hugs the piece's outline.
        var rx = size.X * 0.44f;
        var ry = size.Y * 0.45f;
        using var shape = ArtCanvas.Polygon(
            new SKPoint(centre.X, centre.Y + ry), new SKPoint(centre.X + rx, centre.Y + (ry * 0.45f)), new SKPoint(centre.X + rx, centre.Y - (ry * 0.45f)),
            new SKPoint(centre.X, centre.Y - ry), new SKPoint(centre.X - rx, centre.Y - (ry * 0.45f)), new SKPoint(centre.X - rx, centre.Y + (ry * 0.45f)));
        canvas.DrawPath(shape, glow);
    }

    /// <summary>The puff at progress <paramref name="t"/> from 0 (a bright knot) to 1 (thinned almost to nothing).</summary>
    private static void Puff(SKCanvas canvas, float t)
    {
        var side = BagSprites.PuffSide;
        var centre = new SKPoint(side / 2f, side / 2f);
        var fade = 1f - (0.8f * t * t);
        var radius = side * (0.12f + (0.26f * MathF.Sqrt(t)));
        using (var cloud = new SKPaint { IsAntialias = true })
        {
            cloud.Shader = SKShader.CreateRadialGradient(centre, radius, [SKColors.White.WithAlpha((byte)(230 * fade)), Glow.WithAlpha((byte)(150 * fade)), Glow.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, radius, cloud);
        }

        // Six motes fly outwards and shrink.
        using var mote = ArtCanvas.Fill(SKColors.White.WithAlpha((byte)(220 * fade)));
        for (var k = 0; k < 6; k++)
        {
            var angle = (k * MathF.PI / 3f) + 0.4f;
            var reach = side * (0.1f + (0.34f * t));
            canvas.DrawCircle(new SKPoint(centre.X + (MathF.Cos(angle) * reach), centre.Y + (MathF.Sin(angle) * reach)), side * 0.035f * (1f - (0.7f * t)), mote);
        }
    }
}
