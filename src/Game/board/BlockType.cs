namespace Roadfold.Game.Board;

/// <summary>The campaign's block type numbers 0 to 45; a type picks the block's class, picture and road-table row.</summary>
public static class BlockType
{
    public const int Empty = 0;

    /// <summary>Road {0, 11}; becomes <see cref="RoadOverDoorLeft"/> over a <see cref="RoadFiveSeven"/>.</summary>
    public const int RoadZeroEleven = 1;

    /// <summary>Road {5, 7}; becomes <see cref="RoadOverDoorRight"/> over a <see cref="RoadZeroEleven"/>.</summary>
    public const int RoadFiveSeven = 2;

    public const int LastRoad = 11;

    public const int StairUpRight = 12;

    public const int StairUpLeft = 13;

    public const int RoadOverDoorLeft = 14;

    public const int RoadOverDoorRight = 15;

    public const int DoorRight = 16;

    public const int DoorLeft = 17;

    public const int FirstSocket = 18;

    public const int LastSocket = 22;

    public const int BridgePiece = 23;

    /// <summary>Opens a socket at its upper-right neighbour.</summary>
    public const int PieceUpperRight = 24;

    /// <summary>Opens a socket at its upper-left neighbour.</summary>
    public const int PieceUpperLeft = 25;

    /// <summary>The first of the two pieces that open the socket under them.</summary>
    public const int PieceOnTop = 26;

    public const int LastPiece = 27;

    public const int FirstLadder = 28;

    public const int LastLadder = 29;

    public const int Gear = 30;

    public const int LockObject = 31;

    public const int KeyObject = 32;

    /// <summary>The dead ends {0}, {5}, {11} and {7}, in this order: a road the dead-end pass leaves one exit.</summary>
    public const int FirstDeadEnd = 33;

    public const int DeadEndCount = 4;

    /// <summary>The door caps: a road over a door whose other exit is dead, named by the exit that stays.</summary>
    public const int DoorCapSeven = 37;

    public const int DoorCapFive = 38;

    public const int DoorCapEleven = 39;

    public const int DoorCapZero = 40;

    /// <summary>
    /// Pieces of this type and above link by script: level scripts make theirs with such types, and the board
    /// keys them wherever they are dropped. The same number as <see cref="DoorCapZero"/>, in another role.
    /// </summary>
    public const int FirstScriptPiece = 40;

    /// <summary>Types up to this take their own roads from the road table when built.</summary>
    public const int LastWithRoads = 40;

    public const int FirstLocked = 41;

    public const int LastLocked = 45;

    public const int Count = 46;

    /// <summary>A locked block hides the piece of its type minus this.</summary>
    public const int LockedToPiece = 18;

    public static bool IsStair(int type) => type is StairUpRight or StairUpLeft;

    public static bool IsSocket(int type) => type is >= FirstSocket and <= LastSocket;

    public static bool IsPiece(int type) => type is >= BridgePiece and <= LastPiece;

    /// <summary>Pieces that open a socket (every piece but the bridge).</summary>
    public static bool IsSocketPiece(int type) => type is > BridgePiece and <= LastPiece;

    public static bool IsLadder(int type) => type is FirstLadder or LastLadder;

    public static bool IsDoor(int type) => type is >= RoadOverDoorLeft and <= DoorLeft;
}
