/*
 * Tests a ray against a box scaled with its object; PhysicsWorld.Raycast skips boxes that are not
 * live and keeps the smallest distance returned here.
 */
using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Physics;

/// <summary>An axis-aligned box, scaled with its object; rotation is ignored.</summary>
public sealed class BoxCollider3D : Component
{
    public bool Enabled { get; set; } = true;

    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsLive => Enabled && Alive && SceneObject.ActiveInHierarchy;

    /// <summary>Slab test; returns the entry distance along the normalised ray, or null when the ray misses.</summary>
    public float? Intersect(Ray ray)
    {
        var scale = Transform.LossyScale;
        var center = Transform.Position + (Center * scale);
        var half = Size * new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z)) / 2f;
        var direction = Vector3.Normalize(ray.Direction);
        // The interval starts as the whole line, and each axis narrows it to the stretch between
        // two faces.
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var d = direction[axis];
            var min = center[axis] - half[axis];
            var max = center[axis] + half[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                // A ray parallel to these faces never crosses them, so it misses unless it starts
                // between them.
                if (origin < min || origin > max)
                {
                    return null;
                }

                continue;
            }

            // From z = -5 along +z, a unit box at 0 gives 4.5 and 5.5; a reversed ray swaps which
            // face comes first.
            var t1 = (min - origin) / d;
            var t2 = (max - origin) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far || far < 0f)
            {
                return null;
            }
        }

        // An origin inside the box leaves near negative, so the distance becomes 0.
        return MathF.Max(near, 0f);
    }
}
