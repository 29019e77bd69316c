using System.Numerics;
using Roadfold.Game.Levels.Chapter6;
using SkiaSharp;

namespace Roadfold.Art.Painters.City;

/// <summary>
/// How chapter 6's props are drawn: brushed steel and deep indigo for the machinery, neon cyan and magenta (the
/// city palette's lamp and accent) for the lights, which are the only glowing colours. A car's doorway and
/// windows are left open so that a figure riding in it shows through.
/// </summary>
internal static class CityArt
{
    private static readonly SKColor Steel = new(0x9A, 0xA8, 0xC2);
    private static readonly SKColor SteelDark = new(0x55, 0x60, 0x7E);
    private static readonly SKColor SteelLight = new(0xD4, 0xDC, 0xEA);
    private static readonly SKColor Indigo = new(0x24, 0x27, 0x52);

    private static Palette City => Palette.CityNight;

    /// <summary>
    /// The car (a tram: a long steel body with a magenta band; a cabin: a steel cage with a dim back wall). The
    /// doorway in the middle and the windows are left clear. <paramref name="front"/> paints a cabin's front glass.
    /// </summary>
    public static void Body(SKCanvas canvas, Vector2 size, bool cabin, bool front)
    {
        var (w, h) = (size.X, size.Y);
        if (front)
        {
            using var glass = ArtCanvas.Fill(City.Lamp.WithAlpha(40));
            canvas.DrawRect(new SKRect(w * 0.1f, h * 0.08f, w * 0.9f, h * 0.86f), glass);
            using var mullion = ArtCanvas.Stroke(SteelLight, w * 0.03f);
            canvas.DrawRect(new SKRect(w * 0.08f, h * 0.06f, w * 0.92f, h * 0.88f), mullion);
            return;
        }

        if (cabin)
        {
            using (var back = ArtCanvas.Fill(Indigo.WithAlpha(110)))
            {
                canvas.DrawRect(new SKRect(w * 0.1f, h * 0.08f, w * 0.9f, h * 0.86f), back);
            }

            using var cage = ArtCanvas.Stroke(Steel, w * 0.06f);
            canvas.DrawRect(new SKRect(w * 0.07f, h * 0.05f, w * 0.93f, h * 0.9f), cage);
            using var roof = ArtCanvas.Fill(SteelDark);
            canvas.DrawRect(new SKRect(w * 0.03f, h * 0.88f, w * 0.97f, h * 0.98f), roof);
            canvas.DrawRect(new SKRect(w * 0.03f, h * 0.02f, w * 0.97f, h * 0.08f), roof);
            return;
        }

        using (var shell = ArtCanvas.Fill(Steel))
        {
            shell.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, h), new SKPoint(0f, 0f), [SteelLight, Steel, SteelDark], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(new SKRect(w * 0.03f, h * 0.06f, w * 0.97f, h * 0.88f), w * 0.08f, w * 0.08f, shell);
        }

        using (var band = ArtCanvas.Fill(City.Accent))
        {
            canvas.DrawRect(new SKRect(w * 0.03f, h * 0.22f, w * 0.97f, h * 0.27f), band);
        }

