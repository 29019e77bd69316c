using Roadfold.Game.Board;
using Roadfold.Game.Editor;

namespace Roadfold.Game.SceneData;

/// <summary>
/// Which plan tile stands for which block type in the editor. Road tiles follow their sides: a plan cell's up,
/// right, down and left sides face the board exits 0, 7, 11 and 5 (plan +y is board +i, plan +x board +j), so the
/// straight left-right tile is road {5, 7} and a junction is the three- or four-way road with those exits.
/// Tiles 1 to 10 and 13 are the panel's plain tiles: the empty block, the stairs, the doors, the five sockets
/// and one tile for every piece.
/// </summary>
public static class PlanTileTable
{
    public const int EmptyBlock = 1;
    public const int StairUpRight = 2;
    public const int StairUpLeft = 3;
    public const int DoorRight = 4;
    public const int DoorLeft = 5;

    /// <summary>Sockets 18 to 22 are tiles 6 to 10.</summary>
    public const int FirstSocket = 6;

    public const int Piece = 13;

    /// <summary>Entry t: the block type painted by plan tile t (0 to 26).</summary>
    public static List<int> SquareToBlock() =>
    [
        BlockType.Empty, BlockType.Empty, BlockType.StairUpRight, BlockType.StairUpLeft, BlockType.DoorRight, BlockType.DoorLeft,
        18, 19, 20, 21, 22,
        BlockType.Empty, BlockType.Empty, BlockType.PieceUpperRight, BlockType.FirstLadder, BlockType.LastLadder,
        8, 10, 7, 9, 11, // junctions 16 to 20
        6, 5, 4, 3, 2, 1, // brush tiles 21 to 26
    ];

    /// <summary>Entry b: the plan tile of block type b (0 to 29).</summary>
    public static List<int> BlockToSquare() =>
    [
        EmptyBlock,
        PlanTile.UpDown, PlanTile.LeftRight, PlanTile.LeftUp, PlanTile.RightDown, PlanTile.LeftDown, PlanTile.UpRight,
        PlanTile.FirstJunction + 2, PlanTile.FirstJunction, PlanTile.FirstJunction + 3, PlanTile.FirstJunction + 1, PlanTile.Crossing,
        StairUpRight, StairUpLeft,
        PlanTile.UpDown, PlanTile.LeftRight, // roads over doors show their roads
        DoorRight, DoorLeft,
        FirstSocket, FirstSocket + 1, FirstSocket + 2, FirstSocket + 3, FirstSocket + 4,
        Piece, Piece, Piece, Piece, Piece,
        PlanTile.LadderRight, PlanTile.LadderDown,
    ];
}
