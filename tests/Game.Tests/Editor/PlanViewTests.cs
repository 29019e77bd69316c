/*
 * Checks the editor's plan view: how its cells map to board cells, how they are numbered, and how
 * each layer keeps tiles and ladder marks. Tests paint through the plan, then ask a layer's
 * SpriteManager for tiles, marks or the junction shape at a cell. Those queries take a cell's
 * index in the plan's shared numbering, so cells are first turned into indexes.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;

namespace Roadfold.Game.Tests.Editor;

public sealed class PlanViewTests : IDisposable
{
    private readonly EditorRig rig = new();

    public void Dispose() => rig.Dispose();

    private static SpriteManager Layer1 => EditorRig.Plan.Layer(1);

    private static int IndexOf(int x, int y) => EditorRig.Plan.indexes[new PlanCell(x, y)];

    private void Put(int x, int y, int type = PlanTile.LeftRight, int layer = 1) => EditorRig.Plan.SetSpriteWithNoCheck(new PlanCell(x, y), type, layer);

    /// <summary>
    /// The rows fit i = y + layer and j = x - layer, so the axes swap as well as shift: (-7, 5) on
    /// layer 7 gives i = 5 + 7 = 12 and j = -7 - 7 = -14.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, -1)]
    [InlineData(3, -2, 4, 2, -1)]
    [InlineData(-7, 5, 7, 12, -14)]
    public void A_plan_cell_shows_the_board_cell_shifted_by_its_layer(int x, int y, int layer, int i, int j)
    {
        var cell = new PlanCell(x, y);

        Assert.Equal(new GridCell(i, j), cell.ToBoard(layer));
        Assert.Equal(cell, PlanCell.FromBoard(cell.ToBoard(layer), layer));
    }

    [Fact]
    public void The_grid_numbers_cells_with_x_outer_and_frames_cells_off_the_board_in_grey()
    {
        var plan = EditorRig.Plan;
        // Cells run from -50 to 50 on both axes, so a side has 101. The index is (x + 50) * 101 +
        // (y + 50), which makes (-49, -49) number 102.
        var side = (2 * plan.size) + 1;

        Assert.Equal(50, plan.size);
        Assert.Equal(side * side, plan.indexes.Count);
        Assert.Equal(0, IndexOf(-50, -50));
        Assert.Equal(side + 1, IndexOf(-49, -49));
        var frames = plan.SceneObject.Transform.Children.Select(c => c.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.Name).ToList();
        Assert.Contains("editor/plan/gray", frames);
        Assert.Contains("editor/plan/square", frames);
    }

    [Fact]
    public void Painting_a_painted_cell_replaces_its_tile_and_deleting_one_keeps_the_others_reachable()
    {
        Put(0, 0);
        Put(1, 0);
        Put(2, 0);
        // Held before the repaint, because TileAt returns the new tile afterwards.
        var first = Layer1.TileAt(IndexOf(0, 0));
        Put(0, 0, PlanTile.UpDown);
        rig.Game.Step();

        Assert.Equal(3, Layer1.sprites.Count);
        Assert.False(first!.Alive);
        Assert.Equal(EditorRig.TemplateName(PlanTile.UpDown, 1), EditorRig.TileName(new PlanCell(0, 0), 1));

        Layer1.DeleteSquare(IndexOf(0, 0));

        Assert.Equal(2, Layer1.sprites.Count);
        Assert.Null(Layer1.TileAt(IndexOf(0, 0)));
        Assert.Equal(EditorRig.TemplateName(PlanTile.LeftRight, 1), EditorRig.TileName(new PlanCell(2, 0), 1));
        // Deleting closes the gap in sprites, so the tile of (2, 0) is now second of two, and the
        // lookup by cell index must follow it there.
        Assert.Same(Layer1.sprites[1], Layer1.TileAt(IndexOf(2, 0)));
    }

    [Fact]
    public void Ladder_marks_keep_one_of_each_kind_and_a_deleted_cell_loses_only_its_own()
    {
        Put(0, 0, PlanTile.LadderRight);
        Put(1, 0, PlanTile.LadderDown);
        Put(0, 0, PlanTile.LadderDown);
        Put(0, 0, PlanTile.LadderRight);

        // The fourth call adds nothing, since (0, 0) already has a mark of kind 14; kind 15 on the
        // same cell is a separate entry.
        Assert.Equal([(IndexOf(0, 0), 14), (IndexOf(1, 0), 15), (IndexOf(0, 0), 15)], Layer1.ladderIndexes);
        Put(0, 2, PlanTile.LadderRight);
        Put(-1, 1, PlanTile.LadderRight);
        Put(1, 1, PlanTile.LadderDown);
        // All four neighbours of (0, 1) carry ladder marks, yet there is no junction: marks do not
        // count as painted.
        Assert.Equal(SpriteManager.NoJunction, Layer1.CheckType(IndexOf(0, 1)));

        Layer1.DeleteSquare(IndexOf(0, 0));

        // Six marks less the two of (0, 0) leave four, in their old order; ladders must shrink
        // along with ladderIndexes.
        Assert.Equal([(IndexOf(1, 0), 15), (IndexOf(0, 2), 14), (IndexOf(-1, 1), 14), (IndexOf(1, 1), 15)], Layer1.ladderIndexes);
        Assert.Equal(4, Layer1.ladders.Count);
    }

    /// <summary>
    /// Four neighbours give 4. With three, the missing side decides: right 0, up 1, left 2, down 3.
    /// Two opposite or adjacent sides are not told apart here; "UR" and no neighbours give -1.
    /// </summary>
    [Theory]
    [InlineData("UDLR", 4)]
    [InlineData("UDL", 0)]
    [InlineData("DRL", 1)]
    [InlineData("DRU", 2)]
    [InlineData("ULR", 3)]
    [InlineData("UR", -1)]
    [InlineData("", -1)]
    public void A_cell_takes_its_junction_shape_from_its_painted_neighbours(string painted, int shape)
    {
        foreach (var side in painted)
        {
            var (x, y) = side switch { 'U' => (0, 1), 'D' => (0, -1), 'L' => (-1, 0), _ => (1, 0) };
            Put(x, y);
        }

        Put(0, 0, PlanTile.LadderRight);

        Assert.Equal(shape, Layer1.CheckType(IndexOf(0, 0)));
    }

    [Fact]
    public void A_cell_on_the_edge_counts_no_neighbour_beyond_it()
    {
        var size = EditorRig.Plan.size;
        Put(-1, size);
        Put(1, size);
        Put(0, size - 1);
        // With size 50, (0, 50) has index 5150 and this cell 5151. Taking index + 1 as the cell
        // above would count a fourth neighbour and give 4.
        Put(1, -size);

        // Down, left and right, not up: the next plan index after (0, size) is (1, -size), the foot of the next column.
        Assert.Equal(1, Layer1.CheckType(IndexOf(0, size)));
    }

    [Fact]
    public void The_start_marker_replaces_a_tile_and_still_counts_as_painted()
    {
        Put(0, 1);
        Put(0, -1);
        Put(-1, 0);
        EditorRig.Plan.SetStart(new PlanCell(-1, 0), 1);

        Assert.Equal(EditorRig.TemplateName(PlanTile.Start, 1), EditorRig.TileName(new PlanCell(-1, 0), 1));
        // Shape 0 needs up, down and left, so the start marker on the left must count like the
        // tile it replaced.
        Assert.Equal(0, Layer1.CheckType(IndexOf(0, 0)));
    }

    [Fact]
    public void Show_layer_shows_only_that_layer_and_show_all_every_one()
    {
        EditorRig.Plan.ShowLayer(3);

        // Layers are numbered from 1 but the list from 0, so layer 3 is the third entry.
        Assert.Equal([false, false, true, false, false, false, false], EditorRig.Plan.layers.Select(l => l.ActiveSelf));

        EditorRig.Plan.ShowAllLayer();

        Assert.All(EditorRig.Plan.layers, l => Assert.True(l.ActiveSelf));
    }

    [Fact]
    public void Clear_empties_every_layer()
    {
        Put(0, 0);
        Put(0, 0, PlanTile.LadderRight, 4);
        EditorRig.Plan.Clear();

        Assert.All(EditorRig.Plan.layers.Select(l => l.GetComponent<SpriteManager>()!), m => Assert.Empty(m.sprites));
        // Ladder marks are kept apart from sprites, so empty sprites alone would not prove them
        // gone.
        Assert.Empty(EditorRig.Plan.Layer(4).ladders);
    }

    [Theory]
    [InlineData(0.4f, 0.6f, 0, 1)]
    [InlineData(2.6f, -1.4f, 3, -1)]
    [InlineData(-0.51f, 3f, -1, 3)]
    public void The_nearest_plan_cell_is_the_point_in_plan_units_rounded(float x, float y, int px, int py)
    {
        var plan = EditorRig.Plan.Transform;
        // Turns plan units into a world point by scale and position; GetNearestPos has to undo
        // both before rounding, as in -0.51 to -1.
        var world = new System.Numerics.Vector2(plan.Position.X + (x * plan.LocalScale.X), plan.Position.Y + (y * plan.LocalScale.Y));

        Assert.Equal(new PlanCell(px, py), EditorRig.Plan.GetNearestPos(world));
    }
}
