/*
 * Proves that six levels can be solved from the first frame, and that their stored replays still
 * match the scripted routes. Levels drives the solving test with a replay file and its expected
 * collectibles, and Recordings drives the recording test with a header and a chain of steps. Many
 * steps depend on something that takes time, such as a bridged gap, an opening gate, a rolling
 * cart or a tram ride. The routes handle that either with Until, which watches the game's state,
 * or with Idle, which lets a fixed number of frames from the constants below go by. Each route
 * ends by waiting for the final cell, so the end walk is part of the recording.
 */
using Roadfold.Game.Levels.Chapter6;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter6;

/// <summary>
/// Chapter 6's levels solved by their replays from the first frame, and each shipped replay what its scripted
/// player records: with ROADFOLD_RECORD_REPLAY=1 the recording test writes the replay instead, after a change
/// that moves what the view shows.
/// </summary>
public sealed class Ch6PlaythroughTests
{
    /// <summary>
    /// Each row pairs a scene name with its replay file and the collectibles the end must record.
    /// Level6One expects two, Level6OneNew one, Level6Two and Level6Three three each, and the last
    /// two rows none, which the empty arrays state as a requirement and not as a skipped check. The
    /// names come from the same constants that key Recordings, so a renamed scene stays in step in
    /// both tables, but the rows themselves are kept by hand: a level added only to Recordings
    /// would be recorded and never solved here.
    /// </summary>
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level6OneScene.Name, "level6one.txt", [Level6One.HighFlag, Level6One.LowFlag] },
        { Level6OneNewScene.Name, "level6onenew.txt", [Level6OneNew.Collectible] },
        { Level6TwoScene.Name, "level6two.txt", [Level6Two.BillboardFlag, Level6Two.TopArchFlag, Level6Two.GearFlag] },
        { Level6ThreeScene.Name, "level6three.txt", [Level6Three.LowArchFlag, Level6Three.SignFlag, Level6Three.GearFlag] },
        { Level6TwoAddScene.Name, "level6twoadd.txt", [] },
        { Level6SixScene.Name, "level6six.txt", [] },
    };

    /// <summary>
    /// Computed on each read from the dictionary's keys, so the recording test covers exactly the
    /// levels that have a scripted route. Keep it a computed property: Recordings is initialised
    /// further down, and a static initialiser placed here would run first and read a null
    /// dictionary.
    /// </summary>
    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Frames from a piece's laying until its gap is bridged: the arrival, then the road's delay, with room to spare.</summary>
    private const int BridgeWait = 4 * Second;

    /// <summary>Frames from the script piece's laying on a slider until the slider is open, and of one roll of the cart, with room to spare.</summary>
    private const int SliderWait = 3 * Second;

    /// <summary>
    /// Level6TwoAdd adds this to SliderWait according to how far the cart has to roll. After the
    /// second slider it idles SliderWait + 2 * CartWait, which is 3 + 4 = 7 seconds of frames, and
    /// after the third SliderWait + CartWait, 3 + 2 = 5 seconds. At the first slider the two waits
    /// are split by the walk to FirstCartGap, so the figure is already up the street while the cart
    /// comes down. Idle watches nothing, so a slower cart would need a larger value here.
    /// </summary>
    private const int CartWait = 2 * Second;

    /// <summary>Frames for a called tram to open, and for a gate to open and bridge its roads, with room to spare.</summary>
    private const int TramWait = 2 * Second;

    /// <summary>
    /// Level6Six waits this long after each of its three gate lays: the second gate, the first
    /// gate, and the first gate again once the slide piece is down. That makes 3 * 5 = 15 seconds
    /// of frames in the route. The step after a wait walks or taps through roads the gate has to
    /// bridge, or moves the gate piece on, so a wait that is too short lets the player act on a
    /// road that is not there yet. Changing the value alters the recorded input, and the shipped
    /// replay must then be written again.
    /// </summary>
    private const int GateWait = 5 * Second;

    /// <summary>A stop's top is tapped on its left, clear of the calling piece drawn beside the tram.</summary>
    private static readonly System.Numerics.Vector2 BesideTheTramPiece = new(-0.3f, 0f);

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level6OneScene.Name] = (
            "# Level6One solved: free the first piece on the lamp street (3158), lay it at 3150 to open the arch up to the high walk, free the second piece there (2994), go down the stair, lay it at 2746 to open the arch to the exit road, and walk to the exit (2479); the end walk goes on to 2474. ",
            play => play
                .Until(Dressed<Level6One>, "the dressing")
                .WalkTo(Level6OneCells.FirstRelease)
                .Lay(Level6One.FirstButton, Level6OneCells.HighPlace)
                .WalkTo(Level6OneCells.SecondRelease)
                .Lay(Level6One.SecondButton, Level6OneCells.LowPlace)
                .Tap(Level6OneCells.Exit)
                .Until(() => Figure.pos.Index == Level6OneCells.Final, "the end walk")),
        [Level6OneNewScene.Name] = (
            "# Level6OneNew solved: after the intro and the walk-in, take the piece at the collect spot (2918), lay it at 2571 and wait for the first gap (2662) to close, cross it and go down to the street (2579), move the piece to 2842 and wait for the second gap (2580), and walk to the exit (2489); the end walk goes on to 1520. ",
            play => play
                .Until(() => Dressed<Level6OneNew>() && Figure.pos.Index == Level6OneNewCells.WalkIn && Figure.roadIndex == -1, "the walk-in")
                .WalkTo(Level6OneNewCells.Spot)
                .Lay(Level6OneNew.PieceButton, Level6OneNewCells.FirstPlace)
                .Idle(BridgeWait)
                .WalkTo(Level6OneNewCells.SecondBefore)
                .Move(Level6OneNewCells.SecondPlace)
                .Idle(BridgeWait)
                .Tap(Level6OneNewCells.Exit)
                .Until(() => Figure.pos.Index == Level6OneNewCells.Final, "the end walk")),
        [Level6TwoScene.Name] = (
            "# Level6Two solved: free the billboard's piece (3374) and lay it at 3300, free the street's piece (3233) and lay it on the arch at 3231, take the gear piece at the collect spot (3000), free the roof's piece (2994) and lay it at 2996, cross the bridge to the ground road (2748), lay the gear at 2746, and walk to the exit (2572); the end walk goes on to 2568. ",
            play => play
                .Until(Dressed<Level6Two>, "the dressing")
                .WalkTo(Level6TwoCells.BillboardRelease)
                .Lay(Level6Two.BillboardButton, Level6TwoCells.BillboardPlace)
                .WalkTo(Level6TwoCells.StreetRelease)
                .Lay(Level6Two.StreetButton, Level6TwoCells.TopPlace)
                .WalkTo(Level6TwoCells.Spot)
                .WalkTo(Level6TwoCells.RoofRelease)
                .Lay(Level6Two.RoofButton, Level6TwoCells.SidePlace)
                .WalkTo(Level6TwoCells.GroundBeforeCrossing)
                .Lay(Level6Two.GearButton, Level6TwoCells.GearPlace)
                .Tap(Level6TwoCells.Exit)
                .Until(() => Figure.pos.Index == Level6TwoCells.Final, "the end walk")),
        [Level6ThreeScene.Name] = (
            "# Level6Three solved: free the market's piece (2573) and lay it at 2918, take the second piece at the collect spot (2837) and lay it at 2920, go up the street and the spur to free the third piece (2914) and lay it at 3073, climb to the flyover's bridge for the gear piece (3230), lay the gear at 3375, and walk to the exit (3307); the end walk goes on to 3579. ",
            play => play
                .Until(Dressed<Level6Three>, "the dressing")
                .WalkTo(Level6ThreeCells.MarketRelease)
                .Lay(Level6Three.MarketButton, Level6ThreeCells.LowPlace)
                .WalkTo(Level6ThreeCells.SecondSpot)
                .Lay(Level6Three.SpotButton, Level6ThreeCells.HighPlace)
                .WalkTo(Level6ThreeCells.SpurRelease)
                .Lay(Level6Three.SpurButton, Level6ThreeCells.SignPlace)
                .WalkTo(Level6ThreeCells.FirstSpot)
                .Lay(Level6Three.GearButton, Level6ThreeCells.GearPlace)
                .Tap(Level6ThreeCells.Exit)
                .Until(() => Figure.pos.Index == Level6ThreeCells.Final, "the end walk")),
        [Level6TwoAddScene.Name] = (
            "# Level6TwoAdd solved: after the walk-in, free the piece over the roof walk (2920), take the script's piece centred at the collect spot (2665), lay it on the first slider (2579) and step up the street (2670) while the cart rolls down, move it to the second slider (2574) while the cart rolls on, go round by the roof walk to the corner (2483), move it to the third slider (2391) while the cart rolls round the corner, and walk to the exit (2201); the end walk goes on to 2199. ",
            play => play
                .Until(() => Dressed<Level6TwoAdd>() && Figure.pos.Index == Level6TwoAddCells.WalkIn && Figure.roadIndex == -1, "the walk-in")
                .WalkTo(Level6TwoAddCells.RoofRelease)
                .WalkTo(Level6TwoAddCells.Spot)
                .Lay(Level6TwoAdd.PieceButton, Level6TwoAddCells.FirstSlider)
                .Idle(SliderWait)
                .WalkTo(Level6TwoAddCells.FirstCartGap)
                .Idle(CartWait)
                .Move(Level6TwoAddCells.SecondSlider)
                .Idle(SliderWait + (2 * CartWait))
                .WalkTo(Level6TwoAddCells.Corner)
                .Move(Level6TwoAddCells.ThirdSlider)
                .Idle(SliderWait + CartWait)
                .Tap(Level6TwoAddCells.Exit)
                .Until(() => Figure.pos.Index == Level6TwoAddCells.Final, "the end walk")),
        [Level6SixScene.Name] = (
            "# Level6Six solved: after the walk-in take the ride piece (2991) and call the tram at 3502, ride from 3435 to 3441, take the gate piece (3228) and free the tram at 3373, call it at 3508 and ride east to 3457; open gate 2 (3657) and gate 1 (3465), take the slide piece (3778), slide it at 3172, open gate 1 again and walk south (3177); slide the piece at 1861, 2042, 1615 and 1784, take the return piece (2136), walk back east (2130), call the tram at 3524 and ride back to 3441, slide the piece at 3226, and walk to the exit (2913); the end walk goes on to 1509. ",
            play => play
                .Until(() => Dressed<Level6Six>() && Figure.pos.Index == Level6SixCells.WalkIn && Figure.roadIndex == -1, "the walk-in")
                .WalkTo(Level6SixCells.RideSpot)
                .Lay(Level6Six.RideButton, Level6SixCells.FirstCall)
                .Idle(TramWait)
                .Tap(Level6SixCells.FirstStop, BesideTheTramPiece)
                .Until(() => Figure.pos.Index == Level6SixCells.MiddleStop && Figure.canMove, "the ride to the middle stop")
                .WalkTo(Level6SixCells.GateSpot)
                .Lay(Level6Six.GateButton, Level6SixCells.Unlock)
                .Until(() => Running<Level6Six>() is { tramUnlock: true }, "the tram's second leg")
                .Lay(Level6Six.RideButton, Level6SixCells.MiddleCall)
                .Idle(TramWait)
                .Tap(Level6SixCells.MiddleStop, BesideTheTramPiece)
                .Until(() => Figure.pos.Index == Level6SixCells.FarStop && Figure.canMove, "the ride east")
                .Lay(Level6Six.GateButton, Level6SixCells.SecondGate)
                .Idle(GateWait)
                .Move(Level6SixCells.FirstGate)
                .Idle(GateWait)
                .WalkTo(Level6SixCells.SlideSpot)
                .Lay(Level6Six.SlideButton, Level6SixCells.SlideNine)
                .Lay(Level6Six.GateButton, Level6SixCells.FirstGate)
                .Idle(GateWait)
                .Tap(Level6SixCells.SouthSwitch)
                .Until(() => Figure.pos.Index == Level6SixCells.SouthArrival && Figure.canMove && Figure.roadIndex == -1, "the walk south")
                .Lay(Level6Six.SlideButton, Level6SixCells.SlideFive)
                .Move(Level6SixCells.SlideSix)
                .Move(Level6SixCells.SlideSeven)
                .Move(Level6SixCells.SlideEight)
                .WalkTo(Level6SixCells.ReturnSpot)
                .Tap(Level6SixCells.NorthSwitch)
                .Until(() => Figure.pos.Index == Level6SixCells.ReturnArrival && Figure.canMove && Figure.roadIndex == -1, "the walk back east")
                .Lay(Level6Six.ReturnButton, Level6SixCells.FarCall)
                .Idle(TramWait)
                .Tap(Level6SixCells.FarStop, BesideTheTramPiece)
                .Until(() => Figure.pos.Index == Level6SixCells.MiddleStop && Figure.canMove, "the ride back")
                .Lay(Level6Six.SlideButton, Level6SixCells.SlideFour)
                .Tap(Level6SixCells.Exit)
                .Until(() => Figure.pos.Index == Level6SixCells.Final, "the end walk")),
    };

    /// <summary>
    /// Plays the stored file and takes no account of the scripted steps, so it can fail while the
    /// recording test passes, for example when a row lists the wrong collectibles. The order of a
    /// row's arguments matters, as the script name and the replay file are both strings and a swap
    /// would still compile.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress_and_collectibles(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

    /// <summary>
    /// Hands the recorder one level's header and steps, and the key is sure to exist because
    /// Recorded is built from the same dictionary. What the steps wait for is part of the
    /// recording. Level6OneNew, Level6TwoAdd and Level6Six start only when the figure stands on the
    /// walk-in cell with roadIndex at -1, while the other three start once dressed. In Level6Six
    /// the rides end on a stop's cell together with canMove, because the next step needs the figure
    /// to be free again, and the tram is called at the middle stop only after tramUnlock is true.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script) =>
        CampaignReplayRecorder.CheckShipped(script, Recordings[script], nameof(Ch6PlaythroughTests));
}
