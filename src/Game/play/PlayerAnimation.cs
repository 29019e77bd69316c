/*
 * Binds the inherited figure animation to the campaign's figure through a single override.
 */
namespace Roadfold.Game.Play;

#pragma warning disable CA1708 // Facing and MotionState (the enums) and facing and motionState (the fields) are both names level scripts use.

/// <summary>Draws the campaign's walking figure (<see cref="PlayerPosition"/>).</summary>
public sealed class PlayerAnimation : FigureAnimation
{
    /// <summary>
    /// Bit 0 means left and bit 1 up, so LeftUp is 1 + 2 = 3.
    /// </summary>
    public enum Facing
    {
        RightDown = 0,
        LeftDown = 1,
        RightUp = 2,
        LeftUp = 3,
    }

    public enum MotionState
    {
        Idle = 0,
        Walking = 1,
    }

    /// <summary>
    /// Looked up on every read, not cached; null while no game is running.
    /// </summary>
    protected override IWalkingFigure? Figure => PlayerPosition.Instance;
}
