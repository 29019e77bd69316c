/*
 * Drops bag pieces with SetImagineBlock and takes them back with RemoveBlock or TakeOff, checking
 * that the second undoes the first. A piece that finds a socket of its own group in the right slot
 * opens it, takes a layer from it and is stored in Graph.blocks under layer and cell. A piece that
 * finds none keeps the bag layer and, for most types tested here, gets no key. The remaining tests
 * cover shared and stacked sockets, types stored without a link, keys that hold no piece and drops
 * off the grid.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

/// <summary>Dropping socket pieces on the board and taking them back; the piece lands on cell (0, 0).</summary>
public sealed class PlacementTests : IDisposable
{
    /// <summary>
    /// Sockets and pieces use this group by default, so they match unless a test passes another
    /// one.
    /// </summary>
    private const int Group = 4;

    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    private GraphManager Graph => board.Graph;

    private static int Here => TestBoard.Index(0, 0);

    private CityBlock Socket(int layer, int slot, int type = BlockType.FirstSocket, int group = Group) => SocketAt(layer, TestBoard.Beside(0, 0, slot), type, group);

    /// <summary>
    /// The group must be in Graph.imagineIndex before Create runs, because the new socket gets it
    /// from there.
    /// </summary>
    private CityBlock SocketAt(int layer, GridCell cell, int type = BlockType.FirstSocket, int group = Group)
    {
        Graph.imagineIndex = group;
        return (CityBlock)board.Create(layer, cell, type);
    }

    /// <summary>A piece of the group as the bag holds it: made far from everything, so it starts unlinked.</summary>
    private ImagineBlock BagPiece(int type, int group = Group)
    {
        // Setting the group again here frees the tests from caring which group the last socket was
        // given.
        Graph.imagineIndex = group;
        return Graph.CreateImagineBlock(TestBoard.Index(20, 20), type);
    }

    /// <summary>
    /// True only when each road that the lock controls is linked in both directions. A false result
    /// means at least one is closed, not necessarily all.
    /// </summary>
    private static bool LockRoadsOpen(CityBlock socket) =>
        socket.Board.Table.LockRoad[socket.type].All(pair => Nodes.Linked(socket.nodes[pair.X], socket.nodes[pair.Y]));

    /// <summary>
    /// The last three numbers are the socket's node, the piece's node it joins, and how far above
    /// the socket the piece ends up. A side piece shares the socket's layer 2. A piece that stands
    /// on its socket joins node 12 to node 12 and goes to layer 3.
    /// </summary>
    [Theory]
    [InlineData(BlockType.PieceUpperLeft, NeighborSlot.UpperLeft, BlockType.FirstSocket, 2, 10, 0)]
    [InlineData(BlockType.PieceUpperRight, NeighborSlot.UpperRight, 19, 3, 8, 0)]
    [InlineData(BlockType.PieceOnTop, NeighborSlot.Below, BlockType.LastSocket, 12, 12, 1)]
    [InlineData(BlockType.LastPiece, NeighborSlot.Below, 21, 12, 12, 1)]
    public void A_piece_by_a_socket_of_its_group_opens_it_and_is_keyed_beside_it(int pieceType, int slot, int socketType, int their, int our, int layerAbove)
    {
        var socket = Socket(2, slot, socketType);
        var piece = BagPiece(pieceType);

        Graph.SetImagineBlock(piece, Here);

        var layer = 2 + layerAbove;
        Assert.False(socket.isLock);
        Assert.True(LockRoadsOpen(socket));
        Assert.Same(socket, piece.currentLink);
        Assert.Equal((layer, Here), (piece.layer, piece.index));
        Assert.True(Nodes.Linked(socket.nodes[their], piece.nodes[our]));
        Assert.Same(piece, Graph.GetBasicBlock(layer, Here));
        Assert.True(piece.sprite!.ActiveSelf);
        // Layers count from 1 but Graph.layers from 0, so a piece on layer 3 hangs from layers[2].
        Assert.Same(Graph.layers[layer - 1].Transform, piece.sprite.Transform.Parent);
        Assert.Equal(TestBoard.Grid.GetPos3(Here), piece.sprite.Transform.Position);
        // As for other blocks, the sorting order is one above the layer: 3 for a side piece and 4
        // for one on top.
        Assert.Equal(layer + 1, piece.SpriteRenderer!.SortingOrder);
    }

    /// <summary>
    /// Each row breaks one condition for a link: the group, the slot, the socket's nodes or the
    /// piece type. The first row, for instance, differs from a working drop only by using Group +
    /// 1.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Misses => new()
    {
        { "a socket of another group", BlockType.PieceUpperLeft, NeighborSlot.UpperLeft, BlockType.FirstSocket, Group + 1 },
        { "a socket in the slot of another piece type", BlockType.PieceUpperLeft, NeighborSlot.UpperRight, BlockType.FirstSocket, Group },
        { "a socket without the centre node the piece needs", BlockType.PieceOnTop, NeighborSlot.Below, BlockType.FirstSocket, Group },
        { "a level script's piece, which its script links", 19, NeighborSlot.UpperLeft, BlockType.FirstSocket, Group },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_piece_beside_no_socket_it_opens_lies_unlinked_and_unkeyed(string what, int pieceType, int slot, int socketType, int socketGroup)
    {
        var socket = Socket(2, slot, socketType, socketGroup);
        var below = board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.Below), BlockType.LastRoad);
        var piece = BagPiece(pieceType);

        Graph.SetImagineBlock(piece, Here);

        Assert.True(socket.isLock, what);
        Assert.Null(piece.currentLink);
        // The piece remembers the cell it was dropped on, but without a link it stays on the bag
        // layer and is absent from Graph.blocks.
        Assert.Equal((BoardLayers.BagLayer, Here), (piece.layer, piece.index));
        Assert.DoesNotContain(piece, Graph.blocks.Values);

        // The underside joins only a piece that found its socket.
        Assert.All(piece.nodes.OfType<Node>(), node => Assert.All(node.neighbors, n => Assert.Same(piece, n.block)));
        // The same check from the road's side, since a link is stored in both nodes and one half
        // could remain alone.
        Assert.DoesNotContain(below.nodes.OfType<Node>().SelectMany(n => n.neighbors), n => n.block == piece);
    }

    [Fact]
    public void A_linked_piece_joins_what_lies_below_it_and_taking_it_back_undoes_everything()
    {
        var socket = Socket(2, NeighborSlot.UpperLeft);
        var below = board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.Below), BlockType.LastRoad);
        var piece = BagPiece(BlockType.PieceUpperLeft);
        Graph.SetImagineBlock(piece, Here);
        Assert.True(Nodes.Linked(below.nodes[11], piece.nodes[3]));
        Assert.True(Nodes.Linked(below.nodes[7], piece.nodes[2]));

        Graph.RemoveBlock(piece.layer, piece.index);

        Assert.True(socket.isLock);
        // The lock flag and the roads are checked separately, because a socket could be marked as
        // locked while its roads stayed open.
        Assert.False(LockRoadsOpen(socket));
        Assert.Null(piece.currentLink);
        Assert.Equal((BoardLayers.BagLayer, 1), (piece.layer, piece.index));
        Assert.Null(Graph.GetBasicBlock(2, Here));
        // Node 11 of the road below must be back to its single link with its own centre node 6.
        Assert.Equal([$"1/{below.index}/6"], Nodes.Links(below.nodes[11]));
        Assert.DoesNotContain(socket.nodes[2]!.neighbors, n => n.block == piece);

        // Its own roads are back for the next drop.
        Assert.All(piece.Board.Table.DefaultRoad[piece.type], pair => Assert.True(Nodes.Linked(piece.nodes[pair.X], piece.nodes[pair.Y])));
    }

    /// <summary>A piece a level script marked as linked to itself where it lay unlinked comes off the board unmarked.</summary>
    [Fact]
    public void Taking_off_a_piece_unlinked_where_it_lies_clears_a_scripts_mark_and_sends_it_to_the_bag()
    {
        var piece = BagPiece(BlockType.PieceUpperLeft);
        Graph.SetImagineBlock(piece, Here);
        Assert.Null(piece.currentLink);
        // The mark is set by hand, standing for what a level script does. The piece has no key in
        // Graph.blocks, so it is passed to TakeOff directly instead of being looked up by
        // RemoveBlock.
        piece.currentLink = piece;

        Graph.TakeOff(piece);

        Assert.Null(piece.currentLink);
        Assert.Equal((BoardLayers.BagLayer, 1), (piece.layer, piece.index));
    }

    [Fact]
    public void Taking_back_a_piece_that_opened_two_stacked_sockets_locks_both()
    {
        // Both sockets are on the same cell, on layers 1 and 2, and share the group, so one drop
        // opens both.
        var lower = Socket(1, NeighborSlot.UpperLeft);
        var upper = Socket(2, NeighborSlot.UpperLeft);
        var piece = BagPiece(BlockType.PieceUpperLeft);

        Graph.SetImagineBlock(piece, Here);
        Assert.False(lower.isLock);
        Assert.False(upper.isLock);
        // Only the upper socket is recorded in currentLink. Removal therefore cannot rely on that
        // field alone, or the lower socket would stay open.
        Assert.Same(upper, piece.currentLink);

        Graph.RemoveBlock(piece.layer, piece.index);

        Assert.True(lower.isLock);
        Assert.True(upper.isLock);
        Assert.False(LockRoadsOpen(lower));
    }

    [Fact]
    public void A_socket_held_by_two_pieces_stays_open_until_both_are_taken_back()
    {
        var cell = new GridCell(0, 0);
        // Here the socket is on (0, 0) and the pieces go around it. Seen from the lower-right cell
        // the socket is at the upper left, and from the lower-left cell it is at the upper right,
        // which is why the two piece types differ.
        var socket = SocketAt(2, cell);
        var fromLowerRight = BagPiece(BlockType.PieceUpperLeft);
        var fromLowerLeft = BagPiece(BlockType.PieceUpperRight);
        Graph.SetImagineBlock(fromLowerRight, TestBoard.Grid.GetIndex(NeighborSlot.Of(cell, NeighborSlot.LowerRight)));
        Graph.SetImagineBlock(fromLowerLeft, TestBoard.Grid.GetIndex(NeighborSlot.Of(cell, NeighborSlot.LowerLeft)));
        Assert.Same(socket, fromLowerRight.currentLink);
        Assert.Same(socket, fromLowerLeft.currentLink);

        Graph.RemoveBlock(fromLowerRight.layer, fromLowerRight.index);
        // The second piece still holds the socket, so the first removal must leave both the flag
        // and the roads open.
        Assert.False(socket.isLock);
        Assert.True(LockRoadsOpen(socket));

        Graph.RemoveBlock(fromLowerLeft.layer, fromLowerLeft.index);
        Assert.True(socket.isLock);
    }

    /// <summary>
    /// These types are stored even though they link to nothing. The matching socket beside the cell
    /// would open for a PieceUpperLeft, yet the piece stays on the bag layer.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(43)]
    public void A_level_scripts_piece_of_type_40_or_above_is_keyed_where_it_is_dropped(int type)
    {
        Socket(2, NeighborSlot.UpperLeft);
        var piece = BagPiece(type);

        Graph.SetImagineBlock(piece, Here);
        Assert.Same(piece, Graph.GetBasicBlock(BoardLayers.BagLayer, Here));

        Graph.RemoveBlock(piece.layer, piece.index);
        // Both the key and the index are reset, so a later lookup on the bag layer cannot find the
        // piece at its old cell.
        Assert.Null(Graph.GetBasicBlock(BoardLayers.BagLayer, Here));
        Assert.Equal(1, piece.index);
    }

    [Fact]
    public void Removing_from_a_key_without_a_piece_changes_nothing()
    {
        var road = board.Create(2, 0, 0, BlockType.LastRoad);
        var beside = board.Create(2, TestBoard.Beside(0, 0, NeighborSlot.UpperRight), BlockType.LastRoad);

        // Two cases are tried: a key with nothing under it, and a key holding an ordinary road.
        // Neither may throw, and the road must keep its place and its links.
        Graph.RemoveBlock(2, TestBoard.Index(5, 5));
        Graph.RemoveBlock(2, Here);

        Assert.Same(road, Graph.GetBasicBlock(2, Here));
        Assert.Equal((2, Here), (road.layer, road.index));
        Assert.True(Nodes.Linked(road.nodes[0], beside.nodes[11]));
    }

    /// <summary>
    /// Type 40 is included because it is keyed wherever it lands on the grid, so it would show a
    /// key wrongly made from NoGridIndex.
    /// </summary>
    [Theory]
    [InlineData(BlockType.PieceUpperLeft)]
    [InlineData(40)]
    public void A_drop_off_the_grid_only_records_the_index(int type)
    {
        var piece = BagPiece(type);
        // The count is taken after the piece is made, so only an entry added by the drop could
        // change it.
        var keys = Graph.blocks.Count;

        Graph.SetImagineBlock(piece, MapGrid.NoGridIndex);

        Assert.Equal(MapGrid.NoGridIndex, piece.index);
        Assert.Equal(keys, Graph.blocks.Count);
        Assert.Null(piece.currentLink);
    }
}
