namespace Roadfold.Game.Rouge;

/// <summary>The groups of <see cref="RougeBlockType"/> that the rules of the endless board tell apart.</summary>
public static class RougeBlockGroups
{
    /// <summary>Tables rows of <c>DefaultRoad</c> and <c>DefaultColor</c> exist up to this type.</summary>
    public const RougeBlockType LastWithDefaultRow = RougeBlockType.PieceRight;

    /// <summary>The highest type the endless board builds.</summary>
    public const RougeBlockType LastOnBoard = RougeBlockType.PieceOverDownRight;

    /// <summary>Every type, the editor's included: <c>LockRoad</c> has a row for each.</summary>
    public const int Count = (int)RougeBlockType.OriginalBlock + 1;

    /// <summary>Layer colours: a block's picture is entry spriteIndex + layer mod this.</summary>
    public const int ColorCount = 6;

    public static bool IsRoof(this RougeBlockType type) => type is >= RougeBlockType.Roof1 and <= RougeBlockType.Roof4;

    public static bool IsStair(this RougeBlockType type) => type is RougeBlockType.StairDownRight or RougeBlockType.StairDownLeft;

    public static bool IsBridge(this RougeBlockType type) => type is >= RougeBlockType.BridgeDeadEndUpRight and <= RougeBlockType.BridgeDeadEndUpLeft;

    /// <summary>Lockable blocks and imagine pieces, built as <see cref="UniversalBlock"/>.</summary>
    public static bool IsUniversal(this RougeBlockType type) => type is >= RougeBlockType.LockableLowerLeft and <= LastOnBoard;

    public static bool IsLockable(this RougeBlockType type) => type is >= RougeBlockType.LockableLowerLeft and <= RougeBlockType.LockableLowerRightBeside;

    public static bool IsImaginePiece(this RougeBlockType type) => type is >= RougeBlockType.PieceLeft and <= LastOnBoard;

    /// <summary>Types the board makes a block of; anything else makes none.</summary>
    public static bool IsOnBoard(this RougeBlockType type) => type is >= RougeBlockType.Plain and <= LastOnBoard;

    /// <summary>Road pieces a player can lay with an open exit to join (types 5 and up, the roofs and plain block not).</summary>
    public static bool HasRoads(this RougeBlockType type) => type >= RougeBlockType.Crossing;

    /// <summary>
    /// The door overlay material of a type, or null when it has none: bridges show their lower road through
    /// material 2 (36-39) or 1 (40-43); lockable blocks and pieces through 3 or 0 by their side.
    /// </summary>
    public static int? DoorMaskOf(this RougeBlockType type) => type switch
    {
        >= RougeBlockType.BridgeDeadEndUpRight and <= RougeBlockType.BridgeDeadEndDownLeft => 2,
        >= RougeBlockType.BridgeDeadEndDownRight and <= RougeBlockType.BridgeDeadEndUpLeft => 1,
        RougeBlockType.LockableLowerLeft or RougeBlockType.LockableLowerLeftBeside or RougeBlockType.PieceLeft or RougeBlockType.PieceOverUpRight => 3,
        RougeBlockType.LockableLowerRight or RougeBlockType.LockableLowerRightBeside or RougeBlockType.PieceRight or RougeBlockType.PieceOverDownRight => 0,
        _ => null,
    };

    /// <summary>
    /// What a road laid directly above <paramref name="below"/> (one layer lower) becomes: a bridge when it crosses
    /// that road, else itself. Roads along the up-right axis cross those along the down-right axis and back.
    /// </summary>
    public static RougeBlockType BridgeOver(this RougeBlockType laid, RougeBlockType below)
    {
        var crossesDownRight = below is RougeBlockType.DeadEndDownRight or RougeBlockType.StraightDownRight or RougeBlockType.DeadEndUpLeft
            or RougeBlockType.TwoWayLadderUpLeft or RougeBlockType.BridgeStraightDownRight;
        var crossesUpRight = below is RougeBlockType.DeadEndUpRight or RougeBlockType.StraightUpRight or RougeBlockType.DeadEndDownLeft
            or RougeBlockType.TwoWayLadderUpRight or RougeBlockType.BridgeStraightUpRight;
        return laid switch
        {
            RougeBlockType.DeadEndUpRight when crossesDownRight => RougeBlockType.BridgeDeadEndUpRight,
            RougeBlockType.StraightUpRight when crossesDownRight => RougeBlockType.BridgeStraightUpRight,
            RougeBlockType.TwoWayLadderUpRight when crossesDownRight => RougeBlockType.BridgeLadderUpRight,
            RougeBlockType.DeadEndDownLeft when crossesDownRight => RougeBlockType.BridgeDeadEndDownLeft,
            RougeBlockType.DeadEndDownRight when crossesUpRight => RougeBlockType.BridgeDeadEndDownRight,
            RougeBlockType.StraightDownRight when crossesUpRight => RougeBlockType.BridgeStraightDownRight,
            RougeBlockType.TwoWayLadderUpLeft when crossesUpRight => RougeBlockType.BridgeLadderUpLeft,
            RougeBlockType.DeadEndUpLeft when crossesUpRight => RougeBlockType.BridgeDeadEndUpLeft,
            _ => laid,
        };
    }
}
