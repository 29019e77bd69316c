using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The final screen after the last level: a word of thanks over the lagoon sky. A click shows the way back,
/// which opens the menu a moment later, and makes that menu's clock start again at the first chapter; Esc and the
/// corner Back button do the same (a press on the button is also a press anywhere: both ask for the one return).
/// </summary>
public static class FinalScene
{
    public const string Name = "Final";

    /// <summary>Seconds between the click and the menu.</summary>
    public const float ReturnDelay = 1.2f;

    public static void Build(Scene scene)
    {
        MenuParts.Camera(scene, CampaignLevels.ChapterCount - 1);
        MenuParts.Music(scene);
        ShellWidgets.Label(scene, null, Texts.FinalTitle, new Vector2(0f, 0.8f), 0.8f, 1);
        ShellWidgets.Label(scene, null, Texts.FinalHint, new Vector2(0f, -0.6f), 0.32f, 1);
        var back = scene.CreateObject("Return");
        var switcher = back.AddComponent<SwitchScene>();
        switcher.switchScene = MenuScene.Name;
        switcher.switchTime = ReturnDelay;
        ShellWidgets.Label(scene, back.Transform, Texts.BackToMenu, new Vector2(0f, -1.6f), 0.3f, 1);
        back.SetActive(false);
        var click = scene.CreateObject("Click Back").AddComponent<ClickBack>();
        click.end = back;
        WaysBack.KeyAndButton(scene, click.SceneObject, click.Back, WaysBack.TopLeft);
    }
}
