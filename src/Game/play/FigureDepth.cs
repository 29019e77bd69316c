using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

/// <summary>
/// How far in front of (negative) or behind (positive) its target block's picture the figure is drawn, so that it
/// passes behind the faces it walks under and in front of the ones it walks over.
/// </summary>
public static class FigureDepth
{
    /// <summary>The usual place: just in front of the block on which the figure stands.</summary>
    public const float InFront = -0.015f;

    // Road types 1 to 11 with an exit at node 5, 7, 0 and 11.
    private static readonly HashSet<int> ExitFive = [2, 3, 5, 8, 9, 10, 11];
    private static readonly HashSet<int> ExitSeven = [2, 4, 6, 7, 9, 10, 11];
    private static readonly HashSet<int> ExitZero = [1, 3, 6, 7, 8, 9, 11];
    private static readonly HashSet<int> ExitEleven = [1, 4, 5, 7, 8, 10, 11];

    /// <param name="contact">The figure overlaps a piece.</param>
    /// <param name="walkDir">The step code being walked.</param>
    /// <param name="preTarget">The type of the block of the node last reached.</param>
    /// <param name="current">The type of the target node's block, recorded when the figure turned to it.</param>
    /// <param name="target">The type of the target node's block now.</param>
    public static float Offset(bool contact, int walkDir, int preTarget, int current, int target)
    {
        if (!contact)
        {
            return walkDir == WalkDirection.Vertical ? 1.015f : -1.015f;
        }

        if (walkDir == WalkDirection.Vertical)
        {
            return 1.015f;
        }

        if (walkDir is < WalkDirection.LeftUpWalk or > WalkDirection.RightDownWalk || preTarget >= BlockType.FirstLadder)
        {
            return InFront;
        }

        return preTarget >= BlockType.FirstSocket
            ? FromPiece(walkDir, preTarget, current, target)
            : FromRoad(walkDir, preTarget, current, target);
    }

    /// <summary>Leaving a socket or a piece.</summary>
    private static float FromPiece(int walkDir, int preTarget, int current, int target) => walkDir switch
    {
        WalkDirection.LeftDownWalk => target <= BlockType.DoorLeft ? 0.07f : InFront,
        WalkDirection.RightDownWalk => target <= BlockType.DoorLeft ? 0.062f : InFront,
        _ when preTarget != BlockType.BridgePiece => InFront,
        _ => current switch
        {
            >= BlockType.RoadOverDoorLeft and <= BlockType.DoorLeft => -0.03f,
            <= BlockType.StairUpLeft => -0.09f,
            _ => InFront,
        },
    };

    /// <summary>Leaving a road, stair or door block.</summary>
    private static float FromRoad(int walkDir, int p, int c, int b)
    {
        var bothDoors = BlockType.IsDoor(p) && BlockType.IsDoor(c);
        return walkDir switch
        {
            WalkDirection.LeftUpWalk when b >= BlockType.FirstSocket => InFront,
            WalkDirection.LeftUpWalk when p == BlockType.RoadOverDoorRight && ExitSeven.Contains(c) => -0.12f,
            WalkDirection.LeftUpWalk when (ExitFive.Contains(p) || p == BlockType.RoadOverDoorRight) && c == BlockType.RoadOverDoorRight => -0.09f,
            WalkDirection.LeftUpWalk when b == BlockType.StairUpLeft => -0.9335f,
            WalkDirection.LeftUpWalk => 0.07f,
            WalkDirection.RightUpWalk when b >= BlockType.FirstSocket => InFront,
            WalkDirection.RightUpWalk when p == BlockType.RoadOverDoorLeft && ExitEleven.Contains(c) => -0.12f,
            WalkDirection.RightUpWalk when (ExitZero.Contains(p) || p == BlockType.RoadOverDoorLeft) && c == BlockType.RoadOverDoorLeft => -0.09f,
            WalkDirection.RightUpWalk => 0.07f,
            WalkDirection.LeftDownWalk when bothDoors => -0.03f,
            WalkDirection.LeftDownWalk when p == BlockType.RoadOverDoorLeft && ExitZero.Contains(c) => -0.12f,
            WalkDirection.RightDownWalk when bothDoors => -0.03f,
            WalkDirection.RightDownWalk when p == BlockType.RoadOverDoorRight && ExitFive.Contains(c) => -0.12f,
            _ when c >= BlockType.RoadOverDoorLeft => InFront,
            _ => 0.07f,
        };
    }
}
