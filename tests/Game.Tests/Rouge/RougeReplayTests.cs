using Roadfold.Engine.Input;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>The replay the README shows: the default seed and its pointer input grow the same board every time.</summary>
public sealed class RougeReplayTests
{
    /// <summary>The opening row, the first target, its rewards and the 43 pieces of the replay.</summary>
    private const int GrownBlocks = 50;

    [Fact]
    public void The_replay_grows_the_default_seeds_board_to_the_same_fifty_blocks_twice()
    {
        var first = Play();

        Assert.Equal(GrownBlocks, first.Split(';').Length);
        Assert.Equal(first, Play());
    }

    private static string Play()
    {
        using var game = new HeadlessGame().WithShippedData();
        game.Load(RougeScene.Name, RougeScene.Build);
        var replay = new InputScriptPlayer(InputScript.Load(Path.Combine(HeadlessGame.CheckoutRoot, "docs", "replays", "rouge.txt")));
        for (var frame = 1; !replay.Finished || frame < 500; frame++)
        {
            game.Runtime.Step(HeadlessGame.Frame, replay.Next(frame, game.Runtime));
        }

        Assert.Empty(game.Errors);
        return string.Join(";", RougeGraphManager.Instance!.blocks.Values.Select(block => $"{block.layer},{block.index},{(int)block.type}"));
    }
}
