using System.Numerics;

namespace Roadfold.Engine.Input;

/// <summary>
/// The input of the current frame. Touches are emulated from the left mouse button when the platform has none:
/// a press begins a touch, holding moves it or keeps it stationary, a release ends it, and an ended touch is
/// still counted on its last frame.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = [];
    private RawInput current = new();
    private Vector2 lastMouse;

    public Vector2 MousePosition => current.MousePosition;

    public int TouchCount => touches.Count;

    public IReadOnlyList<Touch> Touches => touches;

    public Touch GetTouch(int index) => touches[index];

    public bool GetMouseButtonDown(MouseButton button) => current.ButtonsPressed[(int)button];

    public bool GetMouseButton(MouseButton button) => current.ButtonsHeld[(int)button] || current.ButtonsPressed[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => current.ButtonsReleased[(int)button];

    public bool GetKeyDown(Key key) => current.KeysPressed.Contains(key);

    public bool GetKey(Key key) => current.KeysHeld.Contains(key) || current.KeysPressed.Contains(key);

    public bool GetKeyUp(Key key) => current.KeysReleased.Contains(key);

    /// <summary>The characters typed this frame.</summary>
    public string InputString => new([.. current.TypedCharacters]);

    public bool AnyKeyDown => current.KeysPressed.Count > 0 || current.ButtonsPressed.Any(b => b);

    /// <summary>Reads a named axis; "Mouse ScrollWheel" is the only one the game uses.</summary>
    public float GetAxis(string name) => name == "Mouse ScrollWheel" ? current.ScrollWheel : 0f;

    internal void BeginFrame(RawInput raw)
    {
        current = raw;
        touches.Clear();
        if (raw.Touches.Count > 0)
        {
            touches.AddRange(raw.Touches);
        }
        else
        {
            EmulateTouch(raw);
        }

        lastMouse = raw.MousePosition;
    }

    private void EmulateTouch(RawInput raw)
    {
        var left = (int)MouseButton.Left;
        var delta = raw.MousePosition - lastMouse;
        if (raw.ButtonsPressed[left])
        {
            touches.Add(new Touch(0, raw.MousePosition, Vector2.Zero, TouchPhase.Began));
        }
        else if (raw.ButtonsReleased[left])
        {
            touches.Add(new Touch(0, raw.MousePosition, delta, TouchPhase.Ended));
        }
        else if (raw.ButtonsHeld[left])
        {
            touches.Add(new Touch(0, raw.MousePosition, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
    }
}
