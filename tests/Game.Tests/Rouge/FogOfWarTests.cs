/*
 * Checks the rings of fog tiles laid around a cell: where they lie, how later rings change earlier
 * tiles, what happens at the grid's edge and how a tile fades in. AddFog takes a grid index and
 * fills two dictionaries with the same keys, fogs for the tile objects and fogDis for the ring
 * each tile counts as. The tests walk from cell to cell with Step and read both dictionaries back.
 * A RougeRun must exist first, since the fog and the grid are reached through statics.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class FogOfWarTests
{
    /// <summary>A cell far from the opening's and the first target's rings.</summary>
    private static readonly GridCell Far = new(10, 0);

    private static FogOfWar Fog => FogOfWar.Instance!;

    /// <summary>
    /// Walking one way from the start, tiles appear at 0, 2 and 4 steps only. The cell itself is
    /// recorded as InnerRing, like the tiles two steps out.
    /// </summary>
    [Theory]
    [InlineData(0, FogOfWar.InnerRing)]
    [InlineData(1, null)]
    [InlineData(2, FogOfWar.InnerRing)]
    [InlineData(3, null)]
    [InlineData(4, FogOfWar.OuterRing)]
    [InlineData(5, null)]
    [InlineData(6, null)]
    public void The_rings_lie_two_and_four_cells_out_and_the_cell_itself_is_clear(int steps, int? ring)
    {
        using var run = new RougeRun();
        var start = RougeRun.Grid.GetIndex(Far);

        Fog.AddFog(start);

        var at = Step(start, NeighborSlot.UpperRight, steps);
        Assert.Equal(ring, Fog.fogDis.TryGetValue(at, out var shown) ? shown : null);
        Assert.Equal(ring is not null, Fog.fogs.ContainsKey(at));
    }

    [Fact]
    public void An_outer_tile_turns_clear_once_when_a_later_ring_reaches_it_and_an_inner_tile_never_changes()
    {
        using var run = new RougeRun();
        var first = RougeRun.Grid.GetIndex(Far);
        var second = Step(first, NeighborSlot.UpperRight, 2);
        // Four steps from the first cell is two from the second, so a tile of the first outer ring
        // lies on the second inner ring. The third call reaches it from two steps on the far side.
        var wasOuter = Step(first, NeighborSlot.UpperRight, 4);
        Fog.AddFog(first);
        var outerTile = Fog.fogs[wasOuter];
        var innerSprite = Picture(first);
        var tiles = Fog.fogs.Count;

        Fog.AddFog(second);
        Fog.AddFog(Step(second, NeighborSlot.UpperRight, 4));

        // The tile object is kept and only its ring and sprite change, so references to it stay
        // valid.
        Assert.Same(outerTile, Fog.fogs[wasOuter]);
        Assert.Equal(FogOfWar.InnerRing, Fog.fogDis[wasOuter]);
        Assert.Contains(Picture(wasOuter), Fog.Level1);
        Assert.Equal(FogOfWar.InnerRing, Fog.fogDis[first]);
        Assert.Same(innerSprite, Picture(first));
        Assert.True(Fog.fogs.Count > tiles);
        Assert.Equal(Fog.fogs.Count, Fog.fogDis.Count);
    }

    [Fact]
    public void At_the_grids_edge_the_rings_are_cut_without_a_fault()
    {
        using var run = new RougeRun();
        var grid = RougeRun.Grid;
        // Picks the lowest index that has no neighbour in slot 0, so at least one direction of the
        // rings runs off the grid.
        var edge = Enumerable.Range(0, grid.Count).First(index => grid.GetNeighborIndex(grid.GetNewCoordinate(index), 0) == MapGrid.NoNeighborIndex);

        Fog.AddFog(edge);
        // An index that means no cell must be taken without logging an error.
        Fog.AddFog(MapGrid.NoGridIndex);

        Assert.Equal(FogOfWar.InnerRing, Fog.fogDis[edge]);
        Assert.DoesNotContain(MapGrid.NoNeighborIndex, Fog.fogs.Keys);
        Assert.Empty(run.Game.Errors);
    }

    [Fact]
    public void A_new_tile_fades_in_over_half_a_second_and_then_drops_its_fade()
    {
        using var run = new RougeRun();
        var start = RougeRun.Grid.GetIndex(Far);
        Fog.AddFog(start);
        var tile = Fog.fogs[start];
        Assert.Equal(0f, tile.GetComponent<SpriteRenderer>()!.Color.A);

        // Sixteen frames bring alpha to about one half, compared to one decimal; thirty more reach
        // full alpha. The fade component is looked for only after one further frame.
        run.Game.Step(16);
        Assert.Equal(0.5f, tile.GetComponent<SpriteRenderer>()!.Color.A, 1);

        run.Game.Step(30);
        Assert.True(tile.GetComponent<SpriteRenderer>()!.Color.A >= 1f);
        run.Game.Step();
        Assert.Null(tile.GetComponent<FogAffect>());
    }

    /// <summary>
    /// Goes through the coordinate at every step, since neighbours are looked up by coordinate and
    /// returned as index. The path must stay on the grid: the result is not checked for
    /// NoNeighborIndex.
    /// </summary>
    private static int Step(int from, int slot, int steps)
    {
        var at = from;
        for (var step = 0; step < steps; step++)
        {
            at = RougeRun.Grid.GetNeighborIndex(RougeRun.Grid.GetNewCoordinate(at), slot);
        }

        return at;
    }

    private static Sprite? Picture(int index) => Fog.fogs[index].GetComponent<SpriteRenderer>()!.Sprite;
}
