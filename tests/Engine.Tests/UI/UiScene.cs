using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Engine.Tests.UI;

/// <summary>
/// A scene with a world camera and the UI camera, both at the origin over a 1280 x 720 view: 72 pixels to a
/// world unit, the view's centre (640, 360) at world (0, 0).
/// </summary>
internal static class UiScene
{
    public const float PixelsPerUnit = 72f;

    public static void AddCameras(Scene.Scene scene)
    {
        var world = scene.CreateObject("Main Camera").AddComponent<Camera>();
        world.CullingMask = ~UiLayer.Mask;
        UiLayer.CreateCamera(scene);
    }

    /// <summary>An object on the UI layer at world (x, y) with an image of the given size.</summary>
    public static UiImage Element(Scene.Scene scene, string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var item = scene.CreateObject(name, parent);
        item.Layer = UiLayer.Index;
        item.Transform.LocalPosition = new Vector3(x, y, 0f);
        var image = item.AddComponent<UiImage>();
        image.Size = new Vector2(width, height);
        image.Sprite = Sprite.Centered(name, width, height);
        return image;
    }

    /// <summary>View pixels of a world point.</summary>
    public static (float X, float Y) Screen(float x, float y) => (640f + (x * PixelsPerUnit), 360f + (y * PixelsPerUnit));
}
