using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The practice board: a level scene of its own files with no script, where both kinds of piece can be tried. The
/// level ends when the figure steps from the exit onto the final cell, and a panel offers another go or the menu.
/// </summary>
public static class PracticeScene
{
    public const string Name = "Practice";

    /// <summary>The level files "/practice" and "/1-practice".</summary>
    public const string Path = "practice";

    /// <summary>The middle of the board, a little to the right so that the bag's side of the view stays clear of it.</summary>
    public static readonly Vector2 View = new(3.4f, 0.3f);

    /// <summary>
    /// The level end's line: just past the exit's lower-right edge (x 4.97), short of the final cell's centre (x 5.2),
    /// so that only the step onto the final cell crosses it.
    /// </summary>
    public const float EndLine = 5f;

    /// <summary>Seconds from the crossing to the panel: the end-of-level burst plays out first.</summary>
    public const float EndDelay = CelebrationFactory.Seconds + 0.3f;

    /// <summary>The tutorial's chapter: practising records that and opens no level.</summary>
    public const int PassedIndex = 0;

    public const int LastLevel = 0;

    public const string CompleteText = "Practice complete";

    public const string AgainText = "Play again";

    public const int PanelOrder = 40;

    public const string HintText = "Tap a block to walk · hold the figure (or press the bag) to open the bag · drag a piece onto the board";

    private const int HintOrder = 20;


    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        LevelScene.Build(scene, Path, View);

        // The end panel is drawn by the UI camera.
        var board = LevelScene.UseUiCamera(scene);
        CampaignLevelScene.Sky(scene, board, PassedIndex);
        LevelProps.GoalLight(scene);
        Hints(scene);

        var end = scene.CreateObject("EndGameTrigger").AddComponent<EndGameTrigger>();
        end.triggerTarget = LevelScene.Components<PlayerPosition>(scene).Single().Transform;
        end.triggerType = TriggerType.Right;
        end.xLimit = EndLine;
        end.time = EndDelay;
        end.passedIndex = PassedIndex;
        end.lastLevel = LastLevel;
        end.endObj = EndPanel(scene);
        CelebrationFactory.Create(scene, end, Levels.LevelManifest.Palette(PassedIndex));
        WaysBack.FromBoard(scene);
    }

    /// <summary>How to play, in one line at the top of the view (the board has no script to show hints as the tutorial's does).</summary>
    private static void Hints(Scene scene)
    {
        var card = ShellWidgets.Card(scene, "Hints", null, "panel", new Vector4(0.6f, 4.35f, 12.6f, 0.8f), HintOrder);
        card.RaycastTarget = false;
        ShellWidgets.Label(scene, card.Transform, HintText, new Vector2(0f, -0.05f), 0.26f, HintOrder + 1).RaycastTarget = false;
    }

    /// <summary>Hidden until the level end shows it.</summary>
    private static SceneObject EndPanel(Scene scene)
    {
        var card = ShellWidgets.Panel(scene, "End Panel", null, new Vector4(0f, 0f, 9f, 3.6f), PanelOrder);
        var panel = card.SceneObject;
        ShellWidgets.Label(scene, panel.Transform, CompleteText, new Vector2(0f, 0.6f), 0.45f, PanelOrder + 1);
        var again = panel.AddComponent<RestartLevel>();
        ShellWidgets.Button(scene, panel.Transform, AgainText, new Vector4(-2.1f, -0.8f, 3.6f, 0.8f), PanelOrder + 1, again.ReloadScene);
        var menu = panel.AddComponent<SceneButton>();
        menu.targetScene = MenuScene.Name;
        ShellWidgets.Button(scene, panel.Transform, Texts.BackToMenu, new Vector4(2.1f, -0.8f, 3.6f, 0.8f), PanelOrder + 1, menu.GoTo);
        panel.SetActive(false);
        return panel;
    }
}
