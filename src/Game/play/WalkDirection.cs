using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

/// <summary>
/// The step code of one step of a walk: it picks the figure's walk or climb clip and its depth rule. Codes 1 to 4
/// are the walk clips, 5 to 8 the climb clips, 9 a vertical step through a stair or ladder centre.
/// </summary>
public static class WalkDirection
{
    /// <summary>Keeps the clip of the previous step.</summary>
    public const int Keep = 0;

    public const int LeftUpWalk = 1;

    public const int RightUpWalk = 2;

    public const int LeftDownWalk = 3;

    public const int RightDownWalk = 4;

    public const int ClimbLeftUp = 5;

    public const int ClimbRightUp = 6;

    public const int ClimbLeftDown = 7;

    public const int ClimbRightDown = 8;

    public const int Vertical = 9;

    /// <summary>The code of the step from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static int Of(Node from, Node to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return Of(from.blockIndex, to.blockIndex, StepKey(from) == StepKey(to));
    }

    /// <summary>
    /// The code of a step from node slot <paramref name="c"/> to slot <paramref name="d"/>, within one block's step
    /// key or across two; every board model compares its own step keys and asks here.
    /// </summary>
    public static int Of(int c, int d, bool sameKey) => sameKey ? WithinBlock(c, d) : Across(c);

    /// <summary>A step onto another block takes its code from the exit it leaves by.</summary>
    private static int Across(int c) => c switch
    {
        0 or 8 => RightUpWalk,
        2 or 7 => RightDownWalk,
        3 or 11 => LeftDownWalk,
        5 or 10 => LeftUpWalk,
        12 => Vertical,
        _ => Keep,
    };

    private static int WithinBlock(int c, int d) => (c, d) switch
    {
        (2, 7) => ClimbLeftUp,
        (7, 2) => ClimbLeftDown,
        (11, 3) => ClimbRightDown,
        (3, 11) => ClimbRightUp,
        _ when d is 5 or 10 || c is 7 or 2 => LeftUpWalk,
        _ when d is 2 or 7 || c is 10 or 5 => RightDownWalk,
        _ when d is 3 or 11 || c is 0 or 8 => LeftDownWalk,
        _ when d is 0 or 8 || c is 3 or 11 => RightUpWalk,
        (9, 12) or (12, 9) => Vertical,
        _ => Keep,
    };

    /// <summary>The block's key, except that a placed bridge counts as lying on the layer of the end it hangs from.</summary>
    private static CellKey StepKey(Node node) => node.block is ImagineBlock { layer: BoardLayers.BridgeLayer, currentLink: { } link } bridge
        ? new CellKey(link.layer, bridge.index)
        : new CellKey(node.block.layer, node.block.index);
}
