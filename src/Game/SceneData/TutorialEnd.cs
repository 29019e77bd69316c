using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The end of the tutorial: a level end watching the figure cross the line just before the final cell, which
/// records the tutorial's progress (chapter 1 open, level button 1 open) and then shows the end panel: on to the
/// next level, play again, or back to the menu.
/// </summary>
internal static class TutorialEnd
{
    public const string Done = "The first road is open";

    public const string Next = "Next level";

    public const string Again = "Play again";

    /// <summary>Between the exit (x 4.73) and the final cell (x 5.20): only the end walk crosses it.</summary>
    public const float Line = 5f;

    /// <summary>Seconds from the crossing to the end panel.</summary>
    public const float Delay = 1.5f;

    private const int Order = 950;

    public static EndGameTrigger Build(Scene scene, Transform figure)
    {
        var tutorial = CampaignLevels.Named("Level1");
        var holder = scene.CreateObject("Level End");
        var end = holder.AddComponent<EndGameTrigger>();
        end.triggerTarget = figure;
        end.triggerType = TriggerType.Right;
        end.xLimit = Line;
        end.time = Delay;
        end.passedIndex = tutorial.PassedIndex;
        end.lastLevel = tutorial.LastLevel;
        end.hasEndObj = true;

        // The next level's button asks the level end when pressed, so it opens once this ending has recorded the
        // progress; a button greyed out when the scene starts would stay so on a first play.
        var buttons = holder.AddComponent<RestartLevel>();
        buttons.nextLevel = CampaignLevels.Buttons[tutorial.Button + 1].Script;
        var menu = holder.AddComponent<SceneButton>();
        menu.targetScene = MenuScene.Name;
        end.endObj = Panel(scene, buttons, menu);
        return end;
    }

    private static SceneObject Panel(Scene scene, RestartLevel buttons, SceneButton menu)
    {
        var panel = ShellWidgets.Node(scene, "End Panel", null, 0f, 0f);
        ShellWidgets.Card(scene, "Card", panel.Transform, "panel", new Vector4(0f, 0f, 7f, 4.2f), Order);
        ShellWidgets.Label(scene, panel.Transform, Done, new Vector2(0f, 1.1f), 0.55f, Order + 1);
        ShellWidgets.Button(scene, panel.Transform, Next, new Vector4(0f, -0.1f, 3.6f, 0.8f), Order + 1, buttons.JumpToNextScene);
        ShellWidgets.Button(scene, panel.Transform, Again, new Vector4(-1.55f, -1.2f, 2.9f, 0.7f), Order + 1, buttons.ReloadScene);
        ShellWidgets.Button(scene, panel.Transform, Texts.BackToMenu, new Vector4(1.55f, -1.2f, 2.9f, 0.7f), Order + 1, menu.GoTo);
        panel.SetActive(false);
        return panel;
    }
}
