/*
 * Builds small boards block by block and checks what depends on layers: which nodes a road passes,
 * and which draw order, depth and visibility the sprites get. Each test owns a RougeTestBoard,
 * lays blocks with Create and disposes the board at its end. The road tests call FindRoad with a
 * target cell and the block the walker stands on. The drawing tests call Resort with the walker's
 * layer, or ShowLayer, and then read the renderers and badges.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>The walker's road search and the draw order of the endless board.</summary>
public sealed class RougeRoadAndOrderTests
{
    /// <summary>
    /// Second lies to the upper right of First, so on one layer exit 0 of a block on First meets
    /// exit 11 of a block on Second.
    /// </summary>
    private static readonly GridCell First = new(0, 0);
    private static readonly GridCell Second = new(1, 0);

    [Fact]
    public void A_road_runs_from_the_walker_to_node_6_of_the_target_and_is_one_node_when_already_there()
    {
        using var board = new RougeTestBoard();
        var from = board.Create(3, First, RougeBlockType.DeadEndUpRight);
        var to = board.Create(3, Second, RougeBlockType.Crossing);

        var road = board.FindRoad(Second, from);
        var here = board.FindRoad(First, from);

        Assert.NotNull(road);
        Assert.Equal([(from.index, 6), (from.index, 0), (to.index, 11), (to.index, 6)], road.Select(n => (n.block.index, n.blockIndex)));
        Assert.Single(here!);
        // Both searches have run by now. Every dis must be back at 0, or distances from one search
        // would carry over into the next.
        Assert.All(board.Graph.blocks.Values.SelectMany(b => b.nodes).OfType<RougeNode>(), n => Assert.Equal(0, n.dis));
    }

    [Fact]
    public void Only_the_topmost_block_of_the_cell_is_searched_from()
    {
        using var board = new RougeTestBoard();
        var from = board.Create(2, First, RougeBlockType.DeadEndUpRight);
        board.Create(2, Second, RougeBlockType.DeadEndDownLeft);
        board.Create(5, Second, RougeBlockType.Crossing);

        // The dead end on layer 2 does join the walker's block, but the crossing on layer 5 stands
        // over it and joins nothing, so there is no road. A cell without blocks gives null as
        // well.
        Assert.Null(board.FindRoad(Second, from));
        Assert.Null(board.FindRoad(new GridCell(7, 7), from));
    }

    [Fact]
    public void A_stair_is_a_target_from_its_node_6()
    {
        using var board = new RougeTestBoard();
        // One layer below the stair, this is the cell where the stair's bottom exit 3 meets exit 0
        // of the dead end.
        var from = board.Create(2, new GridCell(-1, 1), RougeBlockType.DeadEndUpRight);
        var stair = board.Create(3, Second, RougeBlockType.StairDownLeft);

        // The road enters at bottom exit 3, climbs through the block centre 12 and ends at the top
        // centre 6.
        Assert.Equal([3, 12, 6], board.FindRoad(Second, from)![^3..].Select(n => n.blockIndex));
        Assert.Same(stair, board.FindRoad(Second, from)![^1].block);
    }

    [Fact]
    public void Blocks_below_the_walker_draw_behind_it_and_blocks_two_layers_up_in_front()
    {
        using var board = new RougeTestBoard();
        var below = board.Create(2, new GridCell(-5, 0), RougeBlockType.Crossing);
        var level = board.Create(3, new GridCell(0, -5), RougeBlockType.Crossing);
        var above = board.Create(4, new GridCell(5, 0), RougeBlockType.Crossing);
        var high = board.Create(6, new GridCell(0, 5), RougeBlockType.Crossing);
        var grid = RougeTestBoard.Grid;

        board.Graph.Resort(3);

        // With the walker on layer 3, layers 2, 3, 4 and 6 get orders 3, 10, 10 and 15. One layer
        // up still shares the order of the walker's own layer; the block on layer 6 gets a higher
        // one.
        Assert.Equal([3, 10, 10, 15], new[] { below, level, above, high }.Select(b => b.sprite!.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingOrder));
        // Order is not the only thing Resort changes: the block below the walker's layer also
        // moves by -1 in Z, while the one level with it keeps the grid's depth.
        Assert.Equal(grid.GetPos3(above.index).Z - 1f, above.sprite!.Transform.Position.Z, 4);
        Assert.Equal(grid.GetPos3(level.index).Z, level.sprite!.Transform.Position.Z, 4);
        Assert.All(new[] { below, level, above, high }, b =>
            Assert.Equal(b.sprite!.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingOrder, b.numSprite!.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingOrder));
    }

    [Fact]
    public void A_bridge_one_layer_up_draws_its_arch_over_the_walker()
    {
        using var board = new RougeTestBoard();
        // The straight running the other way one layer down makes the next straight a bridge,
        // which gives it the upDoor read below.
        board.Create(3, NeighborSlot.Of(First, NeighborSlot.Below), RougeBlockType.StraightDownRight);
        var bridge = board.Create(4, First, RougeBlockType.StraightUpRight);

        board.Graph.Resort(3);
        var arch = bridge.upDoor!.GetComponent<Engine.Rendering.SpriteRenderer>()!;
        // One more than the 10 a block one layer up gets, so the arch is drawn apart from its own
        // block.
        Assert.Equal(11, arch.SortingOrder);

        board.Graph.Resort(4);
        Assert.Equal(10, arch.SortingOrder);
        Assert.Same(board.Graph.doorMask[2], arch.Material);
    }

    [Fact]
    public void Badges_show_one_layer_at_a_time()
    {
        using var board = new RougeTestBoard();
        var low = board.Create(2, First, RougeBlockType.Crossing);
        var high = board.Create(3, new GridCell(5, 5), RougeBlockType.Crossing);

        board.Graph.ShowLayer(3);
        Assert.Equal((false, true), (low.numSprite!.ActiveSelf, high.numSprite!.ActiveSelf));

        board.Graph.ShowAllLayer();
        Assert.False(high.numSprite.ActiveSelf);
        // The same layer is asked for twice with ShowAllLayer between, so ShowLayer must take
        // effect even when its argument has not changed.
        board.Graph.ShowLayer(3);
        Assert.True(high.numSprite.ActiveSelf);
    }

    [Fact]
    public void The_block_drawn_last_on_a_place_hides_the_others_there_unless_light_shows_through_it()
    {
        using var board = new RougeTestBoard();
        var bottom = board.Create(1, First, RougeBlockType.Crossing);
        var middle = board.Create(2, First, RougeBlockType.CornerUp);
        var top = board.Create(4, First, RougeBlockType.StraightUpRight);
        var beside = board.Create(1, Second, RougeBlockType.Crossing);

        board.Graph.Resort(1);
        Assert.Equal((false, false, true, true), Shown(bottom, middle, top, beside));

        // With the walker high up the orders change, but the highest block is still drawn last here.
        board.Graph.Resort(12);
        Assert.Equal((false, false, true, true), Shown(bottom, middle, top, beside));

        // A stair on top lets what stands under it show between its steps.
        var stair = board.Create(6, First, RougeBlockType.StairDownRight);
        // Create updates visibility without a Resort. The stair brings back all three blocks under
        // it, not just the nearest one.
        Assert.True(new[] { bottom, middle, top, stair }.All(block => block.SpriteRenderer!.Enabled));

        board.Graph.DeleteBlock(stair.layer, stair.index);
        board.Graph.DeleteBlock(top.layer, top.index);
        // With the stair and the straight deleted, the corner on layer 2 is drawn last and hides
        // the crossing on layer 1 again.
        Assert.Equal((false, true), (bottom.SpriteRenderer!.Enabled, middle.SpriteRenderer!.Enabled));
    }

    private static (bool, bool, bool, bool) Shown(SingleBlock a, SingleBlock b, SingleBlock c, SingleBlock d) =>
        (a.SpriteRenderer!.Enabled, b.SpriteRenderer!.Enabled, c.SpriteRenderer!.Enabled, d.SpriteRenderer!.Enabled);
}
