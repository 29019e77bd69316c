using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;
using static Roadfold.Game.Tests.Board.PlacementPracticeBoardTests;

namespace Roadfold.Game.Tests.Play;

/// <summary>The practice board played to its end by scripted touches, as a player's finger would.</summary>
public sealed class EndGamePracticeBoardTests : IDisposable
{
    private const int Second = 60;

    private readonly HeadlessGame game = new HeadlessGame().WithShippedData();

    public EndGamePracticeBoardTests()
    {
        game.Runtime.Prefs.SetInt(ProgressKeys.PassedLevel, 2);
        game.Runtime.Prefs.SetInt(ProgressKeys.CurrentLevel, 3);
        game.Runtime.Prefs.SetInt(ProgressKeys.LastLevel, 5);
        game.Load(PracticeScene.Name, PracticeScene.Build);
        game.StepUntil(() => GameManager.Instance is { isLoad: true }, limit: 5 * Second);
        Settle();
    }

    public void Dispose() => game.Dispose();

    private static GameManager Manager => GameManager.Instance!;

    private static PlayerPosition Figure => PlayerPosition.Instance!;

    private static MapGrid Grid => MapGrid.Instance!;

    private Camera View => game.Runtime.FindAll<Camera>().Single(c => c.SceneObject.CompareTag(Game.Presentation.MainCamera.Tag));

    private static Vector3 TopOf(int index) => new(Grid.GetPos(index) + Grid.GetBlockPos(6), 0f);

    /// <summary>One frame with the finger at a world point: going down, staying down, or coming up there.</summary>
    private void Finger(Vector3 world, bool down = false, bool up = false)
    {
        var screen = View.WorldToScreenPoint(world);
        var input = new RawInput { MousePosition = new Vector2(screen.X, screen.Y) };
        input.ButtonsPressed[0] = down;
        input.ButtonsHeld[0] = !up;
        input.ButtonsReleased[0] = up;
        game.Runtime.Step(HeadlessGame.Frame, input);
    }

    private void Tap(Vector3 world)
    {
        Finger(world, down: true);
        Finger(world, up: true);
    }

    /// <summary>Moves a finger that is down to <paramref name="to"/> over a few frames.</summary>
    private void Slide(Vector3 from, Vector3 to, int frames = 12)
    {
        for (var frame = 1; frame <= frames; frame++)
        {
            Finger(Vector3.Lerp(from, to, frame / (float)frames));
        }
    }

    private void WalkTo(int index)
    {
        Tap(TopOf(index));
        Assert.True(Figure.roadIndex != -1, $"A tap on {index} started no walk from {Figure.pos}.");
        game.StepUntil(() => Figure.pos.Index == index && Figure.roadIndex == -1, limit: 30 * Second);
        Settle();
    }

    /// <summary>The camera follows the figure a frame late; touches are aimed through it once it is still.</summary>
    private void Settle() => game.Step(2);

    [Fact]
    public void The_board_opens_with_the_figure_in_front_of_its_start_block_and_the_goal_lit()
    {
        var start = GraphManager.Instance!.GetBasicBlock(Figure.pos.Layer, Figure.pos.Index)!;
        Assert.True(Figure.Transform.Position.Z < start.sprite!.Transform.Position.Z);

        var goal = game.Runtime.FindAll<GoalBeacon>().Single();
        var end = GraphManager.Instance.end;
        Assert.True(goal.beacon!.ActiveSelf);
        var foot = GraphManager.Instance.GetBasicBlock(end.Layer, end.Index)!.nodes[end.Node]!.GetPos();
        Assert.Equal(foot, new Vector2(goal.beacon.Transform.Position.X, goal.beacon.Transform.Position.Y));
    }

    [Fact]
    public void Freeing_the_piece_laying_it_by_its_socket_and_walking_on_ends_the_level_with_a_burst_then_its_panel_and_its_progress_recorded()
    {
        // To the release cell: the locked block gives its piece to the bag.
        WalkTo(SocketRelease);
        var button = Manager.blockButtons[0];
        Assert.True(button.active);
        game.StepUntil(() => Figure.IsShown, limit: 5 * Second);

        // A finger held on the figure opens the bag; the piece shows and may be dragged.
        var onFigure = Figure.Transform.Position + new Vector3(0f, 0.24f, 0f);
        Finger(onFigure, down: true);
        for (var frame = 0; frame < 2 * Second && !Manager.isOpen; frame++)
        {
            Finger(onFigure);
        }

        Finger(onFigure, up: true);
        Assert.True(Manager.isOpen);
        game.StepUntil(() => button.blockDrag is { canDrag: true }, limit: 5 * Second);

        // Pressed and pulled out to the left, the piece follows the finger and drops on its place.
        var atButton = button.Transform.Position;
        Finger(atButton, down: true);
        var pulled = atButton with { X = Manager.bag!.Position.X - (2f * GameManager.PullDistance) };
        Slide(atButton, pulled);
        var piece = Manager.currentBlock;
        Assert.NotNull(piece);
        Assert.False(Manager.isOpen);
        var place = new Vector3(Grid.GetPos(PiecePlace), 0f);
        Slide(pulled, place, frames: 30);
        Finger(place, up: true);

        Assert.Equal(PiecePlace, piece.index);
        Assert.Same(GraphManager.Instance!.GetBasicBlock(2, Socket), piece.currentLink);

        // Through the arches and up to the exit; the step onto the final cell crosses the level end's line.
        WalkTo(Exit);
        Assert.Same(GraphManager.Instance.GetBasicBlock(2, Socket), piece.currentLink);
        var end = game.Runtime.FindAll<EndGameTrigger>().Single();
        Assert.False(end.ending);
        WalkTo(Final);

        // The burst plays at the figure first; the panel follows once it has played out.
        var burst = game.Runtime.FindAll<LevelCelebration>().Single().burst!;
        Assert.True(burst.ActiveSelf);
        Assert.False(end.endObj!.ActiveSelf);
        Assert.InRange(Vector2.Distance(new Vector2(burst.Transform.Position.X, burst.Transform.Position.Y), new Vector2(Figure.Transform.Position.X, Figure.Transform.Position.Y)), 0f, 1f);
        game.StepUntil(() => end.endObj.ActiveSelf, limit: 3 * Second);
        Assert.True(end.t > CelebrationFactory.Seconds);

        Assert.True(end.ending);
        Assert.Equal(PracticeScene.PassedIndex, game.Runtime.Prefs.GetInt(ProgressKeys.CurrentLevel));
        Assert.Equal(2, game.Runtime.Prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(5, game.Runtime.Prefs.GetInt(ProgressKeys.LastLevel));
        Assert.Empty(game.Errors);
    }
}

