/*
 * Tests the diamond-shaped grid that turns cells (i, j) into indices, positions and depths and
 * back. ShippedGrid sets the measures and calls Build, which lays out the points, so the measures
 * must be set before it. The sum i + j runs across the screen and the difference i - j runs up it,
 * which explains the bounds, the depth and the neighbour offsets used below. Several expected
 * values are fixed numbers, because levels name cells by index and a changed layout would move
 * their blocks.
 */
using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Tests.Board;

public sealed class MapGridTests
{
    private static MapGrid ShippedGrid(float size = BoardScene.GridSize)
    {
        // The component is made on a lone scene object without a running game, so Build has to be
        // called by hand.
        var grid = new SceneObject("MapGrid").AddComponent<MapGrid>();
        grid.size = size;
        grid.right = BoardScene.GridRight;
        grid.up = BoardScene.GridUp;
        grid.pixelPerUnit = BoardScene.GridPixelPerUnit;
        grid.Build();
        return grid;
    }

    [Fact]
    public void The_shipped_grid_keeps_exactly_the_cells_inside_its_diamond()
    {
        var grid = ShippedGrid();

        // The sum has 97 values and the difference 95, and both must be even or both odd. That
        // gives 49 × 47 = 2303 even pairs and 48 × 48 = 2304 odd ones, 4607 together.
        Assert.Equal(4607, grid.Count);
        // Inside the diamond neither i nor j goes beyond 47 either way, so this range also tests a
        // wide band of cells that must be absent.
        for (var i = -100; i < 100; i++)
        {
            for (var j = -100; j < 100; j++)
            {
                var inside = Math.Abs(i + j) <= 48 && Math.Abs(i - j) <= 47;
                Assert.True(inside == (grid.GetIndex(new GridCell(i, j)) != MapGrid.NoGridIndex), $"cell ({i}, {j})");
            }
        }
    }

    [Theory]
    [InlineData(-20, 0, 784)]
    [InlineData(-19, 0, 841)]
    [InlineData(-18, 0, 900)]
    [InlineData(5, -3, 2754)]
    [InlineData(8, -4, 3002)]
    [InlineData(0, -4, 2299)]
    [InlineData(-47, -1, 0)]
    public void Level_indices_name_the_same_cells(int i, int j, int index)
    {
        var grid = ShippedGrid();

        // Indices count through i first and j within it. For (-20, 0), the rows i = -47 to -21
        // hold 2, 4, up to 54 cells, 756 together. Row -20 starts at j = -28, so j = 0 adds 28,
        // which gives 784.
        Assert.Equal(index, grid.GetIndex(new GridCell(i, j)));
        Assert.Equal(new GridCell(i, j), grid.GetNewCoordinate(index));
    }

