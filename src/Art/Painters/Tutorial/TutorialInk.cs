using SkiaSharp;

namespace Roadfold.Art.Painters.Tutorial;

/// <summary>The tutorial's shared colours and strokes: near-white shapes with a warm brown line, never black.</summary>
internal static class TutorialInk
{
    public static readonly SKColor Paper = new(0xFF, 0xFB, 0xF6);

    public static readonly SKColor Line = new(0x7A, 0x4A, 0x3C);

    public static readonly SKColor Shadow = new(0x40, 0x28, 0x30, 70);

    public static SKColor Accent => Palette.Dawn.Accent;

    public static SKColor Lamp => Palette.Dawn.Lamp;

    /// <summary>A soft drop shadow of a path, a little below it.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float blur)
    {
        using var paint = ArtCanvas.Fill(Shadow);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0f, -blur);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A line broken into dashes of <paramref name="dash"/> with gaps of the same length.</summary>
    public static SKPaint Dashed(SKColor color, float width, float dash)
    {
        var paint = ArtCanvas.Stroke(color, width);
        paint.PathEffect = SKPathEffect.CreateDash([dash, dash], 0f);
        return paint;
    }

    /// <summary>A radial glow of <paramref name="color"/> fading out at <paramref name="radius"/>.</summary>
    public static void Halo(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>A four-pointed star with a soft glow, the game's sparkle.</summary>
    public static void Star(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        Halo(canvas, centre, radius, color.WithAlpha(110));
        var waist = radius * 0.22f;
        using var star = ArtCanvas.Polygon(
            new SKPoint(centre.X, centre.Y + radius),
            new SKPoint(centre.X + waist, centre.Y + waist),
            new SKPoint(centre.X + radius, centre.Y),
            new SKPoint(centre.X + waist, centre.Y - waist),
            new SKPoint(centre.X, centre.Y - radius),
            new SKPoint(centre.X - waist, centre.Y - waist),
            new SKPoint(centre.X - radius, centre.Y),
            new SKPoint(centre.X - waist, centre.Y + waist));
        using var fill = ArtCanvas.Fill(ArtCanvas.Mix(color, SKColors.White, 0.6f));
        canvas.DrawPath(star, fill);
    }
}
