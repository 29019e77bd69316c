/*
 * Checks how the text of the road table turns into node pairs. The first three tests give one cell
 * to RoadCell.TryParse, and the last two give a sheet built in memory to RoadTableSheet.TryRead,
 * so no scene or data file is needed. A refusal is checked by its error text as well as by its
 * result.
 */
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class RoadCellTests
{
    /// <summary>
    /// A lone integer such as "6" or "-3" is accepted and gives no pairs, just like an empty cell,
    /// although a longer odd count is refused.
    /// </summary>
    [Theory]
    [InlineData("6 0 6 11", "6-0 6-11")]
    [InlineData("5 12 12 2", "5-12 12-2")]
    [InlineData("6", "")]
    [InlineData("-3", "")]
    [InlineData("", "")]
    public void A_cell_gives_its_pairs_in_order(string text, string expected)
    {
        Assert.True(RoadCell.TryParse(text, out var pairs, out _));
        Assert.Equal(expected, string.Join(' ', pairs.Select(p => $"{p.X}-{p.Y}")));
    }

    /// <summary>
    /// "6  0" and "6 0 " fail on spacing alone: one space separates two numbers and none may follow
    /// the last.
    /// </summary>
    [Theory]
    [InlineData("6 0 6")]
    [InlineData("6  0")]
    [InlineData("6 0 6 x")]
    [InlineData("6 0 ")]
    [InlineData("x")]
    [InlineData("6,0")]
    [InlineData("6.5")]
    [InlineData("1E+20")]
    public void A_cell_that_is_not_whole_integer_pairs_is_refused(string text)
    {
        Assert.False(RoadCell.TryParse(text, out _, out var error));
        Assert.Contains(text, error);
    }

    [Theory]
    [InlineData("6\t0", "'6\\t0'")]
    [InlineData("6\t0\t6\t11 2", "'6\\t0\\t6\\t11 2'")]
    public void A_cell_with_tabs_is_refused_and_quoted_with_its_tabs_escaped(string text, string quoted)
    {
        Assert.False(RoadCell.TryParse(text, out _, out var error));
        Assert.Contains(quoted, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\t', error);
    }

    [Fact]
    public void A_sheet_with_one_bad_cell_is_refused_whole_and_names_the_cell()
    {
        // Rows count from 1 with the header included, so the three-number cell in the second
        // column is B3.
        var sheet = new WorkbookSheet("Campaign", [["type", "default", "lock"], ["0", "6 0", ""], ["1", "6 0 6", ""], ["2", "6 5", ""]]);

        Assert.False(RoadTableSheet.TryRead(sheet, out var table, out var error));
        Assert.Null(table);
        Assert.StartsWith("cell B3", error);
    }

    [Fact]
    public void Short_rows_give_empty_roads_in_both_lists()
    {
        // The empty third row still takes index 1, which keeps the last row at index 2.
        var sheet = new WorkbookSheet("Campaign", [["header"], ["0", "6 0 6 11"], [], ["2", "", "3 9 9 2"]]);

        Assert.True(RoadTableSheet.TryRead(sheet, out var table, out _));
        Assert.Equal(3, table.DefaultRoad.Count);
        Assert.Equal(3, table.LockRoad.Count);
        Assert.Equal([new Int2(6, 0), new Int2(6, 11)], table.DefaultRoad[0]);
        Assert.Empty(table.DefaultRoad[1]);
        Assert.Equal([new Int2(3, 9), new Int2(9, 2)], table.LockRoad[2]);
    }
}
