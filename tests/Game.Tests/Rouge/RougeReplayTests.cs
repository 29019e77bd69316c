using Roadfold.Engine.Input;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>The replay the README shows: the default seed and its pointer input grow the same board every time.</summary>
public sealed class RougeReplayTests
{
    /// <summary>The pieces the recording tries to lay; it stops early when the piece fits nowhere in view.</summary>
    private const int Pieces = 43;

    /// <summary>Enough to grow the board well past the opening.</summary>
    private const int MinimumPieces = 25;

    /// <summary>The opening row, the first target and its rewards.</summary>
    private const int OpeningBlocks = 7;

    private static readonly string ReplayPath = Path.Combine(HeadlessGame.CheckoutRoot, "docs", "replays", "rouge.txt");

    private const string Header = """
        # The Rouge mode from its default seed, in a 1280 x 720 view: pieces laid toward the targets, as a scripted
        # player chose them in the view the camera showed. Each piece: hover its cell, press and release the left
        # button. Recorded by RougeReplayTests (ROADFOLD_RECORD_REPLAY=1).

        """;

    [Fact]
    public void The_replay_grows_the_default_seeds_board_to_the_same_fifty_blocks_twice()
    {
        var first = Play();
        var pieces = File.ReadLines(ReplayPath).Count(line => line.Contains(" up ", StringComparison.Ordinal));

        Assert.True(pieces >= MinimumPieces, $"The replay lays only {pieces} pieces.");
        Assert.Equal(OpeningBlocks + pieces, first.Split(';').Length);
        Assert.Equal(first, Play());
    }

    /// <summary>
    /// The shipped replay is what the scripted player records; with ROADFOLD_RECORD_REPLAY=1 the test writes it
    /// instead, after a change to the scene that moves what the view shows.
    /// </summary>
    [Fact]
    public void The_shipped_replay_is_the_scripted_players_recording()
    {
        var recorded = RougeReplayRecorder.Record(Pieces, Header);
        if (Environment.GetEnvironmentVariable("ROADFOLD_RECORD_REPLAY") == "1")
        {
            File.WriteAllText(ReplayPath, recorded);
        }

        Assert.Equal(recorded, File.ReadAllText(ReplayPath));
    }

    private static string Play()
    {
        using var game = new HeadlessGame().WithShippedData();
        game.Load(RougeScene.Name, RougeScene.Build);
        var replay = new InputScriptPlayer(InputScript.Load(ReplayPath));
        for (var frame = 1; !replay.Finished || frame < 500; frame++)
        {
            game.Runtime.Step(HeadlessGame.Frame, replay.Next(frame, game.Runtime));
        }

        Assert.Empty(game.Errors);
        return string.Join(";", RougeGraphManager.Instance!.blocks.Values.Select(block => $"{block.layer},{block.index},{(int)block.type}"));
    }
}
