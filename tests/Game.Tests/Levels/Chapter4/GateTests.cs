/*
 * Follows two levels' recorded replays and checks, at chosen moments, which gates are shut. Each
 * test loads its level, starts the replay, waits until the current piece lies linked on a gate's
 * cell, and steps one more frame before it reads the gates. The waits run along a single replay,
 * so they must come in the order in which the replay lays its pieces.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter4;
using Roadfold.Game.Presentation;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter4;

/// <summary>Chapter 4's gates under the levels' own replays: the bridge lying linked on a gate's cell shuts it, and the gate opens again once the bridge lies elsewhere.</summary>
public sealed class GateTests
{
    [Fact]
    public void The_switch_gate_shuts_under_the_bridge_and_opens_when_it_moves_on_while_the_next_gate_shuts()
    {
        using var rig = new CampaignRig("Level4TwoNew");
        rig.PlayReplay("level4twonew.txt");
        var script = rig.Script<Level4TwoNew>();

        // The pattern does not match while there is no current piece, so the wait simply goes on
        // through the walk-in; it gives up after 3600 frames.
        rig.StepUntil(() => Manager.currentBlock is { index: Level4TwoNewCells.Switch, currentLink: not null }, limit: 60 * Second);
        // The wait stops on the frame the piece is found lying there; this further frame lets the
        // script act on it.
        rig.Step();
        Assert.True(Shut(script.openDoor[3], script.shutDoor[3]));
        Assert.False(Shut(script.openDoor[2], script.shutDoor[2]));

        rig.StepUntil(() => Manager.currentBlock is { index: Level4TwoNewCells.HighDoor, currentLink: not null }, limit: 30 * Second);
        rig.Step();
        // The same two gates as before with their states swapped: the one the bridge has left is
        // no longer shut.
        Assert.False(Shut(script.openDoor[3], script.shutDoor[3]));
        Assert.True(Shut(script.openDoor[2], script.shutDoor[2]));
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void The_second_arch_gate_shuts_under_the_bridge_but_not_under_the_piece_that_cuts_its_roads()
    {
        using var rig = new CampaignRig("Level4Four");
        rig.PlayReplay("level4four.txt");
        var script = rig.Script<Level4Four>();

        // The type is part of the condition because two different pieces come to lie linked on
        // this cell in the course of the replay.
        rig.StepUntil(() => Manager.currentBlock is { type: BlockType.BridgePiece, index: Level4FourCells.SecondPlace, currentLink: not null }, limit: 60 * Second);
        rig.Step();
        Assert.True(Shut(script.openDoor[1], script.shutDoor[1]));
        Assert.False(Shut(script.openDoor[0], script.shutDoor[0]));

        // Same cell and linked again, so the piece's type is all that differs from the first wait,
        // and the gate must not be shut.
        rig.StepUntil(() => Manager.currentBlock is { type: BlockType.PieceUpperRight, index: Level4FourCells.SecondPlace, currentLink: not null }, limit: 30 * Second);
        rig.Step();
        Assert.False(Shut(script.openDoor[1], script.shutDoor[1]));
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>
    /// Shut asks for both flipbooks to agree; if both or neither played, it would be false.
    /// </summary>
    private static bool Shut(SpriteSequencePlay open, SpriteSequencePlay shut) => shut.playing && !open.playing;
}
