/*
 * Drops a bridge from the bag with SetImagineBlock and takes it back with RemoveBlock, comparing
 * the surrounding roads before, during and after. A drop between ends on different layers must
 * link both ends, hang the bridge from the higher one and cut certain roads of that end and of the
 * crossing on the far side. Removal must bring back every cut road and leave the bridge ready for
 * another drop. When the two ends do not qualify, the same drop must leave the board's links as
 * they were.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

/// <summary>
/// A bridge dropped on cell (0, 0) between its upper-left end (slot 0) and its upper-right end (slot 5), with a
/// crossing on layer 1 beside each far side (slots 1 and 2) whose centre roads it may cut.
/// </summary>
public sealed class PlacementBridgeTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    private GraphManager Graph => board.Graph;

    private static int Here => TestBoard.Index(0, 0);

    private BasicBlock Beside(int layer, int slot, int type) => board.Create(layer, TestBoard.Beside(0, 0, slot), type);

    /// <summary>
    /// Cell (20, 20) is far from the ends built around (0, 0), so the bridge starts without links
    /// and only the drop can create them.
    /// </summary>
    private ImagineBlock BagBridge() => Graph.CreateImagineBlock(TestBoard.Index(20, 20), BlockType.BridgePiece);

    /// <summary>The block's roads among <paramref name="roads"/> that are open, as "from-to".</summary>
    private static string[] Open(BasicBlock block, (int From, int To)[] roads) =>
        [.. roads.Where(r => Nodes.Linked(block.nodes[r.From], block.nodes[r.To])).Select(r => $"{r.From}-{r.To}")];

    /// <summary>
    /// In the first row the upper-right end is on layer 2, so it loses roads 10-9 and 2-9, and the
    /// lower-right crossing loses 5-6 and 7-6 but keeps 6-0 and 6-11. The rows going down mirror
    /// this with the upper-left end and the lower-left crossing. Plain ends have an empty door list
    /// because they have no door road to lose.
    /// </summary>
    public static TheoryData<string, bool, int, (int, int)[], (int, int)[]> Spans => new()
    {
        // Which end is higher, the type of that end, the door roads it loses, and the far side's centre roads that go.
        { "up to a road over a door", true, BlockType.RoadOverDoorLeft, [(10, 9), (2, 9)], [(5, 6), (7, 6)] },
        { "up to a plain road", true, BlockType.RoadZeroEleven, [], [(5, 6), (7, 6)] },
        { "down from a road over a door", false, BlockType.RoadOverDoorRight, [(3, 9), (8, 9)], [(6, 0), (6, 11)] },
        { "down from a plain road", false, BlockType.RoadFiveSeven, [], [(6, 0), (6, 11)] },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void A_bridge_between_two_layers_hangs_from_the_higher_end_and_taking_it_back_restores_every_road_it_cut(
        string what, bool rightIsHigher, int higherType, (int, int)[] doorRoads, (int, int)[] centreRoads)
    {
        var left = Beside(rightIsHigher ? 1 : 2, NeighborSlot.UpperLeft, rightIsHigher ? BlockType.RoadFiveSeven : higherType);
        var right = Beside(rightIsHigher ? 2 : 1, NeighborSlot.UpperRight, rightIsHigher ? higherType : BlockType.RoadZeroEleven);
        // The crossing stands on the same side as the higher end: lower right when the right end
        // is higher, lower left otherwise.
        var farSide = Beside(1, rightIsHigher ? NeighborSlot.LowerRight : NeighborSlot.LowerLeft, BlockType.LastRoad);
        var higher = rightIsHigher ? right : left;
        (int, int)[] allCentre = [(5, 6), (7, 6), (6, 0), (6, 11)];
        // The higher end's door roads are recorded before the drop because each type has its own
        // subset of these four. The check after removal compares with this list, not with a fixed
        // count.
        var higherRoads = Open(higher, [(10, 9), (2, 9), (3, 9), (8, 9)]);
        var bridge = BagBridge();

        Graph.SetImagineBlock(bridge, Here);

        Assert.Same(higher, bridge.currentLink);
        // A dropped bridge is keyed on BridgeLayer, not on the layer of the end it hangs from. Its
        // sorting order still follows that end: layer 2 gives 3.
        Assert.Equal(BoardLayers.BridgeLayer, bridge.layer);
        Assert.Same(bridge, Graph.GetBasicBlock(BoardLayers.BridgeLayer, Here));
        Assert.Equal(3, bridge.SpriteRenderer!.SortingOrder);
        Assert.True(Nodes.Linked(left.nodes[7], bridge.nodes[5]) && Nodes.Linked(right.nodes[11], bridge.nodes[0]), what);
        Assert.Empty(Open(higher, doorRoads));
        // Except keeps the order of allCentre, and Open does too, so the two sequences can be
        // compared element by element.
        Assert.Equal(allCentre.Except(centreRoads).Select(r => $"{r.Item1}-{r.Item2}"), Open(farSide, allCentre));
        // Despite the cut roads, a way must still lead from the left end to the upper-right cell.
        Assert.NotNull(board.FindRoad(NeighborSlot.Of(new GridCell(0, 0), NeighborSlot.UpperRight), left));

        Graph.RemoveBlock(bridge.layer, bridge.index);

        Assert.Equal(higherRoads, Open(higher, [(10, 9), (2, 9), (3, 9), (8, 9)]));
        Assert.Equal(4, Open(farSide, allCentre).Length);
        Assert.False(Nodes.Linked(left.nodes[7], bridge.nodes[5]));
        Assert.Null(Graph.GetBasicBlock(BoardLayers.BridgeLayer, Here));
        Assert.Null(bridge.currentLink);
        // A piece that is taken back gets the bag layer and index 1, not the cell it lay on.
        Assert.Equal((BoardLayers.BagLayer, 1), (bridge.layer, bridge.index));
        Assert.True(Nodes.Linked(bridge.nodes[5], bridge.nodes[6]) && Nodes.Linked(bridge.nodes[6], bridge.nodes[0]));
    }

    /// <summary>
    /// A null layer means that end is not built at all.
    /// </summary>
    public static TheoryData<string, int?, int?> Unspanned => new()
    {
        { "both ends on one layer", 2, 2 },
        { "only the upper-left end", 1, null },
        { "only the upper-right end", null, 2 },
    };

    [Theory]
    [MemberData(nameof(Unspanned))]
    public void A_bridge_without_two_ends_on_different_layers_links_nothing_and_cuts_nothing(string what, int? leftLayer, int? rightLayer)
    {
        var left = leftLayer is { } l ? Beside(l, NeighborSlot.UpperLeft, BlockType.RoadFiveSeven) : null;
        var right = rightLayer is { } r ? Beside(r, NeighborSlot.UpperRight, BlockType.RoadZeroEleven) : null;
        var farSide = Beside(1, NeighborSlot.LowerRight, BlockType.LastRoad);
        var bridge = BagBridge();

        Graph.SetImagineBlock(bridge, Here);

        Assert.Null(bridge.currentLink);
        Assert.Equal(BoardLayers.BagLayer, bridge.layer);
        Assert.DoesNotContain(bridge, Graph.blocks.Values);
        // Each neighbour of a bridge node must belong to the bridge itself. OfType skips the empty
        // entries of the node array.
        Assert.All(bridge.nodes.OfType<Node>(), node => Assert.All(node.neighbors, n => Assert.Same(bridge, n.block)));
        Assert.Equal(4, Open(farSide, [(5, 6), (7, 6), (6, 0), (6, 11)]).Length);
        // One link is the end's own road, so a count of 1 shows that nothing joined it to the
        // bridge. A missing end passes.
        Assert.True(left is null || Nodes.Links(left.nodes[7]).Length == 1, what);
        Assert.True(right is null || Nodes.Links(right.nodes[11]).Length == 1, what);
    }
}
