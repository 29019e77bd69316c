/*
 * Checks the camera controller and the viewport band against numbers worked out by hand. The
 * constructor loads a scene with one camera at home (1, 2, -10), size 5 and zoom range 3 to 6, and
 * the tests drive it through the controller's static Instance. The band test needs only a ratio,
 * and the last test builds a board of its own.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Tests.Level;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly GameCameraController camera;

    public CameraTests()
    {
        game.Load("Camera", scene =>
        {
            var holder = scene.CreateObject("Main Camera");
            holder.Transform.Position = new Vector3(1f, 2f, -10f);
            holder.AddComponent<Camera>().OrthographicSize = 5f;
            var follow = holder.AddComponent<GameCameraController>();
            follow.minSize = 3f;
            follow.maxSize = 6f;
        });
        camera = GameCameraController.Instance!;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(6f, 40f, -40f, 1f, 2f)]
    [InlineData(5f, 1.5f, 2.5f, 1.5f, 2.5f)]
    [InlineData(5f, 40f, 40f, 1f + (16f / 9f), 3f)]
    [InlineData(4f, -40f, -40f, 1f - (32f / 9f), 0f)]
    [InlineData(7f, 40f, 40f, 1f - (16f / 9f), 1f)]
    [InlineData(7f, -40f, -40f, 1f + (16f / 9f), 3f)]
    public void The_camera_follows_the_figure_inside_the_box_the_zoom_opens_around_its_home(float size, float x, float y, float expectedX, float expectedY)
    {
        // The box reaches maxSize minus currentSize up and down and 16/9 of that sideways: size 4
        // gives 2 and 32/9, so its low corner is (1 - 32/9, 0). At size 7 the reach is -1, the
        // bounds cross, and a target far to the right stops at 1 - 16/9.
        camera.currentSize = size;

        var at = camera.Follow(new Vector3(x, y, 0f));

        Assert.Equal(expectedX, at.X, 4);
        Assert.Equal(expectedY, at.Y, 4);
        Assert.Equal(-10f, at.Z);
    }

    [Fact]
    public void Once_the_level_is_won_the_zoom_closes_a_hundredth_of_the_gap_each_frame()
    {
        Assert.Equal(5f, camera.originSize);
        camera.SliderChange(0.5f);
        Assert.Equal(4.5f, camera.currentSize);
        game.Step();
        Assert.Equal(4.5f, camera.currentSize);

        camera.stageClear = true;
        game.Step();
        // A hundredth of the missing 0.5 is added, 4.5 + 0.005. After 600 more frames about 0.0012
        // is still missing, hence only two decimals there.
        Assert.Equal(4.505f, camera.currentSize, 5);
        game.Step(600);
        Assert.Equal(5f, camera.currentSize, 2);
        Assert.Equal(camera.currentSize, camera.GetComponent<Camera>()!.OrthographicSize);
        Assert.Equal(camera.currentSize / 5f, camera.Transform.LocalScale.X, 5);
    }

    [Theory]
    [InlineData(0.75f, 0f, 0.125f, 1f, 0.75f)]
    [InlineData(0.5f, 0.0555556f, 0f, 0.8888889f, 1f)]
    [InlineData(0.5625f, 0f, 0f, 1f, 1f)]
    public void The_viewport_is_a_centred_band_of_sixteen_by_nine(float ratio, float x, float y, float width, float height)
    {
        // The ratio is height over width: at 0.75 the band is 0.5625 / 0.75 = 0.75 high, which
        // leaves 0.125 below and above.
        var band = CameraSizeManager.Band(ratio);

        Assert.Equal(x, band.X, 4);
        Assert.Equal(y, band.Y, 4);
        Assert.Equal(width, band.Width, 4);
        Assert.Equal(height, band.Height, 4);
    }

    [Fact]
    public void A_stamp_off_the_grid_builds_nothing()
    {
        using var board = new Board.TestBoard();
        var stamp = board.Game.Runtime.Scenes.Active!.CreateObject("Stamp").AddComponent<GameCameraController>();
        stamp.layer = 1;
        stamp.type = BlockType.RoadZeroEleven;

        stamp.SetBlock(new Vector3(500f, 0f, 0f));
        // This call lands on cell 5 and proves that the stamp can build, so the first one built
        // nothing because of its position.
        stamp.SetBlock(new Vector3(MapGrid.Instance!.GetPos(5), 0f));

        Assert.Equal([5], board.Graph.blocks.Keys.Select(k => k.Index));
    }
}
