/*
 * Tests EditorGraphManager on a board put together in code: creating blocks, linking their nodes,
 * searching roads, sorting, unlocking and removing. The constructor builds the scene and waits for
 * the road table, since created blocks take their roads from it. Tests mostly go through Create,
 * which places a block and fetches what was stored, and Linked, which asks for a link in both
 * directions. A block is found by layer and cell index, so a second one at the same place replaces
 * the first.
 */
using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Editor;

public sealed class EditorGraphTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().WithShippedData();
    private readonly EditorGraphManager graph;
    private readonly RougePlayerPosition walker;

    public EditorGraphTests()
    {
        // Readonly fields cannot be assigned inside a lambda, so the scene callback fills these
        // locals and the fields are set after the load.
        EditorGraphManager? made = null;
        RougePlayerPosition? figure = null;
        game.Load("Editor Graph", scene =>
        {
            RougeBoardScene.Create(scene);
            made = scene.CreateObject("EditorGraphManager").AddComponent<EditorGraphManager>();
            for (var layer = 1; layer <= BoardLayers.Count; layer++)
            {
                // Layers are numbered from 1 but the list starts at 0, so layer 1 is the first
                // entry and the order of adding matters.
                made.layers.Add(scene.CreateObject($"Editor Layer {layer}"));
            }

            made.blockSprites.AddRange(Enumerable.Range(0, RougeSprites.BlockPictureCount).Select(RougeSprites.Block));
            // Covers the ten types 44 to 53, in that order.
            made.ImagineBlockSprites.AddRange(Enumerable.Range(44, 10).Select(t => RougeSprites.Imagine((RougeBlockType)t)));
            figure = scene.CreateObject("Walker").AddComponent<RougePlayerPosition>();
        });
        graph = made!;
        walker = figure!;
        game.StepUntil(() => RougeBlockManager.Instance is { IsReady: true });
    }

    public void Dispose() => game.Dispose();

    private static int Index(GridCell cell) => MapGrid.Instance!.GetIndex(cell);

    /// <summary>
    /// The stored block can have another type than the one asked for, as the stacking test shows.
    /// For a type that makes no block the lookup has nothing to return, so such a test calls the
    /// graph directly.
    /// </summary>
    private SingleBlock Create(int layer, GridCell cell, int type)
    {
        graph.CreateSingleBlock(layer, cell, type, 0);
        return graph.GetSingleBlock(layer, Index(cell))!;
    }

    /// <summary>
    /// A missing node counts as not linked, so a false result can mean either no node or no link in
    /// one of the directions.
    /// </summary>
    private static bool Linked(RougeNode? a, RougeNode? b) => a is not null && b is not null && a.neighbors.Contains(b) && b.neighbors.Contains(a);

    [Fact]
    public void A_road_links_to_its_neighbour_and_a_replacement_takes_the_old_links_away_both_ways()
    {
        var (here, upperRight) = (new GridCell(0, 0), new GridCell(1, 0));
        var first = Create(1, here, (int)RougeBlockType.StraightUpRight);
        var old = Create(1, upperRight, (int)RougeBlockType.StraightUpRight);
        // Node 0 of a cell meets node 11 of its upper right neighbour; the other link checks in
        // this test use the same pair.
        Assert.True(Linked(first.nodes[0], old.nodes[11]));

        var replacement = Create(1, upperRight, (int)RougeBlockType.StraightUpRight);

        // Both directions are checked, because a link left on the surviving block would still lead
        // a search into the replaced one.
        Assert.DoesNotContain(old.nodes[11]!, first.nodes[0]!.neighbors);
        Assert.Empty(old.nodes[11]!.neighbors);
        Assert.True(Linked(first.nodes[0], replacement.nodes[11]));
        // The old sprite is only checked after another frame has run.
        game.Step();
        Assert.False(old.sprite!.Alive);
    }

    /// <summary>
    /// Type 2 over type 1 is stored as 15 and type 1 over type 2 as 14. Type 2 over type 2 does not
    /// cross, so it stays 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 15)]
    [InlineData(1, 2, 14)]
    [InlineData(2, 2, 2)]
    public void A_straight_over_the_crossing_straight_one_layer_down_takes_the_stacked_type(int type, int under, int stored)
    {
        var cell = new GridCell(2, 0);
        Create(1, NeighborSlot.Of(cell, NeighborSlot.Below), under);

        var block = Create(2, cell, type);

        Assert.Equal((RougeBlockType)stored, block.type);
        // The roads are read for the stored type, not for the requested one: in the first case row
        // 15, not row 2.
        var roads = RougeBlockManager.Table.DefaultRoad[stored];
        Assert.All(roads, pair => Assert.True(Linked(block.nodes[pair.X], block.nodes[pair.Y])));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(22)]
    [InlineData(43)]
    public void Types_without_a_creator_make_nothing_but_count_their_layer(int type)
    {
        graph.CreateSingleBlock(4, new GridCell(0, 0), type, 0);

        Assert.Empty(graph.blocks);
        // The layer number is updated even though no block was made, so it cannot be taken as
        // proof that the layer holds one.
        Assert.Equal(4, graph.layerNum);
    }

    [Fact]
    public void A_neighbour_without_the_node_a_link_needs_is_left_unlinked()
    {
        var deadEnd = Create(1, new GridCell(0, 0), (int)RougeBlockType.DeadEndUpLeft);
        var other = Create(1, new GridCell(1, 0), (int)RougeBlockType.DeadEndUpLeft);

        // Every neighbour of a node must belong to the same block, which rules out any link
        // between the two cells. OfType drops the empty node slots.
        Assert.All(deadEnd.nodes.Concat(other.nodes).OfType<RougeNode>(), n => Assert.DoesNotContain(n.neighbors, m => m.block != n.block));
    }

    [Fact]
    public void The_road_search_reaches_the_walker_and_leaves_every_distance_at_zero()
    {
        GridCell[] cells = [new(0, 0), new(1, 0), new(2, 0)];
        foreach (var cell in cells)
        {
            Create(1, cell, (int)RougeBlockType.StraightUpRight);
        }

        walker.pos = new NodeCoordinate(1, Index(cells[0]), 6);

        // No block lies at (5, -5), so the search gives null. It runs first, so the final distance
        // check covers a failed search as well as a successful one.
        Assert.Null(graph.FindRoad(new Vector2(5, -5)));
        var road = graph.FindRoad(new Vector2(2, 0));

        Assert.NotNull(road);
        // The road is ordered from the walker to the target and includes both ends; the target end
        // is node 6 of its block.
        Assert.Equal(walker.pos, road[0].GetCoordinate());
        Assert.Equal(new NodeCoordinate(1, Index(cells[2]), 6), road[^1].GetCoordinate());
        Assert.All(graph.blocks.Values.SelectMany(b => b.nodes).OfType<RougeNode>(), n => Assert.Equal(0, n.dis));
    }

    [Fact]
    public void Resort_puts_the_walkers_layer_and_the_one_above_at_its_order_and_higher_ones_in_front()
    {
        var cell = new GridCell(0, 0);
        var fifth = Create(5, cell, (int)RougeBlockType.Crossing);
        var fourth = Create(4, cell, (int)RougeBlockType.Crossing);
        var first = Create(1, cell, (int)RougeBlockType.Crossing);

        // With the walker on layer 3, layer 1 gets order 2, layer 4 gets 10 and layer 5 gets 14.
        // Layer 4 is also moved by 1 in Z from its grid point.
        graph.Resort(3);

        Assert.Equal(14, fifth.sprite!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(10, fourth.sprite!.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(MapGrid.Instance!.GetPos3(fourth.index).Z - 1f, fourth.sprite.Transform.Position.Z, 4);
        Assert.Equal(2, first.sprite!.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void A_walker_below_releases_the_hidden_piece_once()
    {
        var road = new GridCell(0, 0);
        // The locked block sits on layer 2, in the AboveUpperRight slot of the road cell on layer
        // 1. The unlock call is given the road cell, so it has to find the block through that
        // slot.
        var locked = (OriginalBlock)Create(2, NeighborSlot.Of(road, NeighborSlot.AboveUpperRight), EditorGraphManager.Original);
        locked.buttonIndex = 3;

        var released = graph.UnlockImagineBlock(1, Index(road));

        Assert.Same(locked, released);
        // Unlocking sets dir to 1 and moves the hidden piece to the bag layer. The first
        // activation returns the button index 3 set above, the second returns -1, and dir ends at
        // 0.
        Assert.Equal(1, locked.imagineBlock!.dir);
        Assert.Equal(BoardLayers.BagLayer, locked.imagineBlock.layer);
        Assert.Equal(3, locked.ActivateBlock(0));
        Assert.Equal(-1, locked.ActivateBlock(1));
        Assert.Equal(0, locked.imagineBlock.dir);
        Assert.Null(graph.UnlockImagineBlock(1, Index(new GridCell(3, 3))));
    }

    [Fact]
    public void A_lockable_block_keeps_its_lock_nodes_unlinked_gets_its_door_and_can_be_taken_off()
    {
        var cell = new GridCell(0, 0);
        var block = (UniversalBlock)Create(3, cell, EditorGraphManager.FirstLockable);

        // While the block is locked, the nodes of its lock road exist but have no links between
        // the pairs, so no road can run along them.
        Assert.True(block.isLocked);
        Assert.All(RougeBlockManager.Table.LockRoad[EditorGraphManager.FirstLockable], pair =>
        {
            Assert.NotNull(block.nodes[pair.X]);
            Assert.False(Linked(block.nodes[pair.X], block.nodes[pair.Y]));
        });
        Assert.NotNull(block.upDoor);
        Assert.Equal("ImaginedBlock", block.sprite!.Tag);
        Assert.True(block.sprite.GetComponent<BoxCollider2D>()!.IsTrigger);

        graph.RemoveBlock(3, block.index);

        // Removal takes the block off the board without destroying it: it gets the bag layer and
        // index 1, and its sprite lives on. Its index has changed by now, so the freed place is
        // checked through the cell.
        Assert.Equal((BoardLayers.BagLayer, 1), (block.layer, block.index));
        Assert.True(graph.CheckPos(3, Index(cell)));
        Assert.True(block.sprite.Alive);
    }

    [Fact]
    public void Start_and_end_take_node_six_of_the_block_there_and_clear_keeps_them()
    {
        var cell = new GridCell(1, 1);
        var block = Create(2, cell, (int)RougeBlockType.Crossing);
        graph.SetStart(2, cell);
        // No block lies on layer 6, so the end stays at its default, yet the layer number still
        // becomes 6.
        graph.SetEnd(6, new GridCell(0, 0));

        graph.Clear();

        // Clear drops the blocks only; the start keeps the coordinate of a block that is gone.
        Assert.Equal(new NodeCoordinate(2, block.index, 6), graph.start);
        Assert.Equal(default, graph.end);
        Assert.Equal(6, graph.layerNum);
        Assert.Empty(graph.blocks);
    }
}
