/*
 * Tests the text form of a level in both directions: Write turns level lists into text, while Read
 * and Parse turn text into lists, and Parse also yields the script path and named cells.
 * CellsSource then makes C# constants from those names. The refusal tests feed one mistake at a
 * time and look for a fragment of the message, mostly with the number of the offending line.
 */
using Roadfold.Content;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Level;

public sealed class LevelSourceTests
{
    /// <summary>
    /// The number of grid cells, so valid indices run from 0 to 4606 and 4607 is the first one
    /// refused.
    /// </summary>
    private const int GridCount = 4607;

    /// <summary>
    /// One note per block type, found by the type's number. Write puts it behind the record as a #
    /// comment, which Read has to ignore for the round trip to hold.
    /// </summary>
    private static readonly string[] Notes = [.. Enumerable.Range(0, BlockType.Count).Select(t => $"type {t}")];

    [Fact]
    public void The_shipped_tutorial_decompiles_to_text_that_builds_the_same_files()
    {
        var data = HeadlessGame.ShippedDataFolder;
        Assert.True(LevelFiles.TryDecode(File.ReadAllBytes(Path.Combine(data, "level1-1")), File.ReadAllBytes(Path.Combine(data, "1-level1-1")), out var shipped, out var error), error);

        // Decoded lists are compared rather than text, so spacing and notes may change without
        // failing the test, apart from the one record line matched at the end.
        var text = LevelSource.Write("level1-1", shipped, Notes);
        var rebuilt = LevelSource.Read("level1-1", text, GridCount);

        Assert.Equal(shipped.Board, rebuilt.Board);
        Assert.Equal(shipped.Links, rebuilt.Links);
        Assert.Matches(@"\n2 2754 41 0 +# type 41\n", text);
    }

    [Fact]
    public void Ladders_written_among_blocks_are_moved_after_them()
    {
        var lists = LevelSource.Read("t", "start 1 5 6\nend 1 6 6\n1 5 2\n1 5 28 # ladder\n1 6 2\n", GridCount);

        // Skip(2) passes over the start and end entries. The ladder on cell 5 was written second
        // but is expected after the block on cell 6.
        Assert.Equal([5, 6, 5], lists.Board.Skip(2).Select(e => e.Y));
        Assert.Equal(28, lists.Board[^1].Z);
    }

    [Fact]
    public void Cells_are_named_on_records_ends_and_blockless_cells_and_a_repeated_name_is_a_list()
    {
        // Walk stands on two records and so becomes an array in text order, [5, 6], while a name
        // used once becomes a constant. The socket goes to the link list and the cell line makes
        // no record, which leaves start, end and one block in the board list.
        const string text = "cells chapter2/Level2\nstart 1 5 6 @Start\nend 1 6 6\n1 5 2 @Walk\n1 6 19 3 @Socket @Walk # two names\ncell 2 7 @Gap\n";
        var level = LevelSource.Parse("t", text, GridCount);

        Assert.Equal("chapter2/Level2", level.Script);
        Assert.Equal([new("Start", 1, 5), new("Walk", 1, 5), new("Socket", 1, 6), new("Walk", 1, 6), new("Gap", 2, 7)], level.Cells);
        Assert.Equal(3, level.Lists.Board.Count);

        var source = CellsSource.Write("t", level, LevelContent.ShippedGrid());
        Assert.Contains("namespace Roadfold.Game.Levels.Chapter2;", source, StringComparison.Ordinal);
        Assert.Contains("public static class Level2Cells", source, StringComparison.Ordinal);
        Assert.Contains("public const int Socket = 6;", source, StringComparison.Ordinal);
        Assert.Contains("public static readonly CellKey GapKey = new(2, 7);", source, StringComparison.Ordinal);
        Assert.Contains("public static readonly int[] Walk = [5, 6];", source, StringComparison.Ordinal);
        Assert.Equal("src/Game/levels/chapter2/Level2/Level2Cells.cs", CellsSource.PathOf("chapter2/Level2"));
    }

    /// <summary>
    /// The first case uses a name without any cells line: names are optional, but once one is used
    /// the script must be given.
    /// </summary>
    [Theory]
    [InlineData("start 1 5 6\nend 1 6 6\n1 5 2 @Walk\n", "says for which script nowhere")]
    [InlineData("cells chapter2/Level2\ncells chapter2/Level2\nstart 1 5 6\nend 1 6 6\n", "line 2: a second cells line")]
    [InlineData("cells Level2\nstart 1 5 6\nend 1 6 6\n", "line 1: \"cells chapterN/Script\"")]
    [InlineData("cells chapter2/Level2\nstart 1 5 6\nend 1 6 6\n1 5 2 @walk\n", "line 4: \"@walk\" is no cell name")]
    [InlineData("cells chapter2/Level2\nstart 1 5 6\nend 1 6 6\n@Walk\n", "line 4: a name needs")]
    [InlineData("cells chapter2/Level2\nstart 1 5 6\nend 1 6 6\ncell 2 7\n", "line 4: \"cell layer index @Name\"")]
    [InlineData("cells chapter2/Level2\nstart 1 5 6\nend 1 6 6\ncell 9 7 @Gap\n", "line 4: (9, 7) is not a cell")]
    public void Bad_cell_names_are_refused_with_their_line(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => LevelSource.Parse("t", text, GridCount)).Message, StringComparison.Ordinal);

    /// <summary>
    /// The cases cover missing or doubled ends, values out of range, types that may not be written,
    /// and link groups: type 19 must have one and type 2 must not.
    /// </summary>
    [Theory]
    [InlineData("end 1 6 6\n1 5 2\n", "one start line and one end line")]
    [InlineData("start 1 5 6\nstart 1 5 6\nend 1 6 6\n", "line 2: a second start")]
    [InlineData("start 1 5\nend 1 6 6\n", "line 1: \"start layer index node\"")]
    [InlineData("start 1 5 6\nend 1 6 6\n0 5 2\n", "line 3: layer 0 is not 1 to 7")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 4607 2\n", "line 3: grid index 4607 is off the grid")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 5 46\n", "type 46 is not a block type")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 5 24\n", "type 24 is a piece")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 5 30\n", "type 30 never stays on the board")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 5 19\n", "type 19 needs a link group")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 5 2 3\n", "type 2 takes no link group")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 five 2\n", "\"five\" is not a whole number")]
    [InlineData("start 1 5 6\nend 1 6 6\n1 5\n", "line 3: a record is")]
    public void Bad_level_text_is_refused_with_its_line(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => LevelSource.Read("t", text, GridCount)).Message, StringComparison.Ordinal);
}
