/*
 * Paints the tutorial's light effects and small decorations, each public method returning one
 * image. Sizes come from TutorialSprites or IsoCell, and the drawing happens in a callback given
 * to ArtCanvas.Paint, in world units with y growing upward. Soft glows and glints come from
 * TutorialInk.Halo and TutorialInk.Star; where a glow must be flat, the canvas is scaled between
 * Save and Restore. No state is kept: Beacon's animation depends on the frame number alone, so
 * frames can be painted in any order.
 */
using Roadfold.Art.Painters.Blocks;
using Roadfold.Game;
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters.Tutorial;

/// <summary>The tutorial's lights and small moments: glows, the exit's beacon, sparkles, petals, birds and the vanishing puff.</summary>
internal static class EffectPictures
{
    /// <summary>A warm oval of light, brightest in the middle, for the ground under a linked piece.</summary>
    public static PaintedImage Glow()
    {
        var size = TutorialSprites.GlowSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            canvas.Save();
            // Halo takes one radius, so the canvas is squashed around the image's middle line:
            // size.X / 2 times size.Y / size.X is size.Y / 2, and the round glow just fills the
            // image.
            canvas.Scale(1f, size.Y / size.X, 0f, size.Y / 2f);
            TutorialInk.Halo(canvas, new SKPoint(size.X / 2f, size.Y / 2f), size.X / 2f, TutorialInk.Lamp.WithAlpha(210));
            canvas.Restore();
        });
    }

    /// <summary>A sheen across a block's top face with two glints, laid over a piece so that it reads as luminous.</summary>
    public static PaintedImage Shine() => ArtCanvas.Paint(IsoCell.BlockSize, canvas =>
    {
        using var top = ArtCanvas.Polygon(IsoPrism.At(-0.5f, -0.5f, 0.5f), IsoPrism.At(0.5f, -0.5f, 0.5f), IsoPrism.At(0.5f, 0.5f, 0.5f), IsoPrism.At(-0.5f, 0.5f, 0.5f));
        using (var sheen = new SKPaint { IsAntialias = true })
        {
            sheen.Shader = SKShader.CreateLinearGradient(IsoPrism.At(-0.5f, 0.5f, 0.5f), IsoPrism.At(0.5f, -0.5f, 0.5f), [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawPath(top, sheen);
        }

        TutorialInk.Star(canvas, IsoPrism.At(0.2f, 0.25f, 0.5f), 0.07f, TutorialInk.Lamp);
        TutorialInk.Star(canvas, IsoPrism.At(-0.3f, -0.1f, 0.1f), 0.05f, TutorialInk.Lamp);
    });

    /// <summary>Frame k of the exit's column of light: it breathes, and motes rise through it.</summary>
    public static PaintedImage Beacon(int frame)
    {
        var size = TutorialSprites.BeaconSize;
        // Goes from 0 to just under 1 for frames 0 to BeaconFrames - 1; one frame further would
        // look like frame 0, so the loop closes.
        var phase = frame / (float)TutorialSprites.BeaconFrames;
        return ArtCanvas.Paint(size, canvas =>
        {
            // One sine wave per loop: the width swings between 0.5 and 0.74 of the image's width.
            var width = size.X * (0.62f + (0.12f * MathF.Sin(phase * 2f * MathF.PI)));
            var column = new SKRect((size.X - width) / 2f, 0.05f, (size.X + width) / 2f, size.Y);
            using (var light = new SKPaint { IsAntialias = true })
            {
                light.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, size.Y), [TutorialInk.Lamp.WithAlpha(200), TutorialInk.Lamp.WithAlpha(0)], SKShaderTileMode.Clamp);
                light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.06f);
                canvas.DrawRoundRect(column, width / 2f, width / 2f, light);
            }

            canvas.Save();
            // Scaled around the halo's own centre, so the pool of light is flattened to 45 percent
            // but stays at height 0.1.
            canvas.Scale(1f, 0.45f, size.X / 2f, 0.1f);
            TutorialInk.Halo(canvas, new SKPoint(size.X / 2f, 0.1f), size.X / 2f, TutorialInk.Lamp.WithAlpha(230));
            canvas.Restore();
            for (var mote = 0; mote < 3; mote++)
            {
                // The motes are a third of a loop apart and wrap to the bottom: at phase 0.5 they
                // stand at 0.5, 0.83 and 0.17 of the way up.
                var rise = (phase + (mote / 3f)) % 1f;
                var x = (size.X / 2f) + (0.16f * MathF.Sin((rise * 5f) + mote));
                // The star shrinks from 0.08 at the bottom to 0.02 at the top, which softens the
                // jump back down.
                TutorialInk.Star(canvas, new SKPoint(x, 0.2f + (rise * (size.Y - 0.4f))), 0.06f * (1f - rise) + 0.02f, TutorialInk.Lamp);
            }
        });
    }

    public static PaintedImage Sparkle()
    {
        var size = TutorialSprites.SparkleSize;
        return ArtCanvas.Paint(size, canvas => TutorialInk.Star(canvas, new SKPoint(size.X / 2f, size.Y / 2f), size.X / 2f, TutorialInk.Lamp));
    }

    public static PaintedImage Petal()
    {
        var size = TutorialSprites.PetalSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            using var petal = new SKPaint { IsAntialias = true };
            petal.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(size.X, size.Y), [new SKColor(0xFF, 0xF0, 0xEA), TutorialInk.Accent], SKShaderTileMode.Clamp);
            canvas.RotateDegrees(-18f, size.X / 2f, size.Y / 2f);
            canvas.DrawOval(new SKRect(0.02f, 0.03f, size.X - 0.02f, size.Y - 0.03f), petal);
        });
    }

    /// <summary>A distant bird: two soft strokes of a gull's wings.</summary>
    public static PaintedImage Bird()
    {
        var size = TutorialSprites.BirdSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            using var wings = new SKPath();
            wings.MoveTo(0.02f, size.Y * 0.7f);
            // The control points at 0.95 pull the wings up without being touched; each wing peaks
            // near 0.77 of the height and the two meet at 0.3.
            wings.QuadTo(size.X * 0.25f, size.Y * 0.95f, size.X / 2f, size.Y * 0.3f);
            wings.QuadTo(size.X * 0.75f, size.Y * 0.95f, size.X - 0.02f, size.Y * 0.7f);
            using var line = ArtCanvas.Stroke(new SKColor(0x8A, 0x5C, 0x6E), 0.03f);
            canvas.DrawPath(wings, line);
        });
    }

    /// <summary>A burst of the piece's light: a ring of soft blobs and sparkles.</summary>
    public static PaintedImage Puff()
    {
        var size = TutorialSprites.PuffSize;
        return ArtCanvas.Paint(size, canvas =>
        {
            var centre = new SKPoint(size.X / 2f, size.Y / 2f);
            TutorialInk.Halo(canvas, centre, size.X * 0.4f, TutorialInk.Lamp.WithAlpha(120));
            for (var blob = 0; blob < 8; blob++)
            {
                var angle = blob * MathF.PI / 4f;
                // The blobs stand 45 degrees apart; x and y use their own side of the image, so
                // the ring becomes an oval if the sides differ. The even ones, at 0, 90, 180 and
                // 270 degrees, also get a star.
                var at = new SKPoint(centre.X + (MathF.Cos(angle) * size.X * 0.3f), centre.Y + (MathF.Sin(angle) * size.Y * 0.3f));
                TutorialInk.Halo(canvas, at, 0.12f, TutorialInk.Paper.WithAlpha(200));
                if (blob % 2 == 0)
                {
                    TutorialInk.Star(canvas, at, 0.07f, TutorialInk.Lamp);
                }
            }
        });
    }
}
