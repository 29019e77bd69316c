/*
 * Gives the picture tests the exits a block type should have, taken from the authored table
 * instead of a copy in the tests. The first NodesOf call finds the checkout, reads the file and
 * parses each line; later calls reuse the rows.
 */
using Roadfold.Game.Board;

namespace Roadfold.Art.Tests.Blocks;

/// <summary>The default roads of the authored road table, read from the checkout's content folder.</summary>
internal static class RoadTableRows
{
    private static readonly Lazy<IReadOnlyList<int[]>> Rows = new(Read);

    /// <summary>The nodes that the default road of <paramref name="type"/> joins.</summary>
    public static IReadOnlySet<int> NodesOf(int type) => Rows.Value[type].ToHashSet();

    private static IReadOnlyList<int[]> Read()
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), "content", "road-table.tsv"));
        // The heading line is dropped, so a type is found by position alone: type 0 is the second
        // line of the file. Reordering lines changes which road a type gets.
        return [.. lines.Skip(1).Select(ParseDefaultRoad)];
    }

    private static int[] ParseDefaultRoad(string line)
    {
        var cells = line.Split('\t');
        Assert.True(RoadCell.TryParse(cells.Length > 1 ? cells[1] : "", out var pairs, out var error), error);
        // Pairs are flattened to single nodes, so (0, 11) and (11, 5) give 0, 11, 11, 5; NodesOf's
        // set drops the repeat.
        return [.. pairs.SelectMany(pair => new[] { pair.X, pair.Y })];
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Roadfold.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("The tests do not run inside a Roadfold checkout.");
    }
}
