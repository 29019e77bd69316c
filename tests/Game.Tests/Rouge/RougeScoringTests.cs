/*
 * Lays blocks on a RougeTestBoard and reads what the search for closed shapes paid from its
 * Counters and from isReward on the blocks. Create triggers the payment, so the order of the
 * Create calls is part of each case: the block laid last is where the search starts. The preview
 * test goes through CheckLayer and PreCheckNodes instead, which mark a shape without paying for
 * it. The last test asks a lone block for its exits and needs no neighbours.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>Closed shapes: same-layer blocks whose every exit is joined pay one step and five points each, once.</summary>
public sealed class RougeScoringTests
{
    // Three cells in a row toward the upper right.
    private static readonly GridCell First = new(0, 0);
    private static readonly GridCell Middle = new(1, 0);
    private static readonly GridCell Last = new(2, 0);

    [Fact]
    public void A_block_whose_exits_are_all_joined_pays_alone_when_its_neighbours_stay_open()
    {
        using var board = new RougeTestBoard();
        board.Create(3, Middle, RougeBlockType.Crossing);

        // The only exit of the dead end, 0, meets exit 11 of the crossing. The crossing keeps
        // three exits open, so one block pays: 1 step and 5 points.
        var dead = board.Create(3, First, RougeBlockType.DeadEndUpRight);

        Assert.True(dead.isReward);
        Assert.Equal((1, 5), (board.Counters.Steps, board.Counters.Score));
    }

    [Fact]
    public void The_block_that_closes_a_row_pays_for_the_whole_row_once()
    {
        using var board = new RougeTestBoard();
        board.Create(3, First, RougeBlockType.DeadEndUpRight);
        board.Create(3, Last, RougeBlockType.DeadEndDownLeft);
        Assert.Equal(0, board.Counters.Score);

        // The straight is joined at both ends: both of its links start a search, and still it pays once.
        board.Create(3, Middle, RougeBlockType.StraightUpRight);

        // Three blocks at 1 step and 5 points each. Paying once for each of the two links would
        // give more than (3, 15).
        Assert.Equal((3, 15), (board.Counters.Steps, board.Counters.Score));
        Assert.All(board.Graph.blocks.Values, b => Assert.True(b.isReward));
    }

    /// <summary>
    /// These are the blocks of the first test laid in the reverse order. The search now starts at
    /// the crossing, whose open exits stop it, so the dead end stays unpaid although its one exit
    /// is joined.
    /// </summary>
    [Fact]
    public void A_block_with_an_exit_left_open_pays_nothing_and_stops_the_search()
    {
        using var board = new RougeTestBoard();
        board.Create(3, First, RougeBlockType.DeadEndUpRight);

        board.Create(3, Middle, RougeBlockType.Crossing);

        Assert.Equal(0, board.Counters.Score);
        Assert.All(board.Graph.blocks.Values, b => Assert.False(b.isReward));
    }

    [Fact]
    public void A_closed_bridge_carries_the_search_but_never_pays()
    {
        using var board = new RougeTestBoard();
        // A road one layer down that runs across is what turns the straight laid later on Middle
        // into a bridge.
        board.Create(2, NeighborSlot.Of(Middle, NeighborSlot.Below), RougeBlockType.StraightDownRight);
        board.Create(3, First, RougeBlockType.DeadEndUpRight);
        board.Create(3, Last, RougeBlockType.DeadEndDownLeft);

        var bridge = board.Create(3, Middle, RougeBlockType.StraightUpRight);

        Assert.Equal(RougeBlockType.BridgeStraightUpRight, bridge.type);
        Assert.False(bridge.isReward);
        // Making the bridge pays its own bonus. The 2 steps and 10 points on top come from the two
        // dead ends, which are reached through the bridge.
        Assert.Equal((RougeGraphManager.BridgeSteps + 2, RougeGraphManager.BridgeScore + 10), (board.Counters.Steps, board.Counters.Score));
    }

    [Fact]
    public void The_search_stays_on_the_layer_it_starts_on()
    {
        using var board = new RougeTestBoard();
        // A stair on layer 3 joins a dead end beside it and one a layer down.
        var lower = board.Create(2, NeighborSlot.Of(First, NeighborSlot.BelowLowerLeft), RougeBlockType.DeadEndUpRight);
        var beside = board.Create(3, NeighborSlot.Of(First, NeighborSlot.UpperRight), RougeBlockType.DeadEndDownLeft);
        var stair = board.Create(3, First, RougeBlockType.StairDownLeft);

        // Each dead end pays on its own layer, 2 times 1 step and 5 points, while the stair that
        // joins them pays nothing.
        Assert.Equal((true, true, false), (lower.isReward, beside.isReward, stair.isReward));
        Assert.Equal((2, 10), (board.Counters.Steps, board.Counters.Score));
    }

    [Fact]
    public void The_preview_highlights_the_shape_a_hovered_piece_would_close_and_restores_it_after()
    {
        using var board = new RougeTestBoard();
        var dead = board.Create(3, First, RougeBlockType.DeadEndUpRight);
        var picture = dead.sprite!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        var normal = picture.Sprite;

        // CheckLayer returns the layer the piece would land on and must run before PreCheckNodes,
        // which works on the hovered piece it was given.
        Assert.Equal(3, board.Graph.CheckLayer(Middle, RougeBlockType.DeadEndDownLeft));
        board.Graph.PreCheckNodes();

        Assert.True(board.Graph.preHighlight);
        // The highlight picture sits at the same index as the normal one: the start of the shape's
        // pictures plus the offset of the block's colour.
        Assert.Equal(board.Graph.blockHighlightSprites[dead.spriteIndex + dead.GetColor()], picture.Sprite);
        Assert.Equal(0, board.Counters.Score);

        // Hovering a cell far from the board runs the same pair of calls, and this second pass
        // undoes the highlight. The mark on exit node 0 must go too, not only the picture.
        board.Graph.CheckLayer(new GridCell(9, 9), RougeBlockType.DeadEndDownLeft);
        board.Graph.PreCheckNodes();

        Assert.Equal(normal, picture.Sprite);
        Assert.False(dead.nodes[0]!.hasClosure);
        Assert.False(dead.isReward);
    }

    /// <summary>
    /// A bridge keeps its top and bottom exits apart: leaving out 5 on BridgeLadderUpLeft gives
    /// nothing, because 2 is on the bottom face, while the plain ladder does give 2. Leaving out 6,
    /// which is the top centre and no exit, lists both top exits, 5 and 7.
    /// </summary>
    [Theory]
    [InlineData(RougeBlockType.BridgeStraightDownRight, 7, new[] { 5 })]
    [InlineData(RougeBlockType.BridgeStraightDownRight, 6, new[] { 5, 7 })]
    [InlineData(RougeBlockType.BridgeLadderUpLeft, 2, new int[0])]
    [InlineData(RougeBlockType.BridgeLadderUpLeft, 5, new int[0])]
    [InlineData(RougeBlockType.TwoWayLadderUpLeft, 5, new[] { 2 })]
    [InlineData(RougeBlockType.StraightDownRight, 7, new[] { 5 })]
    public void The_other_exits_of_a_bridge_stay_on_the_face_of_the_exit_left_out(RougeBlockType type, int leftOut, int[] expected)
    {
        using var board = new RougeTestBoard();

        // Built directly and not laid, so nothing is joined to it: GetOtherNode lists exits
        // whether or not a neighbour stands there.
        var block = new SingleBlock(1, 0, type, 0);

        Assert.Equal(expected, block.GetOtherNode(leftOut).Select(n => n.blockIndex));
    }
}
