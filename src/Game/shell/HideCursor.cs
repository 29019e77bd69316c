/*
 * The cursor setting belongs to the game's screen, so what Start hides, OnDestroy must show again.
 */
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Hides the mouse cursor while its object lives.</summary>
public sealed class HideCursor : Behaviour
{
    protected override void Start() => Game.Screen.CursorVisible = false;

    protected override void OnDestroy()
    {
        if (Runtime is { } runtime)
        {
            // Unlocks too, even though Start never locks the cursor.
            runtime.Screen.CursorLocked = false;
            runtime.Screen.CursorVisible = true;
        }
    }
}
