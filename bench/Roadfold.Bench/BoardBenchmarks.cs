using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Bench;

/// <summary>Targets: grid build under 1 ms; FindRoad under 250 µs allocating only its road; Resort of 1,000 blocks under 20 µs, allocating nothing.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private BenchBoard? board;
    private MapGrid? grid;
    private NodeCoordinate figure;

    [GlobalSetup]
    public void Setup()
    {
        board = new BenchBoard();
        grid = new SceneObject("MapGrid").AddComponent<MapGrid>();
        grid.size = BoardScene.GridSize;
        grid.right = BoardScene.GridRight;
        grid.up = BoardScene.GridUp;
        grid.pixelPerUnit = BoardScene.GridPixelPerUnit;
        figure = board.NodeSix(1, BenchBoard.Start).GetCoordinate();
        if (board.Graph.FindRoad(Far, figure) is not { Length: > 3000 })
        {
            throw new InvalidOperationException("The bench road must run through every block.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => board?.Dispose();

    private static Vector2 Far => new(BenchBoard.End.I, BenchBoard.End.J);

    [Benchmark]
    public int BuildGrid()
    {
        grid!.Build();
        return grid.Count;
    }

    /// <summary>From the start of layer 1's road to the end of layer 7's, through every block.</summary>
    [Benchmark]
    public int FindRoad() => board!.Graph.FindRoad(Far, figure)!.Length;

    [Benchmark]
    public void Resort() => board!.Graph.Resort(3);
}
