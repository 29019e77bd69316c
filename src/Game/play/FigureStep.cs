using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Play;

/// <summary>One frame's step of a walker toward a node's world point, as every walker takes it.</summary>
public static class FigureStep
{
    /// <summary>How close, on each axis, a walker must come to a node to count as having reached it.</summary>
    public const float ArrivalDistance = 0.02f;

    /// <summary>
    /// Moves <paramref name="walker"/> toward <paramref name="goal"/> by <paramref name="distance"/> in x and y (its
    /// depth stays); true when it then lies within the arrival distance of the goal on both axes.
    /// </summary>
    public static bool Toward(Transform walker, Vector2 goal, float distance)
    {
        ArgumentNullException.ThrowIfNull(walker);
        var at = walker.Position;
        var toward = goal - new Vector2(at.X, at.Y);
        var direction = toward == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toward);
        var moved = new Vector2(at.X, at.Y) + (direction * distance);
        walker.Position = new Vector3(moved, at.Z);
        return MathF.Abs(moved.X - goal.X) < ArrivalDistance && MathF.Abs(moved.Y - goal.Y) < ArrivalDistance;
    }
}
