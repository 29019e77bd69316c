/*
 * Checks three ordering rules of Level6Six on a dressed board. Each test takes pieces from
 * Figure.bags by button index, lays them through the rig, and reads the script's flags, the
 * piece's currentLink or the roads. Frames are stepped explicitly only where an effect takes time,
 * and each test ends by requiring an empty error list.
 */
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter6;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter6;

/// <summary>
/// The sixth city level's own rules on its board: the tram's second leg waits for the gate piece at 3373, a
/// gate left cuts only its last road, and the slide piece slides in the south only in the chain's order.
/// </summary>
public sealed class CityCrossingTests
{
    [Fact]
    public void The_ride_piece_on_the_middle_call_cell_does_nothing_until_the_gate_piece_has_freed_the_tram()
    {
        using var rig = Dressed(out var script);
        var ride = Figure.bags[Level6Six.RideButton];
        rig.Lay(ride, Level6SixCells.MiddleCall);
        Assert.Null(ride.currentLink);

        rig.Lay(Figure.bags[Level6Six.GateButton], Level6SixCells.Unlock);
        rig.StepUntil(() => script.tramUnlock, limit: 5 * Second);
        // The ride piece was not laid again: it still lies on the middle call cell, and freeing
        // the tram is enough to start this.
        Assert.True(script.isAnim10Trigger);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_gate_left_cuts_only_its_last_road_and_the_roads_it_made_before_stay()
    {
        using var rig = Dressed(out var script);
        var gate = Figure.bags[Level6Six.GateButton];
        var made = LevelRoad.Inside(Level6SixCells.FirstGateRoadsKey, 5, 6);
        var last = LevelRoad.Inside(Level6SixCells.FirstGateLastKey, 5, 6);
        rig.Lay(gate, Level6SixCells.FirstGate);
        rig.StepUntil(() => made.Exists, limit: 6 * Second);
        // Both roads must stand before the gate leaves, or the missing last road below would prove
        // nothing.
        Assert.True(last.Exists);

        rig.Lay(gate, Level6SixCells.SecondGate);
        // No step comes between the lay and this check, so the cut may not wait for the gate's
        // animation.
        Assert.False(last.Exists);
        Assert.True(made.Exists);
        rig.StepUntil(() => !script.isAnimTrigger, limit: 3 * Second);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void The_south_slides_go_only_in_their_order()
    {
        using var rig = Dressed(out var script);
        var slide = Figure.bags[Level6Six.SlideButton];
        rig.Lay(slide, Level6SixCells.SlideSix);
        Assert.Null(slide.currentLink);
        Assert.False(script.isAnim6Trigger);

        rig.Lay(slide, Level6SixCells.SlideFive);
        Assert.True(script.isAnim5Trigger);
        Assert.True(LevelRoad.Inside(Level6SixCells.SlideFiveRoadKey, 0, 6).Exists);
        // Seven is refused while six is still to come; the same cell works below once six has been
        // laid.
        rig.Lay(slide, Level6SixCells.SlideSeven);
        Assert.False(script.isAnim7Trigger);
        rig.Lay(slide, Level6SixCells.SlideSix);
        rig.Lay(slide, Level6SixCells.SlideSeven);
        Assert.True(script.isAnim7Trigger);
        // A linked piece here holds itself as its currentLink; a refused one holds null.
        Assert.Same(slide, slide.currentLink);
        Assert.Empty(rig.Game.Errors);
    }

    private static CampaignRig Dressed(out Level6Six script)
    {
        var rig = new CampaignRig(Level6SixScene.Name);
        script = rig.Script<Level6Six>();
        rig.Dress(script, Level6SixCells.WalkIn);
        return rig;
    }
}
