using System.Numerics;

namespace Roadfold.Game;

/// <summary>
/// The isometric cell every board is drawn on: a diamond of half-width <see cref="R"/> and half-height
/// <see cref="U"/> world units. A block is a prism with that diamond on top and one cell height
/// (<see cref="Height"/>, 2U) tall; its pivot is the prism's centre.
/// </summary>
public static class IsoCell
{
    public const float R = 0.473f;

    public const float U = 0.2723333f;

    /// <summary>One layer: a block one layer up sits this much higher on screen.</summary>
    public const float Height = 2f * U;

    /// <summary>The picture of a block: the top diamond (2U) over the side faces (2U).</summary>
    public static Vector2 BlockSize => new(2f * R, 4f * U);

    /// <summary>The centre of block (i, j) on <paramref name="layer"/>: +i runs up-right, +j up-left.</summary>
    public static Vector2 Centre(int i, int j, int layer) => new((i - j) * R, ((i + j) * U) + (layer * Height));

    /// <summary>The centre of the block's top face, where things standing on it have their feet.</summary>
    public static Vector2 TopCentre(int i, int j, int layer) => Centre(i, j, layer) + new Vector2(0f, U);
}
