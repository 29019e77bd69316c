using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>
/// How the scripted players of the endless mode choose, like a player scanning the board: the cells beside a laid
/// block where the piece would land, nearest the target first, and the key to press when it lands nowhere.
/// </summary>
internal static class RougePlayerChoice
{
    /// <summary>The neighbours a piece is tried on: the four beside a block, and the four a layer down or up.</summary>
    private static readonly int[] Slots = [0, 1, 2, 5, 6, 7, 8, 9];

    /// <summary>
    /// Every free cell beside a laid block where a piece of <paramref name="type"/> (or the row
    /// <paramref name="row"/>) would land, each once, nearest the target first (ties in board order).
    /// </summary>
    public static List<GridCell> Cells(RougeBlockType type, MultipleBlock? row = null)
    {
        var board = RougeGraphManager.Instance!;
        var grid = MapGrid.Instance!;
        var goal = RougeGameManager.Instance!.target;
        var found = new List<(GridCell Cell, int Distance)>();
        var tried = new HashSet<GridCell>();
        foreach (var block in board.blocks.Values.ToList())
        {
            var cell = grid.GetNewCoordinate(block.index);
            foreach (var slot in Slots)
            {
                var next = NeighborSlot.Of(cell, slot);
                var index = grid.GetIndex(next);
                if (index == MapGrid.NoGridIndex || !tried.Add(next))
                {
                    continue;
                }

                var layer = row is null ? board.CheckLayer(next, type) : board.CheckMultipleLayer(next, row);
                if (layer != 0 && board.CheckPos(layer, index))
                {
                    found.Add((next, Math.Abs(next.I - goal.I) + Math.Abs(next.J - goal.J)));
                }
            }
        }

        return [.. found.OrderBy(seen => seen.Distance).Select(seen => seen.Cell)];
    }

    /// <summary>The cell nearest the target where a piece of <paramref name="type"/> lands; null when none.</summary>
    public static GridCell? BestCell(RougeBlockType type) => Cells(type) is [var best, ..] ? best : null;

    /// <summary>
    /// For a piece that lands nowhere: R when a turn makes it land, else D, else S, each while it has charges;
    /// null when every charge is spent.
    /// </summary>
    public static Engine.Input.Key? NextKey(RougeGameManager manager) =>
        manager.rotateCount > 0 && PieceDraws.Turned((int)manager.type) is { } turned && BestCell((RougeBlockType)turned) is not null ? Engine.Input.Key.R
        : manager.freshCount > 0 ? Engine.Input.Key.D
        : manager.deadCount > 0 ? Engine.Input.Key.S
        : null;
}
