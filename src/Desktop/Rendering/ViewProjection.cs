using System.Numerics;
using Raylib_cs;
using Roadfold.Desktop.Window;
using Camera = Roadfold.Engine.Rendering.Camera;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// World units to target pixels for one camera: the camera's rectangle in the target (pixels from the top left),
/// orthographic size as half the rectangle's height, world y up. The target is the window or a render texture.
/// </summary>
public readonly struct ViewProjection
{
    private readonly Vector2 cameraPosition;
    private readonly Vector2 windowCentre;

    /// <summary>The camera drawn into its pixel rectangle of the view (origin bottom left) placed in the letterboxed view.</summary>
    public ViewProjection(Camera camera, Letterbox view)
        : this(camera, InView(camera, view))
    {
    }

    /// <summary>The camera drawn into <paramref name="target"/>, in target pixels from the top left.</summary>
    public ViewProjection(Camera camera, Rectangle target)
    {
        var position = camera.Transform.Position;
        cameraPosition = new Vector2(position.X, position.Y);
        PixelsPerUnit = target.Height / (2f * camera.OrthographicSize);
        windowCentre = new Vector2(target.X + (target.Width / 2f), target.Y + (target.Height / 2f));
        Scissor = ((int)MathF.Round(target.X), (int)MathF.Round(target.Y), (int)MathF.Round(target.Width), (int)MathF.Round(target.Height));
    }

    public float PixelsPerUnit { get; }

    /// <summary>The camera's rectangle in target pixels from the top left.</summary>
    public (int X, int Y, int Width, int Height) Scissor { get; }

    public Vector2 ToWindow(Vector3 world) =>
        new(windowCentre.X + ((world.X - cameraPosition.X) * PixelsPerUnit), windowCentre.Y - ((world.Y - cameraPosition.Y) * PixelsPerUnit));

    /// <summary>Whether a picture within <paramref name="radius"/> world units of <paramref name="centre"/> lies wholly outside the camera's rectangle.</summary>
    public bool Misses(Vector3 centre, float radius)
    {
        var at = ToWindow(centre);
        var reach = radius * PixelsPerUnit;
        var (x, y, width, height) = Scissor;
        return at.X + reach < x || at.X - reach > x + width || at.Y + reach < y || at.Y - reach > y + height;
    }

    private static Rectangle InView(Camera camera, Letterbox view)
    {
        var rect = camera.PixelRect;
        return new Rectangle(view.X + rect.X, view.Top + view.Height - (rect.Y + rect.Height), rect.Width, rect.Height);
    }
}
