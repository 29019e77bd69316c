using System.Numerics;

namespace Roadfold.Engine.Input;

public enum PointerAction
{
    /// <summary>The event's button goes down.</summary>
    Down,

    /// <summary>The pointer moves; a held button stays held.</summary>
    Move,

    /// <summary>The event's button goes up.</summary>
    Up,

    /// <summary>One notch of the wheel away from the player (a scroll of +1).</summary>
    WheelUp,

    /// <summary>One notch of the wheel toward the player (a scroll of -1).</summary>
    WheelDown,
}

public enum PointerSpace
{
    /// <summary>View pixels, origin at the bottom left of the game view.</summary>
    Pixels,

    /// <summary>World units, converted to view pixels through the top camera on the frame the event plays.</summary>
    World,
}

/// <summary>
/// One scripted pointer event: on frame <see cref="Frame"/> (the first frame the game runs is 1), the pointer is at
/// <see cref="Position"/> and <see cref="Button"/> goes down or up, or the pointer only moves, or the wheel turns a notch.
/// </summary>
public readonly record struct PointerEvent(int Frame, PointerAction Action, Vector2 Position, PointerSpace Space = PointerSpace.Pixels, MouseButton Button = MouseButton.Left);

/// <summary>One scripted key press: <see cref="Key"/> goes down on <see cref="Frame"/> and up on the frame after.</summary>
public readonly record struct KeyPress(int Frame, Key Key);
