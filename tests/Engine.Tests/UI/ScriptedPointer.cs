using System.Numerics;
using Roadfold.Engine.Input;

namespace Roadfold.Engine.Tests.UI;

/// <summary>Drives the left mouse button of a test runtime one frame per call, in view pixels.</summary>
internal sealed class ScriptedPointer(TestRuntime game)
{
    private bool held;

    public void Move(float x, float y) => Frame(new Vector2(x, y), press: false, release: false);

    public void Press(float x, float y) => Frame(new Vector2(x, y), press: true, release: false);

    public void Release(float x, float y) => Frame(new Vector2(x, y), press: false, release: true);

    /// <summary>Moves to the point, presses and releases there over three frames.</summary>
    public void Click(float x, float y)
    {
        Move(x, y);
        Press(x, y);
        Release(x, y);
    }

    private void Frame(Vector2 position, bool press, bool release)
    {
        var raw = new RawInput { MousePosition = position };
        raw.ButtonsPressed[0] = press;
        raw.ButtonsReleased[0] = release;
        held = (held || press) && !release;
        raw.ButtonsHeld[0] = held;
        game.Runtime.Step(TestRuntime.Frame, raw);
    }
}
