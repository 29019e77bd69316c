using Roadfold.Game.Board;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Levels;

/// <summary>The tutorial's opening: the new game, the intro's gate on the dressing, the skip, the first tip's fade.</summary>
public sealed class TutorialIntroTests
{
    /// <summary>A frame length that adds up exactly, so that the timer can land on the intro's length.</summary>
    private const float Quarter = 0.25f;

    [Fact]
    public void The_intro_ends_on_the_first_frame_past_its_length_and_the_board_is_dressed_on_that_same_frame()
    {
        using var rig = new TutorialRig();
        var script = rig.Script;
        script.time = 2f;
        for (var frame = 0; frame < 8; frame++)
        {
            rig.Frame(Quarter);
        }

        // Exactly at its length the intro still runs, and the loaded board waits for it.
        Assert.Equal(2f, script.timer);
        Assert.True(GameSaveAndLoad.Instance!.isLoad);
        Assert.True(script.timeFlag);
        Assert.True(script.video!.ActiveSelf);
        Assert.False(script.isLoad);

        rig.Frame(Quarter);
        Assert.False(script.timeFlag);
        Assert.False(script.video.ActiveSelf);
        Assert.True(script.title!.ActiveSelf);
        Assert.False(script.tmpCut!.ActiveSelf);
        Assert.True(script.isLoad);
        Assert.Equal(0f, script.timer);
        Assert.False(TutorialRig.Piece.sprite!.ActiveSelf);
        Assert.False(script.imagineBlock!.ActiveSelf);
    }

    [Fact]
    public void The_first_tip_fades_in_between_half_a_second_and_one_and_a_half_seconds_after_the_intro()
    {
        using var rig = new TutorialRig();
        rig.Script.time = 0.5f;
        var alphas = new List<float>();
        for (var frame = 0; frame < 11; frame++)
        {
            rig.Frame(Quarter);
            alphas.Add(rig.Script.textTip!.Color.A);
        }

        // Frames 1 and 2 play the intro, frame 3 ends it and restarts the clock; the fade follows from frame 4.
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f, 1f], alphas);
    }

    [Fact]
    public void Skipping_ends_the_intro_on_the_next_frame_and_dresses_the_loaded_board_on_it()
    {
        using var rig = new TutorialRig();
        var script = rig.Script;
        script.time = 100f;
        rig.StepUntil(() => GameSaveAndLoad.Instance!.isLoad, limit: 60);
        Assert.True(script.timeFlag);

        script.SkipAnim();
        Assert.Equal(script.time, script.timer);
        Assert.True(script.timeFlag);
        rig.Step();
        Assert.False(script.timeFlag);
        Assert.True(script.isLoad);
    }

    [Fact]
    public void Entering_the_tutorial_starts_a_new_game_with_every_collectible_flag_cleared_and_saved()
    {
        var found = Enumerable.Repeat(1, CollectionPages.FlagCount).ToList();
        using var rig = new TutorialRig(game => CollectionFile.Write(game.Runtime.Folders, game.Runtime.Log, found));
        rig.Step();

        Assert.All(SliderUI.Instance!.collections, flag => Assert.Equal(0, flag));
        Assert.True(CollectionFile.TryRead(rig.Game.Runtime.Folders, rig.Game.Runtime.Log, out var stored));
        Assert.All(stored, flag => Assert.Equal(0, flag));
    }
}
