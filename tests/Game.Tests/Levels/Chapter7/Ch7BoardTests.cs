/*
 * Runs a written list of steps against each level board: a row of `Boards` pairs a level path with
 * its steps, and the theory hands both to `BoardSolution.Check`. Changes to roads and links are
 * steps of the list themselves, mixed with the steps that test which cells can be reached. A list
 * depends on its order, since a `walk` or `blocked` step tests the board as the steps before it
 * have left it. Rows share no state, so one can be changed without touching the others.
 */
namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>
/// The authored boards of chapter 7's first levels, loaded from the shipped level files: each holds the blocks its
/// script names, and the way from the start to the final cell opens only as its pieces are laid, in the order its
/// replay lays them (the steps are <see cref="BoardSolution"/>'s).
/// </summary>
public sealed class Ch7BoardTests
{
    /// <summary>
    /// A cell that must open late is listed as `blocked` before the change and as `walk` after it,
    /// so a row fails when the way is missing and also when it opens too early. In level7-4new,
    /// 2298 is blocked before the roads at 2665 and 2666, still blocked after them, and blocked
    /// again after the two roads at 2485; only `road 2 2392 0 6` makes `walk 2298` hold. In
    /// level7-5new each `road` is cut again once its crossing is made, which is why 3375 is blocked
    /// a second time and 3003 at the end.
    /// </summary>
    public static TheoryData<string, string[]> Boards => new()
    {
        {
            "level7-1",
            [
                "has 3 3572 44", "has 4 3145 42", "has 2 2994 22", "has 3 3505 22", "has 4 3294 19", "has 2 3228 19",
                "blocked 3370", "walk 3441", "freed 3 3572", "walk 3440", "blocked 3370", "place 0 3072", "blocked 3370",
                "place 0 3569", "walk 3300", "blocked 2831", "walk 3070", "freed 4 3145", "blocked 3155", "blocked 3223",
                "place 1 3221", "walk 3296", "walk 3077", "blocked 3155", "place 0 3072", "walk 2831", "walk 3077", "place 1 3153",
                "blocked 3440", "walk 3443", "walk 3444",
            ]
        },
        {
            "level7-7",
            [
                "has 2 3084 43", "has 3 3231 14", "has 2 3232 4", "walk 2394", "walk 2925", "freed 2 3084", "walk 3001", "walk 3158",
                "blocked 3232", "link 2 3232 11 3 3231 9", "walk 3233", "walk 3163", "walk 3173", "unlink 2 3232 11 3 3231 9",
                "blocked 3158",
            ]
        },
        {
            "level7-5",
            [
                "has 4 3511 44", "has 3 3374 22", "has 2 3078 22", "has 3 3371 22", "cut 2 3228 6 11", "cut 1 2919 6 11",
                "walk 3380", "walk 3446", "freed 4 3511", "walk 3510", "blocked 3231", "place 0 3442", "walk 3302",
                "road 2 3228 6 7", "road 1 2919 6 5", "blocked 3151", "place 0 3439", "walk 3229", "walk 3302", "blocked 3151",
                "cut 2 3228 6 7", "road 2 3228 6 11", "walk 3151", "blocked 2993",
                "link 2 2993 0 2 3149 11", "link 2 3151 5 2 3149 7", "walk 2662", "walk 2657",
            ]
        },
        {
            "level7-5new",
            [
                "cut 1 3375 5 6", "cut 1 3002 7 6", "cut 1 3449 5 6", "cut 1 3238 7 6", "walk 3151", "walk 3301", "walk 2917",
                "blocked 3375", "road 1 3375 5 6", "walk 3375", "cut 1 3375 5 6", "ride 1 3002 6", "blocked 3003",
                "road 1 3002 7 6", "walk 3003", "cut 1 3002 7 6", "blocked 3375", "walk 3238", "blocked 3239", "blocked 3449",
                "road 1 3449 5 6", "walk 3449", "cut 1 3449 5 6", "ride 1 3238 6", "road 1 3238 7 6", "walk 3239", "cut 1 3238 7 6",
                "walk 3164", "walk 2305", "blocked 3003",
            ]
        },
        {
            "level7-4new",
            [
                "cut 2 2748 11 6", "cut 2 2916 11 6", "cut 2 2916 0 6", "cut 2 3157 5 6", "cut 2 2926 0 6", "cut 2 2925 7 6",
                "cut 2 2925 5 6", "cut 2 2923 7 6", "cut 2 2485 0 6", "cut 2 2485 11 6", "cut 2 2392 0 6", "cut 1 2840 11 6",
                "link 1 2840 6 2 2922 6", "cut 2 2665 11 6", "cut 1 2666 7 6", "link 1 2666 6 2 2752 6",
                "walk 2659", "walk 2482", "blocked 2833", "road 2 2916 11 6", "road 2 2916 0 6", "road 2 2748 11 6", "walk 3156",
                "cut 2 2916 11 6", "cut 2 2916 0 6", "blocked 3158", "road 2 3157 5 6", "walk 3161", "blocked 2755",
                "road 2 2923 7 6", "road 1 2840 11 6", "walk 2755", "blocked 2298", "road 2 2665 11 6", "road 1 2666 7 6",
                "blocked 2298", "road 2 2485 0 6", "road 2 2485 11 6", "blocked 2298", "road 2 2392 0 6", "walk 2298", "walk 1291",
                "blocked 3007", "road 2 2925 7 6", "road 2 2925 5 6", "road 2 2926 0 6", "walk 3007",
            ]
        },
    };

    /// <summary>
    /// Each row runs as a case of its own, named by its path. The cell and node numbers are
    /// literals, so a level file whose blocks move needs its row changed with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_holds_its_named_blocks_and_its_pieces_open_the_way_to_the_final_cell(string path, string[] solution) =>
        BoardSolution.Check(path, solution);
}
