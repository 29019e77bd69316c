/*
 * Makes a piece while the road table is still missing and checks that dropping it on the board,
 * after the load, gives it its roads.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

/// <summary>A piece made when its scene starts, before the road table has loaded, as level scripts make theirs.</summary>
public sealed class EarlyPieceTests
{
    [Fact]
    public void A_piece_made_before_the_road_table_loads_takes_its_own_roads_when_it_is_dropped()
    {
        using var game = new HeadlessGame().WithShippedData();
        GraphManager? board = null;
        game.Load("Board", scene => board = BoardScene.Create(scene, isEdit: false));
        // The pattern is false both when there is no manager yet and when there is one still
        // loading. Without this check the test could pass with a table that was ready from the
        // start.
        Assert.False(BlockManager.Instance is { IsReady: true });

        var piece = board!.CreateImagineBlock(0, BlockType.PieceUpperLeft);
        // The slots exist but are empty, because the roads of the type could not be looked up yet.
        Assert.All(piece.nodes, node => Assert.Null(node));

        game.StepUntil(() => BlockManager.Instance is { IsReady: true });
        // Waiting alone does not fill the piece; the drop has to read the table again, and nodes 9
        // and 10 must then be linked.
        board.SetImagineBlock(piece, TestBoard.Index(2, 4));
        Assert.NotNull(piece.nodes[9]);
        Assert.Contains(piece.nodes[10]!, piece.nodes[9]!.neighbors);
        Assert.Empty(game.Errors);
    }
}
