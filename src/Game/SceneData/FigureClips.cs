using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Play;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The figure's pictures and clips. A frame is <c>figure/SEQUENCE/FRAME</c>; the art paints the right-facing
/// sequences below and the left clips show them mirrored. Every figure frame is <see cref="Size"/> with the feet
/// at the pivot; the hold ring is a flat ring on the ground around the feet.
/// </summary>
public static class FigureClips
{
    public const string Prefix = "figure/";

    public const int WalkFrames = 8;
    public const int ClimbFrames = 8;
    public const int IdleFrames = 6;
    public const int SurpriseFrames = 8;

    /// <summary>Frames 0 to 20 of the ring: frame k is filled k twentieths of the way round.</summary>
    public const int RingFrames = 21;

    public const string WalkDown = "RightDownWalk";
    public const string WalkUp = "RightUpWalk";
    public const string ClimbDown = "ClimbRightDown";
    public const string ClimbUp = "ClimbRightUp";
    public const string IdleDown = "RightDownIdle";
    public const string IdleUp = "RightUpIdle";
    public const string LeftSurprise = "LeftSurprise";
    public const string RightSurprise = "RightSurprise";
    public const string HoldRing = "HoldRing";

    /// <summary>Seconds the surprise plays; the figure is hidden meanwhile.</summary>
    public const float SurpriseDuration = 1.2f;

    /// <summary>A frame's size in world units; the figure itself is about 0.45 tall, with room for the spark above.</summary>
    public static Vector2 Size => new(0.5f, 0.6f);

    /// <summary>How far above the picture's bottom edge the feet stand (room for the shadow).</summary>
    public const float FeetHeight = 0.05f;

    public static Vector2 RingSize => new(0.62f, 0.34f);

    public static Sprite Frame(string sequence, int frame) => new($"{Prefix}{sequence}/{frame}", Size, new Vector2(0.5f, FeetHeight / Size.Y));

    public static Sprite RingFrame(int frame) => new($"{Prefix}{HoldRing}/{frame}", RingSize, new Vector2(0.5f, 0.5f));

    public static List<Sprite?> Frames(string sequence, int count) => [.. Enumerable.Range(0, count).Select(k => Frame(sequence, k))];

    /// <summary>The twelve clips: walks and climbs loop in 0.8 s (footsteps only while walking), idles breathe over 1.8 s.</summary>
    public static PlayerAnimationSet CreateSet()
    {
        var set = new PlayerAnimationSet();
        foreach (var (down, up, frames, duration, footsteps, kind) in new[]
        {
            (WalkDown, WalkUp, WalkFrames, 0.8f, true, "Walk"),
            (ClimbDown, ClimbUp, ClimbFrames, 0.8f, false, "Climb"),
            (IdleDown, IdleUp, IdleFrames, 1.8f, false, "Idle"),
        })
        {
            var names = ClipNames(kind);
            set.animations[names.RightDown] = Clip(down, frames, duration, footsteps, flip: false);
            set.animations[names.LeftDown] = Clip(down, frames, duration, footsteps, flip: true);
            set.animations[names.RightUp] = Clip(up, frames, duration, footsteps, flip: false);
            set.animations[names.LeftUp] = Clip(up, frames, duration, footsteps, flip: true);
        }

        return set;
    }

    private static (string RightDown, string LeftDown, string RightUp, string LeftUp) ClipNames(string kind) => kind == "Climb"
        ? ("ClimbRightDown", "ClimbLeftDown", "ClimbRightUp", "ClimbLeftUp")
        : ($"RightDown{kind}", $"LeftDown{kind}", $"RightUp{kind}", $"LeftUp{kind}");

    private static PlayerAnimationInfo Clip(string sequence, int frames, float duration, bool footsteps, bool flip) => new()
    {
        sprites = [.. Enumerable.Range(0, frames).Select(k => Frame(sequence, k))],
        flip = flip,
        duration = duration,
        loop = true,
        curve = new Curve<float>((a, b, t) => a + ((b - a) * t), [(0f, 0f), (1f, 1f)]),
        hasAudio = footsteps,
    };
}
