using Roadfold.Game.Play;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter4;

/// <summary>
/// Chapter 4's earlier versions solved by their replays: their end walks leave the camera where it is, and their
/// level ends record the progress of the level they stand beside, with their collectible set and saved.
/// </summary>
public sealed class EarlierVersionPlaythroughTests
{
    public static TheoryData<string, string, int> Levels => new()
    {
        { "Level4One", "level4one.txt", Game.Levels.Chapter4.Level4One.Collectible },
        { "Level4Two", "level4two.txt", Game.Levels.Chapter4.Level4Two.GearFlag },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_without_clearing_the_stage_and_its_end_records_progress(string script, string replay, int collected)
    {
        using var rig = new CampaignRig(script);
        rig.PlayReplay(replay);

        var end = rig.Game.Runtime.FindAll<EndGameTrigger>().Single();
        rig.StepUntil(() => end.endObj!.ActiveSelf, limit: 120 * Second);

        Assert.True(rig.Replay!.Finished);
        Assert.False(Figure.canMove);
        Assert.False(GameCameraController.Instance!.stageClear);
        var prefs = rig.Game.Runtime.Prefs;
        Assert.Equal(rig.Level.PassedIndex, prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(rig.Level.LastLevel, prefs.GetInt(ProgressKeys.LastLevel));
        Assert.Equal(1, SliderUI.Instance!.collections[collected]);
        Assert.True(CollectionFile.TryRead(rig.Game.Runtime.Folders, rig.Game.Runtime.Log, out var stored));
        Assert.Equal(1, stored[collected]);
        Assert.Empty(rig.Game.Errors);
    }
}
