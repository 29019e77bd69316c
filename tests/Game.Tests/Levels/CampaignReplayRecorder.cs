using System.Globalization;
using System.Numerics;
using System.Text;
using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// Writes a campaign level's replay as a player in the window would give it, from steps a level's test names
/// (walk to a cell, lay bag button k's piece on a cell, move the laid piece): each step's pointer input is worked
/// out through the board's camera on the frame it is given, played at once and written down, so the replay
/// plays back frame for frame. A step that does not happen (a refused walk, a piece that lands elsewhere) fails
/// with the frame it waited on.
/// </summary>
internal sealed class CampaignReplayRecorder : IDisposable
{
    /// <summary>Frames a walk, a laying or a wait may take.</summary>
    private const int StepLimit = 40 * Second;

    /// <summary>Frames of a finger's slide from the bag to its cell.</summary>
    private const int SlideFrames = 40;

    /// <summary>Frames a finger may slide left from the bag before its piece must have come out.</summary>
    private const int PullFrames = 100;

    /// <summary>How far above the figure's feet a hold presses: on its body, and over its own cell.</summary>
    private static readonly Vector2 HoldPoint = new(0f, 0.2f);

    private readonly CampaignRig rig;
    private readonly StringBuilder text;
    private readonly RawInput input = new();
    private bool holding;
    private Vector2 position;

    public CampaignReplayRecorder(string script, string header)
    {
        rig = new CampaignRig(script);
        text = new StringBuilder(header);
    }

    public string Text => text.ToString();

    public IEnumerable<string> Errors => rig.Game.Errors;

    /// <summary>Quiet frames until <paramref name="done"/> holds.</summary>
    public CampaignReplayRecorder Until(Func<bool> done, string what)
    {
        for (var wait = 0; !done(); wait++)
        {
            Assert.True(wait < StepLimit, $"Waited {StepLimit} frames for {what}, the figure at {Figure.pos}. Errors: {string.Join(" | ", rig.Game.Errors)}");
            Frame(null, position);
        }

        return this;
    }

    /// <summary><paramref name="frames"/> quiet frames.</summary>
    public CampaignReplayRecorder Idle(int frames)
    {
        for (var k = 0; k < frames; k++)
        {
            Frame(null, position);
        }

        return this;
    }

    /// <summary>Taps the top of the cell of grid index <paramref name="index"/> and waits until the figure stands there, at rest.</summary>
    /// <param name="aim">Moves the tap off the top's centre, as a player taps clear of a piece lying next to it.</param>
    public CampaignReplayRecorder WalkTo(int index, Vector2 aim = default) =>
        Tap(index, aim).Until(() => Figure.pos.Index == index && FigureAtRest(), $"the figure to reach {index}");

    /// <summary>
    /// Once the figure is at rest, taps the top of the cell of grid index <paramref name="index"/>, moved by
    /// <paramref name="offset"/> (within the top, to miss a piece drawn over part of it).
    /// </summary>
    public CampaignReplayRecorder Tap(int index, Vector2 offset = default)
    {
        Until(FigureAtRest, "the figure to come to rest before a walk");
        var at = OnBoard(BoardPoints.Top(GridCell(index)) + offset);
        Frame(PointerAction.Down, at);
        Frame(PointerAction.Up, at);
        return this;
    }

    /// <summary>Opens the bag by holding the figure, pulls bag button <paramref name="button"/>'s piece out and drops it on <paramref name="index"/>.</summary>
    public CampaignReplayRecorder Lay(int button, int index)
    {
        Until(() => FigureAtRest() && Figure.IsShown && ButtonReady(button), $"bag button {button} to be ready");
        var hold = OnBoard(ToVector2(Figure.Transform.Position) + HoldPoint);
        Frame(PointerAction.Down, hold);
        for (var wait = 0; !Manager.isOpen; wait++)
        {
            Assert.True(wait < StepLimit, "The bag never opened under a held finger.");
            Frame(PointerAction.Move, hold);
        }

        Frame(PointerAction.Up, hold);
        Idle(10);
        var piece = Figure.bags[button];
        var from = OnScreen(Manager.blockButtons[button].SceneObject);
        Frame(PointerAction.Down, from);
        var pulled = from;
        for (var wait = 0; !IsCurrent(piece) || piece.sprite?.GetComponent<BlockDrag>() is not { isDrag: true }; wait++)
        {
            Assert.True(wait < PullFrames, $"Bag button {button}'s piece did not come out.");
            pulled -= new Vector2(12f, 0f);
            Frame(PointerAction.Move, pulled);
        }

        return Drop(piece, pulled, index);
    }

