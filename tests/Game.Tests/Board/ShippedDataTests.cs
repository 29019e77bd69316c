/*
 * Guards the generated data against its sources. Two tests rebuild from the content folder in
 * memory and compare with the files of the checkout, writing nothing themselves. The other two
 * read the shipped road table for the rows the board uses, and feed faulty source text to
 * RoadTableSource.Read.
 */
using Roadfold.Content;
using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class ShippedDataTests
{
    [Fact]
    public void Data_is_up_to_date_with_content()
    {
        var built = ShippedContent.Build(RepositoryFolders.Content(HeadlessGame.CheckoutRoot));

        // Only files that the build yields are compared; a missing file fails with the same
        // message as one with other bytes.
        foreach (var (name, bytes) in built)
        {
            var shipped = Path.Combine(HeadlessGame.ShippedDataFolder, name);
            Assert.True(File.Exists(shipped) && File.ReadAllBytes(shipped).AsSpan().SequenceEqual(bytes),
                $"data/{name} is out of date with content/: run `dotnet run --project tools/Content -- build`.");
        }
    }

    [Fact]
    public void The_named_cells_are_up_to_date_with_their_board_texts()
    {
        foreach (var (path, text) in LevelContent.Sources(RepositoryFolders.Content(HeadlessGame.CheckoutRoot)))
        {
            var source = Path.Combine(HeadlessGame.CheckoutRoot, path);
            // The texts must match exactly, so a change in line endings alone fails here.
            Assert.True(File.Exists(source) && File.ReadAllText(source) == text,
                $"{path} is out of date with content/levels/: run `dotnet run --project tools/Content -- build`.");
        }
    }

    [Fact]
    public void The_shipped_table_has_a_row_for_every_type_and_the_rows_the_board_relies_on()
    {
        var bytes = File.ReadAllBytes(Path.Combine(HeadlessGame.ShippedDataFolder, ShippedContent.DefaultRoadName));
        Assert.True(BinaryListSerializer.TryReadInt2ArrayList(bytes, out var defaults, out _));

        // The list is indexed by block type, so its length has to equal the number of types.
        Assert.Equal(BlockType.Count, defaults.Count);
        Assert.Equal([new Int2(6, 0), new Int2(6, 11)], defaults[BlockType.RoadZeroEleven]);
        Assert.Equal([new Int2(5, 6), new Int2(6, 0)], defaults[BlockType.BridgePiece]);
        Assert.Equal([new Int2(0, 12), new Int2(12, 3)], defaults[BlockType.StairUpRight]);
        // Types from FirstLocked on must have no default road.
        Assert.All(defaults.Skip(BlockType.FirstLocked), Assert.Empty);
    }

    [Theory]
    [InlineData("type\tdefault road\tlock road\tcomment\n0\t6 0 6\t\tbad\n", "line 2")]
    [InlineData("type\tdefault road\tlock road\tcomment\n1\t\t\tskips type 0\n", "expected 0")]
    [InlineData("type\tdefault road\tlock road\tcomment\n0\t\t\n", "3 columns")]
    [InlineData("type\tdefault\n", "header")]
    public void Bad_content_is_refused_with_its_line(string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<FormatException>(() => RoadTableSource.Read(text)).Message);
}
