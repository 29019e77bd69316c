/*
 * Checks each level from two sides. `Levels` gives `ReplaySolve.Check` a scene, its replay file
 * and the collectibles expected at the end; `Recorded` gives `CampaignReplayRecorder.CheckShipped`
 * the scene's entry in `Recordings`, a header line and the steps of a scripted player. Each script
 * has the same shape: wait until the level is ready for input, walk and lay pieces, tap the exit,
 * then wait until the figure stands on the level's `Final` cell. The steps are delegates, so they
 * run only when the recorder calls them, against the level that is running then.
 */
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// Chapter 7's levels solved by their replays from the first frame, and each shipped replay what its scripted
/// player records: with ROADFOLD_RECORD_REPLAY=1 the recording test writes the replay instead, after a change
/// that moves what the view shows.
/// </summary>
public sealed class Ch7PlaythroughTests
{
    /// <summary>
    /// The third value lists the collectibles the solved level must have recorded, and an empty
    /// array expects none. Only Level7One's replay earns one here. The scene names repeat the keys
    /// of `Recordings`, but nothing ties the two tables together: a new level needs a row here and
    /// an entry there, or one of the two theories passes over it without failing.
    /// </summary>
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { Level7OneScene.Name, "level7one.txt", [Level7One.ShellCollectible] },
        { Level7SevenScene.Name, "level7seven.txt", [] },
        { Level7FiveScene.Name, "level7five.txt", [] },
        { Level7FiveNewScene.Name, "level7fivenew.txt", [] },
        { Level7FourNewScene.Name, "level7fournew.txt", [] },
    };

    /// <summary>
    /// Taken from the dictionary's keys, so an entry added to `Recordings` becomes a test case by
    /// itself and the lookup by script name in the theory finds its entry. The body runs at each
    /// read, after the static fields are set, so it does not matter that `Recordings` is declared
    /// below. Only the name travels as test data; the header and the delegate stay in the private
    /// table. Four of the scripts first wait for the figure to stand on the `WalkIn` cell with
    /// `canMove` set, because being dressed alone does not mean that the walk-in has ended.
    /// </summary>
    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level7OneScene.Name] = (
            "# Level7One solved: walk to 3441 to free the shell piece, lay it on the high arch (3569) and cross the reef road to 3070 to free the coral piece, lay that at the low arch (3153) and walk to the exit (3443); the end walk steps on to 3444. ",
            play => play
                .Until(Dressed<Level7One>, "the dressing")
                .WalkTo(Level7OneCells.ShellFound)
                .Lay(Level7One.ShellButton, Level7OneCells.ShellHigh)
                .WalkTo(Level7OneCells.CoralFound)
                .Lay(Level7One.CoralButton, Level7OneCells.CoralLow)
                .Tap(Level7OneCells.Exit)
                .Until(() => Figure.pos.Index == Level7OneCells.Final, "the end walk")),
        [Level7SevenScene.Name] = (
            "# Level7Seven solved: after the walk-in to 2394, walk the landing row down the spur to 2925 to free the key stone, lay it at 3156 beside the arch, walk through the arch's passage up to the high walk and on to the exit (3163); the end walk runs down the road to 3173. ",
            play => play
                .Until(() => Dressed<Level7Seven>() && Figure.pos.Index == Level7SevenCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level7SevenCells.KeyFound)
                .Lay(Level7Seven.KeyButton, Level7SevenCells.KeyPlace)
                .WalkTo(Level7SevenCells.FountainSpot)
                .Tap(Level7SevenCells.Exit)
                .Until(() => Figure.pos.Index == Level7SevenCells.Final, "the end walk")),
        [Level7FiveScene.Name] = (
            "# Level7Five solved: after the walk-in to 3380, free the moving piece at 3446 and take the pearl at 3510; lay the moving piece on the first arch (3442) and cross to 3302, move it onto the second arch (3439) and lay the pearl at 3300 to turn the fork at 3228, walk to 3151, then lay the moving piece at 3224 and the pearl at 3148 to hold the island and walk over it to the exit (2662); the end walk runs up the road to 2657. ",
            play => play
                .Until(() => Dressed<Level7Five>() && Figure.pos.Index == Level7FiveCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level7FiveCells.MovingFound)
                .WalkTo(Level7FiveCells.PearlSpot)
                .Lay(Level7Five.MovingButton, Level7FiveCells.FirstPlace)
                .WalkTo(Level7FiveCells.SecondArchEnd)
                .Lay(Level7Five.MovingButton, Level7FiveCells.SecondPlace)
                .Lay(Level7Five.PearlButton, Level7FiveCells.PearlSecond)
                .WalkTo(Level7FiveCells.IslandRight)
                .Lay(Level7Five.MovingButton, Level7FiveCells.IslandPlace)
                .Lay(Level7Five.PearlButton, Level7FiveCells.PearlIsland)
                .Tap(Level7FiveCells.Exit)
                .Until(() => Figure.pos.Index == Level7FiveCells.Final, "the end walk")),
        [Level7FiveNewScene.Name] = (
            "# Level7FiveNew solved: after the walk-in to 3151, take the boat piece at 3301 and the oar piece at 2917, lay the boat piece at the first dock (3443) from 3302 and board at 3375, lay the oar piece at 3511 and, once the boat has crossed, move it to 2998 to land at 3002; walk on to 3003, move the boat piece to the second dock (3515), go down the spur to 3238 and from there board at 3449, sail with the oar piece at 3581 and then 3234 to land at 3238, and walk to the exit (3164); the end walk runs down the road to 2305. ",
            play => play
                .Until(() => Dressed<Level7FiveNew>() && Figure.pos.Index == Level7FiveNewCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level7FiveNewCells.BoatSpot)
                .WalkTo(Level7FiveNewCells.OarSpot)
                .WalkTo(Level7FiveNewCells.FirstApproach)
                .Lay(Level7FiveNew.BoatButton, Level7FiveNewCells.FirstDock)
                .WalkTo(Level7FiveNewCells.FirstBerth)
                .Lay(Level7FiveNew.OarButton, Level7FiveNewCells.FirstOar)
                .Until(() => Running<Level7FiveNew>()!.boat1Pos == 1, "the first boat's first leg")
                .Move(Level7FiveNewCells.FirstOarLanding)
                .Until(() => Running<Level7FiveNew>()!.boat1Pos == 2, "the first boat's second leg")
                .WalkTo(Level7FiveNewCells.FirstAshore)
                .Lay(Level7FiveNew.BoatButton, Level7FiveNewCells.SecondDock)
                .WalkTo(Level7FiveNewCells.SecondLanding)
                .WalkTo(Level7FiveNewCells.SecondBerth)
                .Move(Level7FiveNewCells.SecondOar)
                .Until(() => Running<Level7FiveNew>()!.boat2Pos == 1, "the second boat's first leg")
                .Move(Level7FiveNewCells.SecondOarLanding)
                .Until(() => Running<Level7FiveNew>()!.boat2Pos == 2, "the second boat's second leg")
                .Tap(Level7FiveNewCells.Exit)
                .Until(() => Figure.pos.Index == Level7FiveNewCells.Final, "the end walk")),
        [Level7FourNewScene.Name] = (
            "# Level7FourNew solved: after the walk-in to 2659, take the key at 2482 and seat it at 2917 to open the top walk, walk to 3155 and seat it at 3377 to open the gate at 3157, take the second piece at 3161 and lay it at 3003, go down to 2755 for the third piece and lay it at 2751, seat the key at 2577 and, once the last bridge has glided in, walk to the exit (2298); the end walk runs down the road to 1291. ",
            play => play
                .Until(() => Dressed<Level7FourNew>() && Figure.pos.Index == Level7FourNewCells.WalkIn && Figure.canMove, "the walk-in")
                .WalkTo(Level7FourNewCells.KeySpot)
                .Lay(Level7FourNew.KeyButton, Level7FourNewCells.KeyFirst)
                .Until(() => Running<Level7FourNew>()!.isAnimTrigger, "the first seat's road sequence")
                .Idle(3 * Second)
                .WalkTo(Level7FourNewCells.FirstLoop[0])
                .Lay(Level7FourNew.KeyButton, Level7FourNewCells.KeySecond)
                .Until(() => Running<Level7FourNew>()!.isAnim2Trigger, "the second seat's road sequence")
                .Idle(3 * Second)
                .WalkTo(Level7FourNewCells.SecondSpot)
                .Lay(Level7FourNew.SecondButton, Level7FourNewCells.SecondPlace)
                .WalkTo(Level7FourNewCells.ThirdSpot)
                .Lay(Level7FourNew.ThirdButton, Level7FourNewCells.ThirdPlace)
                .Lay(Level7FourNew.KeyButton, Level7FourNewCells.KeyFourth)
                .Until(() => Running<Level7FourNew>()!.isAnim4Trigger, "the fourth seat's road sequence")
                .Until(() => Figure.canMove && System.Numerics.Vector3.Distance(Running<Level7FourNew>()!.anim4Out2!.Transform.Position, Level7FourNew.FourthFadeTo) < Level7FourNew.Arrived, "the fourth bridge")
                .Tap(Level7FourNewCells.Exit)
                .Until(() => Figure.pos.Index == Level7FourNewCells.Final, "the end walk")),
    };

    /// <summary>
    /// Works from the replay file alone and does not use the scripted steps, so it shows that the
    /// stored input still solves the level. The collectibles are compared at the level's end, which
    /// is why a replay that reaches the exit by a shorter way could still fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress_and_collectibles(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

    /// <summary>
    /// Steps that depend on moving scenery wait for the script's state, and that order has to stay.
    /// In Level7FiveNew the oar piece moves to `FirstOarLanding` only once `boat1Pos` is 1, and the
    /// walk ashore starts only once it is 2; the second boat repeats this with `boat2Pos`. In
    /// Level7FourNew a trigger flag is not enough: three idle seconds follow each of the first two,
    /// and the fourth waits until the figure can move and the bridge lies within `Arrived` of
    /// `FourthFadeTo`. A changed step or wait changes the recording, so the replay must then be
    /// written again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script) =>
        CampaignReplayRecorder.CheckShipped(script, Recordings[script], nameof(Ch7PlaythroughTests));
}
