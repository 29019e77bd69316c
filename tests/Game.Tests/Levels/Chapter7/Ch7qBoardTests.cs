/*
 * Runs step lists against level boards with no level script present, so the lists themselves make
 * the roads and links that a laid piece would bring. `Boards` holds one list for each level path,
 * and the theory passes path and list to `BoardSolution.Check`. The steps build on each other: a
 * link stays until an `unlink` names it, and a `walk` or `blocked` step tests the board as it
 * stands at that point. Moving a step therefore changes what the later ones prove.
 */
namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// The boards of Level7Ten, Level7SevenNew and Level7Nine without their scripts: each holds the blocks its script
/// names, and the roads and links its script makes for the laid pieces (the steps of <see cref="BoardSolution"/>)
/// open the way to the final cell in the order the replay takes it.
/// </summary>
public sealed class Ch7qBoardTests
{
    /// <summary>
    /// Each stage of a level is opened, tested and undone before the next, so no way may rest on an
    /// earlier stage. In level7-7new, 3085 can be walked to until the cuts are made and is blocked
    /// after them; the roads at 3232 and 2921 with the link to 3158 then open 2839, and they are
    /// removed again before 2921 is linked to 2836 to reach 2662. In level7-9 the road cut at 2311
    /// is not restored, and that cell is tested only as blocked.
    /// </summary>
    public static TheoryData<string, string[]> Boards => new()
    {
        {
            "level7-10",
            [
                "has 2 2756 41", "has 2 2760 15", "has 2 2493 15", "has 2 2494 2", "has 2 2495 2", "has 2 2496 2", "has 2 2588 4",
                "has 1 2405 36", "has 1 2928 36", "has 1 2931 35", "has 1 2934 36",
                "cut 2 2496 5 6",
                "walk 2580", "walk 2581", "freed 2 2756", "walk 2398", "blocked 2846", "place 0 2761", "walk 2846",
                "take 0", "blocked 2760", "blocked 2848", "link 1 2928 6 1 2931 6", "walk 2848", "blocked 2935",
                "unlink 1 2928 6 1 2931 6", "link 1 2934 6 1 2931 6", "walk 2588", "blocked 2313",
                "lay 0 2497", "join 0 0 2 2588 11", "join 0 5 2 2496 7", "road 2 2496 7 6", "link 2 2496 6 1 2405 6",
                "walk 2313", "walk 2329",
            ]
        },
        {
            "level7-7new",
            [
                "has 1 2669 36", "has 1 2667 35", "has 2 3380 35", "has 2 3377 35", "has 1 3310 33", "has 1 3307 33", "has 2 3232 36",
                "has 1 3158 33", "has 1 2921 11", "has 2 2918 35", "has 1 2836 35", "has 2 2996 35", "has 2 2999 36", "has 1 2916 34",
                "has 1 2919 34", "has 2 2661 2",
                "link 1 2669 6 1 2667 6", "link 2 3380 6 1 3310 6", "link 2 3377 6 1 3307 6", "link 1 3307 6 1 3310 6", "link 2 3232 6 1 3158 6",
                "link 2 2918 6 1 2836 6", "link 2 2996 6 1 2916 6", "link 2 2999 6 1 2919 6", "link 1 2919 6 1 2916 6",
                "walk 2844", "walk 2757", "walk 2486", "walk 3085", "walk 3233", "blocked 2921", "blocked 2661",
                "cut 1 2669 7 6", "cut 1 2667 11 6", "cut 2 3380 11 6", "cut 2 3377 11 6", "cut 2 3232 7 6", "cut 1 2921 11 6", "cut 1 2921 0 6",
                "cut 1 2921 5 6", "cut 1 2921 7 6", "cut 2 2918 11 6", "cut 2 2996 11 6", "cut 2 2999 7 6", "cut 2 2661 7 6", "blocked 3085",
                "road 2 3232 7 6", "road 1 2921 11 6", "road 1 2921 0 6", "link 1 2921 6 1 3158 6", "walk 2839", "blocked 2662",
                "cut 2 3232 7 6", "cut 1 2921 11 6", "cut 1 2921 0 6", "unlink 1 2921 6 1 3158 6",
                "road 1 2921 5 6", "road 1 2921 7 6", "road 2 2918 11 6", "link 1 2921 6 1 2836 6", "walk 2662", "blocked 2661",
                "cut 1 2921 5 6", "cut 1 2921 7 6", "cut 2 2918 11 6", "unlink 1 2921 6 1 2836 6", "road 2 2661 7 6", "walk 2661", "walk 2648",
            ]
        },
        {
            "level7-9",
            [
                "has 1 3383 2", "has 1 3693 35", "has 1 3500 2", "has 1 3363 11", "has 1 3361 4", "has 1 3499 2", "has 2 3561 33", "has 2 3685 33",
                "has 2 3801 33", "has 3 3623 35", "has 3 3625 35", "has 3 3743 36", "has 3 3855 36", "has 1 3965 35", "has 1 2311 34",
                "has 1 3771 36", "has 1 2128 36", "has 1 3938 36",
                "link 1 3383 6 1 3693 6", "cut 1 3965 11 6", "cut 1 2311 5 6", "cut 1 3383 7 6", "cut 1 3693 11 6",
                "walk 1856", "walk 2318", "blocked 2311", "walk 2584", "walk 3240", "walk 3765", "blocked 3632",
                "road 1 3383 7 6", "road 1 3693 11 6", "walk 3632", "walk 3566", "walk 3359", "walk 3745", "blocked 3965",
                "road 1 3965 11 6", "walk 3965",
            ]
        },
    };

    /// <summary>
    /// Each list runs as its own case. The links repeat by hand what the level's script does, so a
    /// script that comes to join other nodes needs its list changed as well; this test alone would
    /// not notice the difference.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_holds_its_named_blocks_and_its_pieces_open_the_way_to_the_final_cell(string path, string[] solution) =>
        BoardSolution.Check(path, solution);
}
