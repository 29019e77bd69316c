/*
 * Tests the authored boards as data: each row of the table pairs a level path with a list of
 * steps, and xUnit runs the one test method once per row. The method hands the row to
 * BoardSolution, which works through the steps. Because later steps build on the roads and pieces
 * that earlier ones left, their order is part of the test and cannot be changed freely.
 */
namespace Roadfold.Game.Tests.Levels.Chapter4;

/// <summary>
/// The authored boards of chapter 4, loaded from the shipped level files: each holds the blocks its script names,
/// and the way from the start to the final cell opens only as its pieces are laid, in the order its replay lays them
/// (the steps are <see cref="BoardSolution"/>'s).
/// </summary>
public sealed class Chapter4BoardTests
{
    /// <summary>
    /// Steps are words split by spaces. Where a block is named, its layer and index come first, and
    /// a road adds its two nodes, so "cut 1 3000 6 11" is the road between nodes 6 and 11 of block
    /// 3000 on layer 1. The first row, for example, walks to 3154, finds that road cut and 3231
    /// blocked, then has the road and walks on to 3234 and 3641. A "blocked" before a "place" or
    /// "road" shows that the way was closed until then.
    /// </summary>
    public static TheoryData<string, string[]> Boards => new()
    {
        {
            "level4-1",
            [
                "has 3 2915 14", "has 2 3155 15", "has 1 3000 1", "walk 3154", "cut 1 3000 6 11", "blocked 3231",
                "road 1 3000 6 11", "walk 3234", "walk 3641",
            ]
        },
        {
            "level4-2",
            [
                "has 3 3158 41", "has 2 2918 44", "has 5 3304 42", "has 3 3154 22", "has 5 3511 19", "has 3 3234 15", "has 2 3380 4",
                "cut 2 3380 6 11", "walk 3003", "freed 3 3158", "blocked 3308", "place 0 3235", "walk 3446", "blocked 3163",
                "road 2 3380 6 11", "walk 3163", "walk 2672",
            ]
        },
        {
            "level4-1new",
            [
                "has 2 2571 44", "has 4 3157 42", "has 3 2999 19", "has 5 3300 19", "has 3 2914 22",
                "walk 2659", "walk 2482", "freed 2 2571", "blocked 2833", "place 0 2994", "walk 3002", "freed 4 3157",
                "blocked 2920", "place 1 2918", "walk 3084", "walk 2396",
                "walk 3002", "place 1 3227", "walk 3084",
            ]
        },
        {
            "level4-2new",
            [
                "has 3 3438 41", "has 2 3302 15", "has 2 3074 15", "has 3 3150 14", "has 3 3147 14", "has 3 3070 6",
                "walk 3572", "walk 3371", "freed 3 3438", "blocked 3374", "blocked 3147", "place 0 3303", "walk 3374",
                "walk 3069", "place 0 3070", "walk 3150", "blocked 2571", "place 0 3073", "walk 2571", "walk 2106",
            ]
        },
        {
            "level4-3new",
            [
                "has 2 3446 41", "has 3 3443 43", "has 3 3075 18", "has 2 2837 18", "has 2 3231 14", "has 2 2748 14", "has 1 3080 1",
                "walk 3302", "walk 3304", "freed 3 3443", "blocked 2916", "place 1 3076", "walk 3307", "freed 2 3446",
                "walk 3155", "place 0 3156", "walk 3302", "blocked 2748", "walk 2660", "place 0 2661", "walk 2666",
                "blocked 2754", "place 1 2838", "walk 2756", "walk 2024",
            ]
        },
        {
            "level4-4",
            [
                "has 2 2658 42", "has 2 2834 41", "has 2 2661 20", "has 2 3004 20", "has 2 2752 20", "has 1 2573 34", "has 1 2924 34",
                "road 2 2661 11 6", "road 2 2661 0 6", "link 2 2661 0 2 2748 11", "road 2 3004 11 6", "road 2 3004 0 6",
                "road 2 3004 10 9", "link 2 3004 0 2 3083 11", "link 2 3004 10 1 2923 7",
                "walk 3231", "walk 2751", "freed 2 2834", "walk 2571", "freed 2 2658", "walk 2922", "blocked 3083",
                "place 1 2923", "walk 2925", "blocked 2756", "place 0 2923", "walk 2756", "walk 2678",
            ]
        },
        {
            "level4-5",
            [
                "has 3 2914 42", "has 4 2388 43", "has 3 3082 41", "has 4 3076 19", "has 3 2576 19", "has 3 2755 21", "has 3 2754 4", "has 2 2669 33",
                "road 3 2755 5 6", "road 3 2755 7 6", "link 3 2755 5 3 2754 7",
                "walk 2658", "walk 2747", "freed 3 2914", "blocked 2999", "place 0 2997", "walk 3005", "freed 3 3082", "blocked 2754",
                "place 2 2756", "walk 2296", "freed 4 2388", "walk 2580", "blocked 2672", "place 1 2756", "walk 2672", "walk 3239",
            ]
        },
    };

    /// <summary>
    /// MemberData reads the public static property by name, so a new row is a new test case with no
    /// code to add. The params of the method must match the row's types in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void The_board_holds_its_named_blocks_and_its_pieces_open_the_way_to_the_final_cell(string path, string[] solution) =>
        BoardSolution.Check(path, solution);
}
