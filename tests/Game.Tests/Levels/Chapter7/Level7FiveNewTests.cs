/*
 * Lets a replay sail Level7FiveNew's first boat and checks the board at chosen moments. Each
 * StepUntil waits for a script state, and the checks between read the boarding road, the figure's
 * cell and which pieces may be dragged, so they have to stay in sailing order.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using Roadfold.Game.Play;
using static Roadfold.Game.Levels.Chapter7.Level7FiveNewCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>Level7FiveNew's first boat on the real level, played by its replay.</summary>
public sealed class Level7FiveNewTests
{
    [Fact]
    public void While_a_boat_sails_no_piece_drags_and_after_its_first_leg_only_the_oar_is_free_while_the_figure_is_aboard()
    {
        using var rig = new CampaignRig(Level7FiveNewScene.Name);
        rig.PlayReplay("level7fivenew.txt");
        var script = rig.Script<Level7FiveNew>();
        var boarding = LevelRoad.Inside(FirstBerthKey, 5, 6);

        rig.StepUntil(() => script.isLoad && Figure.pos.Index == FirstBerth, limit: 60 * Second);
        Assert.True(boarding.Exists);
        rig.StepUntil(() => script.isAnim4Trigger, limit: 30 * Second);
        // The flag has only just turned true; one more frame lets the road and the drag locks
        // follow it before they are read.
        rig.Step();
        Assert.False(boarding.Exists);
        Assert.All(script.blocks, piece => Assert.False(Drag(piece).canDrag));

        rig.StepUntil(() => script.boat1Pos == 1, limit: 30 * Second);
        rig.Step();
        // The boat is at point 1, yet the figure's cell is still the berth where it boarded. It
        // changes to the landing by point 2.
        Assert.Equal(FirstBerth, Figure.pos.Index);
        Assert.False(Drag(script.blocks[Level7FiveNew.BoatButton]).canDrag);
        Assert.True(Drag(script.blocks[Level7FiveNew.OarButton]).canDrag);
        Assert.False(boarding.Exists);

        rig.StepUntil(() => script.boat1Pos == 2, limit: 30 * Second);
        Assert.Equal(new NodeCoordinate(FirstLandingKey.Layer, FirstLanding, NodeCoordinate.Centre), Figure.pos);
        Assert.True(LevelRoad.Inside(FirstLandingKey, 7, 6).Exists);
        Assert.Empty(rig.Game.Errors);
    }

    private static BlockDrag Drag(ImagineBlock piece) => piece.sprite!.GetComponent<BlockDrag>()!;
}
