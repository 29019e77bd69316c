/*
 * Tests painting in the level editor through EditorRig, which turns clicks and drags into input
 * frames. The editor keeps two pictures of a level, plan tiles and board blocks, and many tests
 * check that one stroke changes both alike. Plan cells are converted to board cells for a given
 * layer, so the same plan cell has to be looked up with the layer it was painted on. The later
 * tests cover the hover preview, the wheel, panning and the choice of view.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;
using Roadfold.Game.SceneData;
using Key = Roadfold.Engine.Input.Key;

namespace Roadfold.Game.Tests.Editor;

public sealed class PaintingTests : IDisposable
{
    private readonly EditorRig rig = new();

    /// <summary>
    /// Every test starts with the brush on; those that place single tiles turn it off themselves.
    /// </summary>
    public PaintingTests() => Controller.isBrush = true;

    public void Dispose() => rig.Dispose();

    private static CameraController Controller => EditorRig.Controller;

    private static PlanCell P(int x, int y) => new(x, y);

    /// <summary>
    /// Gives null when the board has no block there, so one comparison can cover both painted and
    /// erased cells.
    /// </summary>
    private static int? TypeAt(PlanCell cell, int layer = 1) => EditorRig.Board.GetBasicBlock(layer, EditorRig.Index(cell.ToBoard(layer)))?.type;

    private static void AssertTiles(int layer, params (PlanCell Cell, int Type)[] expected)
    {
        foreach (var (cell, type) in expected)
        {
            Assert.Equal(EditorRig.TemplateName(type, layer), EditorRig.TileName(cell, layer));
        }
    }

    [Fact]
    public void A_straight_stroke_paints_straights_and_their_roads()
    {
        rig.Drag(P(0, 0), P(1, 0), P(2, 0));

        AssertTiles(1, (P(0, 0), PlanTile.LeftRight), (P(1, 0), PlanTile.LeftRight), (P(2, 0), PlanTile.LeftRight));
        // A LeftRight tile on the plan becomes board type 2.
        Assert.Equal([2, 2, 2], new[] { TypeAt(P(0, 0)), TypeAt(P(1, 0)), TypeAt(P(2, 0)) });
    }

    [Fact]
    public void A_turn_becomes_the_corner_that_joins_the_cells_before_and_after_it()
    {
        Controller.layer = 3;
        // The stroke goes right and then up. The middle cell is entered from the left and left
        // upwards, so it becomes LeftUp, while the last cell becomes UpDown. On the board these
        // are types 2, 3 and 1.
        rig.Drag(P(0, 0), P(1, 0), P(1, 1));

        AssertTiles(3, (P(0, 0), PlanTile.LeftRight), (P(1, 0), PlanTile.LeftUp), (P(1, 1), PlanTile.UpDown));
        Assert.Equal([2, 3, 1], new[] { TypeAt(P(0, 0), 3), TypeAt(P(1, 0), 3), TypeAt(P(1, 1), 3) });
    }

    [Fact]
    public void Turning_back_leaves_the_turning_cell_as_it_was()
    {
        // The stroke leaves (0, 1) by the side it came in, so there are no two different sides to
        // join and the tile stays UpDown.
        rig.Drag(P(0, 0), P(0, 1), P(0, 0));

        AssertTiles(1, (P(0, 1), PlanTile.UpDown), (P(0, 0), PlanTile.UpDown));
    }

    [Fact]
    public void A_stroke_into_a_road_with_three_painted_sides_makes_a_junction()
    {
        rig.Drag(P(0, -1), P(0, 0), P(0, 1));
        // The first stroke gives the middle cell its lower and upper sides, and this one arrives
        // from the left as the third, which makes board type 8.
        rig.Drag(P(-2, 0), P(-1, 0), P(0, 0));

        AssertTiles(1, (P(0, 0), PlanTile.FirstJunction));
        Assert.Equal(8, TypeAt(P(0, 0)));
    }

    [Fact]
    public void A_click_whose_board_cell_is_off_the_grid_paints_nothing()
    {
        Controller.isBrush = false;
        Controller.type = PlanTile.LeftRight;
        var off = P(48, 48);
        // Makes sure the cell really is off the grid; if the grid grew to include it, the test
        // would fail here rather than mislead.
        Assert.Equal(MapGrid.NoGridIndex, EditorRig.Index(off.ToBoard(1)));
        // Without this the plan point could lie outside the camera's view and the click would not
        // reach it.
        EditorRig.LookAt(EditorRig.PlanPoint(off));

        rig.Click(EditorRig.PlanPoint(off));

        Assert.Null(EditorRig.TileName(off, 1));
        Assert.Empty(EditorRig.Board.blocks);
    }

    [Fact]
    public void The_start_goes_only_on_a_road_and_every_start_marker_stays_on_the_plan()
    {
        Controller.isBrush = false;
        Controller.type = PlanTileTable.EmptyBlock;
        rig.Click(EditorRig.PlanPoint(P(5, 0)));
        Controller.type = PlanTile.UpDown;
        rig.Click(EditorRig.PlanPoint(P(0, 0)));
        rig.Click(EditorRig.PlanPoint(P(2, 0)));

        // The start marker is tried on an empty block, an unpainted cell and two roads. The first
        // two are left as they were.
        foreach (var cell in new[] { P(5, 0), P(6, 0), P(0, 0), P(2, 0) })
        {
            Controller.type = PlanTile.Start;
            rig.Click(EditorRig.PlanPoint(cell));
        }

        Assert.Equal(EditorRig.TemplateName(PlanTileTable.EmptyBlock, 1), EditorRig.TileName(P(5, 0), 1));
        Assert.Null(EditorRig.TileName(P(6, 0), 1));
        // Both roads show the marker, but the board holds a single start, the one placed last.
        AssertTiles(1, (P(0, 0), PlanTile.Start), (P(2, 0), PlanTile.Start));
        Assert.Equal(new NodeCoordinate(1, EditorRig.Index(P(2, 0).ToBoard(1)), 6), EditorRig.Board.start);
    }

    [Fact]
    public void Holding_the_right_button_erases_every_plan_cell_passed_and_a_block_view_click_one_block()
    {
        rig.Drag(P(0, 0), P(1, 0), P(2, 0), P(3, 0));
        // The press erases the first cell and the held frame erases the next one it passes,
        // leaving the types null, null, 2, 2.
        rig.Frame(EditorRig.PlanPoint(P(0, 0)), down: MouseButton.Right);
        rig.Frame(EditorRig.PlanPoint(P(1, 0)), held: MouseButton.Right);
        rig.Frame(EditorRig.PlanPoint(P(1, 0)), up: MouseButton.Right);

        Assert.Null(EditorRig.TileName(P(0, 0), 1));
        Assert.Null(EditorRig.TileName(P(1, 0), 1));
        Assert.Equal([null, null, 2, 2], new[] { TypeAt(P(0, 0)), TypeAt(P(1, 0)), TypeAt(P(2, 0)), TypeAt(P(3, 0)) });

        Controller.ChangeMainCameraBlock();
        var cell = EditorRig.BoardPoint(P(2, 0).ToBoard(1));
        rig.Frame(cell, down: MouseButton.Right);
        rig.Frame(cell, held: MouseButton.Right);
        // In the block view only the press deletes: holding the button over the next block leaves
        // it in place.
        rig.Frame(EditorRig.BoardPoint(P(3, 0).ToBoard(1)), held: MouseButton.Right);

        Assert.Equal([null, 2], new[] { TypeAt(P(2, 0)), TypeAt(P(3, 0)) });
        // A delete in the block view clears the matching plan tile as well.
        Assert.Null(EditorRig.TileName(P(2, 0), 1));
    }

    [Fact]
    public void A_block_view_click_paints_the_board_and_its_plan_tile()
    {
        rig.PaintBlocks(2, Roadfold.Game.Board.BlockType.RoadOverDoorLeft, new GridCell(3, 1));

        Assert.Equal(Roadfold.Game.Board.BlockType.RoadOverDoorLeft, EditorRig.Board.GetBasicBlock(2, EditorRig.Index(new GridCell(3, 1)))!.type);
        Assert.Equal(EditorRig.TemplateName(PlanTile.UpDown, 2), EditorRig.TileName(PlanCell.FromBoard(new GridCell(3, 1), 2), 2));
        // After the click the type has gone back to RoadZeroEleven, so a caller that paints
        // several blocks must set it again before each one.
        Assert.Equal(Roadfold.Game.Board.BlockType.RoadZeroEleven, Controller.type);
    }

    [Fact]
    public void The_board_lists_blocks_in_painting_order_with_the_last_freed_place_reused_first()
    {
        GridCell[] cells = [new(0, 0), new(0, 1), new(0, 2), new(0, 3), new(0, 4)];
        rig.PaintBlocks(1, 2, cells[0], cells[1], cells[2]);
        // The three blocks hold places 0, 1 and 2. Deleting the second and then the first frees
        // place 1 and then place 0, so the next block takes 0 and the one after it 1, giving the
        // order 3, 4, 2.
        Controller.DeleteBlock(EditorRig.BoardPoint(cells[1]));
        Controller.DeleteBlock(EditorRig.BoardPoint(cells[0]));
        rig.PaintBlocks(1, 2, cells[3], cells[4]);

        Assert.Equal([cells[3], cells[4], cells[2]], EditorRig.Board.blocks.Values.Select(b => EditorRig.Grid.GetNewCoordinate(b.index)));
    }

    [Fact]
    public void The_hover_preview_follows_the_board_cell_in_the_block_view_only()
    {
        var cell = new GridCell(2, -1);
        rig.Frame(EditorRig.BoardPoint(cell));
        Assert.False(Controller.tmpView!.ActiveSelf);

        Controller.ChangeMainCameraBlock();
        Controller.isBrush = false;
        Controller.layer = 4;
        // The mouse is a little off the grid point, so the exact position below shows that the
        // preview snaps to the cell.
        rig.Frame(EditorRig.BoardPoint(cell) + new Vector3(0.1f, 0.05f, 0f));

        Assert.True(Controller.tmpView.ActiveSelf);
        Assert.Equal(EditorRig.Grid.GetPos3(EditorRig.Index(cell)), Controller.tmpView.Transform.Position);
        // The sorting order of the preview equals the current layer.
        Assert.Equal(4, Controller.tmpView.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    /// <summary>
    /// The locked types 41 and 40 are shown as 23 and 22; type 12 is shown as itself.
    /// </summary>
    [Theory]
    [InlineData(41, 23)]
    [InlineData(40, 22)]
    [InlineData(12, 12)]
    public void Outside_the_plan_view_the_preview_shows_a_locked_block_as_the_piece_it_hides(int type, int template)
    {
        Controller.ChangeMainCameraBlock();
        Controller.SetType(type);

        Assert.Equal(BlockSprites.For(template, 1), Controller.tmpView!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// The limit is tested before the step of 0.5 is added, so 6 still grows to 6.5 and 2 still
    /// shrinks to 1.5, but a size already past the limit stays.
    /// </summary>
    [Theory]
    [InlineData(6f, -1f, 6.5f)]
    [InlineData(6.5f, -1f, 6.5f)]
    [InlineData(2f, 1f, 1.5f)]
    [InlineData(1.5f, 1f, 1.5f)]
    public void The_wheel_stops_growing_above_six_and_shrinking_below_two(float size, float wheel, float after)
    {
        var camera = Controller.MainCamera!;
        camera.OrthographicSize = size;

        rig.Frame(camera.Transform.Position, wheel: wheel);

        Assert.Equal(after, camera.OrthographicSize, 4);
    }

    [Fact]
    public void Panning_stays_inside_the_view_and_needs_the_mouse_in_the_main_frame()
    {
        var camera = Controller.MainCamera!;
        // Holds the key long enough to reach the edge; the exact match below means that the camera
        // stops at the limit itself.
        for (var frame = 0; frame < 400; frame++)
        {
            rig.Frame(camera.Transform.Position, key: Key.D);
        }

        Assert.Equal(EditorView.Plan.MaxX, camera.Transform.Position.X);

        var before = camera.Transform.Position;
        // This pixel lies outside the main camera's frame, so neither the key nor the wheel may
        // have any effect.
        var input = new RawInput { MousePosition = new Vector2(1270f, 10f), ScrollWheel = -1f };
        input.KeysHeld.Add(Key.A);
        rig.Game.Runtime.Step(HeadlessGame.Frame, input);

        Assert.False(EditorCameraMotion.IsInside(camera, rig.Game.Runtime.Input));
        Assert.Equal(before, camera.Transform.Position);
        Assert.Equal(EditorScene.StartSize, camera.OrthographicSize);
    }

    [Fact]
    public void Each_view_button_shows_one_view_in_its_frame()
    {
        Controller.ChangeMainCameraPerspective();
        Controller.ChangeSmallCameraSquare();

        // Changing the small camera must leave these flags alone: they describe the main camera's
        // view, and just one is set.
        Assert.Equal((false, false, true), (Controller.isSquare, Controller.isBlock, Controller.isPerspective));
        Assert.Equal(EditorView.Perspective.Position, Controller.MainCamera!.Transform.Position);
        Assert.Equal(EditorView.Plan.Position, Controller.SmallCamera!.Transform.Position);
        Assert.Equal(CameraController.SmallFrame, Controller.SmallCamera.Viewport);
    }
}
