using BenchmarkDotNet.Attributes;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Bench;

/// <summary>
/// One placement on an endless board of 500, 2,000 and 4,000 blocks: the hover's landing search and preview,
/// then the block's creation with its links, scoring and the re-sort of every picture (taken back afterwards,
/// so each invocation meets the same board). Target: under 1 ms at 2,000 blocks, growing no faster than linearly.
/// </summary>
[MemoryDiagnoser]
public class RougeBoardBenchmarks
{
    private RougeBenchBoard? board;
    private (GridCell Cell, RougeBlockType Type, int Layer)[] placements = [];
    private int next;

    [Params(500, 2000, 4000)]
    public int Blocks { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        board = new RougeBenchBoard(Blocks, seed: 14);
        placements = [.. Enumerable.Range(0, 64).Select(_ => board.NextPlacement())];
    }

    [GlobalCleanup]
    public void Cleanup() => board?.Dispose();

    [Benchmark]
    public int Placement()
    {
        var (cell, type, layer) = placements[next++ % placements.Length];
        var block = board!.Place(cell, type, layer);
        board.Remove(block);
        return block.index;
    }

    /// <summary>The hover alone, as when the mouse moves to another cell.</summary>
    [Benchmark]
    public int Hover()
    {
        var (cell, type, _) = placements[next++ % placements.Length];
        var layer = board!.Graph.CheckLayer(cell, type);
        board.Graph.PreCheckNodes();
        return layer;
    }
}
