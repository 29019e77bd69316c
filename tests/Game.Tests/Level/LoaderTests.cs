/*
 * Runs the level loader on small files written by each test and checks what reaches the board, the
 * bag and the error log. The rig holds the load back, so a test first ships its pair of files and
 * then calls Open, which steps frames until the level is loaded or the frames run out. The loader
 * builds the board file first and reads the link file after it, so a fault in the second leaves
 * blocks standing. The tests also fix which faults cost one record and which stop the load.
 */
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Level;

public sealed class LoaderTests : IDisposable
{
    // A small board on layer 1 around cell (0, 0): the start, a straight road and the end.
    private static readonly int Start = TestCells.Index(0, -1);
    /// <summary>
    /// The start, this cell and the end lie side by side, so a record added between them shows
    /// whether later ones are still built.
    /// </summary>
    private static readonly int Middle = TestCells.Index(0, 0);
    private static readonly int End = TestCells.Index(0, 1);

    /// <summary>
    /// The path names the files: the board is read from /test and the links from /1-test in the
    /// read-only folder.
    /// </summary>
    private readonly LevelRig rig = new("test");

    public void Dispose() => rig.Dispose();

    private static NodeCoordinate OnLayer1(int index) => new(1, index, 6);

    private static List<LevelRecord> Road() =>
    [
        LevelRecord.Of(1, Start, 36),
        LevelRecord.Of(1, Middle, BlockType.RoadFiveSeven),
        LevelRecord.Of(1, End, 34),
    ];

    /// <summary>
    /// Without a start of its own a test gets node 6 of the start cell, which the loader can only
    /// find if the records put a block there.
    /// </summary>
    private void Ship(IEnumerable<LevelRecord> records, NodeCoordinate? start = null) =>
        rig.Ship(LevelFiles.Compose(start ?? OnLayer1(Start), OnLayer1(End), records));

