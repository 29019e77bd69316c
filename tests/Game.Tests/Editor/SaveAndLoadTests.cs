/*
 * Checks how the editor's writer saves and loads a level as a pair of files, one for the board and
 * one for the links. Tests paint a board or encode records by hand, set the writer's path, call
 * Save or Load, and compare bytes, decoded lists or the live board. The path must be set before
 * either call, as it names both files. A refused call returns false with a reason in the writer's
 * message, and tests then check that files or board are as before.
 */
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;

namespace Roadfold.Game.Tests.Editor;

public sealed class SaveAndLoadTests : IDisposable
{
    private readonly EditorRig rig = new();

    public void Dispose() => rig.Dispose();

    private static SaveAndLoad Writer => EditorRig.Writer;

    private static GraphManager Board => EditorRig.Board;

    /// <summary>
    /// Plain concatenation, so the argument must bring its own leading slash, as in "/practice".
    /// </summary>
    private string InData(string file) => rig.Game.ReadOnly + file;

    /// <summary>Every level pair shipped in data/: a board file whose link file lies beside it.</summary>
    public static TheoryData<string> ShippedLevels()
    {
        var names = new TheoryData<string>();
        // The checkout's folder is read because this static method supplies test cases before any
        // rig exists. Ordinal order keeps the cases in the same sequence whatever the machine's
        // culture.
        foreach (var file in Directory.GetFiles(HeadlessGame.ShippedDataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal))
        {
            // A file counts as a level only if the same name with the link prefix exists too,
            // which leaves out the link files themselves and files without a partner.
            if (File.Exists(Path.Combine(HeadlessGame.ShippedDataFolder, LevelFiles.LinkPrefix + file)))
            {
                names.Add(file!);
            }
        }

        return names;
    }

