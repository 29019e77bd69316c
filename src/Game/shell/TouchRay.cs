using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Runtime;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Shell;

/// <summary>The menu's touch rays: a ray from the main camera through the one finger down, and where it meets a given collider.</summary>
internal static class TouchRay
{
    /// <summary>How far the menu's rays reach.</summary>
    public const float Reach = 50f;

    /// <summary>The ray through the only touch, or null when no single finger is down or the scene has no main camera.</summary>
    public static Ray? FromSingleTouch(GameRuntime runtime, out Touch touch)
    {
        touch = default;
        if (runtime.Input.TouchCount != 1 || MainCamera.Find(runtime) is not { } camera)
        {
            return null;
        }

        touch = runtime.Input.GetTouch(0);
        return camera.ScreenPointToRay(touch.Position);
    }

    /// <summary>Where the ray enters <paramref name="collider"/> within <see cref="Reach"/>; null for a miss or no collider.</summary>
    public static Vector3? Hit(Ray ray, BoxCollider3D? collider) =>
        collider is { IsLive: true } && collider.Intersect(ray) is { } distance && distance <= Reach ? ray.GetPoint(distance) : null;
}
