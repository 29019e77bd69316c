using System.Numerics;
using Roadfold.Game.Play;

namespace Roadfold.Game.SceneData;

/// <summary>
/// What a built level gives the campaign's level scene (<see cref="CampaignLevelScene"/>): where its camera
/// looks first, the line its level end watches the figure cross, the words its end panel shows, and the
/// builder of its own objects (its script and everything the script names).
/// </summary>
public sealed record LevelSceneData(Vector2 View, LevelEndLine End, Action<LevelSceneParts> Build)
{
    /// <summary>The end panel's heading.</summary>
    public string Done { get; init; } = LevelEnd.DefaultDone;

    /// <summary>The scene shows the goal's column of light on the level's end; false for a level whose script lights its own.</summary>
    public bool GoalLight { get; init; } = true;

    /// <summary>Two pieces can be out of the bag at once (<see cref="GameManager.doubleImagine"/>), as the pair-gate levels need.</summary>
    public bool TwoPieces { get; init; }
}

/// <summary>The line of a level end: the watched object has crossed it once past <paramref name="Limit"/> on the side <paramref name="Side"/> names.</summary>
public readonly record struct LevelEndLine(TriggerType Side, float Limit);
