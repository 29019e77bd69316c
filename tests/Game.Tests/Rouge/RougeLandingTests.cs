/*
 * Pins down the landing rules of the board: which layer CheckLayer gives for a piece on a cell,
 * and which node pairs it keeps for the preview. Each test builds a small RougeTestBoard, puts
 * blocks around the one fixed Cell with At, and asks for the layer, where 0 means that the piece
 * cannot land. A pair joins a node of an existing block to a node of the piece, and hasClosure on
 * the existing node marks it as taken by the preview. The marks outlive the call, so the tests
 * also check that a later search or a placed piece clears them.
 */
using Roadfold.Engine;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>Where a hovered piece lands, and the preview pairs it records.</summary>
public sealed class RougeLandingTests
{
    /// <summary>
    /// The piece under test is tried here unless a test names another cell; neighbours are placed
    /// relative to it.
    /// </summary>
    private static readonly GridCell Cell = new(0, 0);

    private static GridCell At(int slot) => NeighborSlot.Of(Cell, slot);

    /// <summary>(existing node, piece node) of each preview pair, by node slot.</summary>
    private static (int, int)[] Pairs(RougeGraphManager graph) =>
        [.. graph.preCheckNode.Select((n, k) => (n.blockIndex, k < graph.preCheckNodeSelf.Count ? graph.preCheckNodeSelf[k].blockIndex : -1))];

    /// <summary>
    /// A plain block below lifts the roof one layer, 3 + 1 = 4, locked or not. Beside, the roof
    /// takes the neighbour's own layer, but only if that block is unlocked, has no road toward the
    /// roof and is not a roof itself: the crossing faces it, the dead end to the upper right does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(RougeBlockType.Plain, NeighborSlot.Below, 3, true, 4)]
    [InlineData(RougeBlockType.Plain, NeighborSlot.Below, 3, false, 4)]
    [InlineData(RougeBlockType.Plain, NeighborSlot.UpperLeft, 2, true, 2)]
    [InlineData(RougeBlockType.Plain, NeighborSlot.UpperLeft, 2, false, 0)]
    [InlineData(RougeBlockType.Crossing, NeighborSlot.UpperLeft, 2, true, 0)]
    [InlineData(RougeBlockType.DeadEndUpRight, NeighborSlot.UpperLeft, 2, true, 2)]
    [InlineData(RougeBlockType.Roof1, NeighborSlot.UpperLeft, 2, true, 0)]
    public void A_roof_lands_on_a_plain_block_below_or_beside_an_unlocked_block_that_does_not_face_it(RougeBlockType neighbour, int slot, int layer, bool unlocked, int expected)
    {
        using var board = new RougeTestBoard();
        board.Put(layer, At(slot), neighbour, unlocked);

        Assert.Equal(expected, board.Graph.CheckLayer(Cell, RougeBlockType.Roof2));
        // The result is also kept in currentLayer, which must agree with the returned value.
        Assert.Equal(expected, board.Graph.currentLayer);
    }

    [Fact]
    public void A_road_piece_without_a_usable_neighbour_cannot_land_and_hides_the_badges()
    {
        using var board = new RougeTestBoard();
        // The corner has an exit toward the cell, so being locked is the only thing that rules it
        // out.
        board.Put(3, At(NeighborSlot.UpperLeft), RougeBlockType.CornerRight, unlocked: false);
        // A stale value from an earlier hover, to show that a failed search resets it to 0.
        board.Graph.currentLayer = 3;

        Assert.Equal(0, board.Graph.CheckLayer(Cell, RougeBlockType.StraightDownRight));
        Assert.Equal(0, board.Graph.currentLayer);
        Assert.Empty(board.Graph.preCheckNode);
    }

    [Fact]
    public void A_higher_candidate_below_beats_the_upper_left_neighbour_and_both_pairs_are_kept()
    {
        using var board = new RougeTestBoard();
        board.Put(4, At(NeighborSlot.UpperLeft), RougeBlockType.CornerRight);
        board.Put(4, At(NeighborSlot.BelowLowerRight), RougeBlockType.CornerUp);

        // The upper-left block offers its own layer 4 through its node 7 and the piece's node 5.
        // The block below offers 4 + 1 = 5 through its node 5 and the piece's node 2. The higher
        // layer wins, but the pair of the lower one stays in the list.
        Assert.Equal(5, board.Graph.CheckLayer(Cell, RougeBlockType.TwoWayLadderUpLeft));
        Assert.Equal([(7, 5), (5, 2)], Pairs(board.Graph));
        Assert.True(board.Graph.preHighlight);
    }

