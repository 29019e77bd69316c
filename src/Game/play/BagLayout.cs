using System.Numerics;

namespace Roadfold.Game.Play;

/// <summary>
/// Where the open bag puts its buttons and its panel, in the bag's own space, for an opening g from 0 (shut, all
/// gathered at the bag) to 1 (open): three buttons to a row, rows going down.
/// </summary>
public static class BagLayout
{
    public const int Columns = 3;

    public const float ButtonScale = 0.12f;

    /// <summary>The scale of a button under the finger or the pointer.</summary>
    public const float PressedScale = 0.14f;

    public const float ColumnStep = 2.2f;

    public const float RowStep = -2.3f;

    /// <summary>Buttons stand this much nearer the camera than the bag, so that the pointer finds them first.</summary>
    public const float ButtonDepth = -10f;

    public const float BackgroundScale = 0.75f;

    /// <summary>
    /// The ease of the opening over x = time / length: a cubic with control values 0, 0.6, 0.4 and 1, quick to
    /// start and gentle to settle. It rises steadily beyond 0 to 1 as well.
    /// </summary>
    public static float Curve(float x)
    {
        var rest = 1f - x;
        return (1.8f * x * rest * rest) + (1.2f * x * x * rest) + (x * x * x);
    }

    public static Vector3 ButtonPosition(int bagIndex, float g) =>
        new((g * (((bagIndex % Columns) * ColumnStep) - 6.1f)) - 0.2f, g * (((bagIndex / Columns) * RowStep) + 3.88f), ButtonDepth);

    public static Vector3 ButtonSize(float g) => new(ButtonScale * g, ButtonScale * g, 1f);

    public static Vector3 BackgroundPosition(float g) => new(-4.05f * g, 2.76f * g, 0f);

    public static Vector3 BackgroundSize(float g) => new(BackgroundScale * g, BackgroundScale * g, 1f);
}
