using System.Numerics;

namespace Roadfold.Engine.Input;

/// <summary>What a backend or a script reports for one frame. Positions are view pixels, origin bottom left.</summary>
public sealed class RawInput
{
    public Vector2 MousePosition { get; set; }

    public bool[] ButtonsHeld { get; } = new bool[3];

    public bool[] ButtonsPressed { get; } = new bool[3];

    public bool[] ButtonsReleased { get; } = new bool[3];

    public float ScrollWheel { get; set; }

    public HashSet<Key> KeysHeld { get; } = [];

    public HashSet<Key> KeysPressed { get; } = [];

    public HashSet<Key> KeysReleased { get; } = [];

    /// <summary>Characters typed this frame, in order, for text fields.</summary>
    public List<char> TypedCharacters { get; } = [];

    /// <summary>Touches of a real touch screen; when empty, the left mouse button stands in for one finger.</summary>
    public List<Touch> Touches { get; } = [];

    /// <summary>Back to no input at all, held buttons and keys included, so a backend can fill the same object every frame.</summary>
    public void Reset()
    {
        Clear();
        Array.Clear(ButtonsHeld);
        KeysHeld.Clear();
        MousePosition = Vector2.Zero;
    }

    public void Clear()
    {
        Array.Clear(ButtonsPressed);
        Array.Clear(ButtonsReleased);
        ScrollWheel = 0f;
        KeysPressed.Clear();
        KeysReleased.Clear();
        TypedCharacters.Clear();
        Touches.Clear();
    }
}
