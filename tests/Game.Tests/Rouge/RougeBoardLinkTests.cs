/*
 * Each test sets up a RougeTestBoard, creates blocks by layer, cell and type, and then reads
 * nodes, counters or the recorded walker targets. A block links to its surroundings at the moment
 * it is created, so the order of the Create calls matters: what is to be linked or bridged has to
 * lie there first. Some types do not keep the layer or type they were asked for, so tests read
 * these back from the returned block. Node numbers are positions within a block, and two blocks
 * are joined when their nodes list each other as neighbours.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>Making blocks on the endless board: keys, links, bridges, open-exit counters and removal.</summary>
public sealed class RougeBoardLinkTests
{
    private static readonly GridCell Start = new(-20, 0);

    [Fact]
    public void The_opening_row_links_into_one_road_on_the_grid_points_of_the_shared_grid()
    {
        using var board = new RougeTestBoard();

        // The three blocks are laid from one end to the other, so each new one finds the one
        // before it and joins its node 11 to that one's node 0.
        var dead = board.Create(3, Start, RougeBlockType.DeadEndUpRight);
        var straight = board.Create(3, new GridCell(-19, 0), RougeBlockType.StraightUpRight);
        var crossing = board.Create(3, new GridCell(-18, 0), RougeBlockType.Crossing);

        Assert.Equal(4607, RougeTestBoard.Grid.Count);
        // Neighbours along a row are not a fixed number apart, here 57 and then 59, so an index
        // must come from the grid and not from adding a constant.
        Assert.Equal([784, 841, 900], [dead.index, straight.index, crossing.index]);
        Assert.Contains(straight.nodes[11]!, dead.nodes[0]!.neighbors);
        Assert.Contains(crossing.nodes[11]!, straight.nodes[0]!.neighbors);
        var road = board.FindRoad(new GridCell(-18, 0), dead);
        Assert.NotNull(road);
        // The road found ends at node 6, the centre of the crossing, and not at the edge node
        // where it enters.
        Assert.Equal(new NodeCoordinate(3, 900, 6), road[^1].GetCoordinate());
        Assert.Equal(new Roadfold.Engine.Serialization.Int3(3, 900, 5), board.Graph.preAction);
    }

    /// <summary>
    /// Only a road that crosses the one below changes type: an up-right straight over a down-right
    /// one becomes a bridge, over another up-right one it stays. A lower block that is a bridge
    /// itself counts by its own direction.
    /// </summary>
    [Theory]
    [InlineData(RougeBlockType.StraightUpRight, RougeBlockType.StraightDownRight, RougeBlockType.BridgeStraightUpRight)]
    [InlineData(RougeBlockType.StraightUpRight, RougeBlockType.StraightUpRight, RougeBlockType.StraightUpRight)]
    [InlineData(RougeBlockType.DeadEndUpRight, RougeBlockType.BridgeStraightDownRight, RougeBlockType.BridgeDeadEndUpRight)]
    [InlineData(RougeBlockType.DeadEndDownRight, RougeBlockType.BridgeStraightDownRight, RougeBlockType.DeadEndDownRight)]
    [InlineData(RougeBlockType.StraightDownRight, RougeBlockType.BridgeStraightUpRight, RougeBlockType.BridgeStraightDownRight)]
    [InlineData(RougeBlockType.TwoWayLadderUpLeft, RougeBlockType.TwoWayLadderUpRight, RougeBlockType.BridgeLadderUpLeft)]
    public void A_road_laid_across_the_road_one_layer_below_becomes_a_bridge_and_pays(RougeBlockType laid, RougeBlockType below, RougeBlockType made)
    {
        using var board = new RougeTestBoard();
        var cell = new GridCell(0, 0);
        // The lower road must lie there before the upper one is created, because the type is
        // settled at creation.
        board.Create(2, Beside(cell, NeighborSlot.Below), below);

        var block = board.Create(3, cell, laid);

        Assert.Equal(made, block.type);
        // Derived from the expected type, so one test body covers both outcomes: a bridge has an
        // upDoor and pays 30 points and 3 steps, an unchanged road has none and pays nothing.
        var bridged = made != laid;
        Assert.Equal(bridged, block.upDoor is not null);
        Assert.Equal(bridged ? 30 : 0, board.Counters.Score);
        Assert.Equal(bridged ? 3 : 0, board.Counters.Steps);
    }

    [Fact]
    public void A_stair_links_every_layer_that_holds_a_block_above_it_and_sends_no_walker()
    {
        using var board = new RougeTestBoard();
        var cell = new GridCell(0, 0);
        // The slot fixes only the cell. One ladder lies on layer 2, below the stair's layer 3, and
        // one on layer 5, yet both must link to the stair's node 5.
        var above = Beside(cell, NeighborSlot.AboveUpperLeft);
        var low = board.Create(2, above, RougeBlockType.TwoWayLadderUpLeft);
        var high = board.Create(5, above, RougeBlockType.TwoWayLadderUpLeft);
        // Drops whatever laying the ladders may have recorded, so the list shows the effect of the
        // stair alone.
        board.Walker.SentTo.Clear();

        var stair = board.Create(3, cell, RougeBlockType.StairDownRight);

        Assert.Contains(low.nodes[2]!, stair.nodes[5]!.neighbors);
        Assert.Contains(high.nodes[2]!, stair.nodes[5]!.neighbors);
        Assert.Empty(board.Walker.SentTo);
    }

    [Fact]
    public void A_lone_road_block_counts_its_open_exits_and_scores_nothing()
    {
        using var board = new RougeTestBoard();

        board.Create(3, new GridCell(0, 0), RougeBlockType.Crossing);

        // A crossing is open on four sides, so each counter goes up by exactly one.
        Assert.Equal((1, 1, 1, 1), (board.Graph.leftUpCount, board.Graph.rightUpCount, board.Graph.leftDownCount, board.Graph.rightDownCount));
        Assert.Equal(0, board.Counters.Score);
    }

    [Fact]
    public void A_road_reaching_a_lockable_block_one_layer_up_opens_it_and_sends_the_walker()
    {
        using var board = new RougeTestBoard();
        var cell = new GridCell(0, 0);
        var lockableCell = Beside(cell, NeighborSlot.AboveUpperLeft);
        board.Create(3, Beside(lockableCell, NeighborSlot.BelowLowerRight), RougeBlockType.Crossing);
        // The layer argument 1 is not kept: a lockable block draws its own layer from 2 to 6, so
        // the road further down has to be laid relative to the layer read back.
        var lockable = (UniversalBlock)board.Graph.CreateBasicBlock(1, lockableCell, RougeBlockType.LockableLowerRight, 0)!;
        Assert.True(lockable.isLockImagine);
        Assert.InRange(lockable.layer, 2, 6);

        // One layer below the drawn layer is what opens the block: it loses isLockImagine, the
        // walker is sent to its cell, and its node 2 is joined to the road's node 5.
        var road = board.Create(lockable.layer - 1, cell, RougeBlockType.DeadEndUpLeft);

        Assert.False(lockable.isLockImagine);
        Assert.Contains(lockableCell, board.Walker.SentTo);
        Assert.Contains(lockable.nodes[2]!, road.nodes[5]!.neighbors);
    }

    [Fact]
    public void A_taken_key_or_a_layer_without_container_makes_no_block_and_leaves_no_link()
    {
        using var board = new RougeTestBoard();
        var cell = new GridCell(0, 0);
        var first = board.Create(3, cell, RougeBlockType.Crossing);
        var neighbour = board.Create(3, Beside(cell, NeighborSlot.UpperRight), RougeBlockType.Crossing);
        // The link count of the neighbour is kept from before the refused calls, because a block
        // that is rejected too late could leave a link behind on it.
        var links = neighbour.nodes[11]!.neighbors.Count;

        // Null is the answer for a key that is taken, a layer above LayerCount, the cell at 90, 0
        // and type number 52; none of them throws.
        Assert.Null(board.Graph.CreateBasicBlock(3, cell, RougeBlockType.StraightUpRight, 0));
        Assert.Null(board.Graph.CreateBasicBlock(RougeBoardScene.LayerCount + 1, cell, RougeBlockType.Crossing, 0));
        Assert.Null(board.Graph.CreateBasicBlock(3, new GridCell(90, 0), RougeBlockType.Crossing, 0));
        Assert.Null(board.Graph.CreateBasicBlock(3, new GridCell(1, 1), (RougeBlockType)52, 0));

        Assert.Same(first, board.Block(3, cell));
        Assert.Equal(links, neighbour.nodes[11]!.neighbors.Count);
        // The refused layer still raised layerNum, and the later refusals on layer 3 did not lower
        // it.
        Assert.Equal(RougeBoardScene.LayerCount + 1, board.Graph.layerNum);
    }

    [Fact]
    public void Withdraw_and_Clear_unlink_what_they_remove_and_keep_the_counters()
    {
        using var board = new RougeTestBoard();
        var cell = new GridCell(0, 0);
        var first = board.Create(3, cell, RougeBlockType.Crossing);
        board.Create(3, Beside(cell, NeighborSlot.UpperRight), RougeBlockType.Crossing);
        var counters = board.Graph.leftUpCount;

        // Only the latest block can be taken back: the second call finds nothing left to withdraw,
        // and the first crossing stays.
        board.Graph.Withdraw();
        board.Graph.Withdraw();

        Assert.Null(board.Block(3, Beside(cell, NeighborSlot.UpperRight)));
        Assert.Same(first, board.Block(3, cell));
        // Node 0 held the link to the removed neighbour as well; the one that remains shows that
        // withdrawing cleans up both ends.
        Assert.Single(first.nodes[0]!.neighbors);
        board.Graph.Clear();
        Assert.Empty(board.Graph.blocks);
        // Neither Withdraw nor Clear counts back, so the counters describe what was laid and not
        // what is on the board now.
        Assert.Equal(counters, board.Graph.leftUpCount);
        Assert.Equal(3, board.Graph.layerNum);
    }

    [Fact]
    public void A_piece_takes_the_layer_above_the_first_block_it_links_from_below_and_links_them_all()
    {
        using var board = new RougeTestBoard();
        var cell = new GridCell(0, 0);
        // Two blocks lie below the piece on different layers. The one in the Below slot settles
        // the piece's layer, 5 + 1 = 6 and not 3 + 1 = 4, but both are linked to its node 2.
        var under = board.Create(5, Beside(cell, NeighborSlot.Below), RougeBlockType.CornerRight);
        var lower = board.Create(3, Beside(cell, NeighborSlot.BelowLowerRight), RougeBlockType.CornerUp);

        var piece = board.Graph.CreateBasicBlock(1, cell, RougeBlockType.PieceOverDownRight, 0)!;

        Assert.Equal(6, piece.layer);
        // The piece was asked for on layer 1, so it must be filed under the layer it ended on, or
        // later lookups would miss it.
        Assert.Same(piece, board.Graph.GetBasicBlock(6, piece.index));
        Assert.Contains(under.nodes[7]!, piece.nodes[2]!.neighbors);
        Assert.Contains(lower.nodes[5]!, piece.nodes[2]!.neighbors);
        Assert.False(piece.nodes[2]!.hasClosure);
        Assert.Equal(1, board.Graph.leftImagineCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lockable_blocks_take_their_layers_from_the_boards_random_source(bool seeded)
    {
        // Unseeded, the board draws from its runtime's source, fresh in every game.
        int[] Layers()
        {
            // Each call makes and disposes its own board, so the second run starts from a fresh
            // source and can be compared with the first.
            using var board = new RougeTestBoard();
            if (seeded)
            {
                // The source has to be replaced before the first lockable block is made, since
                // every such block draws from it.
                board.Graph.Random = new Engine.SeededRandom(7);
            }

            // The cells lie three apart, so no two blocks ask for the same one and each call
            // returns a block.
            return [.. Enumerable.Range(0, 8).Select(k => board.Graph.CreateBasicBlock(1, new GridCell(k * 3, 0), RougeBlockType.LockableLowerLeft, 0)!.layer)];
        }

        var first = Layers();

        Assert.Equal(first, Layers());
        Assert.All(first, layer => Assert.InRange(layer, 2, 6));
    }

    [Fact]
    public void A_piece_that_links_to_nothing_stays_on_the_layer_it_was_laid_on()
    {
        using var board = new RougeTestBoard();

        var piece = board.Graph.CreateBasicBlock(4, new GridCell(0, 0), RougeBlockType.PieceLeft, 0)!;

        // With nothing below to take a layer from, the requested layer 4 stands; the upDoor and
        // the tag are there all the same.
        Assert.Equal(4, piece.layer);
        Assert.NotNull(piece.upDoor);
        Assert.Equal(RougeGraphManager.ImagineBlockTag, piece.sprite!.Tag);
    }

    [Fact]
    public void A_lockable_block_is_built_with_its_lock_road_nodes_unjoined_until_unlocked()
    {
        using var board = new RougeTestBoard();
        // Made directly and not through the graph, so no neighbouring block can add links and the
        // nodes show the lock alone.
        var block = new UniversalBlock(2, 0, RougeBlockType.PieceOverUpRight);

        Assert.Empty(block.nodes[2]!.neighbors);
        block.Unlock();
        // Unlocking without an argument joins node 2 to node 9; locking again takes the link away,
        // so the pair can be repeated.
        Assert.Contains(block.nodes[2]!, block.nodes[9]!.neighbors);
        block.Lock();
        Assert.True(block.isLocked);
        Assert.Empty(block.nodes[2]!.neighbors);

        // The argument selects which links are made: 1 leaves node 9 without any, while 0 joins it
        // to 3 and 12, in that order, and not to node 2.
        block.Unlock(1);
        Assert.Empty(block.nodes[9]!.neighbors);
        block.Unlock(0);
        Assert.Equal([3, 12], block.nodes[9]!.neighbors.Select(n => n.blockIndex));
    }

    private static GridCell Beside(GridCell cell, int slot) => RougeTestBoard.Beside(cell, slot);
}
