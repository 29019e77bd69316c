using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The end of a campaign level: a level end watching the figure cross the level's line (which only its end walk
/// crosses), recording the progress of the level's manifest place, and then showing the end panel: on to the
/// next level, play again, or back to the menu. After the campaign's last level, "next" is the final screen.
/// </summary>
public static class LevelEnd
{
    public const string DefaultDone = "Level complete";

    public const string Next = "Next level";

    public const string Again = "Play again";

    /// <summary>Seconds from the crossing to the end panel: the burst of delight plays out first.</summary>
    public const float Delay = CelebrationFactory.Seconds + 0.2f;

    private const int Order = 950;

    public static EndGameTrigger Build(Scene scene, CampaignLevel level, LevelSceneData data, Transform figure)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(data);
        var holder = scene.CreateObject("Level End");
        var end = holder.AddComponent<EndGameTrigger>();
        end.triggerTarget = figure;
        end.triggerType = data.End.Side;
        end.xLimit = data.End.Limit;
        end.time = Delay;
        end.passedIndex = level.PassedIndex;
        end.lastLevel = level.LastLevel;
        end.hasEndObj = true;

        // The next level's button asks the level end when pressed, so it opens once this ending has recorded the
        // progress; a button greyed out when the scene starts would stay so on a first play.
        var buttons = holder.AddComponent<RestartLevel>();
        buttons.nextLevel = CampaignLevels.Buttons.ElementAtOrDefault(level.LastLevel)?.Script ?? FinalScene.Name;
        var menu = holder.AddComponent<SceneButton>();
        menu.targetScene = MenuScene.Name;
        end.endObj = Panel(scene, data.Done, buttons, menu);
        return end;
    }

    private static SceneObject Panel(Scene scene, string done, RestartLevel buttons, SceneButton menu)
    {
        var panel = ShellWidgets.Node(scene, "End Panel", null, 0f, 0f);
        ShellWidgets.Panel(scene, "Card", panel.Transform, new Vector4(0f, 0f, 7f, 4.2f), Order);
        ShellWidgets.Label(scene, panel.Transform, done, new Vector2(0f, 1.1f), 0.55f, Order + 1);
        ShellWidgets.Button(scene, panel.Transform, Next, new Vector4(0f, -0.1f, 3.6f, 0.8f), Order + 1, buttons.JumpToNextScene);
        ShellWidgets.Button(scene, panel.Transform, Again, new Vector4(-1.55f, -1.2f, 2.9f, 0.7f), Order + 1, buttons.ReloadScene);
        ShellWidgets.Button(scene, panel.Transform, Texts.BackToMenu, new Vector4(1.55f, -1.2f, 2.9f, 0.7f), Order + 1, menu.GoTo);
        panel.SetActive(false);
        return panel;
    }
}
