/*
 * Loads the practice scene through LevelRig and checks that its fixed cells fit together into a
 * solvable level. The tests take the two hidden pieces out of their locked blocks, drop each one
 * on its intended cell and search for a road from the start to the exit. The exit must be
 * unreachable without a piece, reachable with either one alone, and unreachable again after
 * removal. The cell constants are grid indexes of this scene, so a changed layout needs new values
 * here.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.SceneData;
using Roadfold.Game.Tests.Level;

namespace Roadfold.Game.Tests.Board;

/// <summary>The shipped practice board: its two pieces each open a way from the start to the exit.</summary>
public sealed class PlacementPracticeBoardTests : IDisposable
{
    public const int SocketRelease = 2306;
    public const int SocketLocked = 2492;
    public const int Socket = 2493;
    public const int PiecePlace = 2494;
    public const int BridgeRelease = 2490;
    public const int BridgeLocked = 2579;
    public const int BridgeLowEnd = 2584;
    public const int BridgePlace = 2585;
    public const int BridgeHighEnd = 2674;
    public const int Exit = 2676;
    public const int Final = 2677;

    private readonly LevelRig rig = new(PracticeScene.Path);

    /// <summary>
    /// xUnit creates a new instance for each test, so the scene is opened afresh and no placed
    /// piece carries over.
    /// </summary>
    public PlacementPracticeBoardTests() => rig.Open();

    public void Dispose() => rig.Dispose();

    private static GraphManager Graph => LevelRig.Graph;

    private static GridCell Cell(int index) => LevelRig.Grid.GetNewCoordinate(index);

    private static Node[]? RoadFromStart(int to) => Graph.FindRoad(new Vector2(Cell(to).I, Cell(to).J), Graph.start);

    /// <summary>
    /// The piece is read straight from the locked block, so the placement tests need not unlock it
    /// first. The cast throws if the cell holds another kind of block.
    /// </summary>
    private static ImagineBlock Hidden(int layer, int index) => ((LockedImaginedBlock)Graph.GetBasicBlock(layer, index)!).imagineBlock!;

    [Fact]
    public void The_board_loads_with_both_pieces_hidden_above_release_cells_on_the_way_from_the_start()
    {
        Assert.True(LevelRig.Loader.isLoad, string.Join(" | ", rig.Game.Errors));
        Assert.Empty(rig.Game.Errors);
        Assert.Same(Graph.GetBasicBlock(2, SocketLocked), Graph.UnlockImagineBlock(1, SocketRelease));
        Assert.Same(Graph.GetBasicBlock(2, BridgeLocked), Graph.UnlockImagineBlock(1, BridgeRelease));
        // The bag lists pieces in the order they were unlocked, so the two calls above must stay
        // in this order.
        Assert.Equal([BlockType.PieceUpperLeft, BlockType.BridgePiece], LevelRig.Figure.bags.Select(p => p.type));
        var socket = Assert.IsType<CityBlock>(Graph.GetBasicBlock(2, Socket));
        Assert.True(socket.isLock);
        // The equal linkType is what lets this piece open this socket; a mismatch in the scene
        // would make the level's first way impossible.
        Assert.Equal(socket.linkType, Hidden(2, SocketLocked).linkType);

        Assert.NotNull(RoadFromStart(SocketRelease));
        Assert.NotNull(RoadFromStart(BridgeRelease));
        Assert.NotNull(RoadFromStart(BridgeLowEnd));
        Assert.Null(RoadFromStart(Exit));
        // The bridge's place must be empty on each layer from 1 to Count, leaving the cell free
        // for the drop.
        Assert.All(Enumerable.Range(1, BoardLayers.Count), layer => Assert.Null(Graph.GetBasicBlock(layer, BridgePlace)));
    }

    [Fact]
    public void The_socket_piece_on_its_place_opens_the_way_through_the_arches_and_taking_it_back_closes_it()
    {
        var piece = Hidden(2, SocketLocked);

        Graph.SetImagineBlock(piece, PiecePlace);

        Assert.Same(Graph.GetBasicBlock(2, Socket), piece.currentLink);
        var road = RoadFromStart(Exit);
        Assert.NotNull(road);
        Assert.Contains(road, node => node.block == piece);
        // The found way must avoid the bridge's cell, which shows that the socket piece suffices
        // alone.
        Assert.DoesNotContain(road, node => node.block.index == BridgePlace);

        // Layer and index are read from the piece because the drop has just assigned them, and
        // together they form its key.
        Graph.RemoveBlock(piece.layer, piece.index);
        Assert.Null(RoadFromStart(Exit));
    }

    [Fact]
    public void The_bridge_joins_the_ground_road_to_the_raised_one_without_cutting_a_road_and_taking_it_back_closes_the_way()
    {
        var bridge = Hidden(2, BridgeLocked);
        // Summing neighbour lists counts a link once from each of its ends, so a link between two
        // board blocks adds 2.
        var roadsBefore = Graph.blocks.Values.SelectMany(b => b.nodes.OfType<Node>()).Sum(n => n.neighbors.Count);

        Graph.SetImagineBlock(bridge, BridgePlace);

        Assert.Same(Graph.GetBasicBlock(2, BridgeHighEnd), bridge.currentLink);
        Assert.Same(bridge, Graph.GetBasicBlock(BoardLayers.BridgeLayer, BridgePlace));
        var road = RoadFromStart(Exit);
        Assert.NotNull(road);
        Assert.Contains(road, node => node.block == bridge);

        // Only the bridge's own two links are new: the blocks beside it lost no road.
        var roadsAfter = Graph.blocks.Values.Where(b => b != bridge).SelectMany(b => b.nodes.OfType<Node>()).Sum(n => n.neighbors.Count);
        // The bridge is left out of the second sum, so each of its two links counts only on the
        // neighbour's side: the total grows by 2. A cut road would lower it.
        Assert.Equal(roadsBefore + 2, roadsAfter);

        Graph.RemoveBlock(bridge.layer, bridge.index);
        Assert.Null(RoadFromStart(Exit));
    }

    [Fact]
    public void Only_the_final_cell_lies_past_the_level_ends_line()
    {
        // Any lists a block once however many of its nodes lie past the line, so the expected
        // result is a single index.
        var pastTheLine = Graph.blocks.Values
            .Where(block => block.nodes.OfType<Node>().Any(node => node.GetPos().X > PracticeScene.EndLine))
            .Select(block => block.index);

        Assert.Equal([Final], pastTheLine);
        Assert.Equal(new NodeCoordinate(2, Exit, 6), Graph.end);
    }
}
