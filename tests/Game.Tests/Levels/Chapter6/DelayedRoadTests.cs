/*
 * Checks when Level6OneNew's first gap opens and closes as its piece moves between two cells. Both
 * tests wait for isAnimTrigger as the start of the sequence; one then lets the bridging happen
 * before moving the piece, the other moves it while the bridging is still due.
 */
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter6;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter6;

/// <summary>
/// The delayed roads of chapter 6's first level on its real board: a gap is bridged two seconds after its
/// sequence starts, and opens again on the frame the piece leaves, even when the bridging was still due.
/// </summary>
public sealed class DelayedRoadTests
{
    /// <summary>
    /// Shared by both tests although each builds its own rig, so Exists has to be asked anew each
    /// time and never kept.
    /// </summary>
    private static readonly LevelRoad FirstGap = LevelRoad.Inside(Level6OneNewCells.FirstGapKey, 7, 6);

    [Fact]
    public void A_gap_is_bridged_after_its_delay_and_opens_on_the_frame_the_piece_moves_to_the_other_cell()
    {
        using var rig = Dressed(out var script);
        var piece = Figure.bags[Level6OneNew.PieceButton];
        rig.Lay(piece, Level6OneNewCells.FirstPlace);
        rig.StepUntil(() => script.isAnimTrigger, limit: 5 * Second);
        Assert.False(FirstGap.Exists);

        // Three seconds leave a margin over the two-second delay.
        rig.StepUntil(() => FirstGap.Exists, limit: 3 * Second);
        Assert.Same(piece, piece.currentLink);

        rig.Lay(piece, Level6OneNewCells.SecondPlace);
        Assert.False(FirstGap.Exists);
        Assert.True(script.anim2In!.SceneObject.ActiveSelf);
        Assert.True(script.anim2In.playing);
        Assert.False(script.anim1In!.SceneObject.ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_bridging_still_due_when_the_piece_leaves_makes_the_road_for_one_frame_only()
    {
        using var rig = Dressed(out var script);
        var piece = Figure.bags[Level6OneNew.PieceButton];
        rig.Lay(piece, Level6OneNewCells.FirstPlace);
        rig.StepUntil(() => script.isAnimTrigger, limit: 5 * Second);
        // Laid straight after the trigger, so the delayed bridging is still pending.
        rig.Lay(piece, Level6OneNewCells.SecondPlace);

        var bridged = 0;
        for (var frame = 0; frame < 3 * Second; frame++)
        {
            rig.Step();
            bridged += FirstGap.Exists ? 1 : 0;
        }

        // Counts frames with the road present: 0 would mean that the pending bridging was dropped,
        // 2 or more that the road outlived its frame.
        Assert.Equal(1, bridged);
        Assert.False(script.isAnimTrigger);
        Assert.Empty(rig.Game.Errors);
    }

    private static CampaignRig Dressed(out Level6OneNew script)
    {
        var rig = new CampaignRig(Level6OneNewScene.Name);
        script = rig.Script<Level6OneNew>();
        rig.Dress(script, Level6OneNewCells.WalkIn);
        return rig;
    }
}
