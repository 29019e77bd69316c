using Roadfold.Engine;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// Grows an endless board by a seeded script as a player grows it, for measuring a large board: each step hovers
/// a random piece of the normal draw over a random cell beside a random laid block and lays it where it lands,
/// as a release of the button does on the board (landing and preview again, the block unlocked and dressed, the
/// ground's rings laid). Steps, score, rewards and the walker are left alone.
/// </summary>
public sealed class RougeBoardGrowth
{
    private static readonly RougeBlockType[] Pieces =
    [
        RougeBlockType.Crossing, RougeBlockType.ThreeWayNoDownLeft, RougeBlockType.ThreeWayNoDownRight, RougeBlockType.CornerRight,
        RougeBlockType.DeadEndUpRight, RougeBlockType.StraightUpRight, RougeBlockType.DeadEndDownRight, RougeBlockType.CornerUp,
        RougeBlockType.StraightDownRight, RougeBlockType.DeadEndUpLeft, RougeBlockType.ThreeWayNoUpRight, RougeBlockType.ThreeWayNoUpLeft,
        RougeBlockType.CornerLeft, RougeBlockType.CornerDown, RougeBlockType.DeadEndDownLeft, RougeBlockType.StairDownRight, RougeBlockType.StairDownLeft,
    ];

    private static readonly int[] BesideSlots = [NeighborSlot.UpperLeft, NeighborSlot.LowerRight, NeighborSlot.LowerLeft, NeighborSlot.UpperRight];

    private readonly SeededRandom random;
    private readonly List<GridCell> placed = [];

    /// <summary>Grows <paramref name="board"/> from its blocks at hand (the opening, when the run has laid it).</summary>
    public RougeBoardGrowth(RougeGraphManager board, int seed)
    {
        ArgumentNullException.ThrowIfNull(board);
        Board = board;
        random = new SeededRandom(seed);
        var grid = MapGrid.Instance ?? throw new InvalidOperationException("Growing the endless board needs the scene's grid.");
        foreach (var block in board.blocks.Values)
        {
            placed.Add(grid.GetNewCoordinate(block.index));
        }
    }

    public RougeGraphManager Board { get; }

    /// <summary>Lays pieces until the board holds <paramref name="blocks"/> blocks; nothing when it has them already.</summary>
    public void GrowTo(int blocks)
    {
        if (placed.Count == 0)
        {
            return;
        }

        while (Board.blocks.Count < blocks)
        {
            var (cell, type, layer) = NextPlacement();
            Place(cell, type, layer);
        }
    }

    /// <summary>A hover that lands: the cell, the piece and its landing layer on a free key.</summary>
    public (GridCell Cell, RougeBlockType Type, int Layer) NextPlacement()
    {
        var grid = MapGrid.Instance!;
        while (true)
        {
            var cell = NeighborSlot.Of(placed[random.Between(0, placed.Count - 1)], BesideSlots[random.Between(0, BesideSlots.Length - 1)]);
            var type = Pieces[random.Between(0, Pieces.Length - 1)];
            var index = grid.GetIndex(cell);
            var layer = Board.CheckLayer(cell, type);
            if (index != MapGrid.NoGridIndex && layer != 0 && Board.CheckPos(layer, index))
            {
                return (cell, type, layer);
            }
        }
    }

    /// <summary>What a release of the button does on the board: the landing layer and preview again, then the block, unlocked and dressed.</summary>
    public SingleBlock Place(GridCell cell, RougeBlockType type, int layer)
    {
        Board.CheckLayer(cell, type);
        Board.PreCheckNodes();
        var block = Board.CreateBasicBlock(layer, cell, type, 0) ?? throw new InvalidOperationException($"No block at {cell} on layer {layer}.");
        block.isLock = false;
        Board.DecorateBeside(block);
        placed.Add(cell);

        // The ground's rings, as the run lays them around every block (absent when only the board is built).
        FogOfWar.Instance?.AddFog(block.index);
        return block;
    }

    /// <summary>Takes the last placement back, so that a benchmark meets a board of the same size every time.</summary>
    public void Remove(SingleBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        Board.DeleteBlock(block.layer, block.index);
        placed.RemoveAt(placed.Count - 1);
    }
}
