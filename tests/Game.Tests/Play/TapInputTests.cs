/*
 * Checks which touches become walk requests, by feeding raw touches to a headless game and reading
 * the figure's road afterwards. Each test lays a row of road blocks, stands the figure on the
 * first one, turns a block into a screen pixel with ScreenOf and runs a frame with Frame. A
 * roadIndex of -1 means that no walk is under way, which is how a refused tap is recognised.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Tests.Board;

namespace Roadfold.Game.Tests.Play;

public sealed class TapInputTests : IDisposable
{
    private readonly PlayBoard play = new();

    public void Dispose() => play.Dispose();

    private PlayerPosition Figure => play.Figure;

    /// <summary>The view pixel over the top face of a block.</summary>
    private Vector2 ScreenOf(BasicBlock block, float above = IsoCell.U)
    {
        // Goes through the camera as it stands at the time of the call, so a test that changes the
        // viewport must do so before asking for the pixel.
        var world = new Vector3(TestBoard.Grid.GetPos(block.index) + new Vector2(0f, above), 0f);
        var screen = play.Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Runs one frame with a new RawInput, so no touch carries over between calls; a held finger
    /// has to be passed again with its later phase.
    /// </summary>
    private void Frame(params Touch[] touches)
    {
        var input = new RawInput();
        input.Touches.AddRange(touches);
        play.Game.Runtime.Step(HeadlessGame.Frame, input);
    }

    [Theory]
    [InlineData(1, TouchPhase.Began, true)]
    [InlineData(2, TouchPhase.Began, false)]
    [InlineData(1, TouchPhase.Stationary, false)]
    [InlineData(1, TouchPhase.Moved, false)]
    [InlineData(1, TouchPhase.Ended, false)]
    public void Only_a_single_finger_on_its_first_frame_asks_for_a_walk(int fingers, TouchPhase phase, bool walks)
    {
        var row = play.Row(3);
        play.Begin(row[0]);
        var at = ScreenOf(row[2]);

        // Two fingers get ids 0 and 1 and land 5 pixels apart.
        Frame([.. Enumerable.Range(0, fingers).Select(id => new Touch(id, at + new Vector2(id * 5f, 0f), Vector2.Zero, phase))]);

        Assert.Equal(walks, Figure.roadIndex != -1);
    }

    [Fact]
    public void A_finger_that_stays_down_counts_only_on_its_first_frame()
    {
        var row = play.Row(3);
        play.Begin(row[0]);
        Frame(new Touch(0, ScreenOf(row[1]), Vector2.Zero, TouchPhase.Began));
        play.WalkToEnd();

        // The finger is now over row[2], which the figure has not reached, so staying at row[1]
        // shows that the later phases are ignored.
        Frame(new Touch(0, ScreenOf(row[2]), Vector2.Zero, TouchPhase.Moved));
        Frame(new Touch(0, ScreenOf(row[2]), Vector2.Zero, TouchPhase.Stationary));

        Assert.Equal(-1, Figure.roadIndex);
        Assert.Equal(row[1].nodes[6]!.GetCoordinate(), Figure.pos);
    }

    /// <summary>The far block of the road lies left of a view narrowed to the middle half of the screen.</summary>
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(0.25f, 0.5f, false)]
    public void A_touch_outside_the_camera_view_is_not_a_walk_request(float viewportX, float viewportWidth, bool walks)
    {
        var row = play.Row(15);
        play.Begin(row[0]);
        // With 0.25 and 0.5 the view spans 0.25 to 0.75 of the screen width.
        play.Camera.Viewport = new ViewRect(viewportX, 0f, viewportWidth, 1f);

        Frame(new Touch(0, ScreenOf(row[14]), Vector2.Zero, TouchPhase.Began));

        Assert.Equal(walks, Figure.roadIndex != -1);
    }

    [Fact]
    public void Taps_before_the_level_is_seen_loaded_do_nothing()
    {
        var row = play.Row(3);
        play.Begin(row[0]);
        play.Manager.isLoad = false;

        Frame(new Touch(0, ScreenOf(row[2]), Vector2.Zero, TouchPhase.Began));
        Assert.Equal(-1, Figure.roadIndex);

        // The same tap on the same block now starts a walk, so it was the flag that held the first
        // one back.
        play.Manager.isLoad = true;
        Frame(new Touch(0, ScreenOf(row[2]), Vector2.Zero, TouchPhase.Began));
        Assert.NotEqual(-1, Figure.roadIndex);
    }

    /// <summary>
    /// High on a top face the nearest grid point is the empty cell behind the block; half a layer lower it is the
    /// block's own, so the walk goes there.
    /// </summary>
    [Fact]
    public void A_tap_picks_the_cell_half_a_layer_below_where_it_hits_the_board()
    {
        var row = play.Row(3);
        play.Begin(row[0]);

        // At 1.6 units instead of the default one, a plain nearest-point lookup would miss row[2].
        Frame(new Touch(0, ScreenOf(row[2], above: 1.6f * IsoCell.U), Vector2.Zero, TouchPhase.Began));

        Assert.Same(row[2].nodes[6], Figure.road?[^1]);
    }

    [Fact]
    public void A_tap_on_the_figure_own_cell_is_refused()
    {
        var row = play.Row(2);
        play.Begin(row[0]);

        Frame(new Touch(0, ScreenOf(row[0]), Vector2.Zero, TouchPhase.Began));

        // A refusal must leave no planned road behind, not just a figure that stands still.
        Assert.Equal(-1, Figure.roadIndex);
        Assert.Null(Figure.road);
    }
}
