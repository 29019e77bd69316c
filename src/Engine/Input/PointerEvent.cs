using System.Numerics;

namespace Roadfold.Engine.Input;

public enum PointerAction
{
    Down,
    Move,
    Up,
}

public enum PointerSpace
{
    /// <summary>View pixels, origin at the bottom left of the game view.</summary>
    Pixels,

    /// <summary>World units, converted to view pixels through the top camera on the frame the event plays.</summary>
    World,
}

/// <summary>One scripted pointer event: on frame <see cref="Frame"/> (the first frame the game runs is 1), the left button goes down, moves or goes up at <see cref="Position"/>.</summary>
public readonly record struct PointerEvent(int Frame, PointerAction Action, Vector2 Position, PointerSpace Space = PointerSpace.Pixels);
