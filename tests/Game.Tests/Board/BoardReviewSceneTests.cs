/*
 * Builds the review scene with the shipped data and checks that its blocks, ladders and pictures
 * appear without errors. It gathers the block types from the names of the loaded sprites, then
 * presses a key and reads the sorting order of one block.
 */
using Roadfold.Game.Board;
using Roadfold.Game.SceneData;
using InputKey = Roadfold.Engine.Input.Key;

namespace Roadfold.Game.Tests.Board;

public sealed class BoardReviewSceneTests
{
    [Fact]
    public void The_review_sheet_shows_every_block_type_and_sorts_for_the_pressed_layer()
    {
        using var game = new HeadlessGame().WithShippedData();
        game.Load(BoardReviewScene.Name, BoardReviewScene.Build);
        var board = GraphManager.Instance!;
        // Blocks can be built only once the road table has loaded, so the test steps until the
        // first one appears.
        game.StepUntil(() => board.blocks.Count > 0);

        // The type is the second part of a sprite name, so "block/12/2" counts as type 12.
        // Inactive renderers are included, and renderers without a sprite drop out at OfType.
        var pictured = game.Runtime.FindAll<Engine.Rendering.SpriteRenderer>(includeInactive: true)
            .Select(r => r.Sprite?.Name).OfType<string>().Where(name => name.StartsWith("block/", StringComparison.Ordinal)).Select(name => int.Parse(name.Split('/')[1], System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();
        // Gears, locks and keys are built and dropped; a locked block wears the picture of the piece it hides.
        var unseen = new[] { BlockType.Gear, BlockType.LockObject, BlockType.KeyObject }.Concat(Enumerable.Range(BlockType.FirstLocked, 5));
        Assert.All(Enumerable.Range(0, BlockType.Count).Except(unseen), type => Assert.Contains(type, pictured));
        Assert.Equal(3, board.ladders.Count);
        Assert.Contains(board.blocks.Values, b => b.type == BlockType.RoadOverDoorLeft);
        Assert.Contains(board.blocks.Values, b => b is CityBlock { isLock: false });
        Assert.Empty(game.Errors);

        game.Press(InputKey.Alpha3);

        // Single fails unless exactly one block stands on layer 7, so adding another one to the
        // sheet would break this line before the order is compared.
        var topOfTintRow = board.blocks.Values.Single(b => b.layer == 7);
        Assert.Equal(16, topOfTintRow.SpriteRenderer!.SortingOrder);
    }
}
