using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

/// <summary>Readable views of nodes and links for assertions.</summary>
internal static class Nodes
{
    /// <summary>"layer/index/node" of each neighbour, in list order.</summary>
    public static string[] Links(Node? node) => node is null ? [] : [.. node.neighbors.Select(Name)];

    public static string Name(Node node) => $"{node.block.layer}/{node.block.index}/{node.blockIndex}";

    public static bool Linked(Node? a, Node? b) => a is not null && b is not null && a.neighbors.Contains(b) && b.neighbors.Contains(a);

    /// <summary>(blockIndex, block) of each road entry, to compare roads across blocks.</summary>
    public static string[] Road(Node[]? road) => road is null ? [] : [.. road.Select(Name)];
}
