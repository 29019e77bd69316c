/*
 * Proves in two ways that four foundry levels can be solved from start to end. Levels feeds the
 * test that plays a replay file and checks the collectibles at the level end, while Recordings
 * holds, for the same levels, a header and the steps of a scripted player. Those steps wait for
 * the dressing, walk, lay and move pieces, tap the exit and then wait until the figure stands on
 * the final cell. The second test compares the shipped replay with what those steps record, so a
 * change to a route needs its replay written again.
 */
using Roadfold.Game.Levels.Chapter5;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter5;

/// <summary>
/// The foundry's levels 4, 5, 3 and 6 solved by their replays from the first frame: each end walk eases the
/// camera back, and the level end records the level's progress with exactly the collectibles the level hands out.
/// Each replay is what a scripted player records: with ROADFOLD_RECORD_REPLAY=1 the recording test writes the
/// replay instead, after a change that moves what the view shows.
/// </summary>
public sealed class Ch5bPlaythroughTests
{
    /// <summary>
    /// Each row gives the script name, the replay file and the collectibles expected at the end; an
    /// empty array means the level must hand out none. The Level5Three row lists three flags, in
    /// line with its recording's header, which names collectibles 16, 18 and 17 along the route.
    /// Names are typed out here while Recordings is keyed by the scene's Name, so a new level has
    /// to be entered in both places with matching names, or one of the two tests will not cover it.
    /// </summary>
    public static TheoryData<string, string, int[]> Levels => new()
    {
        { "Level5Four", "level5four.txt", [] },
        { "Level5Five", "level5five.txt", [Level5Five.Flag] },
        { "Level5Three", "level5three.txt", [Level5Three.GateFlag, Level5Three.FarFlag, Level5Three.TwinFlag] },
        { "Level5Six", "level5six.txt", [] },
    };

    /// <summary>
    /// The cases are the keys of Recordings, so an added entry is tested without a change here. The
    /// arrow body matters: it reads the dictionary when the property is asked. Turned into an
    /// initialised property at this spot, it would run before the Recordings initialiser below,
    /// since static initialisers run in textual order, and would find null.
    /// </summary>
    public static TheoryData<string> Recorded => [.. Recordings.Keys];

