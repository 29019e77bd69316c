using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Bench;

/// <summary>An endless board grown by <see cref="RougeBoardGrowth"/> from the opening row, alone or in the whole scene.</summary>
internal sealed class RougeBenchBoard : IDisposable
{
    private readonly BenchRuntime bench = new();
    private readonly RougeBoardGrowth growth;

    /// <param name="fullScene">The whole endless scene to grow the board in, which lays its own opening; the board alone when null.</param>
    public RougeBenchBoard(int blocks, int seed, Action<Engine.Scene.Scene>? fullScene = null)
    {
        RougeGraphManager board;
        if (fullScene is null)
        {
            RougeGraphManager? alone = null;
            bench.Load(scene => alone = RougeBoardScene.Create(scene), RougeBlockManager.WhenReady);
            board = alone!;
            foreach (var (cell, type) in SceneRandomController.Opening)
            {
                board.CreateBasicBlock(SceneRandomController.OpeningLayer, cell, type, 0)!.isLock = false;
            }
        }
        else
        {
            bench.Load(fullScene, new RunOpened());
            board = RougeGraphManager.Instance!;
        }

        growth = new RougeBoardGrowth(board, seed);
        growth.GrowTo(blocks);
    }

    public RougeGraphManager Graph => growth.Board;

    /// <summary>A hover that lands: the cell, the piece and its landing layer on a free key.</summary>
    public (GridCell Cell, RougeBlockType Type, int Layer) NextPlacement() => growth.NextPlacement();

    public SingleBlock Place(GridCell cell, RougeBlockType type, int layer) => growth.Place(cell, type, layer);

    public void Remove(SingleBlock block) => growth.Remove(block);

    /// <summary>One frame of the scene with <paramref name="input"/>.</summary>
    public void Step(RawInput input) => bench.Runtime.Step(1f / 60f, input);

    public void Dispose() => bench.Dispose();

    private sealed class RunOpened : IAsyncRequest
    {
        public bool IsDone => SceneRandomController.Instance is { Opened: true };
    }
}
