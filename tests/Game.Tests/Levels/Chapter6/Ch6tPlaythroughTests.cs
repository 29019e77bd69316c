/*
 * Plays five chapter 6 levels from walk-in to exit in two ways. One theory hands a shipped replay
 * file to ReplaySolve.Check with the collectibles expected at the end. The other looks a level up
 * in Recordings, lets its steps drive a CampaignReplayRecorder, and compares the recorder's text
 * with the file under Replays. The steps act through Lay, Move, WalkTo and Tap and, between them,
 * wait on live board state read from CampaignRig's static members, so their order follows the
 * order in which the puzzle opens up.
 */
using System.Numerics;
using Roadfold.Game.Levels.Chapter6;
using static Roadfold.Game.Levels.Chapter6.Level6FourCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter6;

/// <summary>
/// The city levels with rides solved by their replays from the first frame, and each shipped replay what its
/// scripted player records: with ROADFOLD_RECORD_REPLAY=1 the recording test writes the replay instead, after a
/// change that moves what the view shows.
/// </summary>
public sealed class Ch6tPlaythroughTests
{
    /// <summary>
    /// A row holds the scene name, the replay's file name and the collectibles the finished level
    /// must have recorded; an empty array means that none is expected. File names are written out
    /// here, while the recording theory derives its own from the scene name, so the two have to
    /// agree for both theories to concern the same replay. A new level needs a row here and an
    /// entry in Recordings, or it gets only one of the two checks.
    /// </summary>
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level6FourScene.Name, "level6four.txt", [] },
        { Level6TwoNewScene.Name, "level6twonew.txt", [Level6TwoNew.Collectible] },
        { Level6ThreeNewScene.Name, "level6threenew.txt", [Level6ThreeNew.FirstFlag, Level6ThreeNew.SecondFlag] },
        { Level6FiveScene.Name, "level6five.txt", [Level6Five.Collectible] },
        { Level6FiveNewScene.Name, "level6fivenew.txt", [] },
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry in Recordings becomes a test case without a
    /// second list. It has to stay a computed property: static field initializers run in textual
    /// order, and a field initialized here would read Recordings while it was still null.
    /// </summary>
    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Where the figure is sent onto 2980: the rider piece, snapped over the stop's top, would take the tap.</summary>
    private static readonly Vector2 BesideRiderPiece = new(-0.2f, -0.08f);

    /// <summary>
    /// Joined to the end of each level's header, which is why the headers end in a space and this
    /// text has no leading # of its own: together they form one line. The recording test adds the
    /// line feed.
    /// </summary>
    private const string Units = "Made for 1280 x 720 at 60 frames a second; view pixels, origin at the bottom left. Recorded by Ch6tPlaythroughTests (ROADFOLD_RECORD_REPLAY=1).";

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level6FourScene.Name] = (
            "# Level6Four solved: collect the slide piece (2747), free the bridge (2482), collect the ride piece (2995), lay the slide piece at 3152 (it frees the lift piece and opens the road at 2387), lay the ride piece at 2384 and ride tram 1 from 2290 into the second section; lay the lift piece at 2454 and ride lift 1 up, lay the slide piece at 2887 (it frees the rider piece), the lift piece at 2977 to bring lift 2 up, step in at 3131 and lay the rider piece at 3059: lift 2 carries the figure down, and tram 3 from 2980 brings it back to the first section at 2652; walk to the exit (2826). ",
            play => play
                .Until(Dressed<Level6Four>, "the dressing")
                .Until(() => Figure.pos.Index == WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(SlidePieceSpot)
                .WalkTo(Release)
                .WalkTo(RidePieceSpot)
                .Lay(Level6Four.SlideButton, SlideRelease)
                .Lay(Level6Four.RideButton, RideATrigger)
                .Until(() => StopOpen(RideAFrom, Level6Four.TramExit), "tram 1 to open")
                .WalkTo(RideAFrom)
                .Until(() => Figure.pos.Index == RideATo && Figure.canMove, "ride A")
                .WalkTo(LiftOneLow)
                .Lay(Level6Four.LiftButton, LiftOneTrigger)
                .Until(() => Figure.pos.Index == LiftOneHigh && Figure.canMove, "lift 1 up")
                .WalkTo(LiftTwoTop)
                .Lay(Level6Four.SlideButton, RiderRelease)
                .Lay(Level6Four.LiftButton, LiftTwoTrigger)
                .Until(() => StopOpen(LiftTwoHigh, Level6Four.LiftExit) && Figure.canMove, "lift 2 up")
                .WalkTo(LiftTwoHigh)
                .Lay(Level6Four.RiderButton, RideBTrigger)
                .Until(() => Figure.pos.Index == LiftTwoLow && Figure.canMove, "lift 2 down")
                .Until(() => StopOpen(RideBFrom, Level6Four.TramExit), "tram 3 to open")
                .WalkTo(RideBFrom, BesideRiderPiece)
                .Until(() => Figure.pos.Index == RideBTo && Figure.canMove, "ride B")
                .Tap(Exit)
                .Until(() => Figure.pos.Index == Final, "the end walk")),
        [Level6TwoNewScene.Name] = (
            "# Level6TwoNew solved: collect the piece at the end of the lane (2663), lay it at 2921 and ride lift 1 up from 2755 (collectible 21), walk the high walk to 2745, move the piece to 2570 to bring lift 2 up, step in at 2744 and move the piece off to 2482: lift 2 carries the figure down to 2388; walk to the exit (2201). ",
            play => play
                .Until(Dressed<Level6TwoNew>, "the dressing")
                .Until(() => Figure.pos.Index == Level6TwoNewCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level6TwoNewCells.PieceSpot)
                .WalkTo(Level6TwoNewCells.LiftOneLow)
                .Lay(Level6TwoNew.PieceButton, Level6TwoNewCells.LiftOneTrigger)
                .Until(() => Figure.pos.Index == Level6TwoNewCells.LiftOneHigh && Figure.canMove, "lift 1 up")
                .WalkTo(Level6TwoNewCells.LiftTwoTop)
                .Move(Level6TwoNewCells.LiftTwoTrigger)
                .Until(() => StopOpen(Level6TwoNewCells.LiftTwoHigh, Level6TwoNew.LiftExit) && Figure.canMove, "lift 2 up")
                .WalkTo(Level6TwoNewCells.LiftTwoHigh)
                .Move(PieceAside)
                .Until(() => Figure.pos.Index == Level6TwoNewCells.LiftTwoLow && Figure.canMove, "lift 2 down")
                .Tap(Level6TwoNewCells.Exit)
                .Until(() => Figure.pos.Index == Level6TwoNewCells.Final, "the end walk")),
        [Level6ThreeNewScene.Name] = (
            "# Level6ThreeNew solved: collect the ride piece (2758) and the shuttle piece (2580), lay the ride piece at 2576 (collectible 22) and ride tram 1 from 2577 to 2299, collect the car piece (2301), lay the shuttle piece at 2298 and ride tram 1 on from 2299 to 2838, lay the car piece at 3160 (collectible 23) and ride tram 2 from 3083 up the hill to 3078, lay it at 2749 and ride tram 3 from 2662 to 2659; walk to the exit (2570). ",
            play => play
                .Until(Dressed<Level6ThreeNew>, "the dressing")
                .Until(() => Figure.pos.Index == Level6ThreeNewCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level6ThreeNewCells.RideSpot)
                .WalkTo(Level6ThreeNewCells.ShuttleSpot)
                .Lay(Level6ThreeNew.RideButton, Level6ThreeNewCells.FirstCall)
                .Until(() => StopOpen(Level6ThreeNewCells.FirstStop, Level6ThreeNew.ShuttleExit), "tram 1 to open at the first stop")
                .WalkTo(Level6ThreeNewCells.FirstStop, ClearOfCallRight)
                .Until(() => Figure.pos.Index == Level6ThreeNewCells.MiddleStop && Figure.canMove, "tram 1 to the middle stop")
                .WalkTo(Level6ThreeNewCells.CarSpot)
                .Lay(Level6ThreeNew.ShuttleButton, Level6ThreeNewCells.MiddleCall)
                .Until(() => StopOpen(Level6ThreeNewCells.MiddleStop, Level6ThreeNew.ShuttleExit), "tram 1 to open at the middle stop")
                .WalkTo(Level6ThreeNewCells.MiddleStop, ClearOfCallRight)
                .Until(() => Figure.pos.Index == Level6ThreeNewCells.FarStop && Figure.canMove, "tram 1 to the far stop")
                .Lay(Level6ThreeNew.CarButton, Level6ThreeNewCells.HillCall)
                .Until(() => StopOpen(Level6ThreeNewCells.HillFrom, Level6ThreeNew.TramExit), "tram 2 to open")
                .WalkTo(Level6ThreeNewCells.HillFrom, ClearOfCallLeft)
                .Until(() => Figure.pos.Index == Level6ThreeNewCells.HillTo && Figure.canMove, "tram 2 up the hill")
                .Lay(Level6ThreeNew.CarButton, Level6ThreeNewCells.LastCall)
                .Until(() => StopOpen(Level6ThreeNewCells.LastFrom, Level6ThreeNew.TramExit), "tram 3 to open")
                .WalkTo(Level6ThreeNewCells.LastFrom, ClearOfCallLeft)
                .Until(() => Figure.pos.Index == Level6ThreeNewCells.LastTo && Figure.canMove, "tram 3 to the exit")
                .Tap(Level6ThreeNewCells.Exit)
                .Until(() => Figure.pos.Index == Level6ThreeNewCells.Final, "the end walk")),
        [Level6FiveScene.Name] = (
            "# Level6Five solved: collect the ride piece (2024), lay it at 3005 and ride tram 1 from 2924 to the dock (2943); collect the rider piece (2504), lay it at 3024 and ride back, then at 2752 and ride tram 2 from 2665 to the park (2650); collect the slide piece (2553) and lay it at 2645 (the lookout's bridge, collectible 24); lay the ride piece at 2737 and ride back, at 3005 and ride to the dock again; lay the slide piece at 2225 and then at 2417 to slide the two bridges, and walk to the exit (2512). ",
            play => play
                .Until(Dressed<Level6Five>, "the dressing")
                .Until(() => Figure.pos.Index == Level6FiveCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level6FiveCells.RideSpot)
                .Lay(Level6Five.RideButton, Level6FiveCells.EastCall)
                .Until(() => StopOpen(Level6FiveCells.EastStop, Level6Five.TramExit), "tram 1 to open in the first section")
                .WalkTo(Level6FiveCells.EastStop, ClearOfCallLeft)
                .Until(() => Figure.pos.Index == Level6FiveCells.DockStop && Figure.canMove, "tram 1 to the dock")
                .WalkTo(Level6FiveCells.RiderSpot)
                .Lay(Level6Five.RiderButton, Level6FiveCells.DockCall)
                .Until(() => StopOpen(Level6FiveCells.DockStop, Level6Five.TramExit), "tram 1 to open at the dock")
                .WalkTo(Level6FiveCells.DockStop, ClearOfCallLeft)
                .Until(() => Figure.pos.Index == Level6FiveCells.EastStop && Figure.canMove, "tram 1 back")
                .Lay(Level6Five.RiderButton, Level6FiveCells.WestCall)
                .Until(() => StopOpen(Level6FiveCells.WestStop, Level6Five.TramExit), "tram 2 to open in the first section")
                .WalkTo(Level6FiveCells.WestStop, ClearOfCallLeft)
                .Until(() => Figure.pos.Index == Level6FiveCells.ParkStop && Figure.canMove, "tram 2 to the park")
                .WalkTo(Level6FiveCells.SlideSpot)
                .Lay(Level6Five.SlideButton, Level6FiveCells.LookoutSlide)
                .Lay(Level6Five.RideButton, Level6FiveCells.ParkCall)
                .Until(() => StopOpen(Level6FiveCells.ParkStop, Level6Five.TramExit), "tram 2 to open at the park")
                .WalkTo(Level6FiveCells.ParkStop, ClearOfCallLeft)
                .Until(() => Figure.pos.Index == Level6FiveCells.WestStop && Figure.canMove, "tram 2 back")
                .Lay(Level6Five.RideButton, Level6FiveCells.EastCall)
                .Until(() => StopOpen(Level6FiveCells.EastStop, Level6Five.TramExit), "tram 1 to open again")
                .WalkTo(Level6FiveCells.EastStop, ClearOfCallLeft)
                .Until(() => Figure.pos.Index == Level6FiveCells.DockStop && Figure.canMove, "tram 1 to the dock again")
                .Lay(Level6Five.SlideButton, Level6FiveCells.FirstSlide)
                .Lay(Level6Five.SlideButton, Level6FiveCells.SecondSlide)
                .Tap(Level6FiveCells.Exit)
                .Until(() => Figure.pos.Index == Level6FiveCells.Final, "the end walk")),
        [Level6FiveNewScene.Name] = (
            "# Level6FiveNew solved: collect the water piece at the end of the lane (3579), lay it at 3232 and wait for the water to free the lift piece, walk to the lift's lower landing (3162), lay the lift piece at 3308 and ride up to 3446, and walk to the exit (3383). ",
            play => play
                .Until(Dressed<Level6FiveNew>, "the dressing")
                .Until(() => Figure.pos.Index == Level6FiveNewCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level6FiveNewCells.PieceSpot)
                .Lay(Level6FiveNew.WaterButton, Level6FiveNewCells.WaterCell)
                .Until(() => Manager.blockButtons[Level6FiveNew.LiftButton].Renderer is { Enabled: true }, "the water to free the lift piece")
                .WalkTo(Level6FiveNewCells.LiftLow)
                .Lay(Level6FiveNew.LiftButton, Level6FiveNewCells.LiftCall)
                .Until(() => Figure.pos.Index == Level6FiveNewCells.LiftHigh && Figure.canMove, "the lift up")
                .Tap(Level6FiveNewCells.Exit)
                .Until(() => Figure.pos.Index == Level6FiveNewCells.Final, "the end walk")),
    };

    /// <summary>Where the figure is sent onto a stop whose call cell lies at its upper left: the piece there would take the tap.</summary>
    private static readonly Vector2 ClearOfCallRight = new(0.2f, -0.08f);

    /// <summary>The same for a stop whose call cell lies at its upper right.</summary>
    private static readonly Vector2 ClearOfCallLeft = new(-0.2f, -0.08f);

    /// <summary>An empty cell beside Level6TwoNew's exit row, where the piece is laid aside to send lift 2 down.</summary>
    private const int PieceAside = 2482;

    /// <summary>
    /// Works on the replay file as it stands and records nothing. It catches a replay that matches
    /// its script but no longer solves the level. The order of the two theories is not fixed here,
    /// so in a recording run this one may have read the earlier file; a second run without the
    /// variable checks the new one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress_and_collectibles(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

    /// <summary>
    /// Records the level afresh on each run, so the scripted steps must give the same text every
    /// time. A wait that depended on the clock or on chance instead of the game's state would make
    /// this fail at random.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script)
    {
        var (header, steps) = Recordings[script];
        // The recorder is disposed at the end of the method, after the last use of its Text. It
        // must exist before the steps run, because their conditions read the current Figure, Graph
        // and Manager at the moment a wait is polled, not when the table is built.
        using var recorder = new CampaignReplayRecorder(script, header + Units + "\n");
        // A ride follows one pattern: lay a piece on the call cell, wait for StopOpen, walk onto
        // the stop, then wait for the arrival index together with canMove. By its header,
        // Level6ThreeNew's first ride goes from 2577 to 2299, so that wait ends only when the
        // figure stands on 2299 and is free again. Both halves count, since the next step needs a
        // figure that can be sent on. The last step differs: it taps the exit and waits for the
        // Final index alone, without canMove.
        steps(recorder);
        // Checked before anything is written, so a recording that ran into errors fails here and
        // leaves the shipped replay untouched.
        Assert.Empty(recorder.Errors);
        // Lowercasing is culture-independent, so a scene named Level6Four gives level6four.txt on
        // any machine, which matters where file names are case-sensitive.
        var path = System.IO.Path.Combine(Replays, script.ToLowerInvariant() + ".txt");
        // Only the exact value 1 switches recording on. An unset variable reads as null, and a
        // value such as true also leaves the test comparing.
        if (Environment.GetEnvironmentVariable("ROADFOLD_RECORD_REPLAY") == "1")
        {
            // Replaces the whole file. The comparison below then reads back this same text, so its
            // passing in a recording run says nothing about the replay that was there before.
            File.WriteAllText(path, recorder.Text);
        }

        // Exact comparison, line ends included, with the fresh recording as the expected side and
        // the file as the actual one. A mismatch means that the level, the steps, the header or
        // the file has changed. For a new level without a file the read throws, so its replay has
        // to be recorded first.
        Assert.Equal(recorder.Text, File.ReadAllText(path));
    }

    /// <summary>The stop road from <paramref name="exit"/> to the centre of the stop block at <paramref name="index"/> is there.</summary>
    private static bool StopOpen(int index, int exit)
    {
        // Matches on the index alone and takes the first block found, whatever else its key holds.
        // An index without a block throws instead of giving false, so this can wait for a road to
        // open but not for a block to appear.
        var block = Graph.blocks.First(pair => pair.Key.Index == index).Value;
        // Slot 6 is the block's centre node. A missing node on either side counts as closed, and
        // so does a pair that is present but not joined. Only the direction from the exit to the
        // centre is looked at: StopOpen(RideAFrom, TramExit) turns true once nodes[TramExit] lists
        // nodes[6] among its neighbors, whether or not the centre lists it back.
        return block.nodes[exit] is { } from && block.nodes[6] is { } centre && from.neighbors.Contains(centre);
    }
}
