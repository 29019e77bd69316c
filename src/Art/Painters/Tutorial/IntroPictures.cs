/*
 * Paints two still images for the intro by handing a drawing callback to ArtCanvas.Paint at a size
 * from TutorialSprites. The methods share no state, and TutorialPainter reaches them through the
 * names "sun" and "cloud".
 */
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters.Tutorial;

/// <summary>The intro's sky shapes: a low dawn sun and a soft cloud bank.</summary>
internal static class IntroPictures
{
    public static PaintedImage Sun()
    {
        var size = TutorialSprites.SunSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            var centre = new SKPoint(size.X / 2f, size.Y / 2f);
            // The halo goes down first, so the disc covers its bright middle and only the fading
            // rim shows around it.
            TutorialInk.Halo(canvas, centre, size.X / 2f, TutorialInk.Lamp.WithAlpha(150));
            using var disc = new SKPaint { IsAntialias = true };
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - 0.1f, centre.Y + 0.1f), size.X * 0.24f, [new SKColor(0xFF, 0xF6, 0xE0), TutorialInk.Lamp], SKShaderTileMode.Clamp);
            canvas.DrawCircle(centre, size.X * 0.22f, disc);
        }, pixelsPerUnit: 120f);
    }

    public static PaintedImage Cloud()
    {
        var size = TutorialSprites.CloudSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            // One translucent paint draws all four shapes, so overlaps build up: 170 of 255 is
            // about 67% cover, two layers about 89%.
            using var cloud = ArtCanvas.Fill(SKColors.White.WithAlpha(170));
            cloud.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f);
            canvas.DrawOval(new SKRect(0.2f, 0.12f, size.X - 0.2f, 0.55f), cloud);
            canvas.DrawCircle(size.X * 0.35f, 0.55f, 0.32f, cloud);
            canvas.DrawCircle(size.X * 0.58f, 0.62f, 0.4f, cloud);
            canvas.DrawCircle(size.X * 0.75f, 0.5f, 0.26f, cloud);
        }, pixelsPerUnit: 120f);
    }
}
