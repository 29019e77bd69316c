using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RougeRunEndToEndTests
{
    private const int Placements = 300;

    [Fact]
    public void A_scripted_player_lays_300_pieces_without_an_error_the_counters_follow_the_rules_and_a_replay_is_the_same_run()
    {
        var first = Play(RougeScene.Seed);

        Assert.Equal(string.Empty, first.Errors);
        Assert.Equal(Placements, first.Placed);
        Assert.True(first.Decorations > 0, "No laid block was dressed.");

        // Steps: 50 - one per piece + 50 per target + 3 per bridge + 1 per closed block; points: 200 per target,
        // 100 per reward, 30 per bridge, 5 per closed block. What the closed blocks paid is read off the steps.
        var closedBlocks = first.Steps - RougeGameManager.StartSteps + first.Placed - (RougeGameManager.TargetSteps * first.Targets) - (RougeGraphManager.BridgeSteps * first.Bridges);
        Assert.True(closedBlocks >= 0, $"Steps fell below the rules: {first}");
        Assert.Equal(
            (RougeGameManager.TargetScore * first.Targets) + (SceneRandomController.RewardScore * first.Rewards) + (RougeGraphManager.BridgeScore * first.Bridges) + (5 * closedBlocks),
            first.Score);
        Assert.Equal(first, Play(RougeScene.Seed));
    }

    private sealed record Outcome(int Placed, int Steps, int Score, int Targets, int Rewards, int Bridges, int Decorations, string Board, string Errors);

    /// <summary>
    /// Lays pieces next to the blocks laid most recently, trying their neighbours in a fixed order; when the piece
    /// fits nowhere it is redrawn (D, then S), and with no charges left the next neighbours are tried.
    /// </summary>
    private static Outcome Play(int seed)
    {
        using var run = new RougeRun(seed);
        var targets = 0;
        var lastTarget = RougeRun.Targets.target;
        var rewardsAtStart = RougeRun.Targets.currentRewards.Count;
        var placed = 0;
        for (var round = 0; placed < Placements; round++)
        {
            Assert.True(round < Placements * 10, $"The scripted player is stuck after {placed} pieces with a {RougeRun.Manager.type}, charges {RougeRun.Manager.rotateCount} {RougeRun.Manager.freshCount} {RougeRun.Manager.deadCount}, layer {RougeRun.Manager.layer}.");
            if (LayTowardTarget(run))
            {
                placed++;
            }
            else
            {
                run.Press(RougePlayerChoice.NextKey(RougeRun.Manager) ?? Engine.Input.Key.S);
            }

            run.Game.Step(4);
            if (RougeRun.Targets.target != lastTarget)
            {
                targets++;
                lastTarget = RougeRun.Targets.target;
            }
        }

        var manager = RougeRun.Manager;
        var bridges = RougeRun.Board.blocks.Values.Count(block => block.type.IsBridge());
        var decorations = RougeRun.Board.blocks.Values.Sum(block => (block.Decorations?.leftDecorations is null ? 0 : 1) + (block.Decorations?.rightDecorations is null ? 0 : 1));
        var board = string.Join(";", RougeRun.Board.blocks.Values.Select(b => $"{b.layer},{b.index},{(int)b.type}"));
        return new Outcome(placed, manager.restStep, manager.score, manager.TargetsPaid, rewardsAtStart - RougeRun.Targets.currentRewards.Count, bridges, decorations, board, string.Join(" | ", run.Game.Errors));
    }

    /// <summary>Lays the piece on the cell nearest the target where it lands; false when it lands nowhere.</summary>
    private static bool LayTowardTarget(RougeRun run) => RougePlayerChoice.BestCell(RougeRun.Manager.type) is { } chosen && run.TryLay(chosen);
}
