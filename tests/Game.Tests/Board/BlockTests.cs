/*
 * Tests the block classes and their nodes by constructing them directly on a TestBoard graph, so a
 * block has just the links its own type gives it. Nodes.Links returns a node's neighbours in list
 * order as layer/index/node, so "1/10/0" is node 0 of the block at index 10 on layer 1. The tests
 * check that order as well as the content, because the road search settles ties by it. xUnit
 * creates the class anew for each test, so each has its own board, which Dispose ends.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class BlockTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    [Fact]
    public void A_block_reads_the_table_and_grid_of_its_own_board_whichever_game_ran_last()
    {
        var block = new BasicBlock(board.Graph, 1, 10, BlockType.RoadZeroEleven);
        // The position is taken before the second board exists, to be compared with the one read
        // afterwards. A block that looked up the most recent game instead of its own board would
        // give itself away here.
        var at = block.nodes[6]!.GetPos();
        using var other = new TestBoard();

        Assert.NotSame(board.Graph.Table, other.Graph.Table);
        Assert.Same(board.Game.Runtime, block.Board.Table.Runtime);
        Assert.Equal(at, block.nodes[6]!.GetPos());
        Assert.Same(board.Graph.Grid, block.Board.Grid);
    }

    [Fact]
    public void A_block_is_built_with_the_roads_of_its_type_in_row_order()
    {
        var block = new BasicBlock(board.Graph, 1, 10, BlockType.RoadZeroEleven);

        Assert.Equal(["1/10/0", "1/10/11"], Nodes.Links(block.nodes[6]));
        // The nodes array is indexed by slot and holds null where the type has no node, so
        // dropping the nulls leaves the used slots in ascending order.
        Assert.Equal([0, 6, 11], block.nodes.Where(n => n is not null).Select(n => n!.blockIndex));
    }

    [Fact]
    public void Links_are_two_one_way_entries()
    {
        var block = new BasicBlock(board.Graph, 1, 10, BlockType.RoadZeroEleven);
        var centre = block.nodes[6]!;
        var exit = block.nodes[0]!;

        // The road 6-0 already exists, so linking it again from either side must add no second
        // entry.
        exit.AddNeighbor(centre);
        block.CreateRoad(6, 0);
        Assert.Equal(["1/10/0", "1/10/11"], Nodes.Links(centre));

        // Removal touches only the list of the node it is called on: the centre forgets the exit,
        // while the exit still lists the centre. A two-way cut needs both sides.
        centre.RemoveNeighbor(exit);
        Assert.Equal(["1/10/11"], Nodes.Links(centre));
        Assert.Equal(["1/10/6"], Nodes.Links(exit));
    }

    [Fact]
    public void A_new_road_between_existing_nodes_goes_to_the_end_of_both_lists()
    {
        var block = new BasicBlock(board.Graph, 1, 10, BlockType.LastRoad);

        // Both exits already have a link to the centre, so the new entries must come after it, as
        // the last element of each list.
        block.CreateRoad(0, 5);

        Assert.Equal("1/10/5", Nodes.Links(block.nodes[0])[^1]);
        Assert.Equal("1/10/0", Nodes.Links(block.nodes[5])[^1]);
    }

    [Fact]
    public void Deleting_a_road_keeps_both_nodes_and_their_other_links()
    {
        var block = new BasicBlock(board.Graph, 1, 10, BlockType.LastRoad);

        block.DeleteRoad(6, 0);
        block.DeleteRoad(6, 9);

        Assert.NotNull(block.nodes[0]);
        // The centre was the only neighbour of node 0, so cutting 6-0 leaves it an empty list. The
        // node itself must stay in its slot.
        Assert.Empty(block.nodes[0]!.neighbors);
        Assert.Equal(["1/10/5", "1/10/7", "1/10/11"], Nodes.Links(block.nodes[6]));
    }

    [Fact]
    public void Unlinking_a_node_that_a_script_linked_to_itself_leaves_it_bare()
    {
        var block = new BasicBlock(board.Graph, 1, 10, BlockType.RoadZeroEleven);
        // Node 6 is now in its own neighbour list. A removal that walks this list while dropping
        // back links would change the list under its own loop.
        block.CreateRoad(6, 6);

        block.nodes[6]!.RemoveAllNeighbor();

        Assert.Empty(block.nodes[6]!.neighbors);
        Assert.Empty(block.nodes[0]!.neighbors);
    }

    /// <summary>
    /// Slots run from 0 to 12, so these two values are the nearest ones outside at each end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(13)]
    public void A_road_to_a_slot_outside_the_block_is_refused(int slot) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new BasicBlock(board.Graph, 1, 10, BlockType.Empty).CreateRoad(6, slot));

    [Fact]
    public void A_socket_has_its_lock_road_nodes_from_the_start_but_not_the_links()
    {
        var socket = new CityBlock(board.Graph, 1, 10, BlockType.FirstSocket);

        Assert.True(socket.isLock);
        // The nodes are there before unlocking, so blocks built beside the socket have something
        // to link to. Only the inner roads wait for Unlock, which joins 9 to 3 and then to 2; Lock
        // takes both away again.
        Assert.All([3, 9, 2], slot => Assert.Empty(socket.nodes[slot]!.neighbors));

        socket.Unlock();
        Assert.Equal(["1/10/3", "1/10/2"], Nodes.Links(socket.nodes[9]));

        socket.Lock();
        Assert.Empty(socket.nodes[9]!.neighbors);
    }

    [Fact]
    public void A_locked_block_releases_its_piece_once()
    {
        var locked = new LockedImaginedBlock(board.Graph, 2, 10, BlockType.FirstLocked) { buttonIndex = 3, imagineBlock = new ImagineBlock(board.Graph, BoardLayers.BagLayer, 7, BlockType.BridgePiece) };

        // The first call returns the buttonIndex and turns the piece to the direction passed in.
        // The second returns -1 and must leave that direction at 1, although it passes 0.
        Assert.Equal(3, locked.ActivateBlock(1));
        Assert.Equal(-1, locked.ActivateBlock(0));
        Assert.False(locked.isLock);
        Assert.Equal(1, locked.imagineBlock.dir);
        // A locked block has no road nodes of its own, before or after it releases the piece.
        Assert.All(locked.nodes, Assert.Null);
    }

    [Fact]
    public void A_piece_node_reports_where_the_piece_is_now()
    {
        var piece = new ImagineBlock(board.Graph, BoardLayers.BagLayer, 7, BlockType.BridgePiece);
        var node = piece.nodes[6]!;

        // The node was fetched before the move, so its coordinate has to come from the block at
        // the time of the call and not from values stored when the node was made.
        piece.layer = 3;
        piece.index = 2754;

        Assert.Equal(new NodeCoordinate(3, 2754, 6), node.GetCoordinate());
    }

    [Fact]
    public void Relinking_a_piece_restores_its_own_roads()
    {
        var piece = new ImagineBlock(board.Graph, BoardLayers.BagLayer, 7, BlockType.BridgePiece);
        foreach (var node in piece.nodes)
        {
            // Slots the piece does not use are null, hence the conditional call.
            node?.RemoveAllNeighbor();
        }

        piece.ReLink();

        // ReLink brings the roads back in table order, 5 before 0. The names read 10/0 because the
        // piece's index is 0, not the 7 given to the constructor.
        Assert.Equal(["10/0/5", "10/0/0"], Nodes.Links(piece.nodes[6]));
        Assert.Equal(0, piece.index);
    }

    [Fact]
    public void A_ladder_adds_its_roads_to_the_block_it_stands_on_and_takes_them_away()
    {
        var block = new BasicBlock(board.Graph, 1, 10, BlockType.LastRoad);
        var ladder = new Ladder(board.Graph, 1, 10, BlockType.FirstLadder);

        // The ladder adds the road 7-2 to the block's own nodes, behind the links already there.
        // DeleteToBlock takes no argument, so the ladder has to remember the block it was added
        // to.
        ladder.AddToBlock(block);
        Assert.Equal(["1/10/6", "1/10/2"], Nodes.Links(block.nodes[7]));

        ladder.DeleteToBlock();
        Assert.Equal(["1/10/6"], Nodes.Links(block.nodes[7]));
    }
}
