using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The plain click editor, a developer scene: the board alone in one camera, a left click builds the chosen type
/// on the chosen layer and a right click deletes; the buttons along the bottom choose the layer and the type.
/// </summary>
public static class ClickEditorScene
{
    public const string Name = "ClickEditor";

    /// <summary>The types on the buttons, with their labels.</summary>
    private static readonly (int Type, string Text)[] Types =
    [
        (BlockType.Empty, "Block"), (BlockType.RoadZeroEleven, "Road /"), (BlockType.RoadFiveSeven, "Road \\"), (3, "Corner"),
        (11, "Crossing"), (BlockType.StairUpRight, "Stair"), (19, "Socket"), (42, "Locked"),
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = EditorScene.ViewCamera(scene, "Main Camera", ViewRect.Full, 0f);
        camera.Transform.Position = EditorView.Block.Position;
        UiLayer.CreateCamera(scene);
        BoardScene.Create(scene, isEdit: false, new Vector2(EditorView.Block.Position.X, 0f));
        EditorScene.Collider(scene, EditorCameraMotion.GridTag, new Vector2(EditorView.Block.Position.X, 0f), new Vector2(60f, 40f));

        var controller = scene.CreateObject("CameraControllerNew").AddComponent<CameraControllerNew>();
        controller.MainCamera = camera;
        controller.tmpView = EditorScene.Preview(scene);
        ShellWidgets.Button(scene, null, "−", new Vector4(-8.2f, -4.45f, 0.6f, 0.6f), 10, controller.MinusLayer);
        ShellWidgets.Button(scene, null, "+", new Vector4(-7.5f, -4.45f, 0.6f, 0.6f), 10, controller.AddLayer);
        for (var at = 0; at < Types.Length; at++)
        {
            var type = Types[at].Type;
            ShellWidgets.Button(scene, null, Types[at].Text, new Vector4(-6.2f + (at * 1.75f), -4.45f, 1.65f, 0.6f), 10, () => controller.SetType(type));
        }

        WaysBack.ToMenu(scene);
    }
}
