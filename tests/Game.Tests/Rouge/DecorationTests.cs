using Roadfold.Engine.Rendering;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class DecorationTests
{
    [Fact]
    public void A_decoration_follows_its_blocks_order_plays_its_mask_once_and_a_second_on_the_same_side_only_takes_the_reference()
    {
        using var run = new RougeRun();
        var block = RougeRun.Board.blocks.Values.First(b => b.sprite?.GetComponent<DecorationController>() is not null);
        var controller = block.sprite!.GetComponent<DecorationController>()!;
        var picture = Sprite.Centered("rouge/reward", 0.4f, 0.4f);

        controller.CreateDecoration(picture, 1);
        var first = controller.rightDecorations!;
        controller.CreateDecoration(picture, 1);
        block.SpriteRenderer!.SortingOrder = 17;
        var decoration = controller.rightDecorations!.GetComponent<Decoration>()!;
        var masks = new List<string?>();
        for (var frame = 0; frame < 40; frame++)
        {
            run.Game.Step();
            masks.Add(decoration.material!.GetTexture(Material.MaskTexture));
        }

        Assert.NotSame(first, controller.rightDecorations);
        Assert.True(first.Alive);
        Assert.Null(controller.leftDecorations);
        Assert.Equal(17, controller.rightDecorations!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Contains(decoration.RandomAnimRight[^1], masks);
        Assert.Equal(decoration.RandomAnimRight[0], masks[^1]);
    }
}
