using System.Numerics;
using Raylib_cs;
using Roadfold.Engine.Input;

namespace Roadfold.Desktop.Window;

/// <summary>Reads raylib's mouse and keyboard into the engine's <see cref="RawInput"/>, the mouse in view pixels with the origin at the bottom left.</summary>
internal static class InputPoller
{
    private static readonly (Engine.Input.MouseButton Engine, Raylib_cs.MouseButton Raylib)[] Buttons =
    [
        (Engine.Input.MouseButton.Left, Raylib_cs.MouseButton.Left),
        (Engine.Input.MouseButton.Right, Raylib_cs.MouseButton.Right),
        (Engine.Input.MouseButton.Middle, Raylib_cs.MouseButton.Middle),
    ];

    public static RawInput Poll(Letterbox view)
    {
        var raw = new RawInput();
        var mouse = Raylib.GetMousePosition();
        raw.MousePosition = new Vector2(mouse.X - view.X, view.Top + view.Height - mouse.Y);
        foreach (var (engine, raylib) in Buttons)
        {
            var index = (int)engine;
            raw.ButtonsPressed[index] = Raylib.IsMouseButtonPressed(raylib);
            raw.ButtonsReleased[index] = Raylib.IsMouseButtonReleased(raylib);
            raw.ButtonsHeld[index] = Raylib.IsMouseButtonDown(raylib) && !raw.ButtonsPressed[index];
        }

        raw.ScrollWheel = Raylib.GetMouseWheelMove();
        foreach (var (key, raylib) in KeyMap.All)
        {
            if (Raylib.IsKeyPressed(raylib))
            {
                raw.KeysPressed.Add(key);
            }
            else if (Raylib.IsKeyDown(raylib))
            {
                raw.KeysHeld.Add(key);
            }

            if (Raylib.IsKeyReleased(raylib))
            {
                raw.KeysReleased.Add(key);
            }
        }

        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            raw.TypedCharacters.AddRange(char.ConvertFromUtf32(codepoint));
        }

        return raw;
    }
}
