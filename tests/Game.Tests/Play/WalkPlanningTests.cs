/*
 * Checks how PlayerPosition.Move plans a road and changes it while the figure walks. A request may
 * be refused, start a new road at index 0, cut the current road short, or lengthen it without a
 * stop. The road holds the nodes, dirs holds a step code for each planned node, and roadIndex
 * marks the node being walked to. In these straight rows the first block adds its centre and exit,
 * each middle block an entry, centre and exit, and the last an entry and centre.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Tests.Play;

public sealed class WalkPlanningTests : IDisposable
{
    private readonly PlayBoard play = new();

    public void Dispose() => play.Dispose();

    private PlayerPosition Figure => play.Figure;

    [Fact]
    public void A_new_road_gets_one_step_code_per_node_and_starts_walking()
    {
        var row = play.Row(3);
        play.Begin(row[0]);

        Assert.True(Figure.Move(PlayBoard.CellOf(row[2])));

        Assert.Equal(0, Figure.roadIndex);
        Assert.Null(Figure.currentTarget);
        // Seven nodes for three blocks: 1 + 2 × 3. The first code is 0 because no step leads to
        // the starting node.
        Assert.Equal([0, 4, 4, 4, 4, 4, 4], Figure.dirs);
        Assert.Same(row[2].nodes[6], Figure.road![^1]);
    }

    [Fact]
    public void Requests_are_refused_while_locked_and_on_the_figure_own_node()
    {
        var row = play.Row(2);
        play.Begin(row[0]);

        Assert.False(Figure.Move(PlayBoard.CellOf(row[0])));
        // The request for row[1] fails only while the lock is held; after UnlockMove the same
        // request is accepted.
        Figure.LockMove();
        Assert.False(Figure.Move(PlayBoard.CellOf(row[1])));
        Figure.UnlockMove();
        Assert.True(Figure.Move(PlayBoard.CellOf(row[1])));
    }

    [Fact]
    public void A_tap_beyond_the_node_walked_to_cuts_the_road_there_and_keeps_the_step_codes()
    {
        var row = play.Row(5);
        play.Begin(row[0]);
        Figure.Move(PlayBoard.CellOf(row[4]));
        play.Game.Step(2);
        var walkingTo = Figure.roadIndex;

        // After two frames the figure is still short of row[2], whose centre is index 6, so the
        // road can end there with no new plan.
        Assert.True(Figure.Move(PlayBoard.CellOf(row[2])));

        Assert.Equal(walkingTo, Figure.roadIndex);
        Assert.Same(row[2].nodes[6], Figure.road![^1]);
        // Five blocks give 1 + 4 × 3 = 13 codes. Cutting shortens road but not dirs, so the two
        // lists may differ in length.
        Assert.Equal(13, Figure.dirs.Count);
        play.WalkToEnd();
        Assert.Equal(row[2].nodes[6]!.GetCoordinate(), Figure.pos);
    }

    [Fact]
    public void A_tap_on_a_node_already_passed_plans_a_fresh_road_from_the_last_node_reached()
    {
        var row = play.Row(5);
        play.Begin(row[0]);
        Figure.Move(PlayBoard.CellOf(row[4]));
        // Index 3 is the centre of row[1], so past index 6 it lies behind the figure and cannot be
        // reached by cutting.
        play.Game.StepUntil(() => Figure.roadIndex > 6);

        Assert.True(Figure.Move(PlayBoard.CellOf(row[1])));

        Assert.Equal(0, Figure.roadIndex);
        Assert.Null(Figure.currentTarget);
        // The new road starts at the last node reached, not at the node the figure was heading
        // for.
        Assert.Equal(Figure.pos, Figure.road![0].GetCoordinate());
        play.WalkToEnd();
        Assert.Equal(row[1].nodes[6]!.GetCoordinate(), Figure.pos);
    }

    [Fact]
    public void A_tap_past_the_walk_end_extends_the_road_without_stopping()
    {
        var row = play.Row(5);
        play.Begin(row[0]);
        Figure.Move(PlayBoard.CellOf(row[2]));
        play.Game.Step(2);
        var walkingTo = Figure.roadIndex;

        Assert.True(Figure.Move(PlayBoard.CellOf(row[4])));

        Assert.Equal(walkingTo, Figure.roadIndex);
        Assert.Equal(13, Figure.road!.Count);
        // The 7 nodes to row[2] grow to 13, and the added steps get codes too, keeping one per
        // node.
        Assert.Equal([0, .. Enumerable.Repeat(4, 12)], Figure.dirs);

        // The first stop is at the new end.
        play.WalkToEnd();
        Assert.Equal(row[4].nodes[6]!.GetCoordinate(), Figure.pos);
    }

    /// <summary>
    /// Planning takes the higher of the current layer and that of the first nodes: 0 rises to 2,
    /// while 5 stays 5 until the arrival sets it to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(5, 5, 2)] // never lowered when planned; the first arrival recomputes it
    public void A_new_road_raises_the_figure_layer_to_its_first_nodes(int before, int planned, int afterFirstArrival)
    {
        BasicBlock[] row = [play.Create(2, 0, 0, BlockType.RoadFiveSeven), play.Create(2, 0, 1, BlockType.RoadFiveSeven)];
        play.Begin(row[0]);
        Figure.layer = before;

        Figure.Move(PlayBoard.CellOf(row[1]));
        Assert.Equal(planned, Figure.layer);

        play.Game.StepUntil(() => Figure.roadIndex > 1);
        Assert.Equal(afterFirstArrival, Figure.layer);
    }

    [Fact]
    public void The_layer_counts_a_placed_bridge_by_its_end_skips_a_loose_one_and_stops_at_a_centre()
    {
        var end = new BasicBlock(play.Graph, 4, 0, BlockType.Empty);
        var placed = new ImagineBlock(play.Graph, BoardLayers.BridgeLayer, 0, BlockType.BridgePiece) { currentLink = end };
        var loose = new ImagineBlock(play.Graph, BoardLayers.BridgeLayer, 0, BlockType.BridgePiece);
        var low = new BasicBlock(play.Graph, 1, 0, BlockType.Empty);
        var high = new BasicBlock(play.Graph, 6, 0, BlockType.Empty);

        // The centre at the head of the list does not end the scan, since the bridge after it
        // still counts with its end's layer 4. The loose bridge has no end to take a layer from.
        Assert.Equal(4, FigureLayer.Highest([new Node(low, 6), new Node(placed, 0), new Node(loose, 5)], 0, 2, 0));
        // Layer 6 lies beyond the point where the scan stops, so the result stays at 1.
        Assert.Equal(1, FigureLayer.Highest([new Node(low, 6), new Node(low, 12), new Node(high, 6)], 0, 2, 0));
    }
}
