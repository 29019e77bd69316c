/*
 * Loads the endless board in a headless game and swaps its walker and counters for test doubles,
 * so board rules can be checked without a real walk. The constructor loads, swaps, then steps
 * until the block manager is ready. A test then adds blocks through Create, which goes through the
 * board's own creation, or Put, which writes straight into the block table, and reads the outcome
 * from Graph, SentTo and the counter totals.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

/// <summary>An endless board with the shipped tables loaded, a scripted walker and counters that record what the board pays.</summary>
internal sealed class RougeTestBoard : IDisposable
{
    public RougeTestBoard()
    {
        Game = new HeadlessGame().WithShippedData();
        RougeGraphManager? board = null;
        Game.Load("Rouge", scene => board = RougeBoardScene.Create(scene));
        Graph = board!;
        Graph.playerPosition = Walker;
        Graph.gameManager = Counters;
        // The pattern also fails while Instance is null, so stepping goes on until the manager
        // both exists and reports ready.
        Game.StepUntil(() => RougeBlockManager.Instance is { IsReady: true });
    }

    public HeadlessGame Game { get; }

    public RougeGraphManager Graph { get; }

    public ScriptedWalker Walker { get; } = new();

    public RecordingCounters Counters { get; } = new();

    public static MapGrid Grid => MapGrid.Instance!;

    public static int Index(int i, int j) => Grid.GetIndex(new GridCell(i, j));

    /// <summary>The cell in <paramref name="slot"/> of (i, j).</summary>
    public static GridCell Beside(GridCell cell, int slot) => NeighborSlot.Of(cell, slot);

    public SingleBlock Create(int layer, GridCell cell, RougeBlockType type, bool unlocked = true)
    {
        var block = Graph.CreateBasicBlock(layer, cell, type, 0);
        Assert.NotNull(block);
        // With unlocked false the block keeps the lock CreateBasicBlock gave it, whereas Put sets
        // the flag both ways.
        if (unlocked)
        {
            block.isLock = false;
        }

        return block;
    }

    /// <summary>Stores a block as it is built, unlinked and without a picture: a neighbour for the landing rules to look at.</summary>
    public SingleBlock Put(int layer, GridCell cell, RougeBlockType type, bool unlocked = true)
    {
        var index = Grid.GetIndex(cell);
        SingleBlock block = type.IsUniversal() ? new UniversalBlock(layer, index, type) : new SingleBlock(layer, index, type, 0);
        block.isLock = !unlocked;
        Graph.blocks[new CellKey(layer, index)] = block;
        // Put bypasses creation, so the highest layer is kept up here: a block on layer 2 leaves a
        // layerNum of 5 alone.
        Graph.layerNum = Math.Max(Graph.layerNum, layer);
        return block;
    }

    public SingleBlock? Block(int layer, GridCell cell) => Graph.GetBasicBlock(layer, Grid.GetIndex(cell));

    public RougeNode[]? FindRoad(GridCell target, SingleBlock walkerOn) =>
        Graph.FindRoad(new Vector2(target.I, target.J), new NodeCoordinate(walkerOn.layer, walkerOn.index, 6));

    public void Dispose() => Game.Dispose();

    public sealed class ScriptedWalker : IRougeWalker
    {
        public NodeCoordinate pos { get; set; }

        public List<GridCell> SentTo { get; } = [];

        /// <summary>
        /// Accepts the request but leaves pos as it was; a test that needs the walker elsewhere has
        /// to set pos itself.
        /// </summary>
        public bool Move(GridCell target)
        {
            SentTo.Add(target);
            return true;
        }
    }

    public sealed class RecordingCounters : IRougeCounters
    {
        public int Steps { get; private set; }

        public int Score { get; private set; }

        public void MinusStep(int s) => Steps += s;

        public void AddScore(int s) => Score += s;
    }
}
