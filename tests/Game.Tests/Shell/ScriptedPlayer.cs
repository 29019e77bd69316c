using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Tests.Shell;

/// <summary>
/// Plays a headless game the way a player does, through input only: clicks on UI elements where the camera that
/// draws them shows them, typed text, and recorded replays, one fixed 1/60 s frame at a time.
/// </summary>
internal sealed class ScriptedPlayer(HeadlessGame game)
{
    /// <summary>The middle of the 1280 x 720 view.</summary>
    public static readonly Vector2 ViewCentre = new(640f, 360f);

    private Engine.Runtime.GameRuntime Runtime => game.Runtime;

    /// <summary>Clicks the one showing button whose label reads <paramref name="label"/>.</summary>
    public void ClickButton(string label)
    {
        var buttons = Runtime.FindAll<UiButton>()
            .Where(b => b.SceneObject.GetComponentsInChildren<UiText>().Any(t => t.Text == label))
            .ToList();
        Assert.True(buttons.Count == 1, $"Expected one showing button labelled '{label}', found {buttons.Count} in '{Runtime.Scenes.ActiveName}'.");
        Click(buttons[0].SceneObject);
    }

    /// <summary>Clicks the showing element named <paramref name="name"/>.</summary>
    public void Click(string name) =>
        Click(Runtime.Find(name) ?? throw new InvalidOperationException($"No showing element named '{name}' in '{Runtime.Scenes.ActiveName}'."));

    /// <summary>Clicks the middle of <paramref name="element"/>, converted to view pixels by the topmost camera that draws its layer.</summary>
    public void Click(SceneObject element)
    {
        Assert.True(element.ActiveInHierarchy, $"'{element.Name}' is not showing.");
        var camera = Runtime.Cameras().Last(c => c.Draws(element));
        var point = camera.WorldToScreenPoint(element.Transform.Position);
        ClickAt(new Vector2(point.X, point.Y));
    }

    /// <summary>The left button goes down at a view point, comes up there a frame later, and a quiet frame follows.</summary>
    public void ClickAt(Vector2 point)
    {
        var press = new RawInput { MousePosition = point };
        press.ButtonsPressed[0] = true;
        press.ButtonsHeld[0] = true;
        Runtime.Step(HeadlessGame.Frame, press);
        var release = new RawInput { MousePosition = point };
        release.ButtonsReleased[0] = true;
        Runtime.Step(HeadlessGame.Frame, release);
        game.Step();
    }

    /// <summary>Types <paramref name="text"/> in one frame, into whichever field has the focus.</summary>
    public void Type(string text)
    {
        var input = new RawInput();
        input.TypedCharacters.AddRange(text);
        Runtime.Step(HeadlessGame.Frame, input);
    }

    /// <summary>Plays a replay whose frame 1 is the next frame, until <paramref name="done"/> holds.</summary>
    public void Replay(InputScript script, Func<bool> done, int limit)
    {
        var player = new InputScriptPlayer(script);
        var start = Runtime.Time.FrameCount;
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < limit, $"The replay is still running after {limit} frames in '{Runtime.Scenes.ActiveName}'. Errors: {string.Join(" | ", game.Errors)}");
            Runtime.Step(HeadlessGame.Frame, player.Next(Runtime.Time.FrameCount + 1 - start, Runtime));
        }
    }
}