        using (var roof = ArtCanvas.Fill(Indigo))
        {
            canvas.DrawRoundRect(new SKRect(w * 0.1f, h * 0.86f, w * 0.9f, h * 0.96f), w * 0.04f, w * 0.04f, roof);
        }

        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRect(Doorway(size), clear);
        foreach (var x in (ReadOnlySpan<float>)[0.1f, 0.72f])
        {
            canvas.DrawRoundRect(new SKRect(w * x, h * 0.45f, w * (x + 0.18f), h * 0.75f), w * 0.02f, w * 0.02f, clear);
        }
    }

    /// <summary>The doors sliding in from both sides of the doorway: open at frame 0, meeting at the last.</summary>
    public static void Doors(SKCanvas canvas, Vector2 size, bool cabin, int frame)
    {
        var door = Doorway(size, cabin);
        var shut = frame / (float)(CitySprites.DoorFrames - 1);
        var leaf = door.Width / 2f * shut;
        using var panel = ArtCanvas.Fill(SteelDark);
        using var edge = ArtCanvas.Stroke(City.Lamp.WithAlpha(180), size.X * 0.012f);
        foreach (var rect in (ReadOnlySpan<SKRect>)[new SKRect(door.Left, door.Top, door.Left + leaf, door.Bottom), new SKRect(door.Right - leaf, door.Top, door.Right, door.Bottom)])
        {
            canvas.DrawRect(rect, panel);
            canvas.DrawRect(rect, edge);
        }
    }

    /// <summary>The doors shut while the car runs, its light blinking cyan and magenta.</summary>
    public static void Running(SKCanvas canvas, Vector2 size, bool cabin, int frame)
    {
        Doors(canvas, size, cabin, CitySprites.DoorFrames - 1);
        var light = frame == 0 ? City.Lamp : City.Accent;
        var at = cabin ? new SKPoint(size.X * 0.5f, size.Y * 0.93f) : new SKPoint(size.X * 0.92f, size.Y * 0.35f);
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(at, size.X * 0.1f, [light, light.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(at, size.X * 0.1f, halo);
    }

    /// <summary>A steel shutter rolled down by a share of its height per frame, open (rolled up) at frame 0.</summary>
    public static void Shutter(SKCanvas canvas, Vector2 size, int frame)
    {
        var down = frame / (float)(CitySprites.ShutterFrames - 1);
        using (var frameLines = ArtCanvas.Stroke(SteelDark, size.X * 0.06f))
        {
            canvas.DrawLine(size.X * 0.04f, 0f, size.X * 0.04f, size.Y * 0.95f, frameLines);
            canvas.DrawLine(size.X * 0.96f, 0f, size.X * 0.96f, size.Y * 0.95f, frameLines);
            canvas.DrawLine(0f, size.Y * 0.95f, size.X, size.Y * 0.95f, frameLines);
        }

        var bottom = size.Y * 0.92f * (1f - down);
        using var slat = ArtCanvas.Fill(Steel);
        using var seam = ArtCanvas.Stroke(SteelDark, 0.008f);
        for (var y = size.Y * 0.92f; y > bottom + 0.001f; y -= 0.05f)
        {
            var rect = new SKRect(size.X * 0.08f, MathF.Max(bottom, y - 0.05f), size.X * 0.92f, y);
            canvas.DrawRect(rect, slat);
            canvas.DrawRect(rect, seam);
        }
    }

    /// <summary>A lift shaft's open steel frame: two rails with braces, see-through.</summary>
    public static void Shaft(SKCanvas canvas, Vector2 size)
    {
        using var rail = ArtCanvas.Stroke(Steel.WithAlpha(210), size.X * 0.05f);
        canvas.DrawLine(size.X * 0.06f, 0f, size.X * 0.06f, size.Y, rail);
        canvas.DrawLine(size.X * 0.94f, 0f, size.X * 0.94f, size.Y, rail);
        using var brace = ArtCanvas.Stroke(SteelDark.WithAlpha(170), size.X * 0.025f);
        for (var y = 0.3f; y < size.Y; y += 0.6f)
        {
            canvas.DrawLine(size.X * 0.06f, y, size.X * 0.94f, y + 0.3f, brace);
        }

        using var lamp = ArtCanvas.Fill(City.Lamp);
        canvas.DrawCircle(size.X * 0.5f, size.Y - 0.06f, size.X * 0.05f, lamp);
    }

    /// <summary>A steel post with a neon tube at its head, glowing cyan or magenta.</summary>
    public static void Lamp(SKCanvas canvas, Vector2 size, bool magenta)
    {
        var neon = magenta ? City.Accent : City.Lamp;
        var x = size.X / 2f;
        using (var post = ArtCanvas.Fill(SteelDark))
        {
            canvas.DrawRect(new SKRect(x - 0.02f, 0f, x + 0.02f, size.Y * 0.8f), post);
            canvas.DrawOval(new SKRect(x - 0.07f, 0f, x + 0.07f, 0.04f), post);
        }

        var head = new SKPoint(x, size.Y * 0.86f);
        using (var halo = new SKPaint { IsAntialias = true })
        {
            halo.Shader = SKShader.CreateRadialGradient(head, size.X * 0.5f, [neon.WithAlpha(170), neon.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(head, size.X * 0.5f, halo);
        }

        using var tube = ArtCanvas.Fill(ArtCanvas.Mix(neon, SKColors.White, 0.45f));
        canvas.DrawRoundRect(new SKRect(x - 0.035f, head.Y - 0.11f, x + 0.035f, head.Y + 0.11f), 0.03f, 0.03f, tube);
    }

    /// <summary>The night-blue cover a section switch fades in and out.</summary>
    public static void Cover(SKCanvas canvas) => canvas.Clear(ArtCanvas.Mix(City.SkyBottom, SKColors.Black, 0.5f));

    private static SKRect Doorway(Vector2 size, bool cabin = false) =>
        cabin ? new SKRect(size.X * 0.12f, size.Y * 0.09f, size.X * 0.88f, size.Y * 0.85f) : new SKRect(size.X * 0.36f, size.Y * 0.1f, size.X * 0.64f, size.Y * 0.8f);
}
