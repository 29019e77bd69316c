using System.Globalization;
using System.Numerics;
using System.Text;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>
/// Writes the replay of a scripted player of the default seed, as a player in the window would give it: it waits
/// until the camera stands in the free view, picks the cell nearest the target where the piece lands (as
/// <see cref="RougePlayerChoice"/> does), drags the view with the right button until the cell shows, hovers it,
/// presses and releases the left button. A piece that lands nowhere is turned, redrawn or traded with R, D or S;
/// with every charge spent the recording ends.
/// </summary>
internal static class RougeReplayRecorder
{
    /// <summary>Pixels kept clear at the view's edges, where the counters, the ruler and the hints sit.</summary>
    private const float Margin = 140f;

    /// <summary>Frames waited for the camera to come to rest before a piece is laid.</summary>
    private const int SettleLimit = 600;

    /// <summary>The farthest one drag goes from the view's centre, so that the pointer stays well inside the view.</summary>
    private static readonly Vector2 Stroke = new(540f, 280f);

    /// <summary>Drags tried to bring one cell into view; a cell the bounds keep out of view is passed over.</summary>
    private const int StrokeLimit = 8;

    /// <summary>The recording, the pieces it laid and the board it grew.</summary>
    public sealed record Recording(string Text, int Laid, string Board);

    public static Recording Record(int pieces, string header, int seed)
    {
        using var game = new HeadlessGame().WithShippedData();
        game.Load(RougeScene.Name, scene => RougeScene.Build(scene, seed));
        var writer = new ReplayWriter(game, header);
        var laid = 0;
        while (laid < pieces)
        {
            writer.Idle(SettleLimit, until: Settled);
            if (LayBest(writer))
            {
                laid++;
                writer.Idle(5);
            }
            else if (RougePlayerChoice.NextKey(RougeGameManager.Instance!) is { } key)
            {
                writer.Key(key);
            }
            else
            {
                break;
            }
        }

        Assert.Empty(game.Errors);
        return new Recording(writer.Text, laid, BoardText());
    }

    /// <summary>The board as a text, block by block in board order.</summary>
    public static string BoardText() =>
        string.Join(";", RougeGraphManager.Instance!.blocks.Values.Select(block => $"{block.layer},{block.index},{(int)block.type}"));

    /// <summary>The camera in the free view, no walk and no reveal running: what the player sees stays put.</summary>
    private static bool Settled() =>
        SceneRandomController.Instance is { Opened: true } && RougeGameCameraController.Instance is { isRandom: false, isEndRandom: false, isReset: false }
        && RougePlayerPosition.Instance is { roadIndex: -1 } && RougeGameManager.Instance is { isRandom: false };

    /// <summary>Lays the piece on the best cell that the view can be dragged to; false when it lands nowhere.</summary>
    private static bool LayBest(ReplayWriter writer)
    {
        var run = RougeGameManager.Instance!;
        var cells = RougePlayerChoice.Cells(run.type, run.isMultiple ? run.multipleBlock : null);
        foreach (var cell in cells)
        {
            if (DragIntoView(writer, cell) is { } at)
            {
                writer.Pointer("move", at);
                writer.Pointer("down", at);
                writer.Pointer("up", at);
                return true;
            }
        }

        return false;
    }

    /// <summary>Drags the view until <paramref name="cell"/> shows away from the edges; its pixel, or null when it never does.</summary>
    private static Vector2? DragIntoView(ReplayWriter writer, GridCell cell)
    {
        var camera = RougeGameManager.Instance!.mainCamera!;
        var centre = new Vector2(camera.Screen.Width / 2f, camera.Screen.Height / 2f);
        for (var stroke = 0; stroke <= StrokeLimit; stroke++)
        {
            var pixel = Pixel(camera, cell);
            if (InView(camera, pixel) && Under(camera, pixel) == cell)
            {
                return pixel;
            }

            if (stroke == StrokeLimit)
            {
                break;
            }

            // The camera moves with the pointer, so the cell comes toward the centre as the pointer goes toward it.
            var travel = Vector2.Clamp(pixel - centre, -Stroke, Stroke);
            var end = new Vector2(MathF.Round(centre.X + travel.X), MathF.Round(centre.Y + travel.Y));
            var before = camera.Transform.Position;
            writer.Pointer("right-down", centre);
            writer.Pointer("move", end);
            writer.Pointer("right-up", end);
            if (camera.Transform.Position == before)
            {
                // The bounds hold the view where it is.
                return null;
            }
        }

        return null;
    }

