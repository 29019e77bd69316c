using System.Numerics;

namespace Roadfold.Game.Presentation;

/// <summary>Unit vectors that stay zero for a zero-length input instead of turning into NaN.</summary>
internal static class VectorMath
{
    private const float Tiny = 1e-5f;

    public static Vector3 Unit(Vector3 value)
    {
        var length = value.Length();
        return length > Tiny ? value / length : Vector3.Zero;
    }

    public static Vector2 Unit(Vector2 value)
    {
        var length = value.Length();
        return length > Tiny ? value / length : Vector2.Zero;
    }
}
