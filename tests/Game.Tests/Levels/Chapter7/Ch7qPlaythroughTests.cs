/*
 * Checks three levels in two ways. The theories take their rows from Levels and Recorded: one
 * hands a replay file to ReplaySolve, the other hands the scripted steps in Recordings to
 * CampaignReplayRecorder. The facts skip the play-through: each builds a CampaignRig, dresses the
 * script, puts pieces straight onto cells and then reads roads and lamps. What a placement does is
 * read only after rig.Lay or rig.Step, because the level script has to run before its roads and
 * lamps follow the pieces. Each fact ends by requiring that the game logged no errors.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// Level7Ten, Level7SevenNew and Level7Nine solved from their first frame by their replays, each shipped replay
/// what its scripted player records (ROADFOLD_RECORD_REPLAY=1 writes it instead), and their own mechanisms on the
/// real level: alternative gates, a door that shuts under the figure and lifts it, gates that need two pieces out.
/// </summary>
public sealed class Ch7qPlaythroughTests
{
    /// <summary>
    /// Each row follows the parameter order of the replay theory: scene name, replay file, then the
    /// collected numbers, which are empty for these three levels. A level added here gets the
    /// replay check only, since the recording check takes its rows from Recordings.
    /// </summary>
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level7TenScene.Name, "level7ten.txt", [] },
        { Level7SevenNewScene.Name, "level7sevennew.txt", [] },
        { Level7NineScene.Name, "level7nine.txt", [] },
    };

    /// <summary>
    /// Taken from the dictionary's keys, so a new entry in Recordings is tested without a second
    /// list. This is a property whose body runs on each read, so it may stand above the static
    /// field it uses: the field is filled by then.
    /// </summary>
    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level7TenScene.Name] = (
            "# Level7Ten solved: free the bridge at 2581, find the second piece at 2398, climb to the first door and lay the bridge at 2761 to reach the first piece on its island (2846); lay the second piece on the hub (3011) and the first on 3008: the first gate leads off the island down the column (2763); move the first piece to 3014 for the second gate and walk on to the high end (2588); lay the bridge at 2497 and the first piece at 2586 and walk down the lagoon steps to the exit (2313); the end walk goes on to 2329. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7TenCells.Release)
                .WalkTo(Level7TenCells.SecondSpot)
                .WalkTo(Level7TenCells.DoorOne)
                .Lay(Level7Ten.BridgeButton, Level7TenCells.DoorOnePlace)
                .WalkTo(Level7TenCells.FirstSpot, ClearOfLowerLeft)
                .Lay(Level7Ten.SecondButton, Level7TenCells.SecondOnHub)
                .Lay(Level7Ten.FirstButton, Level7TenCells.FirstOnA)
                .WalkTo(Level7TenCells.Column[1])
                .Lay(Level7Ten.FirstButton, Level7TenCells.FirstOnB)
                .WalkTo(Level7TenCells.HighEnd)
                .Lay(Level7Ten.BridgeButton, Level7TenCells.BridgeOnC)
                .Lay(Level7Ten.FirstButton, Level7TenCells.FirstOnC)
                .Tap(Level7TenCells.Exit)
                .Until(() => Figure.pos.Index == Level7TenCells.Final, "the end walk")),
        [Level7NineScene.Name] = (
            "# Level7Nine solved: find the type-20 piece at 2318 and walk over to section 2 from 2584; find the first piece at 3765 and lay it on 3451, and walk onto 3383 (by the lookout 3382 beyond it) over to section 3; find the boat piece (3359) and the leg piece (3745), dock boat 1 with the boat piece on 4013 and lay the leg piece on 3963, step aboard at 3965, and lay the leg piece on 4080 and 3766 in turn; at the stop (3771) the type-20 piece on 3884 opens the passage, and the leg piece on 3771 and then 3934 takes the boat on to the exit (3938); the end walk goes on to 3953. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7NineCells.FifthSpot)
                .Tap(Level7NineCells.ToSecond)
                .Until(() => Figure.pos.Index == Level7NineCells.Landing && Figure.canMove && Figure.roadIndex == -1, "the walk over to section 2")
                .WalkTo(Level7NineCells.FirstSpot)
                .Lay(Level7Nine.FirstButton, Level7NineCells.SingleSocket)
                .Tap(Level7NineCells.Lookout, ClearOfPieceAbove)
                .Until(() => Figure.pos.Index == Level7NineCells.ThirdLanding && Figure.canMove && Figure.roadIndex == -1, "the walk over to section 3")
                .WalkTo(Level7NineCells.ThirdSpot)
                .WalkTo(Level7NineCells.FourthSpot)
                .WalkTo(Level7NineCells.BeforeDock)
                .Lay(Level7Nine.BoatButton, Level7NineCells.BoatOneDock)
                .Lay(Level7Nine.LegButton, Level7NineCells.LegOne)
                .WalkTo(Level7NineCells.BoatOneStart)
                .Until(() => BoatAt(1), "boat 1's first leg")
                .Lay(Level7Nine.LegButton, Level7NineCells.LegTwo)
                .Until(() => BoatAt(2), "boat 1's second leg")
                .Lay(Level7Nine.LegButton, Level7NineCells.LegThree)
                .Until(() => BoatAt(3), "boat 1's third leg")
                .Lay(Level7Nine.PassageButton, Level7NineCells.Passage)
                .Until(() => Engine.Runtime.GameRuntime.Current!.FindAll<Level7Nine>().Single().isAnim14Trigger, "the passage")
                .Lay(Level7Nine.LegButton, Level7NineCells.LegFour)
                .Until(() => BoatAt(4), "boat 1's fourth leg")
                .Lay(Level7Nine.LegButton, Level7NineCells.LegFive)
                .Until(() => Figure.pos.Index == Level7NineCells.Final, "the end walk")),
        [Level7SevenNewScene.Name] = (
            "# Level7SevenNew solved: find the second piece at 2757, the third through the first gate at 2486 and the first at 3085, climb through the second gate to 3233; the first piece on 3001 and the second on 3304 open the third gate to the hub and the plaza (2839); the first piece on 2998 and the second on 3001 open the fourth gate to the column (2662); the second piece alone on 2747 opens the exit's road, and a tap down the exit road (2659) takes the figure through the exit (2661); the end walk goes on to 2648. ",
            play => play
                .Until(ScriptDressed, "the dressing")
                .WalkTo(Level7SevenNewCells.SecondSpot)
                .WalkTo(Level7SevenNewCells.ThirdSpot)
                .WalkTo(Level7SevenNewCells.FirstSpot)
                .WalkTo(Level7SevenNewCells.BeforeThird)
                .Lay(Level7SevenNew.FirstButton, Level7SevenNewCells.OnHub)
                .Lay(Level7SevenNew.SecondButton, Level7SevenNewCells.OnThirdHigh)
                .WalkTo(Level7SevenNewCells.Plaza[1])
                .Lay(Level7SevenNew.FirstButton, Level7SevenNewCells.OnFourthHigh)
                .Lay(Level7SevenNew.SecondButton, Level7SevenNewCells.OnHub)
                .WalkTo(Level7SevenNewCells.BeforeExit)
                .Lay(Level7SevenNew.SecondButton, Level7SevenNewCells.OnExit)
                .Tap(Level7SevenNewCells.PastExit)
                .Until(() => Figure.pos.Index == Level7SevenNewCells.Final, "the end walk")),
    };

    /// <summary>
    /// Runs once per row of Levels, so a failure names the level and the replay file that caused
    /// it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

    /// <summary>
    /// The dictionary lookup can't miss, because the rows are the same dictionary's keys. It passes
    /// on the header text and the steps as one pair, so the two must be kept in agreement when a
    /// route changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script) =>
        CampaignReplayRecorder.CheckShipped(script, Recordings[script], nameof(Ch7qPlaythroughTests));

    /// <summary>
    /// Keeps the second piece on the hub and moves only the first, over gate A, gate B and then a
    /// third place. Each move is followed by one step, and then the links and lamps must match the
    /// first piece's new cell.
    /// </summary>
    [Fact]
    public void Level7Tens_hub_joins_the_gate_its_first_piece_lies_over_and_neither_with_one_piece_out()
    {
        using var rig = new CampaignRig(Level7TenScene.Name);
        var script = rig.Script<Level7Ten>();
        rig.Dress(script, Level7TenCells.WalkIn);
        // The order in blocks is fixed: 0 is the first piece, 1 the second and, as the bridge test
        // shows, 2 the bridge. Reordering that list would make these tests move the wrong pieces.
        var (first, second) = (script.blocks[0], script.blocks[1]);
        // A LevelRoad names a road by its end points and can be made before the road is there.
        // Exists is read afresh after each step, so the same two variables serve the whole test.
        var throughA = LevelRoad.Link(Level7TenCells.GateAKey, 6, Level7TenCells.HubKey, 6);
        var throughB = LevelRoad.Link(Level7TenCells.GateBKey, 6, Level7TenCells.HubKey, 6);
        bool Lit(int lamp) => script.imagineLights[lamp].ActiveSelf;

        rig.Lay(second, Level7TenCells.SecondOnHub);
        // Puts the piece on its cell without naming it in Manager.currentBlock2. The pieces now
        // lie correctly for gate A, yet the link must stay absent while only one of them counts as
        // out.
        Graph.SetImagineBlock(first, Level7TenCells.FirstOnA);
        rig.Step();
        Assert.False(throughA.Exists);

        // Nothing else changes between the two steps, so this assignment alone must be what opens
        // gate A's link.
        Manager.currentBlock2 = first;
        rig.Step();
        Assert.True(throughA.Exists);
        Assert.False(throughB.Exists);
        Assert.True(Lit(Level7Ten.FirstGateLamp) && Lit(Level7Ten.HubLamp) && !Lit(Level7Ten.SecondGateLamp));

        // currentBlock2 still names the first piece, so only its cell has to change. One step must
        // both drop gate A's link and make gate B's, while the hub's lamp stays lit because the
        // second piece has not moved.
        Graph.SetImagineBlock(first, Level7TenCells.FirstOnB);
        rig.Step();
        Assert.False(throughA.Exists);
        Assert.True(throughB.Exists);
        Assert.True(!Lit(Level7Ten.FirstGateLamp) && Lit(Level7Ten.HubLamp) && Lit(Level7Ten.SecondGateLamp));

        // The gates' own roads stay once made; only the links come and go.
        Graph.SetImagineBlock(first, Level7TenCells.FirstOnC);
        rig.Step();
        Assert.False(throughB.Exists);
        Assert.True(LevelRoad.Inside(Level7TenCells.GateBKey, 7, 6).Exists);
        // The either-or inside False demands that both lamps are dark: with the first piece away
        // from both gates, the hub's lamp goes out although the second piece still lies there.
        Assert.False(Lit(Level7Ten.HubLamp) || Lit(Level7Ten.SecondGateLamp));
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>
    /// Stands the figure in the second door, lays the bridge there and takes it away again. The
    /// door's road must go and come back with the bridge, and the figure must end up on the
    /// bridge's layer, not be left on a cell whose road is cut.
    /// </summary>
    [Fact]
    public void Level7Tens_bridge_in_the_second_door_shuts_it_cuts_its_road_and_lifts_the_figure_standing_in_it()
    {
        using var rig = new CampaignRig(Level7TenScene.Name);
        var script = rig.Script<Level7Ten>();
        rig.Dress(script, Level7TenCells.WalkIn);
        var bridge = script.blocks[2];
        var door = new NodeCoordinate(2, Level7TenCells.DoorTwoPlace, 6);
        var through = LevelRoad.Inside(Level7TenCells.DoorTwoPlaceKey, 5, 6);
        // The position is set by hand and then applied with SetPosition, which spares the walk to
        // the door. It has to happen before the bridge is laid, since the lift is only seen on a
        // figure already standing there.
        Figure.pos = door;
        Figure.SetPosition();
        Assert.True(through.Exists);

        rig.Lay(bridge, Level7TenCells.DoorTwoPlace);
        // The door lists count from zero, so index 1 is the second door, here and for openDoor
        // below.
        Assert.True(script.shutDoor[1].playing);
        Assert.False(through.Exists);
        // Only the layer differs from the start: layer 2 becomes the bridge's layer, while the
        // cell and node 6 stay as they were.
        Assert.Equal(new NodeCoordinate(BoardLayers.BridgeLayer, Level7TenCells.DoorTwoPlace, 6), Figure.pos);

        // Taken off the door, the bridge lets it open again, its road back.
        Graph.RemoveBlock(bridge.layer, bridge.index);
        // RemoveBlock needs the bridge's old index to find it, so the index may only be changed
        // afterwards. Moving it off the door's cell is what lets the next step see the door as
        // free.
        bridge.index = 1;
        rig.Step();
        Assert.True(script.openDoor[1].playing);
        Assert.True(through.Exists);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>
    /// Tries three layouts in turn. First on the hub and second on the third gate gives the third
    /// gate; first on the fourth and second on the hub gives the fourth; first still on the fourth
    /// and second on the exit's place gives the exit's road.
    /// </summary>
    [Fact]
    public void Level7SevenNews_hub_place_serves_both_pieces_and_the_exits_place_opens_only_with_two_out()
    {
        using var rig = new CampaignRig(Level7SevenNewScene.Name);
        var script = rig.Script<Level7SevenNew>();
        rig.Dress(script, Level7SevenNewCells.WalkIn);
        var (first, second) = (script.blocks[0], script.blocks[1]);
        var exitRoad = LevelRoad.Inside(Level7SevenNewCells.ExitKey, 7, 6);
        var thirdGate = LevelRoad.Link(Level7SevenNewCells.HubKey, 6, Level7SevenNewCells.ThirdGateFootKey, 6);
        var fourthGate = LevelRoad.Link(Level7SevenNewCells.HubKey, 6, Level7SevenNewCells.FourthGateFootKey, 6);
        void LayBoth(int firstAt, int secondAt)
        {
            // The first piece moves before the second. Between the first two layouts the first
            // leaves the hub and the second takes it, so the other order would put the second on a
            // cell that is still held.
            Graph.SetImagineBlock(first, firstAt);
            Graph.SetImagineBlock(second, secondAt);
            (Manager.currentBlock, Manager.currentBlock2) = (second, first);
            // One step after both pieces are placed and named, so the script never runs on a
            // half-changed layout.
            rig.Step();
        }

        LayBoth(Level7SevenNewCells.OnHub, Level7SevenNewCells.OnThirdHigh);
        Assert.True(thirdGate.Exists);
        Assert.False(fourthGate.Exists);
        Assert.False(exitRoad.Exists);
        // Lamps 4 and 6 go with the third gate's pair, 5 and 7 with the fourth's, and 10 with the
        // exit's place.
        Assert.True(script.imagineLights[4].ActiveSelf && script.imagineLights[6].ActiveSelf);

        // The hub's cell is covered in both layouts, but by the other piece. The gate that opens
        // therefore depends on which piece lies there and where its partner is, not on the hub
        // being covered.
        LayBoth(Level7SevenNewCells.OnFourthHigh, Level7SevenNewCells.OnHub);
        Assert.False(thirdGate.Exists);
        Assert.True(fourthGate.Exists);
        Assert.True(script.imagineLights[5].ActiveSelf && script.imagineLights[7].ActiveSelf && !script.imagineLights[4].ActiveSelf);

        // Only the second piece changes cell here, from the hub to the exit's place, which is
        // enough to close the fourth gate's link.
        LayBoth(Level7SevenNewCells.OnFourthHigh, Level7SevenNewCells.OnExit);
        Assert.False(fourthGate.Exists);
        Assert.True(exitRoad.Exists);
        Assert.True(script.imagineLights[10].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>
    /// Starts with one piece on the single socket, then uses two pieces around the pool. There the
    /// first piece stays put and the second picks between the pool's link and the cross road.
    /// </summary>
    [Fact]
    public void Level7Nines_single_socket_opens_with_one_piece_out_and_its_pool_pairs_share_a_gate()
    {
        using var rig = new CampaignRig(Level7NineScene.Name);
        var script = rig.Script<Level7Nine>();
        rig.Dress(script, Level7NineCells.WalkIn);
        var (first, second) = (script.blocks[0], script.blocks[1]);
        var toThird = LevelRoad.Inside(Level7NineCells.ToThirdKey, 7, 6);
        var poolLink = LevelRoad.Link(Level7NineCells.PoolHighGateKey, 6, Level7NineCells.PoolGateFootKey, 6);
        var crossRoad = LevelRoad.Inside(Level7NineCells.CrossGateKey, 0, 6);
        bool Lit(int lamp) => script.imagineLights[lamp].ActiveSelf;

        // Shows the road is closed beforehand, so that its opening below is owed to the laid
        // piece.
        Assert.False(toThird.Exists);
        rig.Lay(first, Level7NineCells.SingleSocket);
        Assert.True(toThird.Exists);
        Assert.True(Lit(Level7Nine.SingleLamp));

        Graph.SetImagineBlock(first, Level7NineCells.FirstOnPool);
        Graph.SetImagineBlock(second, Level7NineCells.SecondOnHigh);
        // Two pieces are needed from here on. The first was brought out by rig.Lay, but the second
        // was only set on the board, so it has to be named as the other piece out before the step.
        Manager.currentBlock2 = second;
        rig.Step();
        Assert.False(toThird.Exists);
        Assert.True(poolLink.Exists);
        Assert.False(crossRoad.Exists);
        // Lamp 2 belongs to the first piece's pool cell and is lit in both layouts. Lamp 7 goes
        // with the second piece's high place and lamp 5 with its cross place, so those two swap
        // below.
        Assert.True(Lit(2) && Lit(7) && !Lit(5) && !Lit(Level7Nine.SingleLamp));

        Graph.SetImagineBlock(second, Level7NineCells.BothOnCross);
        rig.Step();
        Assert.False(poolLink.Exists);
        Assert.True(crossRoad.Exists);
        Assert.True(Lit(2) && Lit(5) && !Lit(7));
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>Level7Nine's boat 1 has reached rest point <paramref name="point"/>.</summary>
    private static bool BoatAt(int point) => Running<Level7Nine>() is { boat1Pos: var at } && at == point;

    /// <summary>Taps a little above a top's centre, clear of a piece lying at its lower left.</summary>
    private static readonly Vector2 ClearOfLowerLeft = new(0.05f, 0.12f);

    /// <summary>Taps a little left of a top's centre, clear of a piece lying over its right.</summary>
    private static readonly Vector2 ClearOfPieceAbove = new(-0.12f, 0f);
}
