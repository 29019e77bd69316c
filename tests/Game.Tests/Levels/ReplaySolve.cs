using Roadfold.Game.Play;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// What every campaign replay must show: from the first frame it walks the figure out over the final cell, the
/// level end records the level's progress, and exactly the collectibles the script hands out are set, in the
/// game's flags and in the saved "/collection".
/// </summary>
internal static class ReplaySolve
{
    /// <param name="stageClear">Whether the end walk eases the camera back (the earlier versions leave it).</param>
    public static void Check(string script, string replay, int[] collected, bool stageClear = true)
    {
        using var rig = new CampaignRig(script);
        rig.PlayReplay(replay);

        var end = rig.Game.Runtime.FindAll<EndGameTrigger>().Single();
        // A long level's input runs past two minutes: its end must come within a minute of its last input.
        rig.StepUntil(() => end.endObj!.ActiveSelf, limit: Math.Max(120 * Second, rig.Replay!.Script.LastFrame + (60 * Second)));

        Assert.True(rig.Replay!.Finished);
        Assert.False(Figure.canMove);
        Assert.Equal(stageClear, GameCameraController.Instance!.stageClear);
        var prefs = rig.Game.Runtime.Prefs;
        Assert.Equal(rig.Level.PassedIndex, prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(rig.Level.LastLevel, prefs.GetInt(ProgressKeys.LastLevel));
        if (stageClear)
        {
            Assert.Equal(rig.Level.PassedIndex, prefs.GetInt(ProgressKeys.CurrentLevel));
        }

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
