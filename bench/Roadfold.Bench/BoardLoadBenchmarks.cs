using BenchmarkDotNet.Attributes;
using Roadfold.Engine.Input;
using Roadfold.Game.Board;

namespace Roadfold.Bench;

/// <summary>
/// One frame of a level load that builds <see cref="Records"/> blocks over the bench board, most of them over a
/// block already there (as a damaged or hostile file does), then destroys what they replaced. Target: the time
/// grows in step with the records (a tenth of the records, a tenth of the time), not with their square.
/// </summary>
[MemoryDiagnoser]
public class BoardLoadBenchmarks
{
    private BenchBoard? board;

    [Params(2_000, 20_000)]
    public int Records { get; set; }

    [GlobalSetup]
    public void Setup() => board = new BenchBoard();

    [GlobalCleanup]
    public void Cleanup() => board?.Dispose();

    [Benchmark]
    public int OverwritingLoad()
    {
        var graph = board!.Graph;
        for (var k = 0; k < Records; k++)
        {
            // A fixed walk over the bench patch, so that every run builds the same blocks.
            var cell = new GridCell(k % BenchBoard.Side, (k / BenchBoard.Side) % BenchBoard.Side);
            graph.CreateBasicBlock(1 + (k % BoardLayers.Count), cell, 1 + (k % 11));
        }

        board.Runtime.Step(1f / 60f, new RawInput());
        return graph.blocks.Count;
    }
}