    [Fact]
    public void Every_point_converts_back_to_its_own_cell()
    {
        var grid = ShippedGrid();

        foreach (var (cell, index) in grid.indexes)
        {
            // Going through the position tests the inverse of the projection, while the next line
            // only tests the lookup by index.
            Assert.Equal(cell, grid.GetNearestPos(grid.GetPos(index)));
            Assert.Equal(cell, grid.GetNewCoordinate(index));
        }
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 2)]
    [InlineData(-1, 0, 0)]
    [InlineData(-2, -1, -2)]
    public void A_point_halfway_between_two_cells_goes_to_the_even_one(int from, int to, int expected)
    {
        var grid = ShippedGrid();
        // The midpoint gives a coordinate ending in one half, which rounds to the even neighbour:
        // 0.5 to 0, 1.5 to 2, -0.5 to 0 and -1.5 to -2. Rounding away from zero would choose other
        // cells.
        var halfway = (grid.GetPos(grid.GetIndex(new GridCell(from, 0))) + grid.GetPos(grid.GetIndex(new GridCell(to, 0)))) / 2f;

        Assert.Equal(new GridCell(expected, 0), grid.GetNearestPos(halfway));
    }

    [Fact]
    public void Positions_follow_the_grid_object()
    {
        var grid = ShippedGrid();
        var before = grid.GetPos(2754);
        // The object moves after Build, so positions have to add the transform when asked. Indices
        // and cells do not depend on it.
        grid.Transform.Position = new Vector3(3f, -2f, 0f);

        Assert.Equal(before + new Vector2(3f, -2f), grid.GetPos(2754));
        Assert.Equal(new GridCell(5, -3), grid.GetNewCoordinate(2754));
    }

    [Fact]
    public void Depth_grows_with_height_on_screen_and_ignores_x()
    {
        var grid = ShippedGrid();
        var low = grid.GetPos3(grid.GetIndex(new GridCell(0, 0)));
        var high = grid.GetPos3(grid.GetIndex(new GridCell(1, -1)));
        // Adding 1 to both i and j keeps i - j, so this cell lies at the same height as (0, 0) and
        // must get the same depth.
        var beside = grid.GetPos3(grid.GetIndex(new GridCell(1, 1)));

        Assert.True(high.Z > low.Z);
        Assert.Equal(low.Z, beside.Z, 5);
        // Depth is 0.2 times the height, scaled by the vertical share of the cell vector. Blocks
        // are ordered by it, so a different factor would shift every stored or compared Z.
        Assert.Equal(0.2f * 0.2723333f * high.Y / new Vector2(0.473f, 0.2723333f).Length(), high.Z, 5);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4607)]
    [InlineData(5000)]
    public void An_index_off_the_grid_is_refused_by_every_position(int index)
    {
        // The valid indices are 0 to 4606, so -1 and 4607 are the first ones outside.
        var grid = ShippedGrid();

        Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetPos(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetPos3(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetPos3P(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetNewCoordinate(index));
    }

    [Fact]
    public void The_perspective_copy_is_200_units_left()
    {
        var grid = ShippedGrid();
        var plain = grid.GetPos3(2754);
        var copy = grid.GetPos3P(2754);

        // Three decimals are enough here: at around 200, single precision no longer holds the
        // finest digits of X. Y is untouched and can be compared exactly.
        Assert.Equal(plain.X - 200f, copy.X, 3);
        Assert.Equal(plain.Y, copy.Y);
    }

    [Fact]
    public void A_grid_of_size_zero_has_no_points()
    {
        var grid = ShippedGrid(size: 0f);

        Assert.Equal(0, grid.Count);
        Assert.Equal(MapGrid.NoGridIndex, grid.GetIndex(new GridCell(0, 0)));
        // A missing neighbour has a marker of its own, separate from the one GetIndex returns for
        // a cell off the grid.
        Assert.All(grid.GetNeighborIndex(new GridCell(0, 0)), index => Assert.Equal(MapGrid.NoNeighborIndex, index));
    }

    [Fact]
    public void A_cell_exactly_on_the_bound_is_off_the_grid()
    {
        // With R = U = 1 and size 1/2.58 the cells with |i - j| = 1 lie exactly on the height bound.
        var grid = new SceneObject("MapGrid").AddComponent<MapGrid>();
        grid.right = 1f;
        grid.up = 1f;
        grid.size = 1f / 2.58f;
        grid.Build();
        // This guards the test itself. If rounding moved the cell off the bound, the last
        // assertion would no longer say anything about a point exactly on it.
        Assert.True(MathF.Abs(grid.RightUpV.Y * 1) == grid.size * 2.58f, "the case must sit on the bound in single precision");

        Assert.NotEqual(MapGrid.NoGridIndex, grid.GetIndex(new GridCell(0, 0)));
        // The comparison with the bound is strict, so a cell that just touches it is left out.
        Assert.Equal(MapGrid.NoGridIndex, grid.GetIndex(new GridCell(1, 0)));
    }

    [Fact]
    public void Neighbours_at_the_rim_are_marked_absent()
    {
        var grid = ShippedGrid();
        // This is the cell of index 0. The row i = -47 holds only j = -1 and 0, and a step to i =
        // -48 leaves the diamond.
        var rim = new GridCell(-47, -1);

        var neighbours = grid.GetNeighborIndex(rim);
        var around = grid.GetNeighborIndexOnly(0);

        Assert.Equal(NeighborSlot.Count, neighbours.Length);
        Assert.Equal(MapGrid.NoNeighborIndex, neighbours[NeighborSlot.LowerLeft]);
        Assert.Equal(grid.GetIndex(new GridCell(-47, 0)), neighbours[NeighborSlot.LowerRight]);
        Assert.Equal(7, around.Length);
        // Entry 4 of this shorter list is the cell itself, so callers must not take each entry for
        // a neighbour.
        Assert.Equal(0, around[4]);
        Assert.Contains(MapGrid.NoNeighborIndex, around);
    }

    [Fact]
    public void Neighbour_slots_are_in_their_fixed_order()
    {
        var grid = ShippedGrid();
        // NeighborSlot constants are used as positions in this array, so a changed order would
        // join the wrong nodes. The first six are adjacent cells, the last four lie further off.
        GridCell[] expected = [new(0, -1), new(0, 1), new(-1, 0), new(-1, 1), new(1, -1), new(1, 0), new(-1, 2), new(-2, 1), new(1, -2), new(2, -1)];

        Assert.Equal(expected.Select(grid.GetIndex), grid.GetNeighborIndex(new GridCell(0, 0)));
    }

    /// <summary>
    /// Node 12 is the centre, with no offset. Numbers outside the slots give zero as well and do
    /// not throw, unlike a road to such a slot.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(-1)]
    public void The_centre_and_unknown_nodes_sit_on_the_grid_point(int node) =>
        Assert.Equal(Vector2.Zero, ShippedGrid().GetBlockPos(node));

    [Fact]
    public void Nodes_of_neighbouring_blocks_meet_where_the_link_tables_join_them()
    {
        var grid = ShippedGrid();
        var ours = grid.GetPos(grid.GetIndex(new GridCell(0, 0)));
        // Adds the node's offset to the cell's point, giving the place where that node is drawn.
        Vector2 At(GridCell cell, int node) => grid.GetPos(grid.GetIndex(cell)) + grid.GetBlockPos(node);

        // Our node 5 falls on node 7 of (0, -1), our 2 on node 5 of (-1, 2), and our 3 on node 11
        // of (-1, 1). If an offset changed, linked roads would no longer touch on screen.
        Assert.Equal(ours + grid.GetBlockPos(5), At(new GridCell(0, -1), 7), new Vector2Comparer());
        Assert.Equal(ours + grid.GetBlockPos(2), At(new GridCell(-1, 2), 5), new Vector2Comparer());
        Assert.Equal(ours + grid.GetBlockPos(3), At(new GridCell(-1, 1), 11), new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-5f;

        /// <summary>
        /// Points that count as equal must share a hash code. Nearby points could differ under an
        /// ordinary hash, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    [Fact]
    public void A_point_on_a_top_face_lowered_by_half_a_layer_names_the_block_under_it()
    {
        var grid = ShippedGrid();
        var cell = new GridCell(3, -2);
        // Node 6 lies on the top face, away from the grid point of its cell. GetNearestPosRoad has
        // to undo that shift before it picks the cell.
        var top = grid.GetPos(grid.GetIndex(cell)) + grid.GetBlockPos(6);

        Assert.Equal(cell, grid.GetNearestPosRoad(top));
        Assert.Equal(grid.RightUpV.X, grid.RightV.X);
        // RightV keeps the X of the cell vector and drops its height.
        Assert.Equal(0f, grid.RightV.Y);
    }
}
