/*
 * Paints the traveller, the surprises and the hold ring one frame at a time, from a name split
 * into a sequence and a frame number. Paint sends the ring to Ring and the rest through PoseOf,
 * which turns the frame into a Pose, a few numbers that Draw renders without knowing which
 * sequence they came from. Draw lays the parts down from back to front, and places the arms, head
 * and spark from the shoulder height it works out. No state is kept between frames, so they can be
 * painted in any order.
 */
using Roadfold.Game.SceneData;
using SkiaSharp;

namespace Roadfold.Art.Painters;

/// <summary>
/// <c>figure/SEQUENCE/FRAME</c>: the cloaked traveller, feet at <see cref="FigureClips.FeetHeight"/> on a
/// <see cref="FigureClips.Size"/> picture, seen from the front for the down-facing sequences and from behind for the
/// up-facing ones, turned to the right (the left clips mirror them). Also the two surprises (the left one painted
/// mirrored, as it never turns) and the hold ring, a ring on the ground filled frame by frame.
/// </summary>
public sealed class FigurePainter : ISpritePainter
{
    private static readonly SKColor Cloak = new(0x3E, 0x4A, 0x6B);
    private static readonly SKColor CloakLight = new(0x5C, 0x6B, 0x92);
    private static readonly SKColor Skin = new(0xF6, 0xD5, 0xBE);
    private static readonly SKColor Boots = new(0x2C, 0x2A, 0x36);
    private static readonly SKColor Spark = new(0xFF, 0xE0, 0x8A);

    public PaintedImage? Paint(string rest)
    {
        var parts = rest.Split('/');
        // Negative frames are refused here because the later checks test only the upper bound.
        if (parts.Length != 2 || !int.TryParse(parts[1], out var frame) || frame < 0)
        {
            return null;
        }

        if (parts[0] == FigureClips.HoldRing)
        {
            // Each frame adds a twentieth of the circle: frame 5 gives 0.25, a quarter of the way
            // round. RingFrames only limits which frames exist.
            return frame < FigureClips.RingFrames ? ArtCanvas.Paint(FigureClips.RingSize, canvas => Ring(canvas, frame / 20f)) : null;
        }

        return PoseOf(parts[0], frame) is { } pose ? ArtCanvas.Paint(FigureClips.Size, canvas => Draw(canvas, pose)) : null;
    }

    /// <summary>Where the body, arms and legs are on one frame.</summary>
    private readonly record struct Pose(bool Back, float Bob, float Swing, float ArmLift, float Look, float SparkSize, bool Mirror);

    /// <summary>
    /// Gives null for an unknown sequence or a frame past its end; each when guard covers both
    /// names before it. Walking takes the sine's absolute value for the bob, so the body rises
    /// twice while the legs swing through one cycle. Climbing keeps ArmLift between 0.7 and 1.3, so
    /// Arms treats the hands as raised throughout.
    /// </summary>
    private static Pose? PoseOf(string sequence, int frame)
    {
        // The phase stops one step short of a full turn, so a loop doesn't show the same pose
        // twice at its seam: with 8 frames, frame 7 is at 315 degrees and frame 0 follows at 0.
        float Cycle(int frames) => 2f * MathF.PI * frame / frames;
        return sequence switch
        {
            FigureClips.WalkDown or FigureClips.WalkUp when frame < FigureClips.WalkFrames =>
                new Pose(sequence == FigureClips.WalkUp, 0.012f * MathF.Abs(MathF.Sin(Cycle(FigureClips.WalkFrames))), MathF.Sin(Cycle(FigureClips.WalkFrames)), 0f, 0f, 0f, false),
            FigureClips.ClimbDown or FigureClips.ClimbUp when frame < FigureClips.ClimbFrames =>
                new Pose(sequence == FigureClips.ClimbUp, 0.01f * MathF.Sin(Cycle(FigureClips.ClimbFrames)), 0.4f * MathF.Sin(Cycle(FigureClips.ClimbFrames)), 1f + (0.3f * MathF.Sin(Cycle(FigureClips.ClimbFrames))), 0f, 0f, false),
            FigureClips.IdleDown or FigureClips.IdleUp when frame < FigureClips.IdleFrames =>
                new Pose(sequence == FigureClips.IdleUp, 0.006f * MathF.Sin(Cycle(FigureClips.IdleFrames)), 0f, 0f, 0f, 0f, false),
            FigureClips.LeftSurprise or FigureClips.RightSurprise when frame < FigureClips.SurpriseFrames =>
                Surprise(frame, sequence == FigureClips.LeftSurprise),
            _ => null,
        };
    }

