using Roadfold.Game.Levels.Chapter2;
using Roadfold.Game.Levels.Chapter3;
using Roadfold.Game.Levels.Chapter4;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// Each level of chapters 2 to 4 solved by its replay from the first frame: the figure walks out over the final
/// cell, the level end records the level's progress, and the collectibles the script hands out are set, in the
/// game's flags and in the saved "/collection".
/// </summary>
public sealed class CampaignPlaythroughTests
{
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level2OneScene.Name, "level2one.txt", [Level2One.Collectible] },
        { Level2Scene.Name, "level2.txt", [Level2.ZLCollectible, Level2.LJCollectible] },
        { Level2ThreeScene.Name, "level2three.txt", [] },
        { Level3OneScene.Name, "level3one.txt", [Level3One.Collectible] },
        { Level3Scene.Name, "level3.txt", [Level3.KTCollectible, Level3.PJCollectible] },
        { Level3ThreeNewScene.Name, "level3threenew.txt", [Level3ThreeNew.XBCollectible, Level3ThreeNew.CYCollectible] },
        { Level3ThreeScene.Name, "level3three.txt", [Level3Three.XBCollectible, Level3Three.CYCollectible] },
        { "Level4OneNew", "level4onenew.txt", [Level4OneNew.HighFlag, Level4OneNew.ArchFlag] },
        { "Level4TwoNew", "level4twonew.txt", [Level4TwoNew.Collectible] },
        { "Level4ThreeNew", "level4threenew.txt", [Level4ThreeNew.Collectible] },
        { "Level4Four", "level4four.txt", [] },
        { "Level4Five", "level4five.txt", [] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress_and_collectibles(string script, string replay, int[] collected)
    {
        using var rig = new CampaignRig(script);
        rig.PlayReplay(replay);

        var end = rig.Game.Runtime.FindAll<EndGameTrigger>().Single();
        rig.StepUntil(() => end.endObj!.ActiveSelf, limit: 120 * Second);

        Assert.True(rig.Replay!.Finished);
        Assert.False(Figure.canMove);
        Assert.True(GameCameraController.Instance!.stageClear);
        var prefs = rig.Game.Runtime.Prefs;
        Assert.Equal(rig.Level.PassedIndex, prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(rig.Level.PassedIndex, prefs.GetInt(ProgressKeys.CurrentLevel));
        Assert.Equal(rig.Level.LastLevel, prefs.GetInt(ProgressKeys.LastLevel));
        Assert.All(collected, flag => Assert.Equal(1, SliderUI.Instance!.collections[flag]));

        // A level that hands out nothing leaves "/collection" unwritten.
        if (!CollectionFile.TryRead(rig.Game.Runtime.Folders, rig.Game.Runtime.Log, out var stored))
        {
            Assert.Empty(collected);
            stored = [.. SliderUI.Instance!.collections];
        }

        Assert.Equal(SliderUI.Instance!.collections, stored);
        Assert.Equal(collected.Order(), stored.Select((flag, k) => (flag, k)).Where(f => f.flag == 1).Select(f => f.k));
        Assert.Empty(rig.Game.Errors);
    }
}
