using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z. Screen points are view pixels with the origin at the bottom left;
/// viewport points are 0..1 across the camera's own rectangle.
/// </summary>
public sealed class Camera : Component
{
    private Func<SceneObject, bool>? drawsTest;

    public bool Enabled { get; set; } = true;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public ViewRect Viewport { get; set; } = ViewRect.Full;

    /// <summary>Cameras draw in ascending depth; the higher one is on top and gets the pointer first.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    public bool ClearBackground { get; set; } = true;

    /// <summary>Bit mask of the render layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    public bool IsVisible => Enabled && Alive && SceneObject.ActiveInHierarchy;

    public ScreenInfo Screen => SceneObject.Scene?.Runtime.Screen ?? ScreenInfo.Default;

    /// <summary>The camera's rectangle on the view, in pixels.</summary>
    public ViewRect PixelRect
    {
        get
        {
            var screen = Screen;
            return new ViewRect(Viewport.X * screen.Width, Viewport.Y * screen.Height, Viewport.Width * screen.Width, Viewport.Height * screen.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height <= 0f ? 1f : rect.Width / rect.Height;
        }
    }

    public bool Draws(SceneObject item) => (CullingMask & (1 << item.Layer)) != 0;

    /// <summary><see cref="Draws"/> as one delegate made once, for the pointer's hit tests of every frame (a clone makes its own).</summary>
    internal Func<SceneObject, bool> DrawsTest => drawsTest is { } test && ReferenceEquals(test.Target, this) ? test : drawsTest = Draws;

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var position = Transform.Position;
        return new Vector3(
            position.X + ((viewport.X - 0.5f) * 2f * OrthographicSize * Aspect),
            position.Y + ((viewport.Y - 0.5f) * 2f * OrthographicSize),
            position.Z + viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var position = Transform.Position;
        return new Vector3(
            ((world.X - position.X) / (2f * OrthographicSize * Aspect)) + 0.5f,
            ((world.Y - position.Y) / (2f * OrthographicSize)) + 0.5f,
            world.Z - position.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var rect = PixelRect;
        return new Vector3((screen.X - rect.X) / rect.Width, (screen.Y - rect.Y) / rect.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + (viewport.X * rect.Width), rect.Y + (viewport.Y * rect.Height), viewport.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>A ray from the camera's plane through a screen point, along the view direction.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Ray(origin, Vector3.UnitZ);
    }
}
