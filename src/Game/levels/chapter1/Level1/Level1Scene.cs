using System.Numerics;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter1;

/// <summary>
/// "Level1", the tutorial, on the campaign's level scene: the tutorial's script and everything it names (intro,
/// props, guides); its level end waits past the exit for the end walk.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";

    /// <summary>The middle of the tutorial's board.</summary>
    public static readonly Vector2 View = new(1.4f, 2.6f);

    /// <summary>Between the exit (x 4.73) and the final cell (x 5.20): only the end walk crosses it.</summary>
    public const float EndLine = 5f;

    public const string Done = "The first road is open";

    // The script drives its own column of light at the exit (its first animation).
    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done, GoalLight = false };

    /// <summary>The tutorial's scene, as the build list has it.</summary>
    public static void Build(Engine.Scene.Scene scene) => CampaignLevelScene.Build(scene, CampaignLevels.Named(Name));

    private static void Build(LevelSceneParts parts)
    {
        var script = parts.Scene.CreateObject(Name).AddComponent<Level1>();
        TutorialIntro.Build(parts.Scene, script);
        TutorialProps.Build(parts.Scene, script);
        TutorialGuides.Build(parts.Scene, script, parts.BoardCamera.Transform);
    }
}
