namespace Roadfold.Game.Rouge;

/// <summary>
/// The block types of the endless board and the editor's second graph, 0 to 53. A type picks the rows of the
/// block tables, the builder the board uses and the door overlay. Directions name the top-face exits: "up right"
/// is the upper-right edge (node 0), "down right" node 7, "down left" node 11, "up left" node 5.
/// </summary>
public enum RougeBlockType
{
    /// <summary>No road; rows of them make a multiple piece, and roofs land on them.</summary>
    Plain = 0,
    Roof1 = 1,
    Roof2 = 2,
    Roof3 = 3,
    Roof4 = 4,

    /// <summary>The four-way road, third block of the opening row.</summary>
    Crossing = 5,
    ThreeWayNoDownLeft = 6,
    ThreeWayNoDownRight = 7,
    CornerRight = 8,

    /// <summary>Dead end toward the upper right; it starts the opening row.</summary>
    DeadEndUpRight = 9,

    /// <summary>Straight from the lower left to the upper right: every target block and the middle of the opening row.</summary>
    StraightUpRight = 10,
    DeadEndDownRight = 11,
    CornerUp = 12,
    StraightDownRight = 13,
    DeadEndUpLeft = 14,
    ThreeWayNoUpRight = 15,
    ThreeWayNoUpLeft = 16,
    CornerLeft = 17,
    CornerDown = 18,
    DeadEndDownLeft = 19,

    /// <summary>Down from the upper-left top edge to the lower-right bottom edge.</summary>
    StairDownRight = 20,

    /// <summary>Down from the upper-right top edge to the lower-left bottom edge.</summary>
    StairDownLeft = 21,
    FourWayLadderUpRight = 22,
    ThreeWayLadderUpRight = 23,
    ThreeWayLadderUp = 24,
    TwoWayLadderDownRight = 25,
    TwoWayLadderUpLeft = 26,
    ThreeWayLadderDown = 27,
    TwoWayLadderRight = 28,
    FourWayLadderDownRight = 29,
    ThreeWayLadderUpMirrored = 30,
    TwoWayLadderUpRight = 31,
    ThreeWayLadderDownMirrored = 32,
    ThreeWayLadderDownRight = 33,
    TwoWayLadderLeft = 34,
    TwoWayLadderDownLeft = 35,

    /// <summary>The first bridge: what a road laid across a road one layer below becomes.</summary>
    BridgeDeadEndUpRight = 36,
    BridgeStraightUpRight = 37,
    BridgeLadderUpRight = 38,
    BridgeDeadEndDownLeft = 39,
    BridgeDeadEndDownRight = 40,
    BridgeStraightDownRight = 41,
    BridgeLadderUpLeft = 42,
    BridgeDeadEndUpLeft = 43,

    /// <summary>The first lockable block (a <see cref="UniversalBlock"/>).</summary>
    LockableLowerLeft = 44,
    LockableLowerRight = 45,
    LockableLowerLeftBeside = 46,
    LockableLowerRightBeside = 47,

    /// <summary>The first imagine piece.</summary>
    PieceLeft = 48,
    PieceRight = 49,
    PieceOverUpRight = 50,
    PieceOverDownRight = 51,

    /// <summary>The editor's extra lockable piece; the endless board makes no block of it.</summary>
    EditorPiece = 52,

    /// <summary>The editor's locked block that holds a hidden piece.</summary>
    OriginalBlock = 53,
}