    /// <summary>Each level's header and the steps its scripted player takes.</summary>
    private static readonly Dictionary<string, (string Header, Action<CampaignReplayRecorder> Steps)> Recordings = new()
    {
        [Level5FourScene.Name] = (
            "# Level5Four solved: take the crucible's piece at the end of the side aisle (2755), lay it in the crucible (3153) to free the second piece, walk to the vent (3234), lay the second piece beside the socket (3378) to open the arch, and walk through to the exit (3310); the end walk climbs to 3765. ",
            play => play
                .Until(Dressed<Level5Four>, "the dressing")
                .WalkTo(Level5FourCells.CruciblePieceSpot)
                .Lay(Level5Four.CrucibleButton, Level5FourCells.Crucible)
                .WalkTo(Level5FourCells.Vent[0])
                .Lay(Level5Four.SecondButton, Level5FourCells.SocketPlace)
                .Tap(Level5FourCells.Exit)
                .Until(() => Figure.pos.Index == Level5FourCells.Final, "the end walk")),
        [Level5FiveScene.Name] = (
            "# Level5Five solved: take the press's piece at 2482, lay it on the press at 2749 and cross the gate at 2664, move it to the press at 2919 and cross the gate at 2752, move it back to 2749 and cross the gate at 2577, move it to the mould at 2841 to free the second piece, lay that on the mould at 2391 to open the gate at 2393, and walk to the exit (2204); the end walk goes on to 1759. ",
            play => play
                .Until(Dressed<Level5Five>, "the dressing")
                .WalkTo(Level5FiveCells.PressPieceSpot)
                .Lay(Level5Five.PressButton, Level5FiveCells.PressA)
                .WalkTo(Level5FiveCells.Sparks[1])
                .Move(Level5FiveCells.PressB)
                .WalkTo(Level5FiveCells.Furnace[0])
                .Move(Level5FiveCells.PressA)
                .WalkTo(Level5FiveCells.BeforeLastGate)
                .Move(Level5FiveCells.MouldA)
                .Lay(Level5Five.SecondButton, Level5FiveCells.MouldB)
                .Tap(Level5FiveCells.Exit)
                .Until(() => Figure.pos.Index == Level5FiveCells.Final, "the end walk")),
        [Level5ThreeScene.Name] = (
            "# Level5Three solved: free the mould piece at 2107 and the bridge at 2577, lay the bridge at 2390 from 2389 (its gate shuts: collectible 16) and climb to the gallery, lay the mould piece on the socket at 2661 (at 2747, collectible 18) and go through its arch up to the loft, free the last piece at 2476, come back to 2750, lay it beside the socket at 2998 (at 2917, collectible 17) and walk through to the exit (2921); the end walk goes on to 2925. ",
            play => play
                .Until(Dressed<Level5Three>, "the dressing")
                .WalkTo(Level5ThreeCells.MouldRelease)
                .WalkTo(Level5ThreeCells.BridgeRelease)
                .WalkTo(Level5ThreeCells.BridgeLow)
                .Lay(Level5Three.BridgeButton, Level5ThreeCells.GateZero)
                .WalkTo(Level5ThreeCells.GalleryFork)
                .Lay(Level5Three.MouldButton, Level5ThreeCells.UpperPlace)
                .WalkTo(Level5ThreeCells.LastRelease)
                .WalkTo(Level5ThreeCells.GalleryEnd)
                .Lay(Level5Three.LastButton, Level5ThreeCells.TwinPlace)
                .Tap(Level5ThreeCells.Exit)
                .Until(() => Figure.pos.Index == Level5ThreeCells.Final, "the end walk")),
        [Level5SixScene.Name] = (
            "# Level5Six solved: the walk-in frees the first piece (3451); take the press's piece at 3166, free the bridge at 3160, lay the press's piece on the press at 3305 to open the gate road at 3158, cross it and free the arch piece at 3004, lay the bridge at 2840 from 2923 (its gate shuts) and go down, climb to the loft and free the last piece at 2997, lay it at 3230 (the lamp of the socket at 3156), come down to 2753, lay the arch piece at 2751 to open the socket at 2836 (the cart rolls off) and walk through its arch to the exit (2576); the end walk goes on to 2020. ",
            play => play
                .Until(Dressed<Level5Six>, "the dressing")
                .WalkTo(Level5SixCells.PressPieceSpot)
                .WalkTo(Level5SixCells.BridgeRelease)
                .Lay(Level5Six.PressButton, Level5SixCells.PressPlace)
                .WalkTo(Level5SixCells.ArchRelease)
                .WalkTo(Level5SixCells.HighBridge)
                .Lay(Level5Six.BridgeButton, Level5SixCells.GateZero)
                .WalkTo(Level5SixCells.LastRelease)
                .Lay(Level5Six.LastButton, Level5SixCells.NorthPlace)
                .WalkTo(Level5SixCells.ArchFoot)
                .Lay(Level5Six.ArchButton, Level5SixCells.ArchPlace)
                .Tap(Level5SixCells.Exit)
                .Until(() => Figure.pos.Index == Level5SixCells.Final, "the end walk")),
    };

    /// <summary>
    /// Uses only the row from Levels and never looks at Recordings, so it judges the replay file as
    /// it stands. A failure here means the stored input no longer solves the level or ends with
    /// other collectibles, whatever the scripted steps say.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_replay_solves_the_level_and_its_end_records_progress(string script, string replay, int[] collected) =>
        ReplaySolve.Check(script, replay, collected);

    /// <summary>
    /// The lookup cannot miss, because Recorded yields the dictionary's own keys. The class name
    /// goes along with the header and steps, so a renamed class follows through nameof. Order
    /// within the steps counts: Move names only a cell, so the piece it shifts must be settled by
    /// the steps before it, as in Level5Five, where the press piece is laid on PressA, moved to
    /// PressB and then back.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recorded))]
    public void The_shipped_replay_is_the_scripted_players_recording(string script) =>
        CampaignReplayRecorder.CheckShipped(script, Recordings[script], nameof(Ch5bPlaythroughTests));
}
