/*
 * Drives the click editor through real input frames: a world point is turned into a screen pixel,
 * and the controller has to find the cell from that pixel again. The constructor loads the scene
 * and waits for the road table, and each test then reads the result from the GraphManager or the
 * controller. Controller, Grid and the graph are static instances, so they are valid only after
 * that load.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Game.Board;
using Roadfold.Game.Editor;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Editor;

public sealed class ClickEditorTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().WithShippedData();

    public ClickEditorTests()
    {
        game.Load(ClickEditorScene.Name, ClickEditorScene.Build);
        game.StepUntil(() => BlockManager.Instance is { IsReady: true });
    }

    public void Dispose() => game.Dispose();

    private static CameraControllerNew Controller => CameraControllerNew.Instance!;

    private static MapGrid Grid => MapGrid.Instance!;

    /// <summary>
    /// One frame carries the whole click: the button is pressed and held, and no release is sent.
    /// The pixel depends on where the camera stands, so move the camera before calling this.
    /// </summary>
    private void Click(Vector3 world, MouseButton button = MouseButton.Left)
    {
        var at = Controller.MainCamera!.WorldToScreenPoint(world);
        var input = new RawInput { MousePosition = new Vector2(at.X, at.Y) };
        input.ButtonsPressed[(int)button] = true;
        input.ButtonsHeld[(int)button] = true;
        game.Runtime.Step(HeadlessGame.Frame, input);
    }

    private static Vector3 Point(GridCell cell) => new(Grid.GetPos(Grid.GetIndex(cell)), 0f);

    [Fact]
    public void A_left_click_builds_or_replaces_and_a_right_click_deletes_on_the_current_layer()
    {
        var cell = new GridCell(1, 1);
        Controller.SetType(BlockType.RoadFiveSeven);
        Click(Point(cell));
        var first = GraphManager.Instance!.GetBasicBlock(1, Grid.GetIndex(cell));

        Controller.SetType(3);
        // A second click on an occupied cell swaps in a new block object; changing the type of the
        // old one would fail NotSame.
        Click(Point(cell));
        var second = GraphManager.Instance.GetBasicBlock(1, Grid.GetIndex(cell));

        Assert.Equal((2, 3), (first!.type, second!.type));
        Assert.NotSame(first, second);
        Assert.True(Controller.tmpView!.ActiveSelf);

        Click(Point(cell), MouseButton.Right);
        Assert.Empty(GraphManager.Instance.blocks);
    }

    [Fact]
    public void A_click_off_the_grid_builds_nothing_and_the_preview_stays_put()
    {
        // This click puts the preview on a real cell first, so an unchanged position later shows
        // that the click off the grid did not move it.
        Click(Point(new GridCell(0, 0)));
        var before = Controller.tmpView!.Transform.Position;
        var blocks = GraphManager.Instance!.blocks.Count;
        var off = Grid.GetPos(Grid.GetIndex(new GridCell(0, 0))) + new Vector2(23.6f, 0f);
        // The camera is centred on the far point so that the click lands within the view; the
        // index check below proves that the point has no cell.
        Controller.MainCamera!.Transform.Position = new Vector3(off, EditorView.CameraDepth);

        Click(new Vector3(off, 0f));

        Assert.Equal(MapGrid.NoGridIndex, Grid.GetIndex(Grid.GetNearestPos(off)));
        Assert.Equal(blocks, GraphManager.Instance.blocks.Count);
        Assert.Equal(before, Controller.tmpView.Transform.Position);
    }

    /// <summary>
    /// The first two cases push against the ends, 7 and 1, and stay there; 3 going to 4 shows that
    /// a button does step in between.
    /// </summary>
    [Theory]
    [InlineData(7, true, 7)]
    [InlineData(1, false, 1)]
    [InlineData(3, true, 4)]
    public void The_layer_buttons_stop_at_one_and_seven(int from, bool up, int to)
    {
        Controller.layer = from;

        if (up)
        {
            Controller.AddLayer();
        }
        else
        {
            Controller.MinusLayer();
        }

        Assert.Equal(to, Controller.layer);
    }
}
