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

    /// <summary>Shown for each character of the identity number, which is never shown in clear.</summary>
    public const char IdMask = '•';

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
        ReadySign(scene, gate);
        ShellWidgets.Button(scene, null, Texts.InfoButton, new Vector4(6.6f, -4.2f, 3.4f, 0.7f), 2, gate.InfoButton);

        var info = ShellWidgets.Message(scene, "Info Text", Texts.InfoText, 20, gate.InfoButton);
        var logBack = LogPanel(scene, gate);
        var wrong = ShellWidgets.Message(scene, "Wrong Panel", Texts.WrongPanel, 30, gate.CloseWrongPanel);
        var inputWrong = ShellWidgets.Message(scene, "Input Wrong", Texts.InputWrong, 30, gate.CloseInputWrong);
        (gate.InfoText, gate.WrongPanel, gate.InputWrong) = (info.Panel, wrong.Panel, inputWrong.Panel);

        // The title is where the game begins: with no panel open, back leaves the game, as a phone's back key does.
        var quit = gate.SceneObject.AddComponent<EscQuit>();
        WaysBack.Key(gate.SceneObject, quit.QuitGame, inputWrong.Close, wrong.Close, info.Close, logBack);
    }

    /// <summary>"Getting ready" with its bar during the gate's wait, then the invitation to click.</summary>
    private static void ReadySign(Scene scene, AntiAddictionUI gate)
    {
        var sign = scene.CreateObject("Ready Sign").AddComponent<GateReadySign>();
        sign.gate = gate;
        var waiting = ShellWidgets.Node(scene, "Waiting", null, 0f, 0.4f);
        ShellWidgets.Label(scene, waiting.Transform, Texts.GettingReady, Vector2.Zero, 0.32f, 1, ShellWidgets.Ink.WithAlpha(0.7f));
        ShellWidgets.Card(scene, "Wait Track", waiting.Transform, "track", new Vector4(0f, -0.5f, 2.4f, 0.14f), 1).RaycastTarget = false;
        sign.progress = ShellWidgets.Card(scene, "Wait Fill", waiting.Transform, "fill", new Vector4(0f, -0.5f, 2.4f, 0.14f), 2);
        sign.progress.RaycastTarget = false;
        sign.waiting = waiting;
        sign.ready = ShellWidgets.Label(scene, null, Texts.TitleHint, new Vector2(0f, 0.4f), 0.32f, 1).SceneObject;
        sign.ready.SetActive(false);
    }

    /// <summary>The login panel; returns its Back, which only closes it (Quit leaves the game).</summary>
    private static UiButton LogPanel(Scene scene, AntiAddictionUI gate)
    {
        const int order = 10;
        var panel = ShellWidgets.Panel(scene, "Log Panel", null, new Vector4(0f, -0.6f, 8.4f, 5.6f), order);
        var at = panel.Transform;
        ShellWidgets.Label(scene, at, Texts.LoginTitle, new Vector2(0f, 2.1f), 0.45f, order + 1);
        gate.userName = ShellWidgets.Field(scene, at, "User Name", Texts.NameLabel, Texts.NamePlaceholder, new Vector4(0f, 0.75f, 6f, 0.7f), NameLimit, order + 1);
        gate.id = ShellWidgets.Field(scene, at, "Id", Texts.IdLabel, Texts.IdPlaceholder, new Vector4(0f, -0.75f, 6f, 0.7f), IdLimit, order + 1);
        gate.id.MaskCharacter = IdMask;
        ShellWidgets.Button(scene, at, Texts.CancelButton, new Vector4(-2.6f, -2f, 2.3f, 0.75f), order + 1, gate.CancelLog);
        var back = ShellWidgets.Button(scene, at, Texts.BackButton, new Vector4(0f, -2f, 2.3f, 0.75f), order + 1, () => panel.SceneObject.SetActive(false));
        ShellWidgets.Button(scene, at, Texts.LoginButton, new Vector4(2.6f, -2f, 2.3f, 0.75f), order + 1, gate.LogInGame);
        panel.SceneObject.SetActive(false);
        gate.LogPanel = panel.SceneObject;
        return back;
    }
}
