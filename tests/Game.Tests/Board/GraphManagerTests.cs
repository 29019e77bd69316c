/*
 * Tests how GraphManager builds, links and deletes blocks on a TestBoard. A new block is checked
 * against the blocks around it, which may turn it into a door type and which link their nodes to
 * its own; for this reason the tests create the neighbours first. Blocks are keyed by layer and
 * grid index, while ladders are kept in a list of their own and stand on a block with the same
 * key. Removed sprites disappear only when the game steps, so tests that look at them call Step
 * first.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class GraphManagerTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    private GraphManager Graph => board.Graph;

    [Theory]
    [InlineData(BlockType.RoadFiveSeven, BlockType.RoadZeroEleven, BlockType.RoadOverDoorLeft, 0)]
    [InlineData(BlockType.RoadZeroEleven, BlockType.RoadFiveSeven, BlockType.RoadOverDoorRight, 1)]
    public void A_road_across_the_road_one_layer_down_becomes_a_door(int lower, int upper, int door, int material)
    {
        // The lower road must exist first, since the new block chooses its type by looking at what
        // is already there. Below names the cell beside (0, 0) that, one layer down, lies under
        // the new block.
        board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.Below), lower);

        var block = board.Create(2, 0, 0, upper);

        // The requested type is given up: a 0-11 road over a 5-7 road becomes RoadOverDoorLeft,
        // and the reverse becomes RoadOverDoorRight. Both type fields must follow.
        Assert.Equal(door, block.type);
        Assert.Equal(door, block.finalType);
        Assert.Equal(BlockSprites.DoorMask(material), block.UpDoorRenderer!.Material!.Name);
        Assert.Same(block.sprite!.Transform, block.upDoor!.Transform.Parent);
        Assert.Equal($"block/{door}/2", block.SpriteRenderer!.Sprite!.Name);
    }

    [Theory]
    [InlineData(BlockType.RoadZeroEleven, BlockType.RoadZeroEleven)]
    [InlineData(BlockType.RoadFiveSeven, BlockType.RoadFiveSeven)]
    [InlineData(BlockType.RoadZeroEleven, BlockType.LastRoad)]
    public void Other_stacks_keep_their_types(int lower, int upper)
    {
        // Two parallel roads do not cross, and a LastRoad over a crossing road is not converted
        // either, so no door object is made.
        board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.Below), lower);

        var block = board.Create(2, 0, 0, upper);

        Assert.Equal(upper, block.type);
        Assert.Null(block.upDoor);
    }

    /// <summary>
    /// A neighbour of <paramref name="theirType"/> in <paramref name="slot"/> on <paramref name="theirLayer"/>, then the
    /// new block on layer 2 at (0, 0): their node <paramref name="their"/> gains our node <paramref name="our"/> last.
    /// </summary>
    [Theory]
    [InlineData(BlockType.LastRoad, NeighborSlot.UpperLeft, 2, BlockType.LastRoad, 7, 5)]
    [InlineData(BlockType.LastRoad, NeighborSlot.UpperLeft, 1, BlockType.DoorLeft, 2, 5)]
    [InlineData(BlockType.LastRoad, NeighborSlot.LowerRight, 2, BlockType.LastRoad, 5, 7)]
    [InlineData(BlockType.DoorLeft, NeighborSlot.LowerRight, 2, BlockType.DoorLeft, 10, 2)]
    [InlineData(BlockType.LastRoad, NeighborSlot.LowerLeft, 2, BlockType.LastRoad, 0, 11)]
    [InlineData(BlockType.DoorRight, NeighborSlot.LowerLeft, 2, BlockType.DoorRight, 8, 3)]
    [InlineData(BlockType.LastRoad, NeighborSlot.UpperRight, 2, BlockType.LastRoad, 11, 0)]
    [InlineData(BlockType.LastRoad, NeighborSlot.UpperRight, 3, BlockType.StairUpRight, 3, 0)]
    [InlineData(BlockType.LastRoad, NeighborSlot.AboveUpperLeft, 3, BlockType.DoorLeft, 2, 5)]
    [InlineData(BlockType.LastRoad, NeighborSlot.AboveUpperRight, 3, BlockType.StairUpRight, 3, 0)]
    [InlineData(BlockType.StairUpLeft, NeighborSlot.UpperLeft, 2, BlockType.LastRoad, 7, 5)]
    [InlineData(BlockType.StairUpRight, NeighborSlot.UpperRight, 2, BlockType.LastRoad, 11, 0)]
    [InlineData(BlockType.StairUpLeft, NeighborSlot.BelowLowerRight, 1, BlockType.LastRoad, 5, 2)]
    [InlineData(BlockType.StairUpRight, NeighborSlot.BelowLowerLeft, 1, BlockType.LastRoad, 0, 3)]
    [InlineData(BlockType.FirstSocket, NeighborSlot.BelowLowerRight, 1, BlockType.LastRoad, 5, 2)]
    [InlineData(BlockType.FirstSocket, NeighborSlot.BelowLowerLeft, 1, BlockType.LastRoad, 0, 3)]
    [InlineData(BlockType.FirstLadder, NeighborSlot.Below, 1, BlockType.LastRoad, 7, 2)]
    [InlineData(BlockType.FirstLadder, NeighborSlot.Above, 3, BlockType.DoorLeft, 2, 7)]
    [InlineData(BlockType.LastLadder, NeighborSlot.Below, 1, BlockType.LastRoad, 11, 3)]
    public void A_new_block_links_each_neighbour_slot_where_their_nodes_meet(int ourType, int slot, int theirLayer, int theirType, int their, int our)
    {
        // The neighbour comes first, so the links are made by the creation of our block. In the
        // first case the neighbour at the upper left has its node 7 where our node 5 lies.
        var theirs = board.Create(theirLayer, TestBoard.Beside(0, 0, slot), theirType);
        // A ladder is refused without a block under it, so one is placed on the same layer and
        // cell first.
        if (BlockType.IsLadder(ourType))
        {
            board.Create(2, 0, 0, BlockType.LastRoad);
        }

        Graph.CreateBasicBlock(2, new GridCell(0, 0), ourType);
        // For a ladder type this is the block it stands on, because the ladder adds its roads to
        // that block's nodes. Node 2 or 3 in the ladder cases comes from there.
        var ours = board.Block(2, 0, 0)!;

        Assert.True(Nodes.Linked(theirs.nodes[their], ours.nodes[our]), $"{their} of {theirType} and {our} of {ourType}");
        // The new link must come last in the neighbour's list. Inserting it earlier would change
        // which of two equal roads the search takes.
        Assert.Same(ours.nodes[our], theirs.nodes[their]!.neighbors[^1]);
    }

    [Fact]
    public void Rows_over_each_layer_link_every_layer_in_ascending_order()
    {
        var cell = TestBoard.Beside(0, 0, NeighborSlot.UpperRight);
        var low = board.Create(1, cell, BlockType.StairUpRight);
        var high = board.Create(3, cell, BlockType.StairUpRight);

        var ours = board.Create(2, 0, 0, BlockType.LastRoad);

        // The first link of node 0 is to the block's own centre, made with its road, so it is
        // skipped. Then layer 1 has to come before layer 3.
        Assert.Equal([Nodes.Name(low.nodes[3]!), Nodes.Name(high.nodes[3]!)], Nodes.Links(ours.nodes[0]).Skip(1));
    }

    [Fact]
    public void Building_over_a_block_removes_the_old_one_with_its_links_and_ladders()
    {
        var neighbour = board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.UpperRight), BlockType.LastRoad);
        var old = board.Create(1, 0, 0, BlockType.LastRoad);
        Graph.CreateBasicBlock(1, new GridCell(0, 0), BlockType.FirstLadder);

        var replacement = board.Create(1, 0, 0, BlockType.RoadZeroEleven);
        // The old sprite is destroyed only when the game steps, so the check on Alive needs this
        // call.
        board.Game.Step();

        Assert.NotSame(old, replacement);
        // Names are made of coordinates, so a node left over from the old block would read the
        // same as the new one. It would show up as a third entry, which the exact list rules out.
        Assert.Equal([Nodes.Name(neighbour.nodes[6]!), Nodes.Name(replacement.nodes[0]!)], Nodes.Links(neighbour.nodes[11]));
        Assert.Empty(Graph.ladders);
        Assert.False(old.sprite!.Alive);
    }

    [Fact]
    public void The_board_enumerates_in_creation_order_with_freed_places_reused()
    {
        board.Create(1, 0, 0, BlockType.LastRoad);
        board.Create(1, 0, 5, BlockType.LastRoad);
        board.Create(1, 0, 10, BlockType.LastRoad);
        Graph.DeleteBlock(1, TestBoard.Index(0, 5));

        board.Create(1, 0, 15, BlockType.LastRoad);

        // The fourth block takes the place freed by the second, giving 0, 15, 10. Code that walks
        // the board depends on this order, so a collection that appends instead would change its
        // results.
        Assert.Equal([TestBoard.Index(0, 0), TestBoard.Index(0, 15), TestBoard.Index(0, 10)], Graph.blocks.Keys.Select(k => k.Index));
    }

    [Fact]
    public void An_unknown_type_or_a_cell_off_the_grid_builds_nothing()
    {
        // Count is one past the last valid type, and column 99 lies outside the grid.
        Graph.CreateBasicBlock(4, new GridCell(0, 0), BlockType.Count);
        Graph.CreateBasicBlock(6, new GridCell(99, 0), BlockType.RoadZeroEleven);
        Graph.CreateBasicBlock(5, new GridCell(0, 0), BlockType.Gear);

        // The layer counter comes from the Gear call on layer 5, which raises it although no block
        // results. The call on layer 6 is off the grid and leaves it alone.
        Assert.Equal(5, Graph.layerNum);
        Assert.Empty(Graph.blocks);
    }

    [Fact]
    public void A_ladder_needs_a_block_to_stand_on()
    {
        board.Create(1, 0, 0, BlockType.LastRoad);

        // The first ladder has no block in its cell, and the second has one in its cell but on
        // another layer. Both layer and cell must match.
        Graph.CreateBasicBlock(1, new GridCell(0, 5), BlockType.FirstLadder);
        Graph.CreateBasicBlock(2, new GridCell(0, 0), BlockType.FirstLadder);

        Assert.Empty(Graph.ladders);
    }

    [Fact]
    public void Deleting_a_key_takes_exactly_its_ladders()
    {
        board.Create(1, 0, 0, BlockType.LastRoad);
        board.Create(1, 0, 5, BlockType.LastRoad);
        Graph.CreateBasicBlock(1, new GridCell(0, 0), BlockType.FirstLadder);
        Graph.CreateBasicBlock(1, new GridCell(0, 5), BlockType.FirstLadder);
        Graph.CreateBasicBlock(1, new GridCell(0, 0), BlockType.LastLadder);

        // Two ladders share this key, with one of another cell between them in the list. Removing
        // while walking forward could skip an entry, so the test checks that just the middle one
        // remains.
        Graph.DeleteBlock(1, TestBoard.Index(0, 0));

        Assert.Equal([TestBoard.Index(0, 5)], Graph.ladders.Select(l => l.index));
        // A ladder sits 0.001 lower in Z than its cell, which keeps it apart in depth from the
        // block it stands on.
        Assert.Equal(TestBoard.Grid.GetPos3(TestBoard.Index(0, 5)).Z - 0.001f, Graph.ladders.Single().sprite!.Transform.Position.Z, 5);
    }

    [Fact]
    public void Start_and_end_need_a_node_six()
    {
        board.Create(2, 0, 0, BlockType.StairUpRight);
        board.Create(1, 0, 5, BlockType.RoadZeroEleven);

        Graph.SetStart(2, new GridCell(0, 0));
        Graph.SetEnd(1, new GridCell(0, 5));

        // The stair has no node 6, so SetStart changes nothing and start keeps its default value.
        // The road has one, so the end is stored with node 6.
        Assert.Equal(default, Graph.start);
        Assert.Equal(new NodeCoordinate(1, TestBoard.Index(0, 5), 6), Graph.end);
    }

    [Fact]
    public void Clearing_empties_the_board_but_keeps_its_counters()
    {
        board.Create(3, 0, 0, BlockType.LastRoad);
        // The piece counter is set by hand to a value that a reset would visibly change.
        Graph.imagineIndex = 4;

        Graph.Clear();
        board.Game.Step();

        Assert.Empty(Graph.blocks);
        // The highest layer built stays at 3 after clearing, so code that loops up to layerNum
        // must expect empty layers.
        Assert.Equal(3, Graph.layerNum);
        Assert.Equal(4, Graph.imagineIndex);
        Assert.DoesNotContain(board.Game.Runtime.Scenes.Active!.AllObjects(), o => o.GetComponent<SpriteRenderer>() is not null);
    }
}
