using System.Numerics;

namespace Roadfold.Engine.Rendering;

/// <summary>A rectangle from its lower-left corner; cameras use it normalised to the view (0..1).</summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    public static ViewRect Full => new(0f, 0f, 1f, 1f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
