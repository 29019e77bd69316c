/*
 * Checks how decorations hang on the two faces of board blocks. One test drives a block's
 * DecorationController directly; the others go through the board's SetDecoration and
 * DecorateBeside with blocks laid far from the opening. A RougeRun has to be created first,
 * because the helpers reach the board through static members. Direction 0 stands for the left face
 * and 1 for the right one. Expected pictures come from DecorationSeries as pairs of numbers, the
 * first block's number first.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class DecorationTests
{
    /// <summary>Cells far from the opening, where test blocks stand alone.</summary>
    private static readonly GridCell Far = new(-20, 8);

    [Fact]
    public void A_decoration_follows_its_blocks_order_plays_its_mask_once_and_a_second_on_the_same_side_only_takes_the_reference()
    {
        using var run = new RougeRun();
        // Not every block sprite need carry a controller, so the test searches the opening for one
        // that does.
        var block = RougeRun.Board.blocks.Values.First(b => b.sprite?.GetComponent<DecorationController>() is not null);
        var controller = block.sprite!.GetComponent<DecorationController>()!;
        var picture = Sprite.Centered("rouge/reward", 0.4f, 0.4f);

        // The template has come to rest long before a piece is laid beside another.
        run.Game.Step(60);
        controller.CreateDecoration(picture, 1);
        var first = controller.rightDecorations!;
        // The second call on the same side makes a new object and points rightDecorations at it,
        // while the first object stays alive; that is why the first reference is kept beforehand.
        controller.CreateDecoration(picture, 1);
        var decoration = controller.rightDecorations!.GetComponent<Decoration>()!;
        var masks = new List<string?>();
        // The mask is sampled after every frame because the last entry of RandomAnimRight shows
        // only in passing: the end state, the first entry again, would not prove that the
        // animation ran.
        for (var frame = 0; frame < 40; frame++)
        {
            run.Game.Step();
            masks.Add(decoration.material!.GetTexture(Material.MaskTexture));
        }

        // Resorting after the decoration was hung means that the sorting orders compared below are
        // those in force after a resort, not just the one taken at creation.
        RougeRun.Board.Resort(RougeRun.Walker.pos.Layer + 3);

        Assert.NotSame(first, controller.rightDecorations);
        Assert.True(first.Alive);
        Assert.Null(controller.leftDecorations);
        Assert.Equal(block.SpriteRenderer!.SortingOrder, controller.rightDecorations!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Contains(decoration.RandomAnimRight[^1], masks);
        Assert.Equal(decoration.RandomAnimRight[0], masks[^1]);

        // At rest it no longer ticks, and its mask is its own: the other clone's animation never touched it.
        Assert.False(decoration.Enabled);
        Assert.NotSame(decoration.material, first.GetComponent<Decoration>()!.material);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void A_pair_is_drawn_from_its_sides_part_of_the_targets_series(int style, int dir)
    {
        using var run = new RougeRun();
        // Both members of the pair get the same style, so the style drawn from is known and the
        // allowed list can be worked out from it.
        RougeRun.Targets.series = (style, style);
        var (left, right) = Pair(RougeBlockType.StraightUpRight, RougeBlockType.CornerUp);

        RougeRun.Board.SetDecoration(left, right, dir);

        var part = DecorationSeries.Side(style, right: dir != 0)!.Value;
        // Last is inclusive while the end of a C# range is exclusive, hence the added one.
        var allowed = DecorationSeries.List(style)[part.First..(part.Last + 1)];
        var hung = (Picture(left, dir), Picture(right, dir));
        Assert.Contains(hung, allowed);
        Assert.Null(Side(left, 1 - dir));
        // Either block of a pair may stay bare, read as -1; a picture that does hang must belong
        // to the side that was asked for.
        Assert.All([Picture(left, dir), Picture(right, dir)], number => Assert.True(number == -1 || DecorationSeries.IsRight(number) == (dir != 0)));
    }

    /// <summary>
    /// Styles 0 and 6 are the nearest values on either side of the valid 1 to 5, so they catch a
    /// bound that is off by one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_series_outside_one_to_five_hangs_nothing(int style)
    {
        using var run = new RougeRun();
        RougeRun.Targets.series = (style, style);
        var (left, right) = Pair(RougeBlockType.StraightUpRight, RougeBlockType.CornerUp);

        RougeRun.Board.SetDecoration(left, right, 0);
        RougeRun.Board.SetDecoration(left, right, 1);

        Assert.All([left, right], block => Assert.Equal((null, null), (Side(block, 0), Side(block, 1))));
    }

    [Fact]
    public void A_dressed_side_a_roof_or_a_stair_takes_no_new_pair()
    {
        using var run = new RougeRun();
        RougeRun.Targets.series = (5, 5);
        var (left, right) = Pair(RougeBlockType.StraightUpRight, RougeBlockType.CornerUp);
        // Picture 7 is hung on the first block's right face in advance; the pair call must then
        // keep this very object and also leave the second block bare.
        left.Decorations!.CreateDecoration(RougeRun.Board.decorations[7], 1);
        var dressed = Side(left, 1);
        // The roof and stair pairs use layers 2 and 3, which Pair also turns into other cells, so
        // the three cases do not disturb one another.
        var (roof, beside) = Pair(RougeBlockType.Roof1, RougeBlockType.CornerUp, layer: 2);
        var (stair, other) = Pair(RougeBlockType.StairDownRight, RougeBlockType.CornerUp, layer: 3);

        RougeRun.Board.SetDecoration(left, right, 1);
        RougeRun.Board.SetDecoration(roof, beside, 0);
        RougeRun.Board.SetDecoration(stair, other, 0);

        Assert.Same(dressed, Side(left, 1));
        Assert.Null(Side(right, 1));
        Assert.Null(Side(beside, 0));
        Assert.Null(Side(other, 0));
        // The stair has no controller at all, so its side is bare for another reason than the
        // roof's.
        Assert.Null(stair.Decorations);
    }

    [Fact]
    public void A_block_laid_in_play_pairs_its_left_face_with_the_row_from_upper_left_and_its_right_face_with_the_row_from_lower_left()
    {
        using var run = new RougeRun();
        RougeRun.Targets.series = (5, 5);
        var board = RougeRun.Board;
        // The middle block is created first but decorated last. Creating the blocks hangs nothing
        // that would block the pairing, as DecorateBeside still finds the faces free.
        var middle = board.CreateBasicBlock(1, Far, RougeBlockType.Crossing, 0)!;
        var upperLeft = board.CreateBasicBlock(1, NeighborSlot.Of(Far, NeighborSlot.UpperLeft), RougeBlockType.Crossing, 0)!;
        var lowerLeft = board.CreateBasicBlock(1, NeighborSlot.Of(Far, NeighborSlot.LowerLeft), RougeBlockType.Crossing, 0)!;

        // Laid last, as the run lays a piece: it pairs with the two blocks beside it.
        board.DecorateBeside(middle);

        // In series 5 the pairs from index 6 on are for left faces and the first six for right
        // faces. The neighbour's picture comes first in the pair, the middle block's second.
        Assert.Contains((Picture(upperLeft, 0), Picture(middle, 0)), DecorationSeries.List(5)[6..]);
        Assert.Contains((Picture(lowerLeft, 1), Picture(middle, 1)), DecorationSeries.List(5)[..6]);
        // Pairing dresses one face of each neighbour; the opposite face stays empty.
        Assert.Equal((null, null), (Side(upperLeft, 1), Side(lowerLeft, 0)));
    }

    /// <summary>Two blocks side by side on one layer far from the opening: the second lower right of the first.</summary>
    private static (SingleBlock Left, SingleBlock Right) Pair(RougeBlockType first, RougeBlockType second, int layer = 1)
    {
        // Each layer shifts the pair by three cells: with Far.I at -20, layer 1 starts at -17,
        // layer 2 at -14 and layer 3 at -11.
        var at = Far with { I = Far.I + (3 * layer) };
        var board = RougeRun.Board;
        return (board.CreateBasicBlock(layer, at, first, 0)!, board.CreateBasicBlock(layer, NeighborSlot.Of(at, NeighborSlot.LowerRight), second, 0)!);
    }

    /// <summary>
    /// A block without a controller gives null just as a bare face does, so callers that must tell
    /// them apart look at Decorations itself.
    /// </summary>
    private static Engine.Scene.SceneObject? Side(SingleBlock block, int dir) =>
        dir == 0 ? block.Decorations?.leftDecorations : block.Decorations?.rightDecorations;

    /// <summary>The number of the picture hung on the side, -1 for none.</summary>
    private static int Picture(SingleBlock block, int dir) =>
        Side(block, dir)?.GetComponent<SpriteRenderer>()?.Sprite is { } sprite ? RougeRun.Board.decorations.FindIndex(known => known.Name == sprite.Name) : -1;
}
