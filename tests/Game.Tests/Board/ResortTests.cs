/*
 * Checks the drawing order that Graph.Resort gives to blocks, door overlays, a placed bridge and
 * ladders for the layer the figure stands on. Each test creates its blocks, calls Resort with a
 * figure layer and reads back sorting orders and depth. The order depends mainly on the difference
 * between the two layers, and a small shift in Z separates pictures that share an order.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class ResortTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    /// <summary>
    /// The depth a block's cell gives it before any shift; expected values are stated relative to
    /// it.
    /// </summary>
    private static float Depth(BasicBlock block) => TestBoard.Grid.GetPos3(block.index).Z;

    /// <summary>
    /// Below the figure the order is the block's layer plus 1, so layer 2 gives 3. Level with the
    /// figure, or one layer up, it is 10, and the upper one also moves by -1 in Z. From two layers
    /// up it is the difference plus 12: layers 7 and 3 give 4 + 12 = 16.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 0f)]
    [InlineData(2, 3, 3, 0f)]
    [InlineData(3, 3, 10, 0f)]
    [InlineData(4, 3, 10, -1f)]
    [InlineData(5, 3, 14, 0f)]
    [InlineData(7, 3, 16, 0f)]
    [InlineData(1, 1, 10, 0f)]
    [InlineData(3, 1, 14, 0f)]
    public void Pictures_draw_behind_level_with_or_in_front_of_the_figure(int blockLayer, int figureLayer, int order, float depthShift)
    {
        var block = board.Create(blockLayer, 0, 0, BlockType.LastRoad);

        board.Graph.Resort(figureLayer);

        Assert.Equal(order, block.SpriteRenderer!.SortingOrder);
        Assert.Equal(Depth(block) + depthShift, block.sprite!.Transform.Position.Z, 5);
        // Resorting may change only the depth, so X and Y must still match the cell.
        Assert.Equal(TestBoard.Grid.GetPos(block.index), new System.Numerics.Vector2(block.sprite.Transform.Position.X, block.sprite.Transform.Position.Y));
    }

    /// <summary>
    /// A door leaf one layer up gets 11, one more than its block's own picture, while a socket's
    /// overlay in the same position stays at 10. Further up both door and block follow the same
    /// rule: layers 5 and 2 give 3 + 12 = 15.
    /// </summary>
    [Theory]
    [InlineData(BlockType.DoorLeft, 3, 2, 11)]
    [InlineData(BlockType.DoorLeft, 2, 2, 10)]
    [InlineData(BlockType.DoorLeft, 1, 2, 2)]
    [InlineData(BlockType.DoorLeft, 5, 2, 15)]
    [InlineData(BlockType.FirstSocket, 3, 2, 10)]
    [InlineData(BlockType.LastSocket, 1, 2, 2)]
    public void Door_leaves_one_layer_up_pass_over_the_figure(int type, int blockLayer, int figureLayer, int overlayOrder)
    {
        var block = board.Create(blockLayer, 0, 0, type);

        board.Graph.Resort(figureLayer);

        Assert.Equal(overlayOrder, block.UpDoorRenderer!.SortingOrder);
    }

    [Fact]
    public void A_placed_bridge_draws_at_the_door_order_of_the_end_it_hangs_from()
    {
        board.Create(1, TestBoard.Beside(0, 0, NeighborSlot.UpperLeft), BlockType.RoadFiveSeven);
        var high = board.Create(2, TestBoard.Beside(0, 0, NeighborSlot.UpperRight), BlockType.RoadOverDoorLeft);
        var bridge = board.Graph.CreateImagineBlock(TestBoard.Index(0, 0), BlockType.BridgePiece);
        Assert.Same(high, bridge.currentLink);

        // Placing keys a bridge on its own layer; that step belongs to the placement code.
        bridge.layer = BoardLayers.BridgeLayer;
        board.Graph.blocks[new CellKey(BoardLayers.BridgeLayer, bridge.index)] = bridge;
        board.Graph.Resort(1);

        // The end it hangs from is on layer 2, one above the figure, so the bridge gets 11 like
        // that end's door leaf. Its own BridgeLayer does not decide the order.
        Assert.Equal(11, bridge.SpriteRenderer!.SortingOrder);
        Assert.Equal(Depth(bridge) - 1f, bridge.sprite!.Transform.Position.Z, 5);
    }

    /// <summary>A ladder keeps in front of its block wherever the figure stands, never behind it.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 5)]
    public void A_ladder_draws_just_in_front_of_its_block_after_a_resort(int blockLayer, int figureLayer)
    {
        // The block must exist before the ladder, which is attached to whatever stands on the
        // cell. The rows put the block two layers above the figure, one above, level with it and
        // below.
        var block = board.Create(blockLayer, 0, 0, BlockType.LastRoad);
        board.Graph.CreateBasicBlock(blockLayer, new GridCell(0, 0), BlockType.FirstLadder);
        var ladder = Assert.Single(board.Graph.ladders);

        board.Graph.Resort(figureLayer);

        // With equal orders, depth alone decides what is in front, so the ladder is placed 0.001
        // lower in Z than its block.
        Assert.Equal(block.SpriteRenderer!.SortingOrder, ladder.SpriteRenderer!.SortingOrder);
        Assert.Equal(block.sprite!.Transform.Position.Z - 0.001f, ladder.sprite!.Transform.Position.Z, 5);
    }
}
