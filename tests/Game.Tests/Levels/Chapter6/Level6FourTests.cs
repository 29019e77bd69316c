/*
 * Plays the shipped replay into the first ride across sections, checking the bag and the locked
 * block once the level has loaded, then the figure's place and lock frame by frame until the
 * second section is shown.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter6;
using Roadfold.Game.Play;
using static Roadfold.Game.Levels.Chapter6.Level6FourCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter6;

/// <summary>Level6Four's rides under its own replay: the bag's order, and a ride across the sections that keeps the figure on its stop until the far tram has opened.</summary>
public sealed class Level6FourTests
{
    [Fact]
    public void Ride_A_keeps_the_figure_on_its_stop_locked_until_tram_2_opens_in_the_second_section()
    {
        using var rig = new CampaignRig(Level6FourScene.Name);
        rig.PlayReplay("level6four.txt");
        var script = rig.Script<Level6Four>();
        rig.StepUntil(() => script.isLoad, limit: 10 * Second);
        Assert.Equal(Level6Four.BridgeButton, ((LockedImaginedBlock)Graph.GetBasicBlock(LockedKey.Layer, Locked)!).buttonIndex);
        // The order matters as well as the content: the first four bag entries must have these
        // types in this sequence.
        Assert.Equal([Level6Four.RideType, Level6Four.RiderType, Level6Four.SlideType, Level6Four.LiftType], Figure.bags.Take(4).Select(piece => piece.type));

        rig.StepUntil(() => Figure.pos.Index == RideAFrom && !Figure.canMove, limit: 60 * Second);
        Assert.False(script.SecondSectionShown);
        var cameraBefore = GameCameraController.Instance!.originPos;
        var frames = 0;
        // Stepped by hand because the rule must hold in each frame before the switch, not just at
        // its end. The checks come before the step, so the frame that shows the second section
        // ends the loop unchecked, and the frame limit turns a switch that never comes into a
        // failure instead of a hang.
        for (; !script.SecondSectionShown; frames++)
        {
            Assert.Equal(RideAFrom, Figure.pos.Index);
            Assert.False(Figure.canMove);
            Assert.True(frames < 30 * Second, "The switch to the second section never came.");
            rig.Step();
        }

        Assert.NotEqual(cameraBefore, GameCameraController.Instance.originPos);
        // The figure is released only after the switch, and by then it must stand at the centre of
        // the far stop.
        rig.StepUntil(() => Figure.canMove, limit: 20 * Second);
        Assert.Equal(new NodeCoordinate(RideAToKey.Layer, RideATo, NodeCoordinate.Centre), Figure.pos);
        Assert.True(script.SecondSectionShown);
        Assert.Empty(rig.Game.Errors);
    }
}
