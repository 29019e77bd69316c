using System.Numerics;
using Roadfold.Desktop.Window;
using Roadfold.Engine.Rendering;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// World units to window pixels for one camera: the camera's pixel rectangle of the view (origin bottom left)
/// placed in the letterboxed view, orthographic size as half the rectangle's height, world y up.
/// </summary>
public readonly struct ViewProjection
{
    private readonly Vector2 cameraPosition;
    private readonly Vector2 windowCentre;

    public ViewProjection(Camera camera, Letterbox view)
    {
        var rect = camera.PixelRect;
        var position = camera.Transform.Position;
        cameraPosition = new Vector2(position.X, position.Y);
        PixelsPerUnit = rect.Height / (2f * camera.OrthographicSize);
        windowCentre = new Vector2(view.X + rect.X + (rect.Width / 2f), view.Top + view.Height - (rect.Y + (rect.Height / 2f)));
        Scissor = (
            (int)MathF.Round(view.X + rect.X),
            (int)MathF.Round(view.Top + view.Height - (rect.Y + rect.Height)),
            (int)MathF.Round(rect.Width),
            (int)MathF.Round(rect.Height));
    }

    public float PixelsPerUnit { get; }

    /// <summary>The camera's rectangle in window pixels from the top left.</summary>
    public (int X, int Y, int Width, int Height) Scissor { get; }

    public Vector2 ToWindow(Vector3 world) =>
        new(windowCentre.X + ((world.X - cameraPosition.X) * PixelsPerUnit), windowCentre.Y - ((world.Y - cameraPosition.Y) * PixelsPerUnit));
}