    /// <summary>A quick look up, arms a little raised, and a spark that pops and fades above the head.</summary>
    private static Pose Surprise(int frame, bool mirror)
    {
        // Runs from 0 on the first frame to 1 on the last, which needs SurpriseFrames to be at
        // least 2.
        var t = frame / (float)(FigureClips.SurpriseFrames - 1);
        var look = MathF.Min(1f, t * 3f);
        // Half a sine wave: the spark is largest near t 0.36 and gone from about 0.72. After that
        // the argument stays at pi, whose single-precision sine is just below zero, so Draw skips
        // the spark.
        var spark = MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.4f));
        return new Pose(false, 0.015f * look, 0f, 0.35f * look, look, spark, mirror);
    }

    private static void Draw(SKCanvas canvas, Pose pose)
    {
        if (pose.Mirror)
        {
            // Together these map x to width - x for everything drawn afterwards. The body is
            // centred and stays in place, while the face, hood tip and spark change sides.
            canvas.Translate(FigureClips.Size.X, 0f);
            canvas.Scale(-1f, 1f);
        }

        var cx = FigureClips.Size.X / 2f;
        var feet = FigureClips.FeetHeight;
        using (var shadow = ArtCanvas.Fill(new SKColor(0x30, 0x20, 0x28, 60)))
        {
            canvas.DrawOval(new SKRect(cx - 0.1f, feet - 0.022f, cx + 0.1f, feet + 0.022f), shadow);
        }

        // Bob lifts the hip and everything above it, but the shadow and the feet keep their
        // height, so the figure stays planted while it moves.
        var hip = feet + 0.1f + pose.Bob;
        using (var legs = ArtCanvas.Stroke(Boots, 0.036f))
        {
            canvas.DrawLine(cx - 0.035f, hip, cx - 0.035f + (0.03f * pose.Swing), feet + 0.012f, legs);
            canvas.DrawLine(cx + 0.035f, hip, cx + 0.035f - (0.03f * pose.Swing), feet + 0.012f, legs);
        }

        var shoulder = feet + 0.27f + pose.Bob;
        using (var cloak = ArtCanvas.Fill(pose.Back ? Cloak : CloakLight))
        using (var body = ArtCanvas.Polygon(new(cx - 0.06f, shoulder), new(cx + 0.06f, shoulder), new(cx + 0.11f, feet + 0.06f + pose.Bob), new(cx - 0.11f, feet + 0.06f + pose.Bob)))
        {
            canvas.DrawPath(body, cloak);
        }

        // Arms and head come after the cloak so that they lie over it; the cloak in turn hides the
        // tops of the legs.
        Arms(canvas, pose, cx, shoulder);
        Head(canvas, pose, cx, shoulder + 0.07f);
        if (pose.SparkSize > 0f)
        {
            DrawSpark(canvas, new SKPoint(cx + 0.09f, shoulder + 0.22f), 0.05f * pose.SparkSize);
        }
    }

    private static void Arms(SKCanvas canvas, Pose pose, float cx, float shoulder)
    {
        using var arm = ArtCanvas.Stroke(Cloak, 0.03f);
        using var hand = ArtCanvas.Fill(Skin);
        foreach (var side in new[] { -1f, 1f })
        {
            // Walking swings the arms against the legs; climbing lifts them to the rails.
            var reach = pose.ArmLift > 0f ? pose.ArmLift * (1f + (0.25f * side * pose.Swing)) : 0f;
            // At reach 0 the hand hangs 0.12 below the shoulder, and a swing of 1 puts the right
            // hand at 0.095 below and the left at 0.145. Raising the arm fades the swing term out,
            // and it is gone once reach is 1. At the top of a climb, reach is 1.43 on the right
            // and 1.17 on the left.
            var handAt = new SKPoint(cx + (side * (0.085f + (0.03f * reach))), shoulder - 0.12f + (0.2f * reach) + (side * 0.025f * pose.Swing * (1f - MathF.Min(reach, 1f))));
            canvas.DrawLine(cx + (side * 0.055f), shoulder - 0.01f, handAt.X, handAt.Y, arm);
            // Seen from behind, hanging hands are left out; raised ones show.
            if (!pose.Back || reach > 0f)
            {
                canvas.DrawCircle(handAt, 0.018f, hand);
            }
        }
    }

    private static void Head(SKCanvas canvas, Pose pose, float cx, float centreY)
    {
        using (var hood = ArtCanvas.Fill(Cloak))
        {
            canvas.DrawCircle(cx, centreY, 0.072f, hood);
            using var tip = ArtCanvas.Polygon(new(cx - 0.05f, centreY + 0.04f), new(cx + 0.03f, centreY + 0.05f), new(cx - 0.045f, centreY + 0.11f));
            canvas.DrawPath(tip, hood);
        }

        // The back view gets a seam down the hood and returns before the face is drawn.
        if (pose.Back)
        {
            using var seam = ArtCanvas.Stroke(CloakLight, 0.01f);
            canvas.DrawLine(cx, centreY + 0.05f, cx, centreY - 0.06f, seam);
            return;
        }

        // Turned a little to the right; a surprise tips the face up.
        var face = new SKPoint(cx + 0.015f, centreY - 0.008f + (0.015f * pose.Look));
        using (var skin = ArtCanvas.Fill(Skin))
        {
            canvas.DrawOval(new SKRect(face.X - 0.045f, face.Y - 0.042f, face.X + 0.045f, face.Y + 0.042f), skin);
        }

        using var eyes = ArtCanvas.Fill(Boots);
        var eyeY = face.Y + 0.004f + (0.01f * pose.Look);
        // The eyes sit unevenly about the face's centre, at -0.012 and +0.022, which makes the
        // head look turned. At full Look their radius grows from 0.0075 to 0.0105.
        canvas.DrawCircle(face.X - 0.012f, eyeY, 0.0075f + (0.003f * pose.Look), eyes);
        canvas.DrawCircle(face.X + 0.022f, eyeY, 0.0075f + (0.003f * pose.Look), eyes);
    }

    /// <summary>
    /// Expects a size above zero, which Draw checks. The blurred glow goes down first so that the
    /// star stays sharp on top.
    /// </summary>
    private static void DrawSpark(SKCanvas canvas, SKPoint at, float size)
    {
        using (var glow = ArtCanvas.Fill(Spark.WithAlpha(90)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.4f);
            canvas.DrawCircle(at, size * 0.8f, glow);
        }

        using var star = ArtCanvas.Fill(Spark);
        // The inner corners lie close to the centre, which gives the star four narrow points: a
        // size of 0.05 puts them 0.011 out along each axis.
        var thin = size * 0.22f;
        using var path = ArtCanvas.Polygon(
            new(at.X, at.Y + size), new(at.X + thin, at.Y + thin), new(at.X + size, at.Y), new(at.X + thin, at.Y - thin),
            new(at.X, at.Y - size), new(at.X - thin, at.Y - thin), new(at.X - size, at.Y), new(at.X - thin, at.Y + thin));
        canvas.DrawPath(path, star);
    }

    /// <summary>A faint full ring on the ground with a bright arc filled <paramref name="fill"/> of the way round.</summary>
    private static void Ring(SKCanvas canvas, float fill)
    {
        var size = FigureClips.RingSize;
        // The inset leaves room for half the stroke's width, so the ring isn't cut off at the
        // picture's edge.
        var oval = new SKRect(0.05f, 0.05f, size.X - 0.05f, size.Y - 0.05f);
        using (var track = ArtCanvas.Stroke(SKColors.White.WithAlpha(70), 0.025f))
        {
            canvas.DrawOval(oval, track);
        }

        if (fill <= 0f)
        {
            return;
        }

        using var arc = ArtCanvas.Stroke(Spark, 0.035f);
        using var path = new SKPath();
        // Starts at the top, as y grows upward, and runs clockwise. A fill of 1 is held to 0.9999,
        // a sweep of -359.964 degrees, so the path remains an open arc.
        path.AddArc(oval, 90f, -360f * Math.Clamp(fill, 0f, 0.9999f));
        canvas.DrawPath(path, arc);
    }
}
