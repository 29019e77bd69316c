/*
 * Checks the mechanisms of four foundry levels by laying pieces straight onto cells, without
 * walking the figure through a solution. Each test builds a CampaignRig for one level, takes the
 * level's script from it, dresses it with the walk-in cell, and then alternates lays with
 * assertions on gates, roads, lamps and links. The steps cannot be reordered, because each
 * assertion reads the state left by the lays before it. Part of that state is reached through
 * statics such as Manager, Graph and SliderUI.Instance, beside the rig itself. Each test ends by
 * requiring an empty rig.Game.Errors, so a recorded error fails it even when the mechanisms
 * behaved.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter5;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter5;

/// <summary>The foundry's own mechanisms on the real levels, driven by laying pieces directly.</summary>
public sealed class Ch5bMechanismTests
{
    [Fact]
    public void Level5Four_frees_its_second_piece_once_in_the_crucible_and_its_lamps_follow_the_arch()
    {
        // The lamps are checked dark straight after the dressing, so a lamp found lit later was
        // lit by a lay.
        using var rig = new CampaignRig("Level5Four");
        var script = rig.Script<Level5Four>();
        rig.Dress(script, Level5FourCells.WalkIn);
        Assert.All(script.lights, lamp => Assert.False(lamp.ActiveSelf));

        // A piece snapped in the crucible shows as its own currentLink, which is why the check
        // compares it with itself and not with a neighbour.
        var crucible = script.imagineTmp!;
        rig.Lay(crucible, Level5FourCells.Crucible);
        Assert.True(Manager.blockButtons[Level5Four.SecondButton].active);
        Assert.Same(crucible, crucible.currentLink);
        Assert.False(script.anim1In!.ActiveSelf);
        Assert.True(script.lights[Level5Four.ShutLamp].ActiveSelf);

        // Back in the crucible after leaving it: snapped again, nothing freed again.
        rig.Lay(crucible, Level5FourCells.Vent[0]);
        // The null link proves the piece really left, which makes the next lay a second arrival.
        // Had that arrival freed the second piece again, a further ImagineMenu would sit on the
        // button and Assert.Single would fail.
        Assert.Null(crucible.currentLink);
        rig.Lay(crucible, Level5FourCells.Crucible);
        Assert.Single(Manager.blockButtons[Level5Four.SecondButton].SceneObject.GetComponents<Game.Play.ImagineMenu>());

        // The piece goes on SocketPlace, but the lock is read from the block at Socket, on the
        // layer of SocketKey: the lay must open a neighbouring cell, not the one it covers.
        var second = Hidden(Level5FourCells.SecondLockedKey);
        rig.Lay(second, Level5FourCells.SocketPlace);
        Assert.False(((CityBlock)Graph.GetBasicBlock(Level5FourCells.SocketKey.Layer, Level5FourCells.Socket)!).isLock);
        Assert.True(script.lights[Level5Four.OpenLamp].ActiveSelf);
        Assert.False(script.lights[Level5Four.ShutLamp].ActiveSelf);
        Assert.True(script.imagineLights[Level5Four.OpenLamp].ActiveSelf);

        // Lamps follow where the piece is now and do not latch: once it leaves the socket, the
        // shut lamp lights again.
        rig.Lay(second, Level5FourCells.Vent[0]);
        Assert.True(script.lights[Level5Four.ShutLamp].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Level5Five_presses_hold_their_gates_open_only_under_the_press_piece_and_the_last_gate_stays_open()
    {
        // The three road handles below are taken once and asked again after each lay, so Exists
        // has to reflect the board at that moment.
        using var rig = new CampaignRig("Level5Five");
        var script = rig.Script<Level5Five>();
        rig.Dress(script, Level5FiveCells.WalkIn);
        var first = LevelRoad.Inside(Level5FiveCells.FirstGateKey, 0, 6);
        var second = LevelRoad.Inside(Level5FiveCells.SecondGateKey, 5, 6);
        var last = LevelRoad.Inside(Level5FiveCells.LastGateKey, 11, 6);
        Assert.False(first.Exists || second.Exists || last.Exists);

        // The second piece opens no press.
        var press = script.imagineTmp!;
        var piece = script.imagineTmp2!;
        rig.Lay(piece, Level5FiveCells.PressA);
        Assert.False(first.Exists);

        // One press piece serves both presses, so moving it from PressA to PressB must close the
        // first gate road and open the second in the same step.
        rig.Lay(press, Level5FiveCells.PressA);
        Assert.True(first.Exists);
        rig.Lay(press, Level5FiveCells.PressB);
        Assert.False(first.Exists);
        Assert.True(second.Exists);

        // Back on the press while it still cools, and off again: its gate does not stay open without the piece.
        rig.Lay(press, Level5FiveCells.PressA);
        Assert.True(first.Exists);
        rig.Lay(press, Level5FiveCells.PressB);
        Assert.False(first.Exists);

        // Left once, the press waits again and opens its gate a second time.
        rig.StepUntil(() => script.anim1!.ActiveSelf, limit: 2 * Second);
        // The wait for anim1 to show again, at most two seconds of frames, separates this lay from
        // the earlier return made while the press still cooled.
        rig.Lay(press, Level5FiveCells.PressA);
        Assert.True(first.Exists);
        Assert.False(second.Exists);

        // The second piece passes over MouldB and on to PressB before the check, so the last gate
        // is seen open with its mould already left, while the second gate stays shut because this
        // piece works no press.
        rig.Lay(press, Level5FiveCells.MouldA);
        Assert.True(Manager.blockButtons[Level5Five.SecondButton].active);
        rig.Lay(piece, Level5FiveCells.MouldB);
        rig.Lay(piece, Level5FiveCells.PressB);
        Assert.True(last.Exists);
        Assert.False(second.Exists);
        Assert.Equal(1, Game.Shell.SliderUI.Instance!.collections[Level5Five.Flag]);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Level5Three_gates_shut_only_under_the_linked_bridge_and_the_bridge_at_the_ladder_takes_its_road()
    {
        using var rig = new CampaignRig("Level5Three");
        var script = rig.Script<Level5Three>();
        rig.Dress(script, Level5ThreeCells.WalkIn);
        var ladderRoad = LevelRoad.Inside(Level5ThreeCells.LadderBlockKey, 0, 6);
        bool Shut(int gate) => script.shutDoor[gate].GetComponent<Game.Presentation.SpriteSequencePlay>()!.playing;

        // Both pieces are fetched by their locked keys, so the test needs no walk to the cells
        // that would free them.
        var bridge = Hidden(Level5ThreeCells.BridgeLockedKey);
        var mould = Hidden(Level5ThreeCells.MouldLockedKey);
        rig.Lay(bridge, Level5ThreeCells.GateZero);
        Assert.NotNull(bridge.currentLink);
        Assert.True(Shut(0));
        Assert.False(ladderRoad.Exists);
        Assert.False(script.tizi!.ActiveSelf);
        Assert.Equal(1, Game.Shell.SliderUI.Instance!.collections[Level5Three.GateFlag]);

        // Any other piece takes the bridge off: the first gate opens and the ladder comes back; unlinked, it shuts no gate.
        Graph.RemoveBlock(bridge.layer, bridge.index);
        rig.Lay(mould, Level5ThreeCells.GateOne);
        Assert.False(Shut(0));
        Assert.False(Shut(1));
        Assert.True(ladderRoad.Exists);
        Assert.True(script.tizi.ActiveSelf);

        // This is the cell where the mould piece just left the gate open, so the gate shutting now
        // comes from the linked bridge and not from the cell being covered.
        rig.Lay(bridge, Level5ThreeCells.GateOne);
        Assert.NotNull(bridge.currentLink);
        Assert.True(Shut(1));
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Level5Six_press_holds_its_gate_road_only_under_the_press_piece_and_the_arch_socket_sets_the_cart_rolling_for_good()
    {
        using var rig = new CampaignRig("Level5Six");
        var script = rig.Script<Level5Six>();
        rig.Dress(script, Level5SixCells.WalkIn);
        var gateRoad = LevelRoad.Inside(Level5SixCells.GateRoadKey, 5, 6);
        Assert.False(gateRoad.Exists);
        Assert.False(Figure.Move(MapGrid.Instance!.GetNewCoordinate(Level5SixCells.ArchRelease)), "the works past the gate road are shut until the press is worked");

        // Another piece on the press opens nothing.
        var arch = Hidden(Level5SixCells.ArchLockedKey);
        // The arch piece is the control: it covers the same press cell, so the road opening
        // afterwards depends on which piece lies there.
        rig.Lay(arch, Level5SixCells.PressPlace);
        Assert.False(gateRoad.Exists);

        var press = script.tmpImagine!;
        rig.Lay(press, Level5SixCells.PressPlace);
        Assert.True(gateRoad.Exists);
        rig.Lay(press, Level5SixCells.Lookout);
        Assert.False(gateRoad.Exists);

        // Unlinked on the gate cell, the press piece shuts no gate.
        rig.Lay(press, Level5SixCells.GateZero);
        Assert.False(script.shutDoor[0].GetComponent<Game.Presentation.SpriteSequencePlay>()!.playing);

        // Two outcomes of one lay are told apart by moving the piece away to the lookout: the
        // trigger's play stays true, while the lamps all go dark.
        rig.Lay(arch, Level5SixCells.ArchPlace);
        Assert.True(script.girlAnimationTrigger!.play);
        Assert.True(script.lights[Level5Six.ArchLamp].ActiveSelf);
        rig.Lay(arch, Level5SixCells.Lookout);
        Assert.True(script.girlAnimationTrigger.play);
        Assert.All(script.lights, lamp => Assert.False(lamp.ActiveSelf));
        Assert.Empty(rig.Game.Errors);
    }
}
