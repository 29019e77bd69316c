/*
 * Runs a minimal level through the intro gate in quarter-second frames, with no input. The
 * constructor builds the scene by hand and sets the video's length to 0.5 s; the level starts the
 * video in its opening step and then asks VideoRuns on every frame. Its counter shows on which
 * frame the gate first lets the rest through.
 */
using Roadfold.Engine.Input;
using Roadfold.Game.Levels;

namespace Roadfold.Game.Tests.Levels;

/// <summary>The intro video of the frame: nothing of a level happens while it runs; it ends strictly past its length.</summary>
public sealed class VideoGateTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so two frames add up to exactly 0.5 and the boundary itself
    /// can be tested.
    /// </summary>
    private const float Quarter = 0.25f;

    private readonly HeadlessGame game = new();

    private readonly VideoLevel level;

    public VideoGateTests()
    {
        VideoLevel? made = null;
        game.Load("Video", scene =>
        {
            made = scene.CreateObject("Level").AddComponent<VideoLevel>();
            made.video = scene.CreateObject("Video");
            made.title = scene.CreateObject("Title");
            made.title.SetActive(false);
            made.tmpCut = scene.CreateObject("Cover");
            made.time = 0.5f;
        });
        level = made!;
    }

    public void Dispose() => game.Dispose();

    private void Frame() => game.Runtime.Step(Quarter, new RawInput());

    [Fact]
    public void The_rest_of_the_frame_waits_while_the_timer_is_at_or_below_the_length()
    {
        Frame();
        Frame();
        Assert.Equal(0.5f, level.timer);
        Assert.True(level.timeFlag);
        Assert.Equal(0, level.framesAfterVideo);

        // The third frame takes the timer to 0.75, past 0.5; the video ends and the rest of that
        // same frame already runs, so the count is 1.
        Frame();
        Assert.False(level.timeFlag);
        Assert.False(level.video!.ActiveSelf);
        Assert.True(level.title!.ActiveSelf);
        Assert.False(level.tmpCut!.ActiveSelf);
        Assert.Equal(1, level.framesAfterVideo);
        Assert.Equal(0.75f, level.timer);
    }

    [Fact]
    public void Skipping_ends_the_video_on_the_next_frame()
    {
        level.time = 100f;
        Frame();
        // One frame has brought the timer to only 0.25 of 100, so nothing but the skip can end the
        // video on the next.
        level.SkipAnim();
        Frame();
        Assert.False(level.timeFlag);
        Assert.Equal(1, level.framesAfterVideo);
    }

    /// <summary>A level that only plays its video and counts the frames after it.</summary>
    private sealed class VideoLevel : VideoLevelScript
    {
        public int framesAfterVideo;

        protected override void OpeningStep() => StartVideo();

        protected override void FrameStep()
        {
            if (!VideoRuns())
            {
                framesAfterVideo++;
            }
        }
    }
}
