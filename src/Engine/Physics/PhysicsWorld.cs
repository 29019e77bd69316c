using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Physics;

/// <summary>The colliders of the loaded scenes: point queries, ray casts and trigger contacts.</summary>
public sealed class PhysicsWorld
{
    private readonly List<BoxCollider2D> colliders2D = [];
    private readonly List<BoxCollider3D> colliders3D = [];

    // Destroyed colliders stay listed until the next query, so that a frame destroying thousands (a level load)
    // removes them in one pass instead of one search each.
    private int destroyed;

    // The live colliders of one trigger pass and whether each has a body, reused from step to step.
    private readonly List<(BoxCollider2D Box, bool HasBody)> live = [];

    internal void Add(Component component)
    {
        switch (component)
        {
            case BoxCollider2D box:
                colliders2D.Add(box);
                break;
            case BoxCollider3D box:
                colliders3D.Add(box);
                break;
        }
    }

    /// <summary>Called for a component that has just been destroyed.</summary>
    internal void Remove(Component component)
    {
        if (component is BoxCollider2D or BoxCollider3D)
        {
            destroyed++;
        }
    }

    private void Compact()
    {
        if (destroyed > 0)
        {
            colliders2D.RemoveAll(static box => box.IsDestroyed);
            colliders3D.RemoveAll(static box => box.IsDestroyed);
            destroyed = 0;
        }
    }

    /// <summary>The 2D collider under a world point; the nearest to the camera (lowest z) wins, then the newest.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 point, Func<SceneObject, bool>? accept = null)
    {
        Compact();
        BoxCollider2D? best = null;
        foreach (var box in colliders2D)
        {
            if (box.IsLive && box.OverlapPoint(point) && (accept is null || accept(box.SceneObject))
                && (best is null || box.Transform.Position.Z <= best.Transform.Position.Z))
            {
                best = box;
            }
        }

        return best;
    }

    public IEnumerable<BoxCollider2D> OverlapPointAll(Vector2 point)
    {
        Compact();
        return colliders2D.Where(b => b.IsLive && b.OverlapPoint(point)).ToArray();
    }

    /// <summary>The nearest 3D collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, Func<SceneObject, bool>? accept = null)
    {
        Compact();
        hit = default;
        var found = false;
        foreach (var box in colliders3D)
        {
            if (!box.IsLive || (accept is not null && !accept(box.SceneObject)) || box.Intersect(ray) is not { } distance || distance > maxDistance)
            {
                continue;
            }

            if (!found || distance < hit.Distance)
            {
                hit = new RaycastHit(ray.GetPoint(distance), distance, box);
                found = true;
            }
        }

        return found;
    }

    /// <summary>Fills <paramref name="into"/> with the overlapping pairs in which one side is a trigger and one side has a body, each pair once.</summary>
    internal void CollectTriggerContacts(List<(BoxCollider2D A, BoxCollider2D B)> into)
    {
        Compact();
        live.Clear();
        foreach (var box in colliders2D)
        {
            if (box.IsLive)
            {
                live.Add((box, box.GetComponent<Rigidbody2D>() is not null));
            }
        }

        for (var i = 0; i < live.Count; i++)
        {
            for (var j = i + 1; j < live.Count; j++)
            {
                var (a, aBody) = live[i];
                var (b, bBody) = live[j];
                if (a.SceneObject != b.SceneObject && (a.IsTrigger || b.IsTrigger) && (aBody || bBody) && a.Overlaps(b))
                {
                    into.Add((a, b));
                }
            }
        }
    }
}
