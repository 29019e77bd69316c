using System.Numerics;
using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> into the <see cref="RawInput"/> of each frame, on top of whatever the
/// backend polled: while the script holds a button or has a pointer event on the frame, its pointer position
/// wins; its presses, releases, wheel notches and keys add to the real ones. Headless runs and tests pass an empty
/// <see cref="RawInput"/>, so the same script drives every backend the same way.
/// </summary>
public sealed class InputScriptPlayer(InputScript script)
{
    private int next;
    private int nextKey;
    private readonly RawInput scripted = new();
    private readonly bool[] holding = new bool[3];
    private readonly List<KeyPress> down = [];
    private Vector2 position;

    public InputScript Script { get; } = script;

    /// <summary>True once every event has played.</summary>
    public bool Finished => next >= Script.Events.Count && nextKey >= Script.Keys.Count;

    /// <summary>
    /// Adds the events of <paramref name="frame"/> (the frame number the runtime is about to run, counting from 1)
    /// to <paramref name="raw"/>. World positions are converted through the first camera of the highest depth.
    /// </summary>
    public void Apply(int frame, RawInput raw, GameRuntime runtime)
    {
        var touched = false;
        while (next < Script.Events.Count && Script.Events[next].Frame <= frame)
        {
            var item = Script.Events[next++];
            position = ToPixels(item, runtime);
            touched = true;
            var button = (int)item.Button;
            switch (item.Action)
            {
                case PointerAction.Down when !holding[button]:
                    raw.ButtonsPressed[button] = true;
                    holding[button] = true;
                    break;
                case PointerAction.Up when holding[button]:
                    raw.ButtonsReleased[button] = true;
                    holding[button] = false;
                    break;
                case PointerAction.WheelUp:
                    raw.ScrollWheel += 1f;
                    break;
                case PointerAction.WheelDown:
                    raw.ScrollWheel -= 1f;
                    break;
            }
        }

        var held = false;
        for (var button = 0; button < holding.Length; button++)
        {
            held |= holding[button];
            if (holding[button] && !raw.ButtonsPressed[button])
            {
                raw.ButtonsHeld[button] = true;
            }
        }

        if (touched || held)
        {
            raw.MousePosition = position;
        }

        PressKeys(frame, raw);
    }

    /// <summary>A key goes down on its frame and up on the next one the runtime runs.</summary>
    private void PressKeys(int frame, RawInput raw)
    {
        for (var i = down.Count - 1; i >= 0; i--)
        {
            if (down[i].Frame < frame)
            {
                raw.KeysReleased.Add(down[i].Key);
                down.RemoveAt(i);
            }
        }

        while (nextKey < Script.Keys.Count && Script.Keys[nextKey].Frame <= frame)
        {
            var press = Script.Keys[nextKey++];
            raw.KeysPressed.Add(press.Key);
            down.Add(press with { Frame = frame });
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
