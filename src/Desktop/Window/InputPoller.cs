using System.Numerics;
using System.Text;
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

    /// <summary>Fills <paramref name="raw"/> with this frame's input; the window passes the same object every frame.</summary>
    public static RawInput Poll(Letterbox view, RawInput raw)
    {
        raw.Reset();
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
            AddCharacters(raw, codepoint);
        }

        return raw;
    }

    /// <summary>A code point as one or two UTF-16 characters, without making a string.</summary>
    private static void AddCharacters(RawInput raw, int codepoint)
    {
        if (!Rune.TryCreate(codepoint, out var rune))
        {
            return;
        }

        Span<char> pair = stackalloc char[2];
        var count = rune.EncodeToUtf16(pair);
        for (var i = 0; i < count; i++)
        {
            raw.TypedCharacters.Add(pair[i]);
        }
    }
}
