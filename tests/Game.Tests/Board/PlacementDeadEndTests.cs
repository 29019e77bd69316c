/*
 * Runs BlindAlleyCheck on one road block and checks what becomes of exits that lead nowhere.
 * RoadWithLiveExits builds the block and puts a crossing at each exit that should stay live; the
 * remaining exits are dead. Depending on the live exits, the pass either builds a new block of a
 * smaller type, keeps the block and changes only its picture and finalType, or leaves it alone.
 * Because a rebuild replaces the object, the tests fetch the block again by layer and index before
 * inspecting it.
 */
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

/// <summary>The dead-end pass over a road block on cell (0, 0) of layer 2, with crossings making chosen exits live.</summary>
public sealed class PlacementDeadEndTests : IDisposable
{
    private readonly TestBoard board = new();

    public void Dispose() => board.Dispose();

    private GraphManager Graph => board.Graph;

    /// <summary>The neighbour slot whose crossing joins each exit: 0 from the upper right, 5 from the upper left, 7 from the lower right, 11 from the lower left.</summary>
    private static int SlotJoining(int exit) => exit switch
    {
        0 => NeighborSlot.UpperRight,
        5 => NeighborSlot.UpperLeft,
        7 => NeighborSlot.LowerRight,
        _ => NeighborSlot.LowerLeft,
    };

    /// <summary>
    /// An empty list leaves every exit dead. The returned block is the object from before the pass,
    /// which lets a test tell a rebuild from an in-place change.
    /// </summary>
    private BasicBlock RoadWithLiveExits(int type, int[] live)
    {
        var road = board.Create(2, 0, 0, type);
        foreach (var exit in live)
        {
            board.Create(2, TestBoard.Beside(0, 0, SlotJoining(exit)), BlockType.LastRoad);
        }

        return road;
    }

    /// <summary>
    /// Types 7 and 11 both shrink to type 4 when exits 7 and 11 are the live ones. With no live
    /// exit, type 3 becomes Empty, while a road over a door loses its road and keeps the bare door.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 7, 11 }, 4)]
    [InlineData(11, new[] { 7, 11 }, 4)]
    [InlineData(9, new[] { 0, 5 }, 3)]
    [InlineData(3, new int[0], BlockType.Empty)]
    [InlineData(BlockType.RoadOverDoorLeft, new int[0], BlockType.DoorLeft)]
    [InlineData(BlockType.RoadOverDoorRight, new int[0], BlockType.DoorRight)]
    public void A_block_that_loses_exits_to_another_road_or_door_is_built_again_as_that_type(int type, int[] live, int reduced)
    {
        var old = RoadWithLiveExits(type, live);

        Graph.BlindAlleyCheck();

        var rebuilt = Graph.GetBasicBlock(2, old.index)!;
        Assert.NotSame(old, rebuilt);
        Assert.Equal(reduced, rebuilt.type);
        // After a rebuild type and finalType agree, unlike in the end-cap case, where only
        // finalType changes.
        Assert.Equal(reduced, rebuilt.finalType);
        Assert.Equal($"block/{reduced}/2", rebuilt.SpriteRenderer!.Sprite!.Name);
    }

    /// <summary>
    /// With a single live exit the result depends on both type and exit: RoadOverDoorLeft gives cap
    /// 39 when exit 11 is live and cap 40 when exit 0 is.
    /// </summary>
    [Theory]
    [InlineData(BlockType.LastRoad, new[] { 0 }, 33)]
    [InlineData(9, new[] { 7 }, 36)]
    [InlineData(BlockType.RoadOverDoorLeft, new[] { 11 }, 39)]
    [InlineData(BlockType.RoadOverDoorLeft, new[] { 0 }, 40)]
    [InlineData(BlockType.RoadOverDoorRight, new[] { 7 }, 37)]
    [InlineData(BlockType.RoadOverDoorRight, new[] { 5 }, 38)]
    public void A_block_left_with_one_exit_keeps_its_roads_and_only_shows_and_stores_the_end_cap(int type, int[] live, int cap)
    {
        var road = RoadWithLiveExits(type, live);

        Graph.BlindAlleyCheck();

        Assert.Same(road, Graph.GetBasicBlock(2, road.index));
        Assert.Equal(type, road.type);
        Assert.Equal(cap, road.finalType);
        Assert.Equal($"block/{cap}/2", road.SpriteRenderer!.Sprite!.Name);
        // The roads are looked up by the unchanged type, not by the cap, so the dead branches stay
        // linked although the picture no longer shows them.
        Assert.All(road.Board.Table.DefaultRoad[type], pair => Assert.True(Nodes.Linked(road.nodes[pair.X], road.nodes[pair.Y])));
    }

    [Fact]
    public void A_block_whose_exits_all_lead_on_is_left_alone()
    {
        var road = RoadWithLiveExits(BlockType.LastRoad, [0, 5, 7, 11]);

        Graph.BlindAlleyCheck();

        Assert.Same(road, Graph.GetBasicBlock(2, road.index));
        Assert.Equal(BlockType.LastRoad, road.finalType);
        Assert.Equal($"block/{BlockType.LastRoad}/2", road.SpriteRenderer!.Sprite!.Name);
    }

    [Fact]
    public void A_rebuilt_block_keeps_the_ladder_that_stood_on_it()
    {
        // The ladder's road keeps exit 11 live; exit 7 is dead, so the three-way becomes the straight {0, 11}.
        var old = RoadWithLiveExits(7, [0]);
        // Creating a ladder type on an occupied cell adds the ladder to the block there instead of
        // replacing it. It links the block's nodes 11 and 3, which is why exit 11 counts as live.
        board.Create(2, 0, 0, BlockType.LastLadder);
        Assert.True(Nodes.Linked(old.nodes[11], old.nodes[3]));

        Graph.BlindAlleyCheck();

        var rebuilt = Graph.GetBasicBlock(2, old.index)!;
        Assert.Equal(BlockType.RoadZeroEleven, rebuilt.type);
        // Exactly one ladder may remain, and it must refer to the rebuilt block. A ladder still
        // tied to the old block would be off the board.
        var ladder = Assert.Single(Graph.ladders);
        Assert.Same(rebuilt, ladder.basicBlock);
        Assert.Equal(BlockType.LastLadder, ladder.type);
        Assert.True(Nodes.Linked(rebuilt.nodes[11], rebuilt.nodes[3]));
        Assert.NotNull(ladder.sprite);
    }
}
