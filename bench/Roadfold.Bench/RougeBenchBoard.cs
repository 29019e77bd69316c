using Roadfold.Engine;
using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Bench;

/// <summary>
/// An endless board grown by a seeded script as a player grows it: from the opening row, each step hovers a
/// random piece of the normal draw over a random cell beside a random placed block and lays it where it lands.
/// </summary>
internal sealed class RougeBenchBoard : IDisposable
{
    private static readonly RougeBlockType[] Pieces =
    [
        RougeBlockType.Crossing, RougeBlockType.ThreeWayNoDownLeft, RougeBlockType.ThreeWayNoDownRight, RougeBlockType.CornerRight,
        RougeBlockType.DeadEndUpRight, RougeBlockType.StraightUpRight, RougeBlockType.DeadEndDownRight, RougeBlockType.CornerUp,
        RougeBlockType.StraightDownRight, RougeBlockType.DeadEndUpLeft, RougeBlockType.ThreeWayNoUpRight, RougeBlockType.ThreeWayNoUpLeft,
        RougeBlockType.CornerLeft, RougeBlockType.CornerDown, RougeBlockType.DeadEndDownLeft, RougeBlockType.StairDownRight, RougeBlockType.StairDownLeft,
    ];

    private static readonly int[] BesideSlots = [NeighborSlot.UpperLeft, NeighborSlot.LowerRight, NeighborSlot.LowerLeft, NeighborSlot.UpperRight];

    private readonly BenchRuntime bench = new();
    private readonly SeededRandom random;
    private readonly List<GridCell> placed = [];

    /// <param name="fullScene">The whole endless scene to grow the board in, which lays its own opening; the board alone when null.</param>
    public RougeBenchBoard(int blocks, int seed, Action<Engine.Scene.Scene>? fullScene = null)
    {
        random = new SeededRandom(seed);
        if (fullScene is null)
        {
            RougeGraphManager? board = null;
            bench.Load(scene => board = RougeBoardScene.Create(scene), RougeBlockManager.WhenReady);
            Graph = board!;
            foreach (var (cell, type) in SceneRandomController.Opening)
            {
                Graph.CreateBasicBlock(SceneRandomController.OpeningLayer, cell, type, 0)!.isLock = false;
            }
        }
        else
        {
            bench.Load(fullScene, new RunOpened());
            Graph = RougeGraphManager.Instance!;
        }

        placed.AddRange(SceneRandomController.Opening.Select(part => part.Cell));
        while (Graph.blocks.Count < blocks)
        {
            var (cell, type, layer) = NextPlacement();
            Place(cell, type, layer);
        }
    }

    public RougeGraphManager Graph { get; }

    /// <summary>A hover that lands: the cell, the piece and its landing layer on a free key.</summary>
    public (GridCell Cell, RougeBlockType Type, int Layer) NextPlacement()
    {
        var grid = MapGrid.Instance!;
        while (true)
        {
            var cell = NeighborSlot.Of(placed[random.Between(0, placed.Count - 1)], BesideSlots[random.Between(0, BesideSlots.Length - 1)]);
            var type = Pieces[random.Between(0, Pieces.Length - 1)];
            var index = grid.GetIndex(cell);
            var layer = Graph.CheckLayer(cell, type);
            if (index != MapGrid.NoGridIndex && layer != 0 && Graph.CheckPos(layer, index))
            {
                return (cell, type, layer);
            }
        }
    }

    /// <summary>What a release of the button does on the board: the landing layer and preview again, then the block, unlocked.</summary>
    public SingleBlock Place(GridCell cell, RougeBlockType type, int layer)
    {
        Graph.CheckLayer(cell, type);
        Graph.PreCheckNodes();
        var block = Graph.CreateBasicBlock(layer, cell, type, 0) ?? throw new InvalidOperationException($"No block at {cell} on layer {layer}.");
        block.isLock = false;
        placed.Add(cell);

        // The ground's rings, as the run lays them around every block (absent when only the board is built).
        FogOfWar.Instance?.AddFog(block.index);
        return block;
    }

    /// <summary>Takes a benchmarked placement back, so that every invocation meets a board of the same size.</summary>
    public void Remove(SingleBlock block)
    {
        Graph.DeleteBlock(block.layer, block.index);
        placed.RemoveAt(placed.Count - 1);
    }

    /// <summary>One frame of the scene with <paramref name="input"/>.</summary>
    public void Step(RawInput input) => bench.Runtime.Step(1f / 60f, input);

    public void Dispose() => bench.Dispose();

    private sealed class RunOpened : IAsyncRequest
    {
        public bool IsDone => SceneRandomController.Instance is { Opened: true };
    }
}
