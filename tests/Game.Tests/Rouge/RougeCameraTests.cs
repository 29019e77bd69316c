/*
 * Drives the camera of the endless mode through a headless run and checks where it stands and how
 * large its view is. The bounds test builds its own controller, while the others start a RougeRun
 * first, since Camera, Size and the point helpers read static instances that belong to the run.
 * Settled steps past the opening swing and the follow, so that keys, wheel and drags act on a view
 * at rest. Drag and Wheel then feed raw input frame by frame, and positions are compared before
 * and after.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RougeCameraTests
{
    /// <summary>
    /// Looked up again on each access, so a test reads the current controller only once its run has
    /// been built.
    /// </summary>
    private static RougeGameCameraController Camera => RougeGameCameraController.Instance!;

    private static Vector2 CameraAt => new(Camera.Transform.Position.X, Camera.Transform.Position.Y);

    private static float Size => RougeRun.Manager.mainCamera!.OrthographicSize;

    /// <summary>Bounds around (0, 0) with the scene's largest size 13: at size 4 x within ±16, y within ±9.</summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0f, 0f)]
    [InlineData(30f, -20f, 4f, 16f, -9f)]
    [InlineData(-30f, 20f, 4f, -16f, 9f)]
    [InlineData(5f, 5f, 13f, 0f, 0f)]
    // A wheel step out past the largest size swaps the ends: a value below the first end takes it, any other the second.
    [InlineData(-5f, -5f, 13.5f, 0.8888889f, 0.5f)]
    [InlineData(5f, 5f, 13.5f, -0.8888889f, -0.5f)]
    public void The_bounds_clamp_to_the_low_end_first(float x, float y, float size, float expectedX, float expectedY)
    {
        // Clamp is called directly with the two fields set here. The half height left over is 13 -
        // size: at size 4 that gives y ±9 and x ±9 · 16/9 = ±16. At 13.5 it is -0.5, so the low
        // end becomes 0.5 and the high end -0.5: y = -5 lies below 0.5 and takes it, while y = 5
        // does not and falls to -0.5.
        var camera = new RougeGameCameraController { maxSize = RougeScene.MaxViewSize, originPos = Vector3.Zero };

        var at = camera.Clamp(new Vector2(x, y), size);

        Assert.Equal(expectedX, at.X, 4);
        Assert.Equal(expectedY, at.Y, 4);
    }

    [Fact]
    public void A_new_target_swings_the_view_until_the_flag_ends_then_the_walker_is_followed_for_three_seconds()
    {
        using var run = new RougeRun();
        Assert.True(Camera.isRandom);
        var flag = RougeRun.Manager.targetFlag!.GetComponent<Engine.Animation.FrameAnimation>()!;
        run.Game.StepUntil(flag.IsPlaying);
        // Measured on the frame the flag starts to play, as the yardstick for how far the swing
        // has come when it ends.
        var start = Vector2.Distance(CameraAt, TargetPoint());

        run.Game.StepUntil(() => !Camera.isRandom, limit: 200);

        Assert.True(Vector2.Distance(CameraAt, TargetPoint()) < start * 0.5f, "The swing should have come most of the way.");
        // The follow takes over as the swing ends: isRandom drops and isEndRandom is already set
        // on the same frame.
        Assert.True(Camera.isEndRandom);
        Assert.False(flag.IsPlaying());
        var handedBack = Vector2.Distance(CameraAt, WalkerPoint());
        run.Game.Step(60);
        Assert.True(Vector2.Distance(CameraAt, WalkerPoint()) < handedBack, "The view should ease back to the walker.");
        Assert.Equal(RougeGameCameraController.FramedSize, Size);

        // With the 60 frames above, 190 have passed since the swing ended, enough for the follow
        // to run out.
        run.Game.Step(130);
        Assert.False(Camera.isEndRandom);
    }

    [Fact]
    public void Space_frames_the_midpoint_of_walker_and_target_on_the_next_frame_without_easing()
    {
        using var run = Settled();
        Drag(run, new Vector2(600f, 300f), new Vector2(900f, 300f));
        // Computed before the key goes down, with the framed size rather than the current one,
        // because Space resets both and the bounds depend on the size.
        var expected = Camera.Clamp((0.5f * TargetPoint()) + (0.5f * WalkerPoint()), RougeGameCameraController.FramedSize);
        // Proves that the drag moved the view away, otherwise the final check would pass without
        // Space doing anything.
        Assert.NotEqual(expected, CameraAt);

        // The key frame only raises isReset; the move itself comes with the frame stepped after
        // it.
        run.Press(Engine.Input.Key.Space);
        Assert.True(Camera.isReset);
        run.Game.Step();

        Assert.Equal(expected, CameraAt);
    }

    [Fact]
    public void The_wheel_zooms_within_a_step_of_its_limits_and_the_right_button_pans_but_not_from_outside_the_window()
    {
        using var run = Settled();
        for (var notch = 0; notch < 40; notch++)
        {
            Wheel(run, -1f, new Vector2(640f, 360f));
        }

        // A notch is accepted while the size is still inside its limit, so the last one may
        // overshoot by up to one WheelStep. The lower limit behaves the same way.
        Assert.InRange(Size, RougeScene.MaxViewSize, RougeScene.MaxViewSize + RougeScene.WheelStep);
        for (var notch = 0; notch < 60; notch++)
        {
            Wheel(run, 1f, new Vector2(640f, 360f));
        }

        Assert.InRange(Size, RougeScene.MinViewSize - RougeScene.WheelStep, RougeScene.MinViewSize);

        var size = Size;
        var at = CameraAt;
        // A negative notch enlarges the view, and from the smallest size it would show at once if
        // the pointer at x = -20 were accepted.
        Wheel(run, -1f, new Vector2(-20f, 360f));
        Assert.Equal((size, at), (Size, CameraAt));

        Drag(run, new Vector2(600f, 300f), new Vector2(640f, 300f));

        // The view moves with the pointer, 40 pixels to the right times PanSpeed. The smallest
        // size has the widest bounds, which leaves room for the pan.
        Assert.Equal(at.X + (40f * RougeScene.PanSpeed), CameraAt.X, 4);
        Assert.Equal(at.Y, CameraAt.Y, 4);
    }

    [Fact]
    public void The_slider_leaves_nothing_visible_since_the_next_frame_sets_the_size_back()
    {
        using var run = Settled();
        var size = Size;

        Camera.SliderChange(0.5f);
        run.Game.Step();

        // DValue shows that the slider call did its work, although the size is unchanged one frame
        // later.
        Assert.Equal(RougeScene.MaxViewSize - RougeScene.MinViewSize, Camera.DValue);
        Assert.Equal(size, Size);
    }

    /// <summary>A run whose opening swing and follow have ended: the free view.</summary>
    private static RougeRun Settled()
    {
        var run = new RougeRun();
        // Both camera flags must be down and the walker must have no road left (roadIndex -1), or
        // the view could still move by itself during a test.
        run.Game.StepUntil(() => Camera is { isRandom: false, isEndRandom: false } && RougeRun.Walker.roadIndex == -1, limit: 600);
        return run;
    }

    /// <summary>The right button goes down at <paramref name="from"/>, and is held at <paramref name="to"/> on the next frame.</summary>
    private static void Drag(RougeRun run, Vector2 from, Vector2 to)
    {
        // Two frames are needed: the press sets the point the drag starts from, and the held frame
        // supplies the distance to pan.
        var press = new RawInput { MousePosition = from };
        press.ButtonsPressed[(int)MouseButton.Right] = true;
        run.Game.Runtime.Step(HeadlessGame.Frame, press);
        var hold = new RawInput { MousePosition = to };
        hold.ButtonsHeld[(int)MouseButton.Right] = true;
        run.Game.Runtime.Step(HeadlessGame.Frame, hold);
    }

    private static void Wheel(RougeRun run, float notch, Vector2 mouse) =>
        run.Game.Runtime.Step(HeadlessGame.Frame, new RawInput { MousePosition = mouse, ScrollWheel = notch });

    private static Vector2 TargetPoint() => RougeRun.Grid.GetPos(RougeRun.Targets.target.Index);

    private static Vector2 WalkerPoint() => new(RougeRun.Walker.Transform.Position.X, RougeRun.Walker.Transform.Position.Y);
}
