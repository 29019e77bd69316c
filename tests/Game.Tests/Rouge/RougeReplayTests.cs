using Roadfold.Engine.Input;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>The replay the README shows: the default seed and its input grow the same board every time.</summary>
public sealed class RougeReplayTests
{
    /// <summary>The pieces the recording lays, as the screenshot after 300 placements needs.</summary>
    private const int Pieces = 300;

    private static readonly string ReplayPath = Path.Combine(HeadlessGame.CheckoutRoot, "docs", "replays", "rouge.txt");

    private const string Header = """
        # The Rouge mode from the seed of the run the menu opens, in a 1280 x 720 view: 300 pieces laid toward the targets, as a
        # scripted player chose them. Each piece: the view dragged with the right button until its cell shows, then
        # hover the cell, press and release the left button; a piece that lands nowhere is turned, redrawn or
        # traded with R, D or S. Recorded by RougeReplayTests (ROADFOLD_RECORD_REPLAY=1).

        """;

    [Fact]
    public void Every_release_of_the_replay_lays_a_piece_and_the_board_grows_the_same_twice()
    {
        var (first, laid) = Play();

        Assert.True(laid >= Pieces, $"The replay lays only {laid} pieces.");
        Assert.Equal(first, Play().Board);
    }

    /// <summary>
    /// The shipped replay is what the scripted player records, and it grows the board the player saw; with
    /// ROADFOLD_RECORD_REPLAY=1 the test writes it instead, after a change to the scene that moves what the view shows.
    /// </summary>
    [Fact]
    public void The_shipped_replay_is_the_scripted_players_recording()
    {
        var recorded = RougeReplayRecorder.Record(Pieces, Header, RougeScene.Seed);
        if (Environment.GetEnvironmentVariable("ROADFOLD_RECORD_REPLAY") == "1")
        {
            File.WriteAllText(ReplayPath, recorded.Text);
        }

        Assert.Equal(Pieces, recorded.Laid);
        Assert.Equal(recorded.Text, File.ReadAllText(ReplayPath));
        Assert.Equal(recorded.Board, Play().Board);
    }

    /// <summary>Plays the shipped replay headless; the board it grows and the releases of the left button that laid a piece.</summary>
    private static (string Board, int Laid) Play()
    {
        using var game = new HeadlessGame().WithShippedData();
        game.Load(RougeScene.Name, RougeScene.Build);
        var replay = new InputScriptPlayer(InputScript.Load(ReplayPath));
        var laid = 0;
        var releases = 0;
        for (var frame = 1; !replay.Finished || frame < 500; frame++)
        {
            var input = replay.Next(frame, game.Runtime);
            var release = input.ButtonsReleased[(int)MouseButton.Left];
            var before = RougeGraphManager.Instance?.blocks.Count ?? 0;
            game.Runtime.Step(HeadlessGame.Frame, input);
            releases += release ? 1 : 0;
            laid += release && RougeGraphManager.Instance!.blocks.Count > before ? 1 : 0;
        }

        Assert.Empty(game.Errors);
        Assert.Equal(releases, laid);
        return (RougeReplayRecorder.BoardText(), laid);
    }
}