    [Fact]
    public void The_first_open_pair_beside_or_below_ends_the_search()
    {
        using var board = new RougeTestBoard();
        board.Put(4, At(NeighborSlot.LowerRight), RougeBlockType.DeadEndUpLeft);
        var below = board.Put(4, At(NeighborSlot.BelowLowerRight), RougeBlockType.CornerUp);

        // The slot-6 pair on the same layer would give 5, but the search ended at the pair beside.
        Assert.Equal(4, board.Graph.CheckLayer(Cell, RougeBlockType.TwoWayLadderDownRight));
        // An unmarked node shows that no pair with the block below was kept.
        Assert.False(below.nodes[5]!.hasClosure);
    }

    [Fact]
    public void A_pair_that_leaves_an_exit_of_the_piece_open_is_dropped_and_its_mark_undone()
    {
        using var board = new RougeTestBoard();
        var neighbour = board.Put(4, At(NeighborSlot.UpperLeft), RougeBlockType.CornerRight);

        // The piece still lands on the neighbour's layer 4, but its second exit has no partner, so
        // the pair is removed and node 7 is freed again. Landing and highlighting are thus
        // separate results.
        Assert.Equal(4, board.Graph.CheckLayer(Cell, RougeBlockType.StraightDownRight));
        Assert.Empty(board.Graph.preCheckNode);
        Assert.False(board.Graph.preHighlight);
        Assert.False(neighbour.nodes[7]!.hasClosure);

        // A dead end has a single exit, which this pair fills, so the pair and its mark stay. The
        // search runs on the same board and depends on the first one having cleaned up.
        Assert.Equal(4, board.Graph.CheckLayer(Cell, RougeBlockType.DeadEndUpLeft));
        Assert.True(board.Graph.preHighlight);
        Assert.True(neighbour.nodes[7]!.hasClosure);
    }

    [Fact]
    public void Placing_a_piece_clears_the_marks_of_preview_pairs_it_does_not_link()
    {
        using var board = new RougeTestBoard();
        var upperLeft = board.Create(4, At(NeighborSlot.UpperLeft), RougeBlockType.CornerRight);
        var below = board.Create(4, At(NeighborSlot.BelowLowerRight), RougeBlockType.CornerUp);
        // The preview marks a node on both neighbours, though the landing layer is that of the
        // pair below.
        var landing = board.Graph.CheckLayer(Cell, RougeBlockType.TwoWayLadderUpLeft);

        var piece = board.Create(landing, Cell, RougeBlockType.TwoWayLadderUpLeft);

        // Only the pair on the landing layer becomes a link. The upper-left node would stay
        // blocked for later pieces if its preview mark were left set.
        Assert.False(upperLeft.nodes[7]!.hasClosure);
        Assert.True(below.nodes[5]!.hasClosure);
        Assert.Contains(below.nodes[5]!, piece.nodes[2]!.neighbors);
        Assert.Empty(board.Graph.preCheckNode);
    }

    [Fact]
    public void A_stair_keeps_every_pair_it_records()
    {
        using var board = new RougeTestBoard();
        board.Put(3, At(NeighborSlot.UpperLeft), RougeBlockType.CornerRight);

        // The straight road above loses its pair when an exit stays open; a stair is exempt from
        // that rule and keeps the highlight.
        Assert.Equal(3, board.Graph.CheckLayer(Cell, RougeBlockType.StairDownRight));
        Assert.True(board.Graph.preHighlight);
        Assert.Equal([(7, 5)], Pairs(board.Graph));
    }