    /// <summary>Picks up the laid current piece where it lies and drops it on <paramref name="index"/>.</summary>
    public CampaignReplayRecorder Move(int index)
    {
        Until(FigureAtRest, "the figure to come to rest before a piece is moved");
        var piece = Manager.currentBlock ?? throw new InvalidOperationException("No piece is out to move.");
        var from = OnBoard(ToVector2(piece.sprite!.Transform.Position));
        Frame(PointerAction.Down, from);
        Assert.True(piece.sprite.GetComponent<BlockDrag>() is { isDrag: true }, "The laid piece did not come up under the finger.");
        return Drop(piece, from, index);
    }

    /// <summary>
    /// Plays <paramref name="script"/>'s scripted player (its header line and steps) and checks that the shipped
    /// replay is what it records; with ROADFOLD_RECORD_REPLAY=1 it writes the replay first, after a change that
    /// moves what the view shows. <paramref name="recordedBy"/> names the test class, for the header.
    /// </summary>
    public static void CheckShipped(string script, (string Header, Action<CampaignReplayRecorder> Steps) player, string recordedBy)
    {
        ArgumentNullException.ThrowIfNull(player.Steps);
        var units = $"Made for 1280 x 720 at 60 frames a second; view pixels, origin at the bottom left. Recorded by {recordedBy} (ROADFOLD_RECORD_REPLAY=1).";
        using var recorder = new CampaignReplayRecorder(script, player.Header + units + "\n");
        player.Steps(recorder);
        Assert.Empty(recorder.Errors);
        var path = Path.Combine(Replays, script.ToLowerInvariant() + ".txt");
        if (Environment.GetEnvironmentVariable("ROADFOLD_RECORD_REPLAY") == "1")
        {
            File.WriteAllText(path, recorder.Text);
        }

        Assert.Equal(recorder.Text, File.ReadAllText(path));
    }

    public void Dispose() => rig.Dispose();

    private CampaignReplayRecorder Drop(ImagineBlock piece, Vector2 from, int index)
    {
        for (var k = 1; k <= SlideFrames; k++)
        {
            // The target is worked out again each frame: the camera may still be settling.
            var to = OnBoard(Grid.GetPos(index));
            Frame(PointerAction.Move, Vector2.Lerp(from, to, k / (float)SlideFrames));
        }

        Frame(PointerAction.Up, OnBoard(Grid.GetPos(index)));
        Idle(2);
        Assert.True(piece.index == index, $"The piece landed on {piece.index}, not {index}.");
        return this;
    }

    private static MapGrid Grid => MapGrid.Instance!;

    private static GridCell GridCell(int index) => Grid.GetNewCoordinate(index);

    private static bool FigureAtRest() => Figure.roadIndex == -1;

    /// <summary>The piece holds a slot; with two pieces out at once it may be the second.</summary>
    private static bool IsCurrent(ImagineBlock piece) => Manager.currentBlock == piece || Manager.currentBlock2 == piece;

    private static bool ButtonReady(int button) =>
        Figure.bags.ElementAtOrDefault(button)?.sprite?.GetComponent<BlockDrag>() is { canDrag: true };

    private static Vector2 ToVector2(Vector3 point) => new(point.X, point.Y);

    /// <summary>The whole view pixel of a world point on the board.</summary>
    private Vector2 OnBoard(Vector2 world)
    {
        var point = rig.BoardCamera.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
    }

    /// <summary>The whole view pixel of an object, through the topmost camera that draws it.</summary>
    private Vector2 OnScreen(SceneObject item)
    {
        var camera = rig.Game.Runtime.Cameras().Last(c => c.Draws(item));
        var point = camera.WorldToScreenPoint(item.Transform.Position);
        return new Vector2(MathF.Round(point.X), MathF.Round(point.Y));
    }

    /// <summary>One frame with the pointer as a replay gives it (<see cref="InputScriptPlayer"/>), the event written down.</summary>
    private void Frame(PointerAction? action, Vector2 at)
    {
        input.Reset();
        var left = (int)MouseButton.Left;
        var frame = rig.Game.Runtime.Time.FrameCount + 1;
        if (action is { } kind)
        {
            position = at;
            text.Append(CultureInfo.InvariantCulture, $"{frame} {kind.ToString().ToLowerInvariant()} {at.X:0} {at.Y:0}\n");
            if (kind == PointerAction.Down && !holding)
            {
                input.ButtonsPressed[left] = true;
                holding = true;
            }
            else if (kind == PointerAction.Up && holding)
            {
                input.ButtonsReleased[left] = true;
                holding = false;
            }
        }

        if (holding && !input.ButtonsPressed[left])
        {
            input.ButtonsHeld[left] = true;
        }

        if (action is not null || holding)
        {
            input.MousePosition = position;
        }

        rig.Game.Runtime.Step(HeadlessGame.Frame, input);
    }
}
