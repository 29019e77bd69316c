/*
 * Pins the step code that WalkDirection.Of gives for a move between two nodes. The answer first
 * depends on whether both nodes share a step key, which is made from layer and cell: across keys
 * the node left decides, within one key an ordered list of rules does. A placed bridge borrows the
 * key of the block it is linked to.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Tests.Board;

namespace Roadfold.Game.Tests.Play;

public sealed class WalkDirectionTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    /// <summary>
    /// The code follows c: 0 or 8 gives 2, 2 or 7 gives 4, 3 or 11 gives 3, 5 or 10 gives 1, and 12
    /// gives 9. Nodes 6 and 1 give 0.
    /// </summary>
    [Theory]
    // Onto another block: the exit left by decides.
    [InlineData(0, 5, 2)]
    [InlineData(8, 5, 2)]
    [InlineData(2, 5, 4)]
    [InlineData(7, 5, 4)]
    [InlineData(3, 5, 3)]
    [InlineData(11, 0, 3)]
    [InlineData(5, 0, 1)]
    [InlineData(10, 0, 1)]
    [InlineData(12, 9, 9)]
    [InlineData(6, 6, 0)]
    [InlineData(1, 6, 0)]
    public void A_step_onto_another_block_takes_its_code_from_the_node_it_leaves(int c, int d, int expected)
    {
        var (from, to) = (Loose(1, 0, 0), Loose(1, 0, 1));

        Assert.Equal(expected, WalkDirection.Of(new Node(from, c), new Node(to, d)));
    }

    /// <summary>
    /// Order matters where rules overlap. The first walk rule takes c 7 or 2, so with the climbs
    /// tested later both 2 to 7 and 7 to 2 would come out as 1 instead of 5 and 7.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 5)] // climbs before the walk rules
    [InlineData(7, 2, 7)]
    [InlineData(11, 3, 8)]
    [InlineData(3, 11, 6)]
    [InlineData(6, 5, 1)]
    [InlineData(6, 10, 1)]
    [InlineData(7, 6, 1)]
    [InlineData(6, 7, 4)] // d = 7 is caught by the second walk rule: the first needs d 5 or 10 or c 7 or 2
    [InlineData(5, 6, 4)]
    [InlineData(6, 11, 3)]
    [InlineData(0, 6, 3)]
    [InlineData(6, 0, 2)]
    [InlineData(11, 6, 2)]
    [InlineData(9, 12, 9)]
    [InlineData(12, 9, 9)]
    [InlineData(6, 12, 0)]
    public void A_step_within_one_block_follows_the_first_matching_rule(int c, int d, int expected)
    {
        var block = Loose(1, 0, 0);

        Assert.Equal(expected, WalkDirection.Of(new Node(block, c), new Node(block, d)));
    }

    [Fact]
    public void Blocks_of_one_cell_on_different_layers_have_different_step_keys()
    {
        // On one shared key 0 to 6 would be 3; getting 2 shows that the layer is part of the key.
        Assert.Equal(2, WalkDirection.Of(new Node(Loose(1, 0, 0), 0), new Node(Loose(2, 0, 0), 6)));
    }

    [Fact]
    public void A_placed_bridge_shares_the_step_key_of_the_layer_it_hangs_from()
    {
        var end = Loose(3, 0, 0);
        var bridge = new ImagineBlock(board.Graph, BoardLayers.BridgeLayer, end.index, BlockType.BridgePiece) { currentLink = end };
        // Same layer and cell as the placed bridge but no currentLink, so the link alone makes the
        // difference.
        var loose = new ImagineBlock(board.Graph, BoardLayers.BridgeLayer, end.index, BlockType.BridgePiece);

        // (0, 6) on one key is code 3; across keys a step leaving node 0 is code 2.
        Assert.Equal(3, WalkDirection.Of(new Node(bridge, 0), new Node(end, 6)));
        Assert.Equal(2, WalkDirection.Of(new Node(loose, 0), new Node(end, 6)));
    }

    private BasicBlock Loose(int layer, int i, int j) => new(board.Graph, layer, TestBoard.Index(i, j), BlockType.Empty);
}
