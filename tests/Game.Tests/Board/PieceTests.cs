/*
 * Checks how a piece joins the board when it is built straight on a cell by CreateImagineBlock,
 * without the later drop step. Each test first builds sockets or road ends around cell (0, 0),
 * then creates the piece there and inspects locks, node links, layer and picture. The group
 * travels through the shared Graph.imagineIndex, which must be set before the block that reads it
 * is created. The last two tests cover a locked block that carries a hidden piece, and the
 * deletion of a linked piece.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class PieceTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    private GraphManager Graph => board.Graph;

    /// <summary>
    /// The group is written to Graph.imagineIndex first because Create takes no group argument. The
    /// value stays set afterwards, so a piece created next falls into the same group unless the
    /// test changes it.
    /// </summary>
    private CityBlock Socket(int layer, int slot, int group, int type = BlockType.FirstSocket)
    {
        Graph.imagineIndex = group;
        return (CityBlock)board.Create(layer, TestBoard.Beside(0, 0, slot), type);
    }

    [Fact]
    public void A_piece_next_to_a_socket_of_its_group_opens_it_and_takes_its_layer()
    {
        var socket = Socket(2, NeighborSlot.UpperLeft, group: 5);

        var piece = Graph.CreateImagineBlock(TestBoard.Index(0, 0), BlockType.PieceUpperLeft);

        Assert.False(socket.isLock);
        Assert.Same(socket, piece.currentLink);
        Assert.Equal(2, piece.layer);
        Assert.True(Nodes.Linked(socket.nodes[2], piece.nodes[10]));
        // The order is one above the layer, 2 + 1 = 3, while Graph.layers counts from zero, so
        // layer 2 is layers[1].
        Assert.Equal(3, piece.SpriteRenderer!.SortingOrder);
        Assert.Same(Graph.layers[1].Transform, piece.sprite!.Transform.Parent);
    }

    [Fact]
    public void A_piece_beside_a_socket_of_another_group_stays_in_the_bag_but_joins_what_lies_below()
    {
        var socket = Socket(2, NeighborSlot.UpperLeft, group: 5);
        var below = board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.Below), BlockType.LastRoad);
        Graph.imagineIndex = 6;

        var piece = Graph.CreateImagineBlock(TestBoard.Index(0, 0), BlockType.PieceUpperLeft);

        Assert.True(socket.isLock);
        Assert.Null(piece.currentLink);
        Assert.Equal(BoardLayers.BagLayer, piece.layer);
        Assert.Null(piece.sprite!.Transform.Parent);
        // The links to the road below form even though no socket matched. A drop through
        // SetImagineBlock behaves differently and leaves an unmatched piece without them.
        Assert.True(Nodes.Linked(below.nodes[11], piece.nodes[3]));
        Assert.True(Nodes.Linked(below.nodes[7], piece.nodes[2]));
        Assert.DoesNotContain(piece, Graph.blocks.Values);
    }

    [Fact]
    public void A_piece_on_a_socket_one_layer_down_stands_on_it()
    {
        var socket = Socket(1, NeighborSlot.Below, group: 2, type: BlockType.LastSocket);

        var piece = Graph.CreateImagineBlock(TestBoard.Index(0, 0), BlockType.PieceOnTop);

        Assert.Equal(2, piece.layer);
        Assert.Same(socket, piece.currentLink);
        Assert.True(Nodes.Linked(socket.nodes[12], piece.nodes[12]));
        // This link lies inside the socket itself: opening it also joins its centre node 12 to its
        // own node 2, so the piece on top can be reached.
        Assert.True(Nodes.Linked(socket.nodes[2], socket.nodes[12]));
    }

    /// <summary>
    /// The first number is the layer of the upper-left end and the second that of the upper-right
    /// end. In the row 3, 2 the upper-left end is therefore the higher one, and the bridge takes
    /// layer 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 1)]
    [InlineData(1, 2, true, 2)]
    [InlineData(3, 2, true, 3)]
    public void A_bridge_between_two_road_ends_links_both_and_hangs_from_the_higher(int lowLayer, int highLayer, bool linked, int layer)
    {
        var upperLeft = board.Create(lowLayer, TestBoard.Beside(0, 0, NeighborSlot.UpperLeft), BlockType.RoadFiveSeven);
        var upperRight = board.Create(highLayer, TestBoard.Beside(0, 0, NeighborSlot.UpperRight), BlockType.RoadZeroEleven);

        var bridge = Graph.CreateImagineBlock(TestBoard.Index(0, 0), BlockType.BridgePiece);

        Assert.Equal(linked, Nodes.Linked(upperLeft.nodes[7], bridge.nodes[5]) && Nodes.Linked(upperRight.nodes[11], bridge.nodes[0]));
        // On equal layers the comparison is false, so the upper-left end is the expected link, as
        // in the row 1, 1.
        Assert.Same(lowLayer < highLayer ? upperRight : upperLeft, bridge.currentLink);
        Assert.Equal(layer, bridge.layer);
    }

    [Fact]
    public void A_bridge_with_one_end_stays_unlinked_in_the_bag()
    {
        var upperLeft = board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.UpperLeft), BlockType.RoadFiveSeven);

        var bridge = Graph.CreateImagineBlock(TestBoard.Index(0, 0), BlockType.BridgePiece);

        Assert.Null(bridge.currentLink);
        Assert.Equal(BoardLayers.BagLayer, bridge.layer);
        // The road end's node 7 may list its own centre node 6 and nothing else, which proves the
        // bridge added no half link.
        Assert.Equal(["1/" + upperLeft.index + "/6"], Nodes.Links(upperLeft.nodes[7]));
        Assert.Null(bridge.UpDoorRenderer!.Sprite);
    }

    [Fact]
    public void A_locked_block_hides_its_piece_at_the_grid_point_of_its_group()
    {
        Graph.imagineIndex = 7;

        board.Create(2, 0, 0, BlockType.FirstLocked);
        var locked = (LockedImaginedBlock)board.Block(2, 0, 0)!;

        var hidden = locked.imagineBlock!;
        Assert.Equal(BlockType.BridgePiece, hidden.type);
        // The hidden piece has no cell yet, so its index holds the group number 7 instead of a
        // grid index.
        Assert.Equal(7, hidden.index);
        Assert.Equal(7, locked.linkType);
        Assert.False(hidden.sprite!.ActiveSelf);
        Assert.Equal("block/23/2", locked.SpriteRenderer!.Sprite!.Name);
        Assert.Null(locked.upDoor);
        Assert.Equal(-1, locked.buttonIndex);
    }

    [Fact]
    public void Deleting_a_linked_piece_closes_its_socket_again()
    {
        var socket = Socket(2, NeighborSlot.UpperRight, group: 1);
        var piece = Graph.CreateImagineBlock(TestBoard.Index(0, 0), BlockType.PieceUpperRight);
        // DeleteBlock finds its target by layer and index, so the piece is stored under that key
        // by hand before the call.
        Graph.blocks[new CellKey(piece.layer, piece.index)] = piece;

        Graph.DeleteBlock(piece.layer, piece.index);

        Assert.True(socket.isLock);
        // Node 9 must end with no neighbours, so neither a link to the piece nor a road of the
        // opened socket may remain there.
        Assert.Empty(socket.nodes[9]!.neighbors);
    }
}
