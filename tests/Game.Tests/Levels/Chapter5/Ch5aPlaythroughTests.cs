/*
 * Drives four levels in three ways: by their shipped replays, by scripted players that produce
 * those replays, and by pieces and figure positions set directly. Static tables feed the theories,
 * and the recording table also holds the steps each player takes. The facts below them follow a
 * replay or a bare scene to a chosen moment, step one frame and read the board's roads and the
 * script's objects. Each test makes its own rig or recorder and disposes of it at the end.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter5;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter5;

/// <summary>
/// The foundry's first two levels, earlier and reworked versions, solved by their replays from the first frame;
/// each recorded replay what its scripted player records (with ROADFOLD_RECORD_REPLAY=1 the recording test
/// writes it instead, after a change that moves what the view shows); and what the levels' own mechanisms do on
/// the way, watched along the same replays.
/// </summary>
public sealed class Ch5aPlaythroughTests
{
    /// <summary>
    /// Appended straight after a level's own header, which therefore ends in a space. It goes to
    /// the recorder with that header, so new wording here calls for the replays to be recorded
    /// again.
    /// </summary>
    private const string Units = "Made for 1280 x 720 at 60 frames a second; view pixels, origin at the bottom left. Recorded by Ch5aPlaythroughTests (ROADFOLD_RECORD_REPLAY=1).";

    /// <summary>
    /// Script, replay, the collectibles expected to be set, and whether the end clears the stage:
    /// false for the earlier versions, true for the reworked ones.
    /// </summary>
    public static TheoryData<string, string, int[], bool> Levels => new()
    {
        { "Level5One", "level5one.txt", [Level5One.BridgeFlag, Level5One.ArchFlag, Level5One.GearOneFlag, Level5One.GearTwoFlag], false },
        { "Level5OneNew", "level5onenew.txt", [Level5OneNew.Collectible], true },
        { "Level5Two", "level5two.txt", [Level5Two.BridgeFlag, Level5Two.SideFlag, Level5Two.ArchFlag, Level5Two.GearFlag], false },
        { "Level5TwoNew", "level5twonew.txt", [Level5TwoNew.FarFlag, Level5TwoNew.NearFlag], true },
    };

    /// <summary>
    /// Computed on each read, not stored: a static field placed here would be initialised before
    /// Recordings below it and find null. A level added to Recordings gets its test from this.
    /// </summary>
    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Script, the locked block whose piece is laid, the cell it is laid on, the one lamp then lit.</summary>
    public static TheoryData<string, CellKey, int, int> Lamps => new()
    {
        { Level5OneScene.Name, Level5OneCells.PieceLockedKey, Level5OneCells.LowPlace, Level5One.LowLamp },
        { Level5OneScene.Name, Level5OneCells.PieceLockedKey, Level5OneCells.HighPlace, Level5One.HighLamp },
        { Level5OneScene.Name, Level5OneCells.BridgeLockedKey, Level5OneCells.LowPlace, Level5One.NoArchLamp },
        { Level5OneScene.Name, Level5OneCells.PieceLockedKey, Level5OneCells.BridgePlace, Level5One.NoArchLamp },
        { Level5TwoScene.Name, Level5TwoCells.ArchLockedKey, Level5TwoCells.LowPlace, Level5Two.LowLamp },
        { Level5TwoScene.Name, Level5TwoCells.ArchLockedKey, Level5TwoCells.FarPlace, Level5Two.FarLamp },
        { Level5TwoScene.Name, Level5TwoCells.SideLockedKey, Level5TwoCells.SidePlace, Level5Two.SideLamp },
        { Level5TwoScene.Name, Level5TwoCells.BridgeLockedKey, Level5TwoCells.FarPlace, Level5Two.NoSocketLamp },
        { Level5TwoScene.Name, Level5TwoCells.SideLockedKey, Level5TwoCells.LowPlace, Level5Two.NoSocketLamp },
    };

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level5OneScene.Name] = (
            "# Level5One solved: under the high row to free the bridge (3445) and the piece (3232), the piece laid on the low arch (3075) to reach the first gear's piece at 2916, up the stair, the first gear turned (3509) and the piece moved to the high arch (3507), the bridge laid at 3228 down to the second gear's piece at 3226, the second gear turned (3224), which takes the bridge away and gives back the road at 3154, and on to the exit (2660); the end walk goes on to 2387. ",
            play => play
                .Until(Dressed<Level5One>, "the dressing")
                .WalkTo(3445)
                .WalkTo(3232)
                .Lay(Level5One.PieceButton, Level5OneCells.LowPlace)
                .WalkTo(Level5OneCells.SpotOne)
                .WalkTo(Level5OneCells.RowStart)
                .Lay(Level5One.GearOneButton, Level5OneCells.GearOne)
                .Lay(Level5One.PieceButton, Level5OneCells.HighPlace)
                .WalkTo(3302)
                .Lay(Level5One.BridgeButton, Level5OneCells.BridgePlace)
                .WalkTo(Level5OneCells.SpotTwo)
                .WalkTo(3302)
                .Lay(Level5One.GearTwoButton, Level5OneCells.GearTwo)
                .Tap(Level5OneCells.Exit)
                .Until(() => Figure.pos.Index == Level5OneCells.Final, "the end walk")),
        [Level5OneNewScene.Name] = (
            "# Level5OneNew solved: after the intro and the walk-in, the piece found at 2914, laid on the first grate (3300) to open the high gate (3153) and the low one (2998), down the stair and through both, the piece moved to the second grate (3156) to open the far gate (3001), and on to the exit (2666); the end walk goes on to 2299. ",
            play => play
                .Until(() => Dressed<Level5OneNew>() && Figure.pos.Index == Level5OneNewCells.WalkIn && Figure.roadIndex == -1, "the walk-in")
                .WalkTo(Level5OneNewCells.Spot)
                .Lay(Level5OneNew.PieceButton, Level5OneNewCells.GrateOne)
                .WalkTo(3000)
                .Move(Level5OneNewCells.GrateTwo)
                .Tap(Level5OneNewCells.Exit)
                .Until(() => Figure.pos.Index == Level5OneNewCells.Final, "the end walk")),
        [Level5TwoNewScene.Name] = (
            "# Level5TwoNew solved: after the walk-in, the arch piece freed at 3079 and laid on the arch at 3298 (3368, lamp 3) to cross, the side piece freed at 3071, the script's piece found at 2478 and laid on the grate (2994) to open the high gate (2831) and the low one (2660), down the stair and through both, the side piece laid at 2998 (lamp 0), and on to the exit (2293); the end walk goes on to 2299. ",
            play => play
                .Until(() => Dressed<Level5TwoNew>() && Figure.pos.Index == Level5TwoNewCells.WalkIn && Figure.roadIndex == -1, "the walk-in")
                .WalkTo(3079)
                .WalkTo(3227)
                .Lay(Level5TwoNew.ArchButton, Level5TwoNewCells.ArchPlace)
                .WalkTo(3071)
                .WalkTo(Level5TwoNewCells.Spot)
                .Lay(Level5TwoNew.PieceButton, Level5TwoNewCells.Grate)
                .WalkTo(2480)
                .Lay(Level5TwoNew.SideButton, Level5TwoNewCells.NearPlace)
                .Tap(Level5TwoNewCells.Exit)
                .Until(() => Figure.pos.Index == Level5TwoNewCells.Final, "the end walk")),
        [Level5TwoScene.Name] = (
            "# Level5Two solved: along the terrace to free the arch piece (3442) and the bridge (3304), the bridge laid at 3158 down to the ground, the third piece freed at 3002, the arch piece laid on the arch at 2998 (3076), the gear's piece found at 3072 with a piece out, the third piece laid at 3229, the gear turned (2745) to mend the road at 2747, and on to the exit (2571); the end walk goes on to 2566. ",
            play => play
                .Until(Dressed<Level5Two>, "the dressing")
                .WalkTo(Level5TwoCells.Slide)
                .WalkTo(Level5TwoCells.BridgeRelease)
                .WalkTo(Level5TwoCells.HighEnd)
                .Lay(Level5Two.BridgeButton, Level5TwoCells.BridgePlace)
                .WalkTo(3002)
                .Lay(Level5Two.ArchButton, Level5TwoCells.LowPlace)
                .WalkTo(Level5TwoCells.Spot)
                .Lay(Level5Two.SideButton, Level5TwoCells.SidePlace)
                .Lay(Level5Two.GearButton, Level5TwoCells.Gear)
                .Tap(Level5TwoCells.Exit)
                .Until(() => Figure.pos.Index == Level5TwoCells.Final, "the end walk")),
    };

    /// <summary>
    /// Plays only the shipped file, so it says whether the replay still solves the level; whether
    /// the file matches its scripted player is left to the next test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected, bool stageClear) =>
        ReplaySolve.Check(script, replay, collected, stageClear);

    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script)
    {
        var (header, steps) = Recordings[script];
        // The recorder has to exist before the steps run, since they are a chain of calls on it
        // that plays the level and builds up its text.
        using var recorder = new CampaignReplayRecorder(script, header + Units + "\n");
        steps(recorder);
        // Comes before the write, so a run with errors ends here and leaves the replay on disk as
        // it was.
        Assert.Empty(recorder.Errors);
        // The file name is the script's name in lower case, so Level5OneNew goes with
        // level5onenew.txt; the invariant form keeps that the same under every culture.
        var path = System.IO.Path.Combine(Replays, script.ToLowerInvariant() + ".txt");
        // Only the exact value 1 writes the file; unset or anything else leaves it alone and just
        // compares. After a write, the comparison below reads back what was written.
        if (Environment.GetEnvironmentVariable("ROADFOLD_RECORD_REPLAY") == "1")
        {
            File.WriteAllText(path, recorder.Text);
        }

        Assert.Equal(recorder.Text, File.ReadAllText(path));
    }

    [Theory]
    [MemberData(nameof(Lamps))]
    public void A_piece_lights_its_sockets_lamp_only_where_it_lies_linked_and_the_halls_lamp_elsewhere(string script, CellKey locked, int cell, int lamp)
    {
        using var rig = new CampaignRig(script);
        // Found by the base type because the rows cover two different scripts; Single fails if the
        // scene has none or more than one.
        var level = rig.Game.Runtime.FindAll<LevelScript>().Single();
        // Waits only for the dressed board, not for the end of the walk-in: the pieces are laid
        // directly and the figure plays no part.
        rig.StepUntil(() => level.isLoad, limit: 10 * Second);
        // A row for a third level would fail at this cast, so such a level needs its own case
        // here.
        var lights = level is Level5One one ? one.lights : ((Level5Two)level).lights;
        // All dark beforehand, so the one lamp lit below is the work of the lay.
        Assert.All(lights, light => Assert.False(light.ActiveSelf));

        rig.Lay(Hidden(locked), cell);
        // Compares the whole row of lamps, not just the expected one: with lamp 1 of four, the
        // list must be false, true, false, false.
        Assert.Equal(Enumerable.Range(0, lights.Count).Select(k => k == lamp), lights.Select(light => light.ActiveSelf));
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Level5One_gates_open_only_for_their_own_gear_and_the_bridge_cuts_the_road_at_3154_while_it_lies_linked()
    {
        using var rig = new CampaignRig("Level5One");
        rig.PlayReplay("level5one.txt");
        var script = rig.Script<Level5One>();
        rig.StepUntil(() => script.isLoad, limit: 10 * Second);
        // Both gates start cut, which gives the later checks for a joined road their meaning.
        Assert.False(Joined(Level5OneCells.GateOneKey, 6, 7));
        Assert.False(Joined(Level5OneCells.GateTwoKey, 6, 7));

        // The first gear turns for the piece of link type 10 and stays turning once that piece is taken away.
        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneCells.GearOne, linkType: Level5One.GearOneLink }, limit: 60 * Second);
        rig.Step();
        Assert.True(Joined(Level5OneCells.GateOneKey, 6, 7));
        // The turning gear is an object of its own that replaces the still one, so both are
        // checked.
        Assert.True(script.gearAnim!.ActiveSelf);
        Assert.False(script.gear!.ActiveSelf);
        // The first gear must leave the second gate alone.
        Assert.False(Joined(Level5OneCells.GateTwoKey, 6, 7));

        // The link is required here because the road is cut only for a linked bridge, not for one
        // merely lying on the cell.
        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneCells.BridgePlace, currentLink: not null }, limit: 60 * Second);
        rig.Step();
        Assert.False(Joined(Level5OneCells.CutKey, 6, 0));
        // The gear's piece is no longer the current one, yet its gate stays open.
        Assert.True(Joined(Level5OneCells.GateOneKey, 6, 7));

        // The second gear's piece, chosen from the bag, takes the bridge away: the road comes back, the gear turns.
        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneCells.GearTwo }, limit: 60 * Second);
        rig.Step();
        Assert.True(Joined(Level5OneCells.CutKey, 6, 0));
        Assert.True(Joined(Level5OneCells.GateTwoKey, 6, 7));
        Assert.True(script.gearAnim2!.ActiveSelf);
        // The second gear has two still objects, and both must be gone once it turns.
        Assert.False(script.gear2!.ActiveSelf || script.gear2Two!.ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Level5Two_gives_the_gears_piece_at_its_spot_only_while_a_piece_is_out_and_swaps_the_slide_three_seconds_after_the_figure_first_stands_there()
    {
        using var rig = new CampaignRig(Level5TwoScene.Name);
        var script = rig.Script<Level5Two>();
        rig.StepUntil(() => script.isLoad, limit: 10 * Second);

        // Sets the figure on the spot without a walk. The position is layer, cell and node, and it
        // stays there until it is set again below.
        Figure.pos = new NodeCoordinate(Level5TwoCells.SpotKey.Layer, Level5TwoCells.Spot, 6);
        rig.Step();
        // Standing on the spot is not enough while no piece is out.
        Assert.False(Manager.blockButtons[Level5Two.GearButton].active);
        // The figure has not moved; the lay and the one frame it steps supply the missing
        // condition.
        rig.Lay(Hidden(Level5TwoCells.BridgeLockedKey), Level5TwoCells.BridgePlace);
        Assert.True(Manager.blockButtons[Level5Two.GearButton].active);
        Assert.True(script.isActive);

        Figure.pos = new NodeCoordinate(Level5TwoCells.SlideKey.Layer, Level5TwoCells.Slide, 6);
        // One frame on the slide is all the script gets to notice the figure and start its three
        // seconds.
        rig.Step();
        // Moved away at once, which shows that the swap does not need the figure to stay.
        Figure.pos = new NodeCoordinate(Level5TwoCells.StartKey.Layer, Level5TwoCells.Start, 6);
        // 3 * 60 - 10 = 170 frames, just short of three seconds, so the old animation must still
        // be there.
        for (var frame = 0; frame < (3 * Second) - 10; frame++)
        {
            rig.Step();
        }

        Assert.True(script.animations[1].ActiveSelf);
        // Up to 60 more frames, so the swap has to come no later than frame 230 after the one
        // spent on the slide.
        rig.StepUntil(() => script.animations[2].ActiveSelf, limit: Second);
        Assert.False(script.animations[1].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Level5OneNew_grate_left_for_the_other_closes_its_gates_cools_and_waits_again()
    {
        using var rig = new CampaignRig(Level5OneNewScene.Name);
        rig.PlayReplay("level5onenew.txt");
        var script = rig.Script<Level5OneNew>();
        // Asks only for the cell, not for a link; how the piece is linked on a grate is checked
        // separately below.
        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneNewCells.GrateOne }, limit: 60 * Second);
        rig.Step();
        Assert.True(Joined(Level5OneNewCells.HighGateKey, 5, 6) && Joined(Level5OneNewCells.LowGateKey, 11, 6));
        Assert.False(Joined(Level5OneNewCells.FarGateKey, 5, 6));
        Assert.True(script.anim1Out!.ActiveSelf);
        // On a grate the piece is its own link, so a test for a non-null link holds here although
        // no other block is involved.
        Assert.Same(Manager.currentBlock, Manager.currentBlock!.currentLink);

        rig.StepUntil(() => Manager.currentBlock is { index: Level5OneNewCells.GrateTwo }, limit: 60 * Second);
        rig.Step();
        // The or inside Assert.False demands that both roads are cut, while the and in the next
        // assert demands that both are joined.
        Assert.False(Joined(Level5OneNewCells.HighGateKey, 5, 6) || Joined(Level5OneNewCells.LowGateKey, 7, 6));
        Assert.True(Joined(Level5OneNewCells.FarGateKey, 5, 6) && Joined(Level5OneNewCells.FarGateKey, 7, 6));
        // Leaving the grate starts its closing animation in the same frame that ends the opened
        // one.
        Assert.True(script.anim1In!.ActiveSelf);
        Assert.False(script.anim1Out!.ActiveSelf);
        // The waiting animation returns only after the closing one has run, hence a wait of up to
        // 120 frames instead of a direct check.
        rig.StepUntil(() => script.anim1!.ActiveSelf, limit: 2 * Second);
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Level5TwoNew_chain_takes_the_first_opened_socket_beside_the_piece_and_lights_nothing_beside_locked_ones()
    {
        using var rig = new CampaignRig(Level5TwoNewScene.Name);
        var script = rig.Script<Level5TwoNew>();
        rig.StepUntil(() => script.isLoad, limit: 10 * Second);
        // Both pieces are fetched before anything is laid, and the same two objects are used
        // throughout.
        var side = Hidden(Level5TwoNewCells.SideLockedKey);
        var arch = Hidden(Level5TwoNewCells.ArchLockedKey);

        // The side piece opens 2997 from its lower right: row 1, lamp 0, flag 15 with its first picture.
        rig.Lay(side, Level5TwoNewCells.NearPlace);
        // Lists all six lamps, so a second lamp lit by mistake would fail the test as well.
        Assert.Equal([true, false, false, false, false, false], script.lights.Select(lamp => lamp.ActiveSelf));
        Assert.True(script.imagineLights[0].ActiveSelf);
        Assert.True(script.collection[0].ActiveSelf);

        // With 2997 still held open, the arch piece opening 2918 at the same cell lights row 1's lamp, not row 5's.
        rig.Lay(arch, Level5TwoNewCells.NearPlace);
        // Makes sure the side piece's socket is still unlocked, so that two opened sockets lie
        // beside the cell. Without this, the lamp check below would not show which of them the
        // chain prefers.
        Assert.False(((CityBlock)Graph.GetBasicBlock(Level5TwoNewCells.NearTopKey.Layer, Level5TwoNewCells.NearTop)!).isLock);
        Assert.True(script.lights[0].ActiveSelf);
        // Rows are counted from 1 and lamps from 0, so row 5 is lamp 4.
        Assert.False(script.lights[4].ActiveSelf);

        // Beside a socket of the other group nothing opens: no lamp, no picture.
        rig.Lay(arch, Level5TwoNewCells.EndPlace);
        // The lamps from the earlier lays go out too: what is lit depends on where the current
        // piece lies now.
        Assert.All(script.lights, lamp => Assert.False(lamp.ActiveSelf));
        Assert.False(script.collection[2].ActiveSelf);
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>The two nodes of a block's road list each other.</summary>
    private static bool Joined(CellKey key, int from, int to)
    {
        // The block must exist, or the test stops with an exception; a cut road is expected to
        // show in the nodes, not as a missing block.
        var block = Graph.GetBasicBlock(key.Layer, key.Index)!;
        var (a, b) = (block.nodes[from], block.nodes[to]);
        // A missing node counts as no road, and so does a link listed from one side only, so false
        // covers each way of being cut.
        return a is not null && b is not null && a.neighbors.Contains(b) && b.neighbors.Contains(a);
    }
}
