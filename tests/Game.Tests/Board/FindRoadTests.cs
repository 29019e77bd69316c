/*
 * Tests the road search of the board. The search spreads from the tapped block, numbering nodes in
 * dis, and the road is then followed back from the figure, so the result starts at the figure and
 * ends at the target. Some tests use real neighbouring blocks; others take bare nodes from Loose
 * and link them by hand to fix the exact graph and link order. That order matters, since it
 * decides between roads of equal length.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class FindRoadTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    /// <summary>Blocks without roads of their own on far-apart cells, so only the links a test makes exist.</summary>
    private Node[] Loose(int count)
    {
        var nodes = new Node[count];
        for (var k = 0; k < count; k++)
        {
            // The blocks stand eight cells apart along j (-40, -32, -24 and so on), too far to be
            // linked to each other by the board.
            var block = board.Create(1, 0, -40 + (8 * k), BlockType.Empty);
            // An Empty block has no node 6 until a road makes one. The partner, node 12, is a dead
            // end that cannot shorten a road.
            block.CreateRoad(6, 12);
            nodes[k] = block.nodes[6]!;
        }

        return nodes;
    }

    /// <summary>
    /// FindRoad wants the tapped cell as two floats, so the target's index is turned back into a
    /// cell first. The figure is given by its node coordinate.
    /// </summary>
    private Node[]? Search(Node target, Node figure) =>
        board.Graph.FindRoad(new(TestBoard.Grid.GetNewCoordinate(target.block.index).I, TestBoard.Grid.GetNewCoordinate(target.block.index).J), figure.GetCoordinate());

    [Fact]
    public void A_road_runs_from_the_figure_to_the_tapped_block_node_by_node()
    {
        var from = board.Create(1, 0, 0, BlockType.RoadFiveSeven);
        var middle = board.Create(1, 0, 1, BlockType.RoadFiveSeven);
        var to = board.Create(1, 0, 2, BlockType.RoadFiveSeven);

        var road = board.FindRoad(new GridCell(0, 2), from);

        // Where two blocks meet, node 7 of one and node 5 of the next are separate entries, so
        // three blocks give seven entries and not five.
        string[] expected = [.. new (BasicBlock Block, int Node)[] { (from, 6), (from, 7), (middle, 5), (middle, 6), (middle, 7), (to, 5), (to, 6) }.Select(s => Nodes.Name(s.Block.nodes[s.Node]!))];
        Assert.Equal(expected, Nodes.Road(road));
    }

    [Fact]
    public void Tapping_the_figure_own_block_gives_a_one_entry_road()
    {
        var block = board.Create(1, 0, 0, BlockType.RoadFiveSeven);

        Assert.Equal([Nodes.Name(block.nodes[6]!)], Nodes.Road(board.FindRoad(new GridCell(0, 0), block)));
    }

    [Fact]
    public void Only_the_topmost_block_of_the_cell_is_searched_from()
    {
        var from = board.Create(2, 0, 0, BlockType.RoadFiveSeven);
        board.Create(2, 0, 1, BlockType.RoadFiveSeven);
        board.Create(5, 0, 1, BlockType.RoadFiveSeven);

        // The tap picks the block on layer 5, which has no link to the figure's layer 2. Once it
        // is deleted, the block below becomes the topmost and the road exists.
        Assert.Null(board.FindRoad(new GridCell(0, 1), from));
        board.Graph.DeleteBlock(5, TestBoard.Index(0, 1));
        Assert.NotNull(board.FindRoad(new GridCell(0, 1), from));
    }

    [Fact]
    public void A_stair_is_searched_from_its_centre()
    {
        var stair = board.Create(1, 0, 0, BlockType.StairUpRight);
        var road = board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.UpperRight), BlockType.RoadZeroEleven);

        var found = board.FindRoad(new GridCell(0, 0), road);

        // A stair has no node 6, so its target is node 12. The four entries are nodes 6 and 11 of
        // the road, then 0 and 12 of the stair.
        Assert.Equal(Nodes.Name(stair.nodes[12]!), Nodes.Road(found)[^1]);
        Assert.Equal(4, found!.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_two_equally_close_nodes_the_road_takes_the_one_linked_first(bool firstIsLeft)
    {
        // The "is var n" test always succeeds; it only names the array so that it can be unpacked
        // within one expression.
        var (target, left, right, figure) = Loose(4) is var n ? (n[0], n[1], n[2], n[3]) : default;
        GraphManager.LinkNode(target, left);
        GraphManager.LinkNode(target, right);
        // The target's link order is the same in both cases. Only the figure's order changes, so
        // the choice is made on the way back from the figure.
        GraphManager.LinkNode(figure, firstIsLeft ? left : right);
        GraphManager.LinkNode(figure, firstIsLeft ? right : left);

        var road = Search(target, figure);

        Assert.Equal([Nodes.Name(figure), Nodes.Name(firstIsLeft ? left : right), Nodes.Name(target)], Nodes.Road(road));
    }

    [Fact]
    public void Marking_nodes_when_taken_makes_the_detour_a_level_expects()
    {
        // target links a and b; a reaches c through d, b reaches c at once. c is queued from b, then again from d
        // with a larger distance before it is taken, so the road goes round through d and a.
        var (target, a, b, c, d, figure, beyond) = Loose(7) is var n ? (n[0], n[1], n[2], n[3], n[4], n[5], n[6]) : default;
        // Counting steps from the target, a and b get 1, then d and c get 2. Taking d finds c
        // still untaken and raises it to 3, so the figure gets 4. Going back from the figure, c at
        // 3 needs a neighbour at 2: that is d and not b, which has 1. Marking nodes when they are
        // queued would give the shorter road through b and change what levels expect.
        GraphManager.LinkNode(target, a);
        GraphManager.LinkNode(target, b);
        GraphManager.LinkNode(a, d);
        GraphManager.LinkNode(b, c);
        GraphManager.LinkNode(d, c);
        GraphManager.LinkNode(c, figure);
        GraphManager.LinkNode(c, beyond);

        var road = Search(target, figure);

        Assert.Equal([.. new[] { figure, c, d, a, target }.Select(Nodes.Name)], Nodes.Road(road));
        // The numbers live on the nodes themselves, so they must be back at 0 or they would
        // disturb the next search.
        Assert.All(n, node => Assert.Equal(0, node.dis));
    }

    [Fact]
    public void A_one_way_link_that_breaks_the_way_back_gives_no_road()
    {
        var (target, a, gate, figure) = Loose(4) is var n ? (n[0], n[1], n[2], n[3]) : default;
        GraphManager.LinkNode(target, a);
        // The search can go from a to gate and reach the figure, but gate does not list a, so the
        // way back stops there. The result is null, and the numbers must be cleared on this path
        // too.
        a.AddNeighbor(gate);
        GraphManager.LinkNode(gate, figure);

        Assert.Null(Search(target, figure));
        Assert.All(n, node => Assert.Equal(0, node.dis));
    }

    [Fact]
    public void Nodes_that_cannot_be_walked_are_not_entered()
    {
        var from = board.Create(1, 0, 0, BlockType.RoadFiveSeven);
        var middle = board.Create(1, 0, 1, BlockType.RoadFiveSeven);
        board.Create(1, 0, 2, BlockType.RoadFiveSeven);

        // The links stay as built; only the flag changes, so the search itself has to test it when
        // entering a node.
        middle.nodes[6]!.canWalk = false;

        Assert.Null(board.FindRoad(new GridCell(0, 2), from));
    }

    [Fact]
    public void An_empty_board_or_cell_gives_no_road()
    {
        var figure = new NodeCoordinate(1, 0, 6);

        // The cases in turn: no blocks at all, a block without a node to search from, a cell
        // without a block, and a cell off the grid. Each returns null and does not throw.
        Assert.Null(board.Graph.FindRoad(new(0f, 0f), figure));
        board.Create(1, 0, 0, BlockType.Empty);
        Assert.Null(board.Graph.FindRoad(new(0f, 0f), figure));
        Assert.Null(board.Graph.FindRoad(new(0f, 3f), figure));
        Assert.Null(board.Graph.FindRoad(new(99f, 0f), figure));
    }
}
