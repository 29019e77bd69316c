using System.Numerics;
using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> into the <see cref="RawInput"/> of each frame, on top of whatever the
/// backend polled: while the script holds the left button or has an event on the frame, its pointer position
/// wins; its presses and releases add to the real ones. Headless runs and tests pass an empty
/// <see cref="RawInput"/>, so the same script drives every backend the same way.
/// </summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private int next;
    private readonly RawInput scripted = new();
    private bool holding;
    private Vector2 position;

    public InputScript Script { get; } = script;

    /// <summary>True once every event has played.</summary>
    public bool Finished => next >= Script.Events.Count;

    /// <summary>
    /// Adds the events of <paramref name="frame"/> (the frame number the runtime is about to run, counting from 1)
    /// to <paramref name="raw"/>. World positions are converted through the first camera of the highest depth.
    /// </summary>
    public void Apply(int frame, RawInput raw, GameRuntime runtime)
    {
        var left = (int)MouseButton.Left;
        var touched = false;
        while (next < Script.Events.Count && Script.Events[next].Frame <= frame)
        {
            var item = Script.Events[next++];
            position = ToPixels(item, runtime);
            touched = true;
            switch (item.Action)
            {
                case PointerAction.Down when !holding:
                    raw.ButtonsPressed[left] = true;
                    holding = true;
                    break;
                case PointerAction.Up when holding:
                    raw.ButtonsReleased[left] = true;
                    holding = false;
                    break;
            }
        }

        if (holding && !raw.ButtonsPressed[left])
        {
            raw.ButtonsHeld[left] = true;
        }

        if (touched || holding)
        {
            raw.MousePosition = position;
        }
    }

    /// <summary>
    /// A frame's input from the script alone, for headless runs and tests. The same object is filled again by the
    /// next call, so a run makes no input object per frame.
    /// </summary>
    public RawInput Next(int frame, GameRuntime runtime)
    {
        scripted.Reset();
        Apply(frame, scripted, runtime);
        return scripted;
    }

    private static Vector2 ToPixels(PointerEvent item, GameRuntime runtime)
    {
        if (item.Space == PointerSpace.Pixels)
        {
            return item.Position;
        }

        var camera = TopCamera(runtime);
        if (camera is null)
        {
            runtime.Log.Error($"Replay frame {item.Frame}: a world position needs a camera, and none is drawing.");
            return item.Position;
        }

        var screen = camera.WorldToScreenPoint(new Vector3(item.Position, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    private static Rendering.Camera? TopCamera(GameRuntime runtime)
    {
        Rendering.Camera? best = null;
        var cameras = runtime.Cameras();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (best is null || camera.Depth > best.Depth)
            {
                best = camera;
            }
        }

        return best;
    }
}
