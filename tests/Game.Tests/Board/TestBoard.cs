/*
 * Loading and waiting both happen in the constructor, so a test can create blocks and search roads
 * at once. Blocks and roads go through the GraphManager made during the load, while cell indexes
 * come from the static MapGrid.Instance, which exists only once a board has been built. Dispose
 * the board to end its game.
 */
using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

/// <summary>A board scene with the shipped road table loaded, and shorthands for cells and blocks.</summary>
internal sealed class TestBoard : IDisposable
{
    public TestBoard(bool isEdit = false)
    {
        Game = new HeadlessGame().WithShippedData();
        GraphManager? board = null;
        Game.Load("Board", scene => board = BoardScene.Create(scene, isEdit));
        Graph = board!;
        // The pattern is also false while Instance is null, so the wait covers the frames before
        // the manager exists.
        Game.StepUntil(() => BlockManager.Instance is { IsReady: true });
    }

    public HeadlessGame Game { get; }

    public GraphManager Graph { get; }

    public static MapGrid Grid => MapGrid.Instance!;

    public static int Index(int i, int j) => Grid.GetIndex(new GridCell(i, j));

    /// <summary>The cell in <paramref name="slot"/> of (i, j).</summary>
    public static GridCell Beside(int i, int j, int slot) => NeighborSlot.Of(new GridCell(i, j), slot);

    public BasicBlock Create(int layer, int i, int j, int type) => Create(layer, new GridCell(i, j), type);

    public BasicBlock Create(int layer, GridCell cell, int type)
    {
        Graph.CreateBasicBlock(layer, cell, type);
        // The block is looked up again by layer and cell, so the caller gets what the graph really
        // stored there.
        return Block(layer, cell)!;
    }

    public BasicBlock? Block(int layer, GridCell cell) => Graph.GetBasicBlock(layer, Grid.GetIndex(cell));

    public BasicBlock? Block(int layer, int i, int j) => Block(layer, new GridCell(i, j));

    /// <summary>
    /// The target vector holds cell coordinates, not a world position.
    /// </summary>
    public Node[]? FindRoad(GridCell target, BasicBlock figureOn, int node = 6) =>
        Graph.FindRoad(new Vector2(target.I, target.J), new NodeCoordinate(figureOn.layer, figureOn.index, node));

    public void Dispose() => Game.Dispose();
}
