using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// Where a sprite's picture lies in the window: a flat picture, so its bottom left corner plus shares of its two
/// edges (<see cref="Across"/>, <see cref="Up"/>) reach every point of it.
/// </summary>
internal readonly struct SpritePlacement
{
    private SpritePlacement(Vector2 origin, Vector2 across, Vector2 up) => (Origin, Across, Up) = (origin, across, up);

    public Vector2 Origin { get; }

    public Vector2 Across { get; }

    public Vector2 Up { get; }

    /// <summary>Its width and its height in window pixels.</summary>
    public Vector2 Pixels => new(Across.Length(), Up.Length());

    /// <summary>
    /// The placement of <paramref name="renderer"/>'s picture; false when it has none, shows nothing, or lies wholly
    /// outside the view (a grown board holds thousands of pictures; only those reaching into the view are sent).
    /// </summary>
    public static bool TryPlace(SpriteRenderer renderer, ViewProjection projection, out SpritePlacement placement)
    {
        placement = default;
        if (renderer.Sprite is not { } sprite || renderer.Color.A <= 0f)
        {
            return false;
        }

        var world = renderer.Transform.WorldMatrix;
        var left = -sprite.Pivot.X * sprite.Size.X;
        var bottom = -sprite.Pivot.Y * sprite.Size.Y;
        var right = left + sprite.Size.X;
        var top = bottom + sprite.Size.Y;
        var scale = MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        var radius = (MathF.Max(-left, right) + MathF.Max(-bottom, top)) * scale;
        if (projection.Misses(new Vector3(world.M41, world.M42, world.M43), radius))
        {
            return false;
        }

        var origin = projection.ToWindow(Vector3.Transform(new Vector3(left, bottom, 0f), world));
        placement = new SpritePlacement(
            origin,
            projection.ToWindow(Vector3.Transform(new Vector3(right, bottom, 0f), world)) - origin,
            projection.ToWindow(Vector3.Transform(new Vector3(left, top, 0f), world)) - origin);
        return true;
    }

    /// <summary>The window point at <paramref name="share"/> of the picture ((0, 0) its bottom left, (1, 1) its top right).</summary>
    public Vector2 At(Vector2 share) => Origin + (share.X * Across) + (share.Y * Up);
}
