/*
 * Works out a box's world bounds from its object's transform at each read, so a move needs no
 * refresh; the two overlap tests use those bounds without checking IsLive, which PhysicsWorld does
 * first.
 */
using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Physics;

/// <summary>An axis-aligned box in the xy plane, scaled with its object; rotation is ignored.</summary>
public sealed class BoxCollider2D : Component
{
    public bool Enabled { get; set; } = true;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; }

    public bool IsLive => Enabled && Alive && SceneObject.ActiveInHierarchy;

    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var scale2 = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var position = Transform.Position;
            // The offset keeps the scale's sign, so a mirrored object mirrors it; the half size
            // takes the absolute scale, so a width of 2 at scale -3 gives half 3, not -3.
            var center = new Vector2(position.X, position.Y) + (Offset * new Vector2(scale.X, scale.Y));
            var half = Size * scale2 / 2f;
            return (center - half, center + half);
        }
    }

    public bool OverlapPoint(Vector2 point)
    {
        var (min, max) = Bounds;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    public bool Overlaps(BoxCollider2D other)
    {
        var (aMin, aMax) = Bounds;
        var (bMin, bMax) = other.Bounds;
        // Boxes that only share an edge count as overlapping.
        return aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;
    }
}
