using System.Globalization;
using System.Numerics;
using System.Text;
using Roadfold.Engine.Input;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>
/// Writes the pointer replay of a scripted player of the default seed, as a player in the window would give it:
/// it waits until the camera stands in the free view, picks the cell beside a laid block nearest the target that
/// the piece fits and that the view shows, hovers it, presses and releases the left button. A replay holds no
/// keys, so a piece that fits nowhere in view ends the recording.
/// </summary>
internal static class RougeReplayRecorder
{
    /// <summary>Pixels kept clear at the view's edges, where the counters and the ruler sit.</summary>
    private const float Margin = 140f;

    /// <summary>Frames waited for the camera to come to rest before a piece is laid.</summary>
    private const int SettleLimit = 600;

    public static string Record(int pieces, string header)
    {
        using var game = new HeadlessGame().WithShippedData();
        game.Load(RougeScene.Name, RougeScene.Build);
        var text = new StringBuilder(header);
        var frame = 1;
        void Step(PointerAction? action = null, Vector2 at = default)
        {
            var input = new RawInput { MousePosition = action is null ? Vector2.Zero : at };
            if (action is PointerAction.Down)
            {
                input.ButtonsPressed[(int)MouseButton.Left] = true;
            }
            else if (action is PointerAction.Up)
            {
                input.ButtonsReleased[(int)MouseButton.Left] = true;
            }

            if (action is { } kind)
            {
                text.Append(CultureInfo.InvariantCulture, $"{frame} {kind.ToString().ToLowerInvariant()} {at.X:0} {at.Y:0}\n");
            }

            game.Runtime.Step(HeadlessGame.Frame, input);
            frame++;
        }

        for (var laid = 0; laid < pieces; laid++)
        {
            for (var wait = 0; wait < SettleLimit && !Settled(); wait++)
            {
                Step();
            }

            if (VisibleCell() is not { } at)
            {
                break;
            }

            Step(PointerAction.Move, at);
            Step(PointerAction.Down, at);
            Step(PointerAction.Up, at);
            for (var pause = 0; pause < 5; pause++)
            {
                Step();
            }
        }

        return text.ToString();
    }

    /// <summary>The camera in the free view, no walk and no reveal running: what the player sees stays put.</summary>
    private static bool Settled() =>
        SceneRandomController.Instance is { Opened: true } && RougeGameCameraController.Instance is { isRandom: false, isEndRandom: false, isReset: false }
        && RougePlayerPosition.Instance is { roadIndex: -1 } && RougeGameManager.Instance is { isRandom: false };

    /// <summary>The screen point of the best cell in view for the current piece, whole pixels; null when none fits.</summary>
    private static Vector2? VisibleCell()
    {
        var run = RougeGameManager.Instance!;
        var board = RougeGraphManager.Instance!;
        var grid = MapGrid.Instance!;
        var camera = run.mainCamera!;
        var screen = camera.Screen;
        Vector2? best = null;
        var bestDistance = int.MaxValue;
        foreach (var block in board.blocks.Values.ToList())
        {
            var cell = grid.GetNewCoordinate(block.index);
            foreach (var slot in (int[])[0, 1, 2, 5, 6, 7, 8, 9])
            {
                var next = NeighborSlot.Of(cell, slot);
                var index = grid.GetIndex(next);
                var distance = Math.Abs(next.I - run.target.I) + Math.Abs(next.J - run.target.J);
                if (index == MapGrid.NoGridIndex || distance >= bestDistance)
                {
                    continue;
                }

                var point = camera.WorldToScreenPoint(new Vector3(grid.GetPos(index), 0f));
                var pixel = new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
                var inView = pixel.X > Margin && pixel.X < screen.Width - Margin && pixel.Y > Margin && pixel.Y < screen.Height - Margin;
                var layer = !inView ? 0 : run.isMultiple && run.multipleBlock is { } row ? board.CheckMultipleLayer(next, row) : board.CheckLayer(next, run.type);
                if (layer != 0 && board.CheckPos(layer, index) && grid.GetNearestPos(camera.ScreenToWorldPoint(new Vector3(pixel, 0f)).AsVector2()) == next)
                {
                    (best, bestDistance) = (pixel, distance);
                }
            }
        }

        return best;
    }

    private static Vector2 AsVector2(this Vector3 at) => new(at.X, at.Y);
}