    private static Vector2 Pixel(Camera camera, GridCell cell)
    {
        var grid = MapGrid.Instance!;
        var point = camera.WorldToScreenPoint(new Vector3(grid.GetPos(grid.GetIndex(cell)), 0f));
        return new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
    }

    private static bool InView(Camera camera, Vector2 pixel) =>
        pixel.X > Margin && pixel.X < camera.Screen.Width - Margin && pixel.Y > Margin && pixel.Y < camera.Screen.Height - Margin;

    /// <summary>The cell the run takes for a pointer at <paramref name="pixel"/>.</summary>
    private static GridCell Under(Camera camera, Vector2 pixel)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(pixel, 0f));
        return MapGrid.Instance!.GetNearestPos(new Vector2(world.X, world.Y));
    }

    /// <summary>
    /// Steps the game one frame per event with the input the replay's player gives for it, and writes the event's
    /// line: a button held between its down and up keeps the pointer where the last event put it; with none held
    /// an idle frame has the pointer at the view's corner, as a headless replay does.
    /// </summary>
    private sealed class ReplayWriter(HeadlessGame game, string header)
    {
        private static readonly Dictionary<string, (bool Down, MouseButton Button)> Kinds = new()
        {
            ["down"] = (true, MouseButton.Left),
            ["up"] = (false, MouseButton.Left),
            ["right-down"] = (true, MouseButton.Right),
            ["right-up"] = (false, MouseButton.Right),
        };

        private readonly StringBuilder text = new(header);
        private readonly bool[] held = new bool[3];
        private readonly List<Engine.Input.Key> released = [];
        private Vector2 pointer;
        private int frame = 1;

        public string Text => text.ToString();

        public void Pointer(string kind, Vector2 at)
        {
            text.Append(CultureInfo.InvariantCulture, $"{frame} {kind} {at.X:0} {at.Y:0}\n");
            var input = Input();
            pointer = at;
            input.MousePosition = at;
            if (Kinds.TryGetValue(kind, out var press))
            {
                var button = (int)press.Button;
                (press.Down ? input.ButtonsPressed : input.ButtonsReleased)[button] = true;
                input.ButtonsHeld[button] = false;
                held[button] = press.Down;
            }

            Run(input);
        }

        public void Key(Engine.Input.Key key)
        {
            text.Append(CultureInfo.InvariantCulture, $"{frame} key {key}\n");
            var input = Input();
            input.KeysPressed.Add(key);
            Run(input);
            released.Add(key);
        }

        /// <summary>Up to <paramref name="frames"/> frames without an event, fewer when <paramref name="until"/> holds first.</summary>
        public void Idle(int frames, Func<bool>? until = null)
        {
            for (var wait = 0; wait < frames && until?.Invoke() != true; wait++)
            {
                Run(Input());
            }
        }

        /// <summary>The input the replay's player gives on a frame before its events: held buttons, last frame's keys let go.</summary>
        private RawInput Input()
        {
            var input = new RawInput();
            var holding = false;
            for (var button = 0; button < held.Length; button++)
            {
                input.ButtonsHeld[button] = held[button];
                holding |= held[button];
            }

            input.MousePosition = holding ? pointer : Vector2.Zero;
            input.KeysReleased.UnionWith(released);
            released.Clear();
            return input;
        }

        private void Run(RawInput input)
        {
            game.Runtime.Step(HeadlessGame.Frame, input);
            frame++;
        }
    }
}