    /// <summary>
    /// Side and kind both count. A partner beside gives its own layer 3, and one below, or a road
    /// exit that the piece passes over, gives 3 + 1 = 4. The same partner on the wrong side, or a
    /// plain crossing below, gives 0.
    /// </summary>
    [Theory]
    [InlineData(RougeBlockType.PieceRight, NeighborSlot.UpperLeft, RougeBlockType.PieceOverUpRight, 3)]
    [InlineData(RougeBlockType.PieceRight, NeighborSlot.UpperLeft, RougeBlockType.LockableLowerLeftBeside, 3)]
    [InlineData(RougeBlockType.PieceRight, NeighborSlot.Below, RougeBlockType.LockableLowerLeft, 4)]
    [InlineData(RougeBlockType.PieceLeft, NeighborSlot.UpperRight, RougeBlockType.PieceOverDownRight, 3)]
    [InlineData(RougeBlockType.PieceLeft, NeighborSlot.UpperLeft, RougeBlockType.PieceOverUpRight, 0)]
    [InlineData(RougeBlockType.PieceRight, NeighborSlot.Below, RougeBlockType.Crossing, 0)]
    [InlineData(RougeBlockType.LockableLowerLeft, NeighborSlot.Below, RougeBlockType.Crossing, 0)]
    [InlineData(RougeBlockType.PieceOverUpRight, NeighborSlot.BelowLowerLeft, RougeBlockType.CornerUp, 4)]
    [InlineData(RougeBlockType.PieceOverDownRight, NeighborSlot.BelowLowerRight, RougeBlockType.CornerUp, 4)]
    [InlineData(RougeBlockType.PieceOverDownRight, NeighborSlot.Below, RougeBlockType.CornerRight, 0)]
    public void An_imagine_piece_lands_beside_an_opened_partner_or_over_an_open_exit(RougeBlockType piece, int slot, RougeBlockType neighbour, int expected)
    {
        using var board = new RougeTestBoard();
        // Only a UniversalBlock has the isLockImagine lock, so it is opened here, while road
        // neighbours stay as they were put.
        if (board.Put(3, At(slot), neighbour) is UniversalBlock partner)
        {
            partner.isLockImagine = false;
        }

        Assert.Equal(expected, board.Graph.CheckLayer(Cell, piece));
        Assert.False(board.Graph.preHighlight);
    }

    [Fact]
    public void A_partner_still_closed_to_pieces_is_no_anchor()
    {
        using var board = new RougeTestBoard();
        // The same set-up gives layer 3 in the cases above once isLockImagine is false; here the
        // lock is left on.
        board.Put(3, At(NeighborSlot.UpperLeft), RougeBlockType.LockableLowerLeftBeside);

        Assert.Equal(0, board.Graph.CheckLayer(Cell, RougeBlockType.PieceRight));
    }

    [Fact]
    public void A_landing_layer_above_the_last_layer_container_is_refused()
    {
        using var board = new RougeTestBoard();
        // Landing on top of this block would need layer LayerCount + 1, which has no container.
        board.Put(RougeBoardScene.LayerCount, At(NeighborSlot.Below), RougeBlockType.Plain);

        // A second cell, away from the first stack, shows the limit from the other side:
        // LayerCount - 1 + 1 is still allowed.
        var other = new GridCell(5, 5);
        board.Put(RougeBoardScene.LayerCount - 1, NeighborSlot.Of(other, NeighborSlot.Below), RougeBlockType.Plain);

        Assert.Equal(0, board.Graph.CheckLayer(Cell, RougeBlockType.Roof1));
        Assert.Equal(RougeBoardScene.LayerCount, board.Graph.CheckLayer(other, RougeBlockType.Roof1));
    }

    [Fact]
    public void A_cell_off_the_grid_is_no_landing()
    {
        using var board = new RougeTestBoard();
        board.Put(3, new GridCell(40, 0), RougeBlockType.Plain);

        Assert.Equal(0, board.Graph.CheckLayer(new GridCell(60, 0), RougeBlockType.Crossing));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_row_lands_over_a_plain_block_where_each_of_its_cells_is_free(bool oneTaken, int expected)
    {
        using var board = new RougeTestBoard();
        board.Put(2, At(NeighborSlot.Below), RougeBlockType.Plain);
        if (oneTaken)
        {
            // One of the row's cells, on the layer 2 + 1 = 3 where the row would land; a single
            // taken cell refuses the whole row.
            board.Put(3, new GridCell(-2, 0), RougeBlockType.Crossing);
        }

        // The fixed seed makes the draws repeatable. Rows are drawn from the same generator until
        // one has three cells and direction -1, the shape that the taken cell is chosen for.
        var random = new SeededRandom(1);
        MultipleBlock row;
        do
        {
            row = new MultipleBlock(random, [0]);
        }
        while (row.num != 3 || row.dir != -1);

        Assert.Equal(expected, board.Graph.CheckMultipleLayer(Cell, row));
        // A row is judged by its free cells alone and leaves no preview pairs behind.
        Assert.Empty(board.Graph.preCheckNode);
    }
}