    /// <summary>A two-road level with its start and end set, a socket and a locked block.</summary>
    private void PaintSmallLevel()
    {
        rig.PaintBlocks(1, 2, new GridCell(0, 0), new GridCell(0, 1));
        // Set before painting, because the socket and the locked block take the link group current
        // at that moment; both are later saved with group 2.
        Board.imagineIndex = 2;
        rig.PaintBlocks(2, 19, new GridCell(3, 0));
        rig.PaintBlocks(2, 42, new GridCell(2, 2));
        Board.SetStart(1, new GridCell(0, 0));
        Board.SetEnd(1, new GridCell(0, 1));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_loads_into_the_editor_and_saves_back_byte_for_byte(string level)
    {
        var board = File.ReadAllBytes(InData(LevelFiles.BoardFile(level)));
        var links = File.ReadAllBytes(InData(LevelFiles.LinkFile(level)));
        Writer.path = level;
        Assert.True(Writer.Load(), Writer.message);
        // With the old files gone, the comparison below can only pass on bytes that Save wrote,
        // even though nothing changed since the load.
        File.Delete(InData(LevelFiles.BoardFile(level)));
        File.Delete(InData(LevelFiles.LinkFile(level)));

        Assert.True(Writer.Save(), Writer.message);

        Assert.Equal(board, File.ReadAllBytes(InData(LevelFiles.BoardFile(level))));
        Assert.Equal(links, File.ReadAllBytes(InData(LevelFiles.LinkFile(level))));
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_loaded_level_puts_its_start_and_end_on_the_plan_and_leaves_other_tiles()
    {
        // Painted on the plan only and far from the middle, to show that a load adds its markers
        // without wiping the plan.
        EditorRig.Plan.SetSpriteWithNoCheck(new PlanCell(-40, 30), PlanTile.UpDown, 6);
        Writer.path = "practice";

        Assert.True(Writer.Load());

        var start = Board.start;
        var cell = PlanCell.FromBoard(EditorRig.Grid.GetNewCoordinate(start.Index), start.Layer);
        Assert.Equal(EditorRig.TemplateName(PlanTile.Start, start.Layer), EditorRig.TileName(cell, start.Layer));
        Assert.NotNull(EditorRig.TileName(new PlanCell(-40, 30), 6));
        // In a link record, X is the layer and W the link group. Links are read after the board,
        // so the last one leaves its values as the current layer and group.
        var last = Writer.data2[^1];
        Assert.Equal(((int)last.X, (int)last.W), (EditorRig.Controller.layer, Board.imagineIndex));
        Assert.True(Writer.isSave());
    }

    [Fact]
    public void Saving_writes_both_files_and_is_skipped_only_while_nothing_changed()
    {
        PaintSmallLevel();
        Writer.path = "my_level-2";
        Assert.False(Writer.isSave());

        Assert.True(Writer.Save(), Writer.message);

        Assert.True(Writer.Exists("my_level-2"));
        Assert.True(Writer.isSave());
        Assert.True(BinaryListSerializer.TryReadFloat4List(File.ReadAllBytes(InData("/1-my_level-2")), out var links, out _));
        // Only the socket (19) and the locked block (42) are link records, each as layer, cell
        // index, type and group; the two roads are absent.
        Assert.Equal([new Float4(2, EditorRig.Index(new GridCell(3, 0)), 19, 2), new Float4(2, EditorRig.Index(new GridCell(2, 2)), 42, 2)], links);
        Assert.Equal(Writer.data, LevelFiles.Compose(Board).Board);

        rig.PaintBlocks(1, 3, new GridCell(0, 2));
        Assert.False(Writer.isSave());
        Assert.True(Writer.Save());
        // The board is the same as just saved, but isSave also depends on the name, so a new path
        // makes it false.
        Writer.path = "another";
        Assert.False(Writer.isSave());
    }

    [Fact]
    public void A_board_whose_start_or_end_is_unset_is_not_saved()
    {
        rig.PaintBlocks(1, 2, new GridCell(0, 0));
        // The end stays unset, which alone must stop the save: no file appears, and the reason
        // goes to both message and error log.
        Board.SetStart(1, new GridCell(0, 0));
        Writer.path = "half";

        Assert.False(Writer.Save());

        Assert.Contains("start and the end", Writer.message, StringComparison.Ordinal);
        Assert.False(File.Exists(InData("/half")));
        Assert.Contains(Writer.message, rig.Game.Errors);
    }

    /// <summary>
    /// "1-level1-1" is refused because "1-" marks link files, so a board of that name would collide
    /// with the links of level1-1. The other rows try an empty name, slashes, a space and a dot.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("1-level1-1")]
    [InlineData("two words")]
    [InlineData("level.txt")]
    public void A_name_that_could_leave_the_data_folder_or_pose_as_a_link_file_is_refused(string name)
    {
        // The level is complete, so the name is the only thing left that can make Save fail.
        PaintSmallLevel();
        Writer.path = name;

        Assert.False(Writer.Save());

        Assert.NotNull(LevelName.Problem(name));
        Assert.Equal(LevelName.Problem(name), Writer.message);
        Assert.False(Writer.Exists(name));
    }

    [Theory]
    [InlineData("level1-1")]
    [InlineData("My_Level-7")]
    public void A_plain_name_is_accepted(string name) => Assert.Null(LevelName.Problem(name));

    [Fact]
    public void A_failed_write_leaves_the_existing_pair_and_says_why()
    {
        PaintSmallLevel();
        Writer.path = "practice";
        var before = File.ReadAllBytes(InData("/practice"));
        // Save writes to ".saving" names first. A directory already holding the link file's one
        // makes that write fail, after which the board file must be untouched and its own
        // ".saving" file gone.
        Directory.CreateDirectory(InData("/1-practice.saving"));

        Assert.False(Writer.Save());

        Assert.Equal(before, File.ReadAllBytes(InData("/practice")));
        Assert.False(File.Exists(InData("/practice.saving")));
        Assert.Contains("was not saved", Writer.message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row has no files at all. The second spoils only the link file, so a good board
    /// file must not be applied before its partner has been read as well.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("practice", new byte[] { 0x02, 0x2F })]
    public void A_missing_or_damaged_pair_leaves_the_board_as_it_was(string level, byte[]? linkFile)
    {
        if (linkFile is not null)
        {
            File.WriteAllBytes(InData(LevelFiles.LinkFile(level)), linkFile);
        }

        PaintSmallLevel();
        // Composed from the live board and compared with a fresh composition after the failed
        // load, which covers start, end, blocks and link groups.
        var before = LevelFiles.Compose(Board);
        Writer.path = level;

        Assert.False(Writer.Load());

        Assert.Equal(before.Board, LevelFiles.Compose(Board).Board);
        Assert.Equal(before.Links, LevelFiles.Compose(Board).Links);
        Assert.NotEmpty(Writer.message);
    }

    [Fact]
    public void A_record_off_the_grid_is_refused_before_the_board_is_cleared()
    {
        var lists = LevelFiles.Compose(new NodeCoordinate(1, 5, 6), new NodeCoordinate(1, 5, 6), [LevelRecord.Of(1, 5, 2), LevelRecord.Of(1, 99999, 2)]);
        // Encoded directly, without going through the board, since cell 99999 lies off the grid
        // and could not be painted.
        var (board, links) = LevelFiles.Encode(lists);
        File.WriteAllBytes(InData("/bad"), board);
        File.WriteAllBytes(InData("/1-bad"), links);
        PaintSmallLevel();
        var count = Board.blocks.Count;
        Writer.path = "bad";

        Assert.False(Writer.Load());

        // The first record is valid, so an unchanged count shows that the records are checked
        // before the board is cleared or filled.
        Assert.Equal(count, Board.blocks.Count);
        Assert.Contains("99999", Writer.message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_locked_blocks_of_one_link_group_each_keep_their_own_hidden_piece()
    {
        Board.imagineIndex = 4;
        rig.PaintBlocks(2, 42, new GridCell(1, 0), new GridCell(1, 3));
        // Both blocks are fetched before the deletion, so the deleted one's hidden piece can still
        // be examined.
        var first = (LockedImaginedBlock)Board.GetBasicBlock(2, EditorRig.Index(new GridCell(1, 0)))!;
        var second = (LockedImaginedBlock)Board.GetBasicBlock(2, EditorRig.Index(new GridCell(1, 3)))!;

        Board.DeleteBlock(2, first.index);
        rig.Game.Step();

        Assert.Empty(rig.Game.Errors);
        Assert.NotSame(first.imagineBlock, second.imagineBlock);
        // Both blocks are in group 4, so a hidden piece looked up by group would be shared, and
        // deleting the first block would take the second one's sprite too.
        Assert.False(first.imagineBlock!.sprite!.Alive);
        Assert.True(second.imagineBlock!.sprite!.Alive);
    }

    [Fact]
    public void The_board_file_starts_with_start_and_end_and_ends_with_the_ladders_and_sockets_keep_their_link_group()
    {
        var ground = new GridCell(0, 0);
        rig.PaintBlocks(2, 2, ground);
        // Painted before the second road on purpose: the ladder still has to come last in the
        // file, so the order there is not the order of painting.
        rig.PaintBlocks(2, Roadfold.Game.Board.BlockType.FirstLadder, ground);
        rig.PaintBlocks(2, 3, new GridCell(0, 1));
        Board.imagineIndex = 3;
        rig.PaintBlocks(2, 19, EditorRig.Grid.GetNewCoordinate(215));
        Board.SetStart(2, ground);
        Board.SetEnd(2, new GridCell(0, 1));
        Writer.path = "layout";

        Assert.True(Writer.Save(), Writer.message);

        Assert.True(LevelFiles.TryDecode(File.ReadAllBytes(InData("/layout")), File.ReadAllBytes(InData("/1-layout")), out var lists, out _));
        var (g, next) = (EditorRig.Index(ground), EditorRig.Index(new GridCell(0, 1)));
        // Start and end come first, then the roads of types 2 and 3, then the ladder as type 28.
        // The socket is missing here because it is stored in the link list, with its group 3.
        Assert.Equal([new Int3(2, g, 6), new Int3(2, next, 6), new Int3(2, g, 2), new Int3(2, next, 3), new Int3(2, g, 28)], lists.Board);
        Assert.Equal([new Float4(2f, 215f, 19f, 3f)], lists.Links);
    }

    [Fact]
    public void After_a_load_the_current_layer_is_that_of_the_last_record_read()
    {
        // The records lie on layers 1, 3 and 3, and the last is a ladder of type 29, so a ladder
        // record must set the current layer just as a block does.
        var lists = LevelFiles.Compose(new NodeCoordinate(3, 2000, 6), new NodeCoordinate(3, 2000, 6), [LevelRecord.Of(1, 1907, 0), LevelRecord.Of(3, 2000, 2), LevelRecord.Of(3, 2000, 29)]);
        var (board, links) = LevelFiles.Encode(lists);
        File.WriteAllBytes(InData("/ladder-last"), board);
        File.WriteAllBytes(InData("/1-ladder-last"), links);
        Writer.path = "ladder-last";

        Assert.True(Writer.Load(), Writer.message);

        Assert.Equal(3, EditorRig.Controller.layer);
        Assert.Single(Board.ladders);
    }
}
