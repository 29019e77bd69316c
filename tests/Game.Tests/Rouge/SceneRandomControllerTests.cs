/*
 * Checks how the endless board sets up its opening row, its targets and its rewards, and how it
 * reacts when the walker reaches them. The tests read the controller, the grid and the board of a
 * fresh run, and two of them change that state: one replaces the reward list, the other puts the
 * walker on the target. Distances are counted in cells, as the sum of the steps in i and j.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class SceneRandomControllerTests : IDisposable
{
    private readonly RougeRun run = new();

    public void Dispose() => run.Dispose();

    private static SceneRandomController Targets => RougeRun.Targets;

    private static MapGrid Grid => RougeRun.Grid;

    [Fact]
    public void The_opening_row_lies_on_the_fixed_grid_indices_with_its_three_types()
    {
        // The gaps are 57 and 59, so neighbouring cells do not lie a constant number of indices
        // apart and the grid has to be asked.
        Assert.Equal([784, 841, 900], SceneRandomController.Opening.Select(part => Grid.GetIndex(part.Cell)));
        foreach (var (cell, type) in SceneRandomController.Opening)
        {
            var block = RougeRun.Board.GetBasicBlock(SceneRandomController.OpeningLayer, Grid.GetIndex(cell));
            Assert.Equal(type, block?.type);
            Assert.False(block!.isLock);
        }
    }

    [Fact]
    public void The_first_target_is_a_straight_on_layer_6_at_the_big_zone_distance_from_the_row()
    {
        var cell = Grid.GetNewCoordinate(Targets.target.Index);

        Assert.Equal(SceneRandomController.FirstTargetLayer, Targets.target.Layer);
        Assert.Equal(6, Targets.target.Node);
        // Adding 18 measures from (-18, 0), the last cell of the opening row; a target at (-10, 4)
        // would be 8 + 4 = 12 away.
        Assert.Equal(RougeModeReference.Instance!.param.bigRewardsDis, Math.Abs(cell.I + 18) + Math.Abs(cell.J));
        Assert.Equal(RougeBlockType.StraightUpRight, RougeRun.Board.GetBasicBlock(6, Targets.target.Index)?.type);
        Assert.Equal(cell, RougeRun.Manager.target);
    }

    [Fact]
    public void Three_to_five_rewards_are_laid_none_inside_the_small_zone_of_the_target_or_another()
    {
        var spacing = RougeModeReference.Instance!.param.smallRewardsDis;
        // Starts with the target and grows by each checked reward, so every reward is compared
        // with the target and with those before it, which covers each pair once.
        List<GridCell> taken = [Grid.GetNewCoordinate(Targets.target.Index)];

        Assert.InRange(Targets.currentRewards.Count, 3, 5);
        foreach (var reward in Targets.currentRewards)
        {
            foreach (var other in taken)
            {
                HashSet<GridCell> zone = [];
                SceneRandomController.AddZone(zone, other, spacing);
                Assert.DoesNotContain(reward, zone);
            }

            taken.Add(reward);
            var index = Grid.GetIndex(reward);
            // A reward may lie outside the grid; one inside it must have a block under it on layer
            // 4 or 5.
            Assert.True(index == MapGrid.NoGridIndex || RougeRun.Board.GetBasicBlock(4, index) is not null || RougeRun.Board.GetBasicBlock(5, index) is not null);
        }
    }

    /// <summary>
    /// Each size adds a ring of six more cells than the one before: 1, then 1 + 6 = 7, then 7 + 12
    /// = 19.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 7)]
    [InlineData(3, 19)]
    public void A_zone_is_a_six_sided_patch(int size, int cells)
    {
        HashSet<GridCell> zone = [];

        SceneRandomController.AddZone(zone, new GridCell(4, -2), size);

        Assert.Equal(cells, zone.Count);
        Assert.Contains(new GridCell(4, -2), zone);
        // Bounds the third axis of the patch: at size 2 the offset (1, -1) sums to 0 and belongs,
        // while (1, 1) sums to 2 and is cut off.
        Assert.All(zone, cell => Assert.True(Math.Abs(cell.I - 4 + cell.J + 2) < size));
    }

    [Fact]
    public void Every_reachable_reward_pays_once_and_leaves_the_list()
    {
        var manager = RougeRun.Manager;
        Targets.currentRewards.Clear();
        // Two rewards sit on the opening row, within the walker's reach, and (40, 40) is out of
        // it.
        Targets.currentRewards.AddRange([new GridCell(-19, 0), new GridCell(-18, 0), new GridCell(40, 40)]);

        Targets.CheckRewards();
        // The second call shows that a paid reward is gone; if it stayed listed, the score would
        // exceed two payments.
        Targets.CheckRewards();

        Assert.Equal([new GridCell(40, 40)], Targets.currentRewards);
        Assert.Equal(2 * SceneRandomController.RewardScore, manager.score);
        Assert.Equal((20, 20), (manager.rotateCount, manager.freshCount));
        // The check leaves the walker a road to the last reachable reward, though the test itself
        // never calls Move.
        Assert.Equal(Grid.GetIndex(new GridCell(-18, 0)), RougeRun.Walker.road![^1].block.index);
    }

    [Fact]
    public void A_walker_on_the_target_gets_the_next_one_farther_toward_larger_i_and_a_prepared_block()
    {
        var walker = RougeRun.Walker;
        var blocks = RougeRun.Board.blocks.Count;
        var from = Grid.GetNewCoordinate(walker.pos.Index);
        var old = Targets.target;

        // Copies the whole coordinate, node included, since arrival means standing on the target's
        // layer, cell and node.
        walker.pos = Targets.target;
        run.Game.Step();

        Assert.NotEqual(old, Targets.target);
        var next = Grid.GetNewCoordinate(Targets.target.Index);
        var fromTarget = Grid.GetNewCoordinate(old.Index);
        Assert.True(next.I >= fromTarget.I, $"{next} lies toward smaller i than {fromTarget} (walker from {from}).");
        // Sums both offsets from the old target, so 8 in i and -5 in j count as 13.
        Assert.InRange(Math.Abs(next.I - fromTarget.I) + Math.Abs(next.J - fromTarget.J), 12, 30);
        Assert.InRange(Targets.target.Layer, 1, SceneRandomController.HighestTargetLayer);
        Assert.True(RougeRun.Board.blocks.Count > blocks);
    }
}
