using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using static Roadfold.Game.Play.PlayerAnimation;

namespace Roadfold.Game.Play;

/// <summary>
/// Draws a walking figure: while it walks, the step being walked picks a walk or climb clip and the facing;
/// while it stands, the facing picks an idle clip. A frame is sampled every <see cref="frameInternal"/> + 1 frames.
/// Each walker's animation names the figure it draws.
/// </summary>
public abstract class FigureAnimation : Behaviour
{
    /// <summary>The clips of step codes 1 to 8.</summary>
    public static readonly IReadOnlyList<string> StepClips =
        ["LeftUpWalk", "RightUpWalk", "LeftDownWalk", "RightDownWalk", "ClimbLeftUp", "ClimbRightUp", "ClimbLeftDown", "ClimbRightDown"];

    /// <summary>The facing each walk code (1 to 4) turns the figure to.</summary>
    private static readonly Facing[] WalkFacings = [Facing.LeftUp, Facing.RightUp, Facing.LeftDown, Facing.RightDown];

    public PlayerAnimationSet? playerAnimationSet;

    public Facing lastFacing;

    /// <summary>Picks the idle clip; level scripts set it to turn a standing figure.</summary>
    public Facing facing;

    public MotionState motionState;

    /// <summary>The figure's road position at the last sampled frame.</summary>
    public int lastWayIndex;

    public Vector3 lastFramePosition;

    public SpriteRenderer? render;

    /// <summary>Seconds since the current clip started.</summary>
    public float animationTime;

    /// <summary>Frames skipped between two sampled frames.</summary>
    public int frameInternal;

    public int fCount;

    /// <summary>The walk or climb clip sampled last.</summary>
    public PlayerAnimationInfo? preAnimationInfo;

    /// <summary>The walker this animation draws, when there is one.</summary>
    protected abstract IWalkingFigure? Figure { get; }

    protected override void Start()
    {
        lastFramePosition = Transform.Position;
        facing = Facing.RightDown;
        motionState = MotionState.Idle;
        fCount = 0;
        lastWayIndex = -1;
    }

    protected override void Update()
    {
        fCount++;
        animationTime += Time.DeltaTime;
        if (fCount <= frameInternal)
        {
            return;
        }

        fCount = 0;
        var roadIndex = Figure?.RoadIndex ?? -1;
        var walking = roadIndex != -1;
        if (walking != (motionState == MotionState.Walking))
        {
            motionState = walking ? MotionState.Walking : MotionState.Idle;
            animationTime = 0f;
        }

        if (lastFacing != facing)
        {
            animationTime = 0f;
        }

        if (motionState == MotionState.Walking)
        {
            SyncRender();
        }
        else if (Clip(IdleClip(facing)) is { } idle)
        {
            Show(idle);
        }

        lastWayIndex = roadIndex;
        lastFacing = facing;
        if (render is not null)
        {
            lastFramePosition = render.Transform.Position;
        }
    }

    /// <summary>Samples the walk or climb clip of the step being walked; code 0 keeps the last one, code 9 changes nothing.</summary>
    public void SyncRender()
    {
        var walkDir = Figure?.WalkDir ?? WalkDirection.Keep;
        var clip = walkDir == WalkDirection.Keep ? preAnimationInfo
            : walkDir is >= WalkDirection.LeftUpWalk and <= WalkDirection.ClimbRightDown ? Clip(StepClips[walkDir - 1])
            : null;
        if (clip is null)
        {
            return;
        }

        // Only walking turns the figure; a climb keeps the facing it had.
        if (walkDir <= WalkDirection.RightDownWalk && walkDir != WalkDirection.Keep)
        {
            facing = WalkFacings[walkDir - 1];
        }

        Show(clip);
        preAnimationInfo = clip;
    }

    /// <summary>The idle clip of a facing.</summary>
    public static string IdleClip(Facing facing) => facing switch
    {
        Facing.LeftDown => "LeftDownIdle",
        Facing.RightUp => "RightUpIdle",
        Facing.LeftUp => "LeftUpIdle",
        _ => "RightDownIdle",
    };

    private PlayerAnimationInfo? Clip(string name) => playerAnimationSet?.animations.GetValueOrDefault(name);

    private void Show(PlayerAnimationInfo clip)
    {
        if (render is null)
        {
            return;
        }

        render.Sprite = clip.Sample(animationTime, Figure);
        var angles = render.Transform.LocalEulerAngles;
        render.Transform.LocalEulerAngles = angles with { Y = clip.flip ? 180f : 0f };
    }
}
