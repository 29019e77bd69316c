using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter6;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter6;

/// <summary>
/// The city night's own mechanisms on their real boards: the gate of the added second level, which only the other
/// piece shuts and the bench leaves alone; its sliders, which close when the other piece is taken out though the
/// script's piece still lies on them; the second level's gear, which only the gear piece turns, for good; and the
/// first level's lamps, which wait for a piece and then follow whether it lies linked at the low arch.
/// </summary>
public sealed class StreetMechanismTests
{
    private static readonly LevelRoad Crossing = LevelRoad.Inside(Level6TwoAddCells.CrossingKey, 0, 6);

    private static readonly LevelRoad FirstGap = LevelRoad.Inside(Level6TwoAddCells.FirstGapKey, 5, 6);

    [Fact]
    public void Only_the_other_piece_shuts_the_gate_the_bench_keeps_it_and_any_other_cell_opens_it()
    {
        using var rig = new CampaignRig(Level6TwoAddScene.Name);
        var script = rig.Script<Level6TwoAdd>();
        rig.Dress(script, Level6TwoAddCells.WalkIn);
        var (scripted, other) = (Figure.bags[Level6TwoAdd.PieceButton], Figure.bags[Level6TwoAdd.GateButton]);

        rig.Lay(scripted, Level6TwoAddCells.Gate);
        Assert.False(script.shutDoor!.playing);
        Assert.True(Crossing.Exists);

        rig.Lay(other, Level6TwoAddCells.Gate);
        Assert.True(script.shutDoor.playing);
        Assert.False(script.openDoor!.playing);
        Assert.False(Crossing.Exists);
        Assert.Equal(Level6TwoAdd.GateSnap, PictureAt(other));

        rig.Lay(other, Level6TwoAddCells.Bench);
        Assert.True(script.shutDoor.playing);

        rig.Lay(other, Level6TwoAddCells.WalkIn);
        Assert.True(script.openDoor.playing);
        Assert.False(script.shutDoor.playing);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void An_open_slider_closes_when_the_other_piece_is_taken_out_though_the_script_piece_still_lies_on_it()
    {
        using var rig = new CampaignRig(Level6TwoAddScene.Name);
        var script = rig.Script<Level6TwoAdd>();
        rig.Dress(script, Level6TwoAddCells.WalkIn);
        var scripted = Figure.bags[Level6TwoAdd.PieceButton];
        rig.Lay(scripted, Level6TwoAddCells.FirstSlider);
        rig.StepUntil(() => FirstGap.Exists, limit: 5 * Second);
        Assert.True(script.isAnimTrigger);

        rig.Lay(Figure.bags[Level6TwoAdd.GateButton], Level6TwoAddCells.WalkIn);
        Assert.Equal(Level6TwoAddCells.FirstSlider, scripted.index);
        Assert.False(FirstGap.Exists);
        rig.StepUntil(() => !script.isAnimTrigger, limit: 3 * Second);
        Assert.True(script.anim1back!.playing);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Only_the_gear_piece_turns_the_gear_and_the_crossing_stays_mended_after_it_leaves()
    {
        using var rig = new CampaignRig(Level6TwoScene.Name);
        var script = rig.Script<Level6Two>();
        rig.StepUntil(() => script.isLoad, limit: 5 * Second);
        var crossing = LevelRoad.Inside(Level6TwoCells.CrossingKey, 6, 0);

        rig.Lay(Figure.bags[Level6Two.BillboardButton], Level6TwoCells.GearPlace);
        Assert.False(crossing.Exists);
        Assert.False(script.gearAnim!.ActiveSelf);

        var gear = Figure.bags[Level6Two.GearButton];
        rig.Lay(gear, Level6TwoCells.GearPlace);
        Assert.True(crossing.Exists);
        Assert.True(script.gearAnim.ActiveSelf);
        Assert.False(script.gear!.ActiveSelf);

        rig.Lay(gear, Level6TwoCells.Spot);
        Assert.True(crossing.Exists);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void The_first_levels_lamps_wait_for_a_piece_then_the_low_arch_lamp_burns_only_while_a_piece_lies_linked_there()
    {
        using var rig = new CampaignRig(Level6OneScene.Name);
        var script = rig.Script<Level6One>();
        rig.StepUntil(() => script.isLoad, limit: 5 * Second);
        Assert.All(script.lights, lamp => Assert.False(lamp.ActiveSelf));

        // The high arch's piece fits no socket at the low arch: it lies there unlinked, lighting the other lamp.
        rig.Lay(Figure.bags[Level6One.FirstButton], Level6OneCells.LowPlace);
        Assert.Null(Figure.bags[Level6One.FirstButton].currentLink);
        Assert.True(script.lights[Level6One.ElseLamp].ActiveSelf);
        Assert.NotEqual(1, SliderUI.Instance!.collections[Level6One.LowFlag]);

        rig.Lay(Figure.bags[Level6One.SecondButton], Level6OneCells.LowPlace);
        Assert.True(script.lights[Level6One.LowLamp].ActiveSelf);
        Assert.False(script.lights[Level6One.ElseLamp].ActiveSelf);
        Assert.Equal(1, SliderUI.Instance!.collections[Level6One.LowFlag]);

        rig.Lay(Figure.bags[Level6One.SecondButton], Level6OneCells.HighPlace);
        Assert.True(script.lights[Level6One.ElseLamp].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    private static System.Numerics.Vector2 PictureAt(ImagineBlock piece)
    {
        var at = piece.sprite!.Transform.Position;
        return new(at.X, at.Y);
    }
}
