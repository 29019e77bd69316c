/*
 * Pins how a board becomes the two level files and back. Compose sorts blocks into a board list
 * and a link list, Encode turns these into bytes, and TryDecode reverses that or names the file at
 * fault. The tests compare lists where the meaning matters and raw bytes or lengths where the
 * layout must not drift.
 */
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;
using Roadfold.Game.Tests.Board;

namespace Roadfold.Game.Tests.Level;

public sealed class LevelFilesTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    private LevelLists Saved() => LevelFiles.Compose(board.Graph);

    [Fact]
    public void An_empty_board_saves_its_unset_start_and_end_and_an_empty_link_list()
    {
        var (boardFile, linkFile) = LevelFiles.Encode(Saved());

        Assert.True(BinaryListSerializer.TryReadInt3List(boardFile, out var entries, out _));
        Assert.Equal([new Int3(0, 0, 0), new Int3(0, 0, 0)], entries);
        var name = ListTypeNames.Float4List;
        // The type name is spelled as two bytes per character with its length in front, and that
        // length is cast to a single byte, so the expectation holds only for names shorter than
        // 256 characters.
        byte[] empty = [0x02, 0x2F, 0, 0, 0, 0, 0x01, (byte)name.Length, 0, 0, 0, .. name.SelectMany(c => new[] { (byte)c, (byte)0 }), 0, 0, 0, 0, 0x06, 0, 0, 0, 0, 0, 0, 0, 0, 0x07, 0x05];
        Assert.Equal(empty, linkFile);
    }

    [Fact]
    public void Blocks_are_filed_by_type_with_their_final_type_pieces_left_out_and_ladders_last()
    {
        board.Create(2, 0, 0, BlockType.RoadZeroEleven);
        var ladder = TestBoard.Index(0, 0);
        board.Graph.CreateBasicBlock(2, new GridCell(0, 0), BlockType.FirstLadder);
        // A linked block takes its group from this counter when it is created, so the value must
        // be set first: the socket gets 3, and the locked block made after the change gets 1.
        board.Graph.imagineIndex = 3;
        var socket = board.Create(2, 0, 3, 19);
        var cap = board.Create(1, 2, 2, 38);
        cap.finalType = 36;
        board.Graph.imagineIndex = 1;
        board.Graph.CreateImagineBlock(TestBoard.Index(4, 4), BlockType.PieceUpperLeft);
        var locked = board.Create(1, 3, 3, 43);
        board.Graph.start = new NodeCoordinate(2, ladder, 6);

        var lists = Saved();

        // Start and end come first, then types in rising order, 1 before 36, and the ladder of
        // type 28 last despite its lower number. The cap appears as 36, its final type, not as 38.
        Assert.Equal(
            [new Int3(2, ladder, 6), new Int3(0, 0, 0), new Int3(2, ladder, 1), new Int3(1, cap.index, 36), new Int3(2, ladder, 28)],
            lists.Board);
        Assert.Equal([new Float4(2, socket.index, 19, 3), new Float4(1, locked.index, 43, 1)], lists.Links);
    }

    [Fact]
    public void The_files_read_back_into_the_same_lists()
    {
        var lists = LevelFiles.Compose(new NodeCoordinate(1, 10, 6), new NodeCoordinate(3, 20, 6), [LevelRecord.Of(1, 10, 2), LevelRecord.Of(2, 215, 19, 3), LevelRecord.Of(3, 20, 34)]);
        var (boardFile, linkFile) = LevelFiles.Encode(lists);

        Assert.True(LevelFiles.TryDecode(boardFile, linkFile, out var read, out _));

        Assert.Equal(lists.Board, read.Board);
        Assert.Equal([new Float4(2, 215, 19, 3)], read.Links);
    }

    [Fact]
    public void Every_entry_after_the_first_takes_22_bytes_in_the_board_file_and_27_in_the_link_file()
    {
        LevelRecord[] one = [LevelRecord.Of(2, 215, 19, 3), LevelRecord.Of(1, 7, 2)];
        LevelRecord[] two = [.. one, LevelRecord.Of(2, 216, 20, 3), LevelRecord.Of(1, 8, 2)];
        var start = new NodeCoordinate(1, 7, 6);

        var (shortBoard, shortLinks) = LevelFiles.Encode(LevelFiles.Compose(start, start, one));
        var (longBoard, longLinks) = LevelFiles.Encode(LevelFiles.Compose(start, start, two));

        // The longer set adds one block and one socket, so each file grows by exactly one entry.
        Assert.Equal(22, longBoard.Length - shortBoard.Length);
        Assert.Equal(27, longLinks.Length - shortLinks.Length);
        Assert.Equal(new byte[] { 0x04, 0x30, 1, 0, 0, 0, 0x20 }, longLinks[^29..^22]);
    }

    [Theory]
    [InlineData(new byte[] { 0x02 }, "board file is damaged")]
    [InlineData(null, "holds 1 entries")]
    public void A_pair_that_does_not_read_back_says_which_file_is_at_fault(byte[]? boardFile, string expected)
    {
        // Null stands for a file that reads well but holds one entry, too few for a start and an
        // end.
        boardFile ??= BinaryListSerializer.Write(new List<Int3> { new(1, 2, 6) });

        Assert.False(LevelFiles.TryDecode(boardFile, BinaryListSerializer.Write(new List<Float4>()), out _, out var error));
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }
}
