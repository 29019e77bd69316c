/*
 * Tests how BlockManager fills its road tables while a headless game runs. Start loads a scene
 * that holds a manager and steps the game until loading has ended, so a test must put its altered
 * files into game.ReadOnly before calling it. The cases cover a good workbook, stale binary
 * tables, workbooks that are refused, a failed write, a second manager and a game without table
 * files. Results are read from the manager, from the logged errors and from the bytes left in the
 * folder, which are compared with the shipped files.
 */
using Roadfold.Content;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class BlockManagerTests
{
    /// <summary>
    /// Instance is read after the load, when the component has registered itself. The wait is on
    /// isLoad and not on IsReady, so it also ends for a load that reports errors and falls back.
    /// </summary>
    private static BlockManager Start(HeadlessGame game)
    {
        game.Load("Table", scene => scene.CreateObject("BlockManager").AddComponent<BlockManager>());
        var manager = BlockManager.Instance!;
        game.StepUntil(() => !manager.isLoad);
        return manager;
    }

    private static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(HeadlessGame.ShippedDataFolder, name));

    /// <summary>Rows for types 0 to count - 1, each with one plain road.</summary>
    private static string[][] Rows(int count) => [.. Enumerable.Range(0, count).Select(t => new[] { $"{t}", "6 0", "" })];

    /// <summary>
    /// The header takes sheet row 1, so the first row passed in is row 2. Errors name cells by that
    /// count: a bad default road in the second row passed is reported as cell B3.
    /// </summary>
    private static byte[] Workbook(params string[][] rows) => WorkbookWriter.Write([new WorkbookSheet("Campaign", [["type", "default", "lock"], .. rows])]);

    [Fact]
    public void The_shipped_workbook_becomes_the_table_and_the_board_may_build()
    {
        using var game = new HeadlessGame().WithShippedData();

        var manager = Start(game);

        Assert.Equal(BlockType.Count, manager.DefaultRoad.Count);
        Assert.Equal(BlockType.Count, manager.LockRoad.Count);
        Assert.True(BlockManager.WhenReady.IsDone);
        Assert.Empty(game.Errors);
        // The comparison is byte for byte, so the table written from the workbook must keep the
        // row order and encoding of the shipped file, not only its number of rows.
        Assert.Equal(Shipped(ShippedContent.DefaultRoadName), File.ReadAllBytes(Path.Combine(game.ReadOnly, ShippedContent.DefaultRoadName)));
    }

    [Fact]
    public void Stale_binary_tables_are_replaced_whole_by_the_workbook()
    {
        using var game = new HeadlessGame().WithShippedData();
        // Sixty identical rows holding one road from 1 to 2 stand in the old file. The byte
        // comparison below would show a merge or an append, which the row count alone might not.
        var stale = Enumerable.Repeat<Int2[]>([new Int2(1, 2)], 60).ToList();
        File.WriteAllBytes(Path.Combine(game.ReadOnly, ShippedContent.DefaultRoadName), BinaryListSerializer.Write(stale));

        var manager = Start(game);

        Assert.Equal(BlockType.Count, manager.DefaultRoad.Count);
        Assert.Equal(Shipped(ShippedContent.DefaultRoadName), File.ReadAllBytes(Path.Combine(game.ReadOnly, ShippedContent.DefaultRoadName)));
    }

    [Theory]
    [MemberData(nameof(RefusedWorkbooks))]
    public void A_workbook_that_cannot_be_read_leaves_the_shipped_tables(byte[] workbook, string expectedError)
    {
        using var game = new HeadlessGame().WithShippedData();
        // Only the workbook is overwritten; the binary tables beside it stay as shipped, and they
        // are what the manager has to fall back on.
        File.WriteAllBytes(Path.Combine(game.ReadOnly, ShippedContent.WorkbookName), workbook);

        var manager = Start(game);

        Assert.Contains(game.Errors, e => e.Contains(expectedError, StringComparison.Ordinal));
        Assert.Equal(BlockType.Count, manager.DefaultRoad.Count);
        Assert.Equal(Shipped(ShippedContent.LockRoadName), File.ReadAllBytes(Path.Combine(game.ReadOnly, ShippedContent.LockRoadName)));
    }

    /// <summary>
    /// Each pair is a workbook and a fragment of its error. "6 0 6" has an odd number of nodes, "6
    /// 0" has a doubled space, and "6 11" leaves a table of two rows. Nodes 13 and -1 lie just
    /// outside the slots 0 to 12. The type 18 case splices its row in place of the FirstSocket row,
    /// so the numbering stays unbroken and the lock road is the only fault. The tab case expects
    /// the message to show the tab as a visible \t.
    /// </summary>
    public static TheoryData<byte[], string> RefusedWorkbooks() => new()
    {
        { Workbook(["0", "6 0", ""], ["1", "6 0 6", ""]), "cell B3" },
        { Workbook(["0", "6  0", ""]), "cell B2" },
        { Workbook(), "no road rows" },
        { Workbook(["0", "6 0", ""], ["1", "6 11", ""]), "holds only 2 road rows" },
        { Workbook([.. Rows(BlockType.LastWithRoads + 1), ["41", "6 13", ""]]), "type 41 joins nodes 6 and 13" },
        { Workbook([.. Rows(BlockType.FirstSocket), ["18", "", "-1 6"], .. Rows(BlockType.LastWithRoads + 1)[(BlockType.FirstSocket + 1)..]]), "lock road of type 18 joins nodes -1 and 6" },
        { Workbook([.. Rows(BlockType.LastWithRoads + 1), ["41", "6\t0", ""]]), "'6\\t0'" },
        { [1, 2, 3, 4], "not a readable workbook" },
    };

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_table_as_loaded()
    {
        using var game = new HeadlessGame().WithShippedData();

        // A folder where the temporary file would go makes the write fail.
        Directory.CreateDirectory(Path.Combine(game.ReadOnly, ShippedContent.DefaultRoadName + ".tmp"));

        var manager = Start(game);

        // The failed write is looked up in the full log by its own wording. It must not undo the
        // load: the table keeps its rows and the manager still reports ready.
        Assert.Contains(game.Log, e => e.Text.Contains("was not rewritten", StringComparison.Ordinal));
        Assert.Equal(BlockType.Count, manager.DefaultRoad.Count);
        Assert.True(manager.IsReady);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_table()
    {
        using var game = new HeadlessGame().WithShippedData();
        var first = Start(game);
        var table = first.DefaultRoad;

        // The first manager has to outlive this change of scene, and the steps give the second one
        // time to start and remove itself.
        game.Load("Next", scene => scene.CreateObject("BlockManager").AddComponent<BlockManager>());
        game.Step(3);

        Assert.Same(first, BlockManager.Instance);
        // Reference equality proves that the second manager neither reloaded nor replaced the
        // table of the first.
        Assert.Same(table, first.DefaultRoad);
        Assert.Single(game.Runtime.FindAll<BlockManager>());
    }

    [Fact]
    public void Without_table_files_the_board_refuses_blocks_instead_of_failing()
    {
        // WithShippedData is left out here, so the manager finds no files to load and the board
        // has to cope without a table.
        using var game = new HeadlessGame();
        GraphManager? board = null;
        game.Load("Board", scene => board = BoardScene.Create(scene));
        game.Step(3);

        board!.CreateBasicBlock(1, new GridCell(0, 0), BlockType.RoadZeroEleven);

        // WhenReady is static, so this also requires that a load finished by an earlier game does
        // not carry over into this one.
        Assert.False(BlockManager.WhenReady.IsDone);
        Assert.Empty(board.blocks);
        Assert.Contains(game.Errors, e => e.Contains("road table is not loaded", StringComparison.Ordinal));
    }
}