    [Fact]
    public void Blocks_are_made_in_file_order_and_the_figure_starts_on_the_start()
    {
        Ship(Road());

        rig.Open();

        Assert.True(LevelRig.Loader.isLoad);
        Assert.Equal([Start, Middle, End], LevelRig.Graph.blocks.Keys.Select(k => k.Index));
        Assert.Equal(OnLayer1(Start), LevelRig.Figure.pos);
        Assert.Equal(1, LevelRig.Figure.layer);
        Assert.Equal(OnLayer1(End), LevelRig.Graph.end);
        // Each load stage logs its own marker, so the list proves that all three ran once and in
        // this order.
        Assert.Equal(["loadStart", "loadStart1", "loadStart2"], rig.Game.Log.Select(e => e.Text).Where(t => t.StartsWith("loadStart", StringComparison.Ordinal)));
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void Link_records_take_their_link_type_and_hidden_pieces_follow_the_script_pieces_in_file_order()
    {
        var lockedAt = new[] { TestCells.Index(3, 0), TestCells.Index(3, 1), TestCells.Index(3, 2) };
        var socketAt = TestCells.Index(2, 0);
        // Type 42 stands before 41 on purpose: buttons must follow the order in the file, not the
        // type number. The socket between them takes its link group but no button.
        Ship([.. Road(), LevelRecord.Of(2, lockedAt[0], 42, 4), LevelRecord.Of(2, socketAt, 19, 3), LevelRecord.Of(2, lockedAt[1], 41, 7), LevelRecord.Of(3, lockedAt[2], 45, 9)]);
        // Two pieces are in the bag before the load, as when a script adds its own, so the hidden
        // pieces must start at button 2.
        var scriptPieces = new[] { LevelRig.Graph.CreateImagineBlock(0, 24), LevelRig.Graph.CreateImagineBlock(0, 25) };
        foreach (var piece in scriptPieces)
        {
            LevelRig.Figure.AddImagineBlock(piece);
        }

        rig.Open();

        var socket = Assert.IsType<CityBlock>(LevelRig.Graph.GetBasicBlock(2, socketAt));
        Assert.Equal(3, socket.linkType);
        LockedImaginedBlock[] locked = [.. new[] { (2, lockedAt[0]), (2, lockedAt[1]), (3, lockedAt[2]) }.Select(k => (LockedImaginedBlock)LevelRig.Graph.GetBasicBlock(k.Item1, k.Item2)!)];
        Assert.Equal([4, 7, 9], locked.Select(b => b.linkType));
        Assert.Equal([2, 3, 4], locked.Select(b => b.buttonIndex));
        Assert.Equal([.. scriptPieces, .. locked.Select(b => b.imagineBlock!)], LevelRig.Figure.bags);
        // A hidden piece's type lies 18 below that of its locked block: 42 gives 24, 41 gives 23
        // and 45 gives 27.
        Assert.Equal([24, 23, 27], locked.Select(b => b.imagineBlock!.type));
        // The board's group counter is left at the group of the last link record.
        Assert.Equal(9, LevelRig.Graph.imagineIndex);
    }

    [Theory]
    [InlineData(0, 0, BlockType.RoadFiveSeven, "layer 0 is not 1 to 7")]
    [InlineData(8, 0, BlockType.RoadFiveSeven, "layer 8 is not 1 to 7")]
    [InlineData(1, 4607, BlockType.RoadFiveSeven, "grid index 4607 is off the grid")]
    [InlineData(1, -1, BlockType.RoadFiveSeven, "grid index -1 is off the grid")]
    [InlineData(1, 0, 46, "type 46 is not a block type")]
    [InlineData(1, 0, -3, "type -3 is not a block type")]
    [InlineData(1, 0, BlockType.BridgePiece, "type 23 is a piece")]
    [InlineData(1, 0, BlockType.LastPiece, "type 27 is a piece")]
    [InlineData(BoardLayers.BagLayer, 0, BlockType.RoadFiveSeven, "layer 10 is not 1 to 7")]
    public void A_record_the_board_cannot_take_is_skipped_with_an_error_and_the_load_goes_on(int layer, int index, int type, string expected)
    {
        var records = Road();
        // The bad record goes second, so three blocks on the board prove that the two records
        // after it were still built.
        records.Insert(1, new LevelRecord(layer, index, BlockType.Empty, type, 0));
        Ship(records);

        rig.Open();

        Assert.True(LevelRig.Loader.isLoad);
        Assert.Equal(3, LevelRig.Graph.blocks.Count);
        Assert.Contains(rig.Game.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_socket_record_is_skipped_and_the_load_goes_on()
    {
        // One socket has a bad layer and the other a bad group, hence two errors. A socket fills
        // no bag slot, so leaving it out does not move any button.
        Ship([.. Road(), LevelRecord.Of(9, Middle, 19, 2), LevelRecord.Of(2, TestCells.Index(2, 0), 19, -1)]);

        rig.Open();

        Assert.True(LevelRig.Loader.isLoad);
        Assert.Equal(2, rig.Game.Errors.Count());
        Assert.Contains(rig.Game.Errors, e => e.Contains("link group -1 is not a grid index", StringComparison.Ordinal));
        Assert.Empty(LevelRig.Figure.bags);
    }

    /// <summary>
    /// Locked-block records that cannot make their block: each would shift every later bag button, which level
    /// scripts address by fixed index, so the load stops there.
    /// </summary>
    public static TheoryData<Float4, string> LockedFaults => new()
    {
        { new Float4(2, 99999, 43, 2), "no locked block was made at (2, 99999)" },
        { new Float4(2, TestCells.Index(3, 0), 47, 2), "type 47 is not a block type" },
        { new Float4(2, TestCells.Index(3, 0), 43, 99999), "link group 99999 is not a grid index" },
        { new Float4(2, TestCells.Index(3, 0), 43, -1), "link group -1 is not a grid index" },
        { new Float4(2, TestCells.Index(3, 0), 43, float.NaN), "not a finite number" },
        { new Float4(float.PositiveInfinity, TestCells.Index(3, 0), 43, 2), "not a finite number" },
        { new Float4(2, TestCells.Index(3, 0), float.NaN, 2), "not a finite number" },
    };

    [Theory]
    [MemberData(nameof(LockedFaults))]
    public void A_locked_block_record_that_makes_no_locked_block_stops_the_load_before_later_buttons_shift(Float4 bad, string expected)
    {
        var lists = LevelFiles.Compose(OnLayer1(Start), OnLayer1(End), [.. Road(), LevelRecord.Of(2, TestCells.Index(3, 1), 41, 7)]);
        // The bad entry goes in front of a sound locked block. Had the load gone on, that block's
        // piece would have become button 0 instead of 1, and the empty bag proves that it was not
        // reached.
        lists.Links.Insert(0, bad);
        rig.Ship(lists);

        rig.Open();

        Assert.False(LevelRig.Loader.isLoad);
        Assert.Empty(LevelRig.Figure.bags);
        Assert.Contains(rig.Game.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>Board files that cannot be used (none for a missing file) and the error each gives.</summary>
    public static TheoryData<byte[]?, string> Failures => new()
    {
        { null, "" },
        { [0x02, 0x2F, 0x00], "/test is damaged" },
        { BinaryListSerializer.Write(new List<Int3> { new(1, 5, 6) }), "fewer than its start and end" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_board_file_that_cannot_be_read_stops_the_load_before_the_link_file_is_asked_for(byte[]? boardFile, string expected)
    {
        // Null writes nothing, so the loader meets a missing file.
        if (boardFile is not null)
        {
            File.WriteAllBytes(rig.Game.ReadOnly + "/test", boardFile);
        }

        rig.Open();

        // None of the stage flags may be set, and the missing loadStart2 marker shows that the
        // link stage did not begin.
        Assert.False(LevelRig.Loader.isLoad || LevelRig.Loader.isLoad2 || LevelRig.Loader.isLoad3);
        Assert.DoesNotContain(rig.Game.Log, e => e.Text == "loadStart2");
        Assert.Contains(rig.Game.Errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>More records than a board has room for cannot be a level; reading them would hold up the frame.</summary>
    [Theory]
    [InlineData(true, "/test holds")]
    [InlineData(false, "/1-test holds")]
    public void A_file_with_more_records_than_the_board_holds_is_refused_before_anything_is_built(bool boardFile, string expected)
    {
        var cells = LevelRig.Grid.Count * BoardLayers.Count;
        var lists = LevelFiles.Compose(OnLayer1(Start), OnLayer1(End), Road());
        if (boardFile)
        {
            // The board list may hold two records per cell and layer, and this adds one more than
            // that to the five entries already there. The link list below may hold one per cell
            // and layer and starts out empty.
            lists.Board.AddRange(Enumerable.Repeat(new Int3(1, Middle, BlockType.RoadFiveSeven), (2 * cells) + 1));
        }
        else
        {
            lists.Links.AddRange(Enumerable.Repeat(new Float4(2, Middle, 19, 0), cells + 1));
        }

        rig.Ship(lists);

        rig.Open();

        Assert.False(LevelRig.Loader.isLoad);
        // An oversized board file is refused before any block is made, but the link file is read
        // only once the three road blocks stand.
        Assert.Equal(boardFile ? 0 : 3, LevelRig.Graph.blocks.Count);
        Assert.Contains(rig.Game.Errors, e => e.Contains(expected, StringComparison.Ordinal) && e.Contains("more than the", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_link_file_stops_the_load_after_the_board_is_built()
    {
        Ship(Road());
        File.WriteAllBytes(rig.Game.ReadOnly + "/1-test", [0x02, 0x07]);

        rig.Open();

        // This flag marks the board stage as done, while isLoad needs the link stage too.
        Assert.True(LevelRig.Loader.isLoad3);
        Assert.False(LevelRig.Loader.isLoad);
        Assert.Equal(3, LevelRig.Graph.blocks.Count);
        Assert.Contains(rig.Game.Errors, e => e.Contains("/1-test is damaged", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case spoils one part of a valid start: a cell without a block, a layer without one, and
    /// node 5 where the centre is 6.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6)]
    [InlineData(2, 0, 6)]
    [InlineData(1, 0, 5)]
    public void A_start_that_names_no_centre_node_keeps_the_level_locked_with_a_message(int layer, int offset, int node)
    {
        Ship(Road(), new NodeCoordinate(layer, Middle + offset, node));

        rig.Open();

        Assert.False(LevelRig.Loader.isLoad);
        Assert.Contains(rig.Game.Errors, e => e.Contains("the start", StringComparison.Ordinal) && e.Contains("names no block", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_without_link_records_still_loads_with_an_empty_bag()
    {
        Ship(Road());

        rig.Open();

        Assert.True(LevelRig.Loader.isLoad);
        // An empty link list is a valid file and not a failure, so the load still runs to its end.
        Assert.Empty(LevelRig.Loader.data2);
        Assert.Empty(LevelRig.Figure.bags);
    }

    [Fact]
    public void The_loaders_own_save_lists_the_board_and_knows_when_the_board_has_changed_since()
    {
        Ship(Road());
        rig.Open();
        var loader = LevelRig.Loader;

        loader.Save();

        // Start and end lead, and the blocks follow in the order they were made, 36 before 34, so
        // this list is not sorted by type.
        Assert.Equal([new(1, Start, 6), new(1, End, 6), new(1, Start, 36), new(1, Middle, BlockType.RoadFiveSeven), new(1, End, 34)], loader.data);
        Assert.True(loader.isSave());
        // Nothing is saved after this, so isSave has to notice the change by comparing the saved
        // list with the board as it now stands.
        LevelRig.Graph.DeleteBlock(1, Middle);
        Assert.False(loader.isSave());
    }
}
