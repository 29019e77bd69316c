using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.UI;

/// <summary>
/// The screen-space convention: UI objects sit on render layer <see cref="Index"/> and are drawn by a camera
/// that sees only that layer, with a higher depth than the world cameras (which leave the layer out), so the
/// UI is drawn last and gets the pointer first.
/// </summary>
public static class UiLayer
{
    public const int Index = 5;

    public const int Mask = 1 << Index;

    /// <summary>Depth of the UI camera that <see cref="CreateCamera"/> makes: above any world camera.</summary>
    public const float CameraDepth = 100f;

    /// <summary>Adds the UI camera to a scene: it draws only the UI layer, over what is below, without clearing.</summary>
    public static Camera CreateCamera(Scene.Scene scene, string name = "UI Camera")
    {
        var holder = scene.CreateObject(name);
        holder.Layer = Index;
        var camera = holder.AddComponent<Camera>();
        camera.CullingMask = Mask;
        camera.Depth = CameraDepth;
        camera.ClearBackground = false;
        return camera;
    }
}
