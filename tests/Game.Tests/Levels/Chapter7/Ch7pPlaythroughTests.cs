/*
 * Tests levels whose gates answer to pairs of laid pieces, first through whole replays and then by
 * stopping inside a level to read its roads and lamps. The later tests get pieces on to the board
 * in one of two ways: they let a replay run up to the lay, or they dress the level and place
 * pieces with `Out`. Both leave the pieces in `Manager.currentBlock` and `Manager.currentBlock2`.
 * A `rig.Step()` follows each change, so that the level's script can act on it before a road is
 * read. `Manager` and `Graph` are reached statically, so each test creates its rig first.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// The lagoon's pair-gate levels solved from their first frame by their replays, each shipped replay what its
/// scripted player records (ROADFOLD_RECORD_REPLAY=1 writes it instead), and their gates under those replays: a
/// gate opens only while both pieces of its pair lie on their cells, and closes once either leaves.
/// </summary>
public sealed class Ch7pPlaythroughTests
{
    /// <summary>
    /// The flags in the third column come from lays along the way and not from reaching the exit.
    /// Level7Two's is earned at the shrine cell, where the coral piece lies before it moves on to
    /// the pair, so a replay without that detour would solve the level and still fail its row.
    /// </summary>
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level7TwoScene.Name, "level7two.txt", [Level7Two.ShrineFlag] },
        { Level7ThreeScene.Name, "level7three.txt", [] },
        { Level7FourScene.Name, "level7four.txt", [] },
        { Level7OneNewScene.Name, "level7onenew.txt", [Level7OneNew.LampFlag, Level7OneNew.PairFlag] },
        { Level7SixScene.Name, "level7six.txt", [] },
    };

    /// <summary>
    /// Each key is one case, and its steps wait for `ScriptDressed` before the first input. The
    /// order of the lays carries the route: in Level7Six, pieces 1 and 0 open tower A, which leads
    /// to piece 3; pieces 3 and 2 then open tower B, which leads to piece 4. Level7Four and
    /// Level7Six name pieces by plain numbers, the other levels by button constants.
    /// </summary>
    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level7TwoScene.Name] = (
            "# Level7Two solved: free the coral piece at the terrace's end (2757) and lay it by the shrine (3001: its lamp and flag 27), climb to the upper walk and free the second piece (2662), then lay the coral piece on 2487 and the second on 2391: the gap closes, and the figure walks out through the exit (2204); the end walk goes on to 2194. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7TwoCells.FirstRelease)
                .Lay(Level7Two.FirstButton, Level7TwoCells.ShrinePlace)
                .WalkTo(Level7TwoCells.SecondRelease)
                .Lay(Level7Two.FirstButton, Level7TwoCells.PairNear)
                .Lay(Level7Two.SecondButton, Level7TwoCells.PairFar)
                .Tap(Level7TwoCells.Exit)
                .Until(() => Figure.pos.Index == Level7TwoCells.Final, "the end walk")),
        [Level7ThreeScene.Name] = (
            "# Level7Three solved: free the coral piece on the pier (3309) and lay it at 3301 by the sluice, which opens the pier's far end, free the second piece there (3151), then lay the coral piece on 2833 and the second on 2917: the floating stair's foot joins the exit, and the figure climbs the ladders and walks down the stair to the exit (2662); the end walk goes on to 1288. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7ThreeCells.FirstRelease)
                .Lay(Level7Three.FirstButton, Level7ThreeCells.SluicePlace)
                .WalkTo(Level7ThreeCells.SecondRelease)
                .Lay(Level7Three.FirstButton, Level7ThreeCells.PairNear)
                .Lay(Level7Three.SecondButton, Level7ThreeCells.PairFar)
                .Tap(Level7ThreeCells.Exit)
                .Until(() => Figure.pos.Index == Level7ThreeCells.Final, "the end walk")),
        [Level7FourScene.Name] = (
            "# Level7Four solved: find pieces 0, 1 and 5 at the quay's landings (3003, 2841, 2583), lay piece 0 on 2837 and piece 1 on 2575: the gates at 2753 and 2485 open, and the figure crosses the canal square to the shore and the exit (2203); the end walk goes on to 1148. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7FourCells.FirstLanding)
                .WalkTo(Level7FourCells.SecondLanding)
                .WalkTo(Level7FourCells.SixthLanding)
                .Lay(0, Level7FourCells.FirstPlace)
                .Lay(1, Level7FourCells.SecondPlace)
                .Tap(Level7FourCells.Exit)
                .Until(() => Figure.pos.Index == Level7FourCells.Final, "the end walk")),
        [Level7OneNewScene.Name] = (
            "# Level7OneNew solved: after the intro and the walk-in, find the two made pieces on the quay (2575, 2199), climb to the terrace and free the coral piece (2566), lay it on 2661 by the quay lamp's socket (flag 26), then lay the made pieces on 2994 and 3074 beside the hub (flag 25): the hub joins the terrace to the road, and the figure walks to the exit (2920); the end walk goes on down the causeway to 2940. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7OneNewCells.FirstSpot)
                .WalkTo(Level7OneNewCells.SecondSpot)
                .WalkTo(Level7OneNewCells.Release)
                .Lay(Level7OneNew.LockedButton, Level7OneNewCells.LampPlace)
                .Lay(Level7OneNew.FirstButton, Level7OneNewCells.FirstPlace)
                .Lay(Level7OneNew.SecondButton, Level7OneNewCells.SecondPlace)
                .Tap(Level7OneNewCells.Exit)
                .Until(() => Figure.pos.Index == Level7OneNewCells.Final, "the end walk")),
        [Level7SixScene.Name] = (
            "# Level7Six solved: find pieces 0, 1 and 2 on the start quay (2579, 2488, 2836), lay piece 1 on 2485 and piece 0 on 2483 and cross tower A to the upper quay, find piece 3 (2570), lay it on 2293 and piece 2 on 2106 and cross tower B to the fifth landing, find piece 4 (1840) and lay it on 2384, then cross tower B again to the exit road and the exit (2196); the end walk goes on up the causeway to 2178. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7SixCells.FirstLanding)
                .WalkTo(Level7SixCells.SecondLanding)
                .WalkTo(Level7SixCells.ThirdLanding)
                .Lay(1, Level7SixCells.CellA1)
                .Lay(0, Level7SixCells.CellA2)
                .WalkTo(Level7SixCells.FourthLanding)
                .Lay(3, Level7SixCells.CellB3)
                .Lay(2, Level7SixCells.CellB2)
                .WalkTo(Level7SixCells.FifthLanding)
                .Lay(4, Level7SixCells.CellB4)
                .Tap(Level7SixCells.Exit)
                .Until(() => Figure.pos.Index == Level7SixCells.Final, "the end walk")),
    };

    /// <summary>
    /// Reads the stored replay only, so it can fail while the scripted player below is still right,
    /// for example after a change to the level's timing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

    /// <summary>
    /// The name picks both the level to run and its entry in `Recordings`, so header and steps
    /// cannot be paired with the wrong scene.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script) =>
        CampaignReplayRecorder.CheckShipped(script, Recordings[script], nameof(Ch7pPlaythroughTests));

    [Fact]
    public void The_gap_closes_only_with_both_pieces_on_the_pair_and_opens_again_when_one_is_lifted()
    {
        using var rig = new CampaignRig("Level7Two");
        // The replay supplies the input while the test steps the game and watches the two slots.
        // The waits below expect the near piece in `currentBlock2` and the far one in
        // `currentBlock`; a replay that fills the slots the other way round would never meet them.
        rig.PlayReplay("level7two.txt");
        var script = rig.Script<Level7Two>();
        // `gap` is a view of the road and not a snapshot: the same object reads false, then true,
        // then false again as the pieces change.
        var gap = LevelRoad.Link(Level7TwoCells.GapNearKey, Level7Two.GapNearNode, Level7TwoCells.GapFarKey, Level7Two.GapFarNode);

        // The coral piece alone on its pair cell, linked, closes nothing.
        rig.StepUntil(() => Manager.currentBlock2 is { index: Level7TwoCells.PairNear, currentLink: not null }, limit: 90 * Second);
        rig.Step();
        Assert.False(gap.Exists);
        Assert.False(script.imagineLights[Level7Two.NearGlow].ActiveSelf);

        // Waits for the link as well as the cell, since a piece can have its index before
        // `currentLink` is set. The near piece still lies on its cell, so this completes the pair.
        rig.StepUntil(() => Manager.currentBlock is { index: Level7TwoCells.PairFar, currentLink: not null }, limit: 30 * Second);
        rig.Step();
        Assert.True(gap.Exists);
        Assert.True(script.imagineLights[Level7Two.NearGlow].ActiveSelf);
        Assert.True(script.imagineLights[Level7Two.FarGlow].ActiveSelf);

        // The piece is kept in a local because its layer and index are both needed to take it off
        // the board. The near piece stays where it is, so the gap opens through the loss of one
        // piece alone.
        var far = Manager.currentBlock!;
        Graph.RemoveBlock(far.layer, far.index);
        rig.Step();
        Assert.False(gap.Exists);
        Assert.False(script.imagineLights[Level7Two.FarGlow].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Two_pieces_on_their_cells_open_both_their_gates_and_lamps_and_lifting_one_closes_both()
    {
        using var rig = new CampaignRig(Level7FourScene.Name);
        rig.PlayReplay("level7four.txt");
        var script = rig.Script<Level7Four>();
        // Each gate is watched through one half of its road, from an edge node (7 or 11) to the
        // centre. Both belong to the same pair, so they have to change together.
        var laneGate = LevelRoad.Inside(Level7FourCells.FirstGateKey, 7, NodeCoordinate.Centre);
        var acrossGate = LevelRoad.Inside(Level7FourCells.SecondGateKey, 11, NodeCoordinate.Centre);
        var lamps = (First: script.imagineLights[0], Second: script.imagineLights[3]);

        // The first piece alone on its cell opens nothing: the second slot is still empty.
        rig.StepUntil(() => Manager.currentBlock2 is { index: Level7FourCells.FirstPlace }, limit: 90 * Second);
        rig.Step();
        // The piece laid first sits in `currentBlock2`, so an empty `currentBlock` proves that the
        // pair is still incomplete when the gate is read.
        Assert.Null(Manager.currentBlock);
        Assert.False(laneGate.Exists);

        rig.StepUntil(() => Manager.currentBlock is { index: Level7FourCells.SecondPlace }, limit: 30 * Second);
        rig.Step();
        Assert.True(laneGate.Exists && acrossGate.Exists);
        Assert.True(lamps.First.ActiveSelf && lamps.Second.ActiveSelf);

        Graph.TakeOff(Manager.currentBlock!);
        rig.Step();
        // Negating the `||` demands that both gates are shut; `!(a && b)` would also pass with one
        // still open.
        Assert.False(laneGate.Exists || acrossGate.Exists);
        Assert.False(lamps.First.ActiveSelf || lamps.Second.ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_tower_opens_for_two_cells_of_its_own_only_and_follows_a_piece_moved_between_its_cells()
    {
        using var rig = new CampaignRig(Level7SixScene.Name);
        var script = rig.Script<Level7Six>();
        rig.Dress(script, Level7SixCells.WalkIn);
        // No replay runs here, so the test can choose pairs that the replay never lays. The three
        // gates belong to cells A1, A2 and A3 in that order.
        var (gateA1, gateA2, gateA3) = (Far(Level7SixCells.GateA1Key, 7), Far(Level7SixCells.GateA2Key, 11), Far(Level7SixCells.GateA3Key, 7));
        var lamps = script.imagineLights;

        // Piece 0 on its tower-A cell and piece 3 on its tower-B cell: two pieces out, no pair.
        Out(script.blocks[0], Level7SixCells.CellA2, slot: 0);
        Out(script.blocks[3], Level7SixCells.CellB3, slot: 1);
        rig.Step();
        Assert.False(gateA2.Exists);
        Assert.All(lamps, lamp => Assert.False(lamp.ActiveSelf));
        // The link inside the tower is there with no pair laid, so a closed way through the tower
        // is the work of the gates alone.
        Assert.True(LevelRoad.Link(Level7SixCells.TowerA1Key, NodeCoordinate.Centre, Level7SixCells.TowerA2Key, NodeCoordinate.Centre).Exists);

        // Piece 3 has to leave first, because piece 1 takes over its slot. The pieces then lie on
        // A2 and A1, so gates A1 and A2 open and A3 stays shut.
        Graph.TakeOff(script.blocks[3]);
        Out(script.blocks[1], Level7SixCells.CellA1, slot: 1);
        rig.Step();
        Assert.True(gateA1.Exists && gateA2.Exists && !gateA3.Exists);
        Assert.True(lamps[0].ActiveSelf && lamps[1].ActiveSelf);

        // Moves piece 1 from A1 to A3 without `Out`, so the test writes no slot this time. Gate A1
        // must close and A3 open in the same step, while A2 stays open for piece 0, which has not
        // moved.
        Graph.TakeOff(script.blocks[1]);
        Graph.SetImagineBlock(script.blocks[1], Level7SixCells.CellA3);
        rig.Step();
        Assert.True(!gateA1.Exists && gateA2.Exists && gateA3.Exists);
        Assert.True(!lamps[0].ActiveSelf && lamps[1].ActiveSelf && lamps[2].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>The stair joins the exit for either slot order: the piece on 2833 counts as linked without a socket, the one on 2917 must be.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_stair_joins_the_exit_with_one_piece_on_each_pair_cell_in_either_slot(int nearSlot)
    {
        using var rig = new CampaignRig(Level7ThreeScene.Name);
        var script = rig.Script<Level7Three>();
        rig.Dress(script, Level7ThreeCells.WalkIn);
        var stair = LevelRoad.Link(Level7ThreeCells.ExitKey, Level7Three.ExitNode, Level7ThreeCells.StairKey, Level7Three.StairFoot);
        var coral = Hidden(Level7ThreeCells.FirstLockedKey);
        var second = Hidden(Level7ThreeCells.SecondLockedKey);

        Out(coral, Level7ThreeCells.PairNear, nearSlot);
        rig.Step();
        // A piece that needs no socket is linked to itself, so `currentLink` is not null even
        // though no other block is involved. The stair must still stay apart, because one linked
        // piece is not a pair.
        Assert.Same(coral, coral.currentLink);
        Assert.False(stair.Exists);

        // `1 - nearSlot` is the other slot: 0 gives 1 and 1 gives 0. The second piece therefore
        // never overwrites the coral one, and both orders are covered.
        Out(second, Level7ThreeCells.PairFar, 1 - nearSlot);
        rig.Step();
        Assert.NotNull(second.currentLink);
        Assert.True(stair.Exists);
        Assert.True(script.imagineLights[Level7Three.NearPairGlow].ActiveSelf && script.imagineLights[Level7Three.FarPairGlow].ActiveSelf);

        Graph.TakeOff(second);
        rig.Step();
        Assert.False(stair.Exists);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_made_piece_alone_beside_the_hub_counts_as_linked_but_the_hub_joins_only_with_both_out_on_their_cells()
    {
        using var rig = new CampaignRig(Level7OneNewScene.Name);
        var script = rig.Script<Level7OneNew>();
        rig.Dress(script, Level7OneNewCells.WalkIn);
        // The watched road runs between the terrace's end and the hub; it is the one that the pair
        // beside the hub has to make.
        var terrace = LevelRoad.Link(Level7OneNewCells.TerraceEndKey, Level7OneNew.TerraceNode, Level7OneNewCells.HubKey, Level7OneNew.HubTerraceNode);
        var (first, second) = (script.blocks[0], script.blocks[1]);

        Out(first, Level7OneNewCells.FirstPlace, slot: 0);
        rig.Step();
        Assert.Same(first, first.currentLink);
        // The script moves the sprite to a fixed spot once the piece is linked. Only X and Y are
        // compared, so depth is left open, but the comparison is exact and allows no rounding.
        Assert.Equal(Level7OneNew.FirstSnap, new System.Numerics.Vector2(first.sprite!.Transform.Position.X, first.sprite.Transform.Position.Y));
        Assert.False(terrace.Exists);
        Assert.False(script.imagineLights[Level7OneNew.FirstGlow].ActiveSelf);

        Out(second, Level7OneNewCells.SecondPlace, slot: 1);
        rig.Step();
        Assert.True(terrace.Exists);
        Assert.True(script.imagineLights[Level7OneNew.SecondGlow].ActiveSelf);

        // Lifts the first piece, whereas the tests above that lift one take the piece laid last,
        // so the road is shown to depend on the earlier piece too.
        Graph.TakeOff(first);
        rig.Step();
        Assert.False(terrace.Exists);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>The half of a gate's road that the dressing cut, on the gate's outer side.</summary>
    private static LevelRoad Far(CellKey gate, int node) => LevelRoad.Inside(gate, node, NodeCoordinate.Centre);

    /// <summary>A made piece laid on <paramref name="cell"/> as the current piece of <paramref name="slot"/>.</summary>
    private static void Out(ImagineBlock piece, int cell, int slot)
    {
        // Placing a piece on the board and naming it as current are separate acts. With no player
        // input to do the second, the helper has to do both, or the script would not find the
        // piece in its slot.
        Graph.SetImagineBlock(piece, cell);
        // Slot 0 is `currentBlock`; any other number falls to `currentBlock2`, so callers should
        // pass only 0 or 1. The slot's former piece is replaced but not taken off the board.
        if (slot == 0)
        {
            Manager.currentBlock = piece;
        }
        else
        {
            Manager.currentBlock2 = piece;
        }
    }
}
