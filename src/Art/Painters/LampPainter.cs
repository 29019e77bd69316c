/*
 * Draws one street lamp from simple shapes, either unlit or at one of six moments of a glow cycle.
 * Paint turns the name into a nullable glow, and Draw uses that one value for both the halo's
 * opacity and the whiteness of the glass. A name that is neither "off" nor a frame in range gives
 * null.
 */
using System.Numerics;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>lamp/off</c> and <c>lamp/N</c> (N from 0 to 5): a small street lamp, 0.42 x 0.84 world units with its foot
/// at the bottom centre. Lit frames breathe: the glow swells and fades over the six frames.
/// </summary>
public sealed class LampPainter : ISpritePainter
{
    public const int Frames = 6;

    private static readonly Vector2 Size = new(0.42f, 0.84f);

    public PaintedImage? Paint(string rest)
    {
        if (rest == "off")
        {
            return ArtCanvas.Paint(Size, canvas => Draw(canvas, null));
        }

        if (!int.TryParse(rest, out var frame) || frame < 0 || frame >= Frames)
        {
            return null;
        }

        // One full sine turn over the frames, so the last leads smoothly back to the first: 0.65
        // at frame 0, about 0.95 at 1 and 2, about 0.35 at 4 and 5. Staying below 1 keeps the
        // alpha of 200 * glow within a byte.
        var glow = 0.65f + (0.35f * MathF.Sin(frame * 2f * MathF.PI / Frames));
        return ArtCanvas.Paint(Size, canvas => Draw(canvas, glow));
    }

    /// <summary>
    /// A null glow means unlit: no halo, and grey glass. Heights are measured up from the foot at y
    /// = 0, and later shapes cover earlier ones, so the halo must come first to stay behind the
    /// metal.
    /// </summary>
    private static void Draw(SKCanvas canvas, float? glow)
    {
        var palette = Palette.Dawn;
        var cx = Size.X / 2f;
        var head = new SKPoint(cx, 0.66f);
        if (glow is { } g)
        {
            using var halo = new SKPaint { IsAntialias = true };
            halo.Shader = SKShader.CreateRadialGradient(head, 0.2f, [palette.Lamp.WithAlpha((byte)(200 * g)), palette.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(head, 0.2f, halo);
        }

        var metal = new SKColor(0x5A, 0x4B, 0x5E);
        var metalLight = new SKColor(0x7D, 0x6A, 0x80);
        using (var basePaint = ArtCanvas.Fill(metal))
        {
            canvas.DrawOval(new SKRect(cx - 0.07f, 0.0f, cx + 0.07f, 0.05f), basePaint);
            canvas.DrawRoundRect(new SKRect(cx - 0.05f, 0.02f, cx + 0.05f, 0.08f), 0.02f, 0.02f, basePaint);
        }

        using (var pole = ArtCanvas.Fill(metal))
        {
            canvas.DrawRect(new SKRect(cx - 0.016f, 0.06f, cx + 0.016f, 0.58f), pole);
        }

        using (var shine = ArtCanvas.Fill(metalLight))
        {
            canvas.DrawRect(new SKRect(cx - 0.016f, 0.06f, cx - 0.004f, 0.58f), shine);
        }

        var glass = glow is { } lit ? ArtCanvas.Mix(palette.Lamp, SKColors.White, 0.35f * lit) : new SKColor(0x9A, 0x9C, 0xB0);
        using (var lantern = ArtCanvas.Fill(glass))
        {
            canvas.DrawRoundRect(new SKRect(cx - 0.06f, 0.58f, cx + 0.06f, 0.74f), 0.03f, 0.03f, lantern);
        }

        using (var frame = ArtCanvas.Stroke(metal, 0.014f))
        {
            canvas.DrawRoundRect(new SKRect(cx - 0.06f, 0.58f, cx + 0.06f, 0.74f), 0.03f, 0.03f, frame);
        }

        // The roof's base sits at 0.74, the lantern's top edge, and is drawn last to cover the
        // frame's outline there.
        using var cap = ArtCanvas.Fill(metal);
        using var roof = ArtCanvas.Polygon(new SKPoint(cx - 0.09f, 0.74f), new SKPoint(cx + 0.09f, 0.74f), new SKPoint(cx, 0.81f));
        canvas.DrawPath(roof, cap);
    }
}
