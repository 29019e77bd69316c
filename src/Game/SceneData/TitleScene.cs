using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The title scene, build index 0: the game's name over the dawn sky, the play-time rules behind a button, and
/// the login gate with its panels. It also brings the object that lives through every scene: the road table
/// and the play-time guard.
/// </summary>
public static class TitleScene
{
    public const string Name = "Title";

    public const string PersistentObject = "BlockManager";

    /// <summary>Identity numbers are 18 characters; names get a little room.</summary>
    public const int NameLimit = 24;

    public const int IdLimit = 18;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.CullingMask = ~UiLayer.Mask;
        camera.BackgroundColor = Color.FromHex(0xF6D9C4);
        var sky = scene.CreateObject("Sky");
        sky.Transform.Position = new Vector3(0f, 0f, 5f);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = Sprite.Centered(SpriteNames.Background(DemoScene.Palette), 17.8f, 10f);
        skyRenderer.SortingOrder = -1000;
        UiLayer.CreateCamera(scene);

        var keeper = scene.CreateObject(PersistentObject);
        keeper.AddComponent<BlockManager>();
        keeper.AddComponent<UserData>();

        var gate = scene.CreateObject("Login Gate").AddComponent<AntiAddictionUI>();
        ShellWidgets.Label(scene, null, Texts.GameTitle, new Vector2(0f, 1.6f), 1.2f, 1);
        ShellWidgets.Label(scene, null, Texts.TitleHint, new Vector2(0f, 0.4f), 0.32f, 1);
        ShellWidgets.Button(scene, null, Texts.InfoButton, new Vector4(6.6f, -4.2f, 3.4f, 0.7f), 2, gate.InfoButton);

        gate.InfoText = ShellWidgets.Message(scene, "Info Text", Texts.InfoText, 20, gate.InfoButton);
        gate.LogPanel = LogPanel(scene, gate);
        gate.WrongPanel = ShellWidgets.Message(scene, "Wrong Panel", Texts.WrongPanel, 30, gate.CloseWrongPanel);
        gate.InputWrong = ShellWidgets.Message(scene, "Input Wrong", Texts.InputWrong, 30, gate.CloseInputWrong);
    }

    private static SceneObject LogPanel(Scene scene, AntiAddictionUI gate)
    {
        const int order = 10;
        var panel = ShellWidgets.Card(scene, "Log Panel", null, "panel", new Vector4(0f, -0.6f, 8f, 5.6f), order);
        var at = panel.Transform;
        ShellWidgets.Label(scene, at, Texts.LoginTitle, new Vector2(0f, 2.1f), 0.45f, order + 1);
        gate.userName = ShellWidgets.Field(scene, at, "User Name", Texts.NameLabel, Texts.NamePlaceholder, new Vector4(0f, 0.75f, 6f, 0.7f), NameLimit, order + 1);
        gate.id = ShellWidgets.Field(scene, at, "Id", Texts.IdLabel, Texts.IdPlaceholder, new Vector4(0f, -0.75f, 6f, 0.7f), IdLimit, order + 1);
        ShellWidgets.Button(scene, at, Texts.LoginButton, new Vector4(1.6f, -2f, 2.6f, 0.75f), order + 1, gate.LogInGame);
        ShellWidgets.Button(scene, at, Texts.CancelButton, new Vector4(-1.6f, -2f, 2.6f, 0.75f), order + 1, gate.CancelLog);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
