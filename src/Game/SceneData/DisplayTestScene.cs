using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>Developer scene: the display sizes the game knows, refreshed every frame.</summary>
public static class DisplayTestScene
{
    public const string Name = "DisplayTest";

    public static void Build(Scene scene)
    {
        MenuParts.Camera(scene, 0);
        var label = ShellWidgets.Label(scene, null, string.Empty, Vector2.Zero, 0.4f, 1);
        label.SceneObject.AddComponent<Test>();
        WaysBack.ToMenu(scene);
    }
}
