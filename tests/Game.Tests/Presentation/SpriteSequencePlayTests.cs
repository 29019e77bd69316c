/*
 * Exercises SpriteSequencePlay, a flip-book that picks a sprite from a clock and can play a clip,
 * stop itself, clear the sprite or start an outline pulse. The Rig names each sprite by its index,
 * so tests read the shown frame from the renderer. A frame lasts the duration divided by the
 * sprite count: with 10 sprites over 1 that is 0.1, two steps of 0.05. Changes to the flags take
 * effect on the next step, except for setSprite, which acts at once.
 */
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class SpriteSequencePlayTests
{
    private const float Twentieth = 0.05f;

    [Fact]
    public void CyclingClipWithoutCueFramePlaysOncePerRun()
    {
        using var rig = new Rig(frames: 10);
        rig.Play.audioClip = Rig.Clip;
        rig.Play.playing = true;

        rig.Stage.Step(Twentieth);
        Assert.Equal(1, rig.Source.OneShotCount);

        // 40 steps are two whole passes, so wrapping around does not sound the clip again.
        rig.Stage.Step(Twentieth, frames: 40);
        Assert.Equal(1, rig.Source.OneShotCount);

        rig.Play.playing = false;
        rig.Play.timeReset = true;
        // The component has to run one frame while stopped with timeReset, or it would not notice
        // the stop and the clip would stay marked as played.
        rig.Stage.Step(Twentieth);
        rig.Play.playing = true;
        rig.Stage.Step(Twentieth);
        Assert.Equal(2, rig.Source.OneShotCount);
    }

    /// <summary>
    /// Frame 5 begins at 0.5, the 10th step of 0.05. With steps of 0.3 a pass shows frames 3, 6 and
    /// 9, then ends at 1.2. The extra 0.2 must not carry over, or the next step would stand near
    /// 0.5 and show frame 5.
    /// </summary>
    [Theory]
    [InlineData(Twentieth, 10, 1)] // frame 5 is first shown on the 10th running frame
    [InlineData(Twentieth, 9, 0)]
    [InlineData(0.3f, 12, 0)] // every pass steps over frame 5
    public void CueFrameClipPlaysOnlyWhenThatFrameIsShown(float deltaTime, int frames, int clips)
    {
        using var rig = new Rig(frames: 10);
        rig.Play.audioClip = Rig.Clip;
        rig.Play.AudioIndex = 5;
        rig.Play.playing = true;

        rig.Stage.Step(deltaTime, frames);

        Assert.Equal(clips, rig.Source.OneShotCount);
    }

    [Fact]
    public void JumpToTheEndShowsTheLastFrameSilentlyAndStops()
    {
        using var rig = new Rig(frames: 10);
        rig.Play.audioClip = Rig.Clip;
        rig.Play.noCycle = true;
        rig.Play.selfDisPlay = true;
        rig.Stage.Step(Twentieth);

        // Setting the clock to the full duration makes the next step finish the pass, which must
        // show the last frame instead of wrapping to the first.
        rig.Play._time = rig.Play.duration;
        rig.Play.playing = true;
        // Marks the clip as already played; otherwise a starting run would sound it on its first
        // step.
        rig.Play.isAudioPlay = true;
        rig.Stage.Step(Twentieth);

        Assert.Equal("frame 9", rig.Renderer.Sprite?.Name);
        Assert.False(rig.Play.playing);
        Assert.Equal(0, rig.Source.OneShotCount);
    }

    [Fact]
    public void HeldPassEndsOnItsLastFrameEvenWithTimeResetAndThenClears()
    {
        using var rig = new Rig(frames: 4);
        rig.Play.duration = 0.2f;
        rig.Play.noCycle = true;
        rig.Play.selfDisPlay = true;
        rig.Play.timeReset = true;
        rig.Play.spriteClear = true;
        rig.Play.playing = true;

        // Four steps of 0.05 fill the duration of 0.2. The last sprite stays up despite timeReset,
        // and spriteClear only acts on the following, stopped frame.
        rig.Stage.Step(Twentieth, frames: 4);
        Assert.False(rig.Play.playing);
        Assert.Equal("frame 3", rig.Renderer.Sprite?.Name);

        rig.Stage.Step(Twentieth);
        Assert.Null(rig.Renderer.Sprite);
    }

    [Fact]
    public void StoppedWithReloadShowsTheFirstFrame()
    {
        using var rig = new Rig(frames: 4);
        rig.Play.timeReset = true;
        rig.Play.reload = true;
        // Starts on a different sprite so that the reload to frame 0 is visible.
        rig.Renderer.Sprite = Frame(3);

        rig.Stage.Step(Twentieth);

        Assert.Equal("frame 0", rig.Renderer.Sprite?.Name);
    }

    /// <summary>
    /// The index is the floor of 20 times the argument: 0.049 gives 0.98 and so 0, while 1 gives
    /// 20, which is why the Rig needs 21 sprites. Sprite count and duration play no part in it.
    /// </summary>
    [Theory]
    [InlineData(1f, "frame 20")]
    [InlineData(0.049f, "frame 0")]
    [InlineData(0.5f, "frame 10")]
    public void SetSpriteShowsFrameFloorOfTwentyTimesTheTime(float time, string shown)
    {
        using var rig = new Rig(frames: 21);

        rig.Play.setSprite(time);

        Assert.Equal(shown, rig.Renderer.Sprite?.Name);
    }

    [Fact]
    public void SetSpriteBeyondTheFramesIsLoggedAndChangesNothing()
    {
        using var rig = new Rig(frames: 21);
        rig.Play.setSprite(0.5f);

        // 20 times 1.05 is 21, one past the last index of 20, so the sprite from the previous call
        // must remain.
        rig.Play.setSprite(1.05f);

        Assert.Equal("frame 10", rig.Renderer.Sprite?.Name);
        Assert.Contains(rig.Stage.Errors, e => e.Contains("frame 21", StringComparison.Ordinal));
    }

    [Fact]
    public void OutlinePulseIsAskedForOnFrames21To24Only()
    {
        using var rig = new Rig(frames: 30);
        // 30 sprites over 1.5 last 0.05 each, so step n shows frame n.
        rig.Play.duration = 1.5f;
        rig.Play.isOutline = true;
        rig.Play.outLine = rig.Outline;
        rig.Play.playing = true;

        var asked = new List<int>();
        for (var frame = 1; frame < 30; frame++)
        {
            // Disabled before each step, so finding it enabled afterwards means that this very
            // step asked for the pulse.
            rig.Outline.Enabled = false;
            rig.Stage.Step(Twentieth);
            if (rig.Outline.Enabled)
            {
                asked.Add(frame);
            }
        }

        Assert.Equal([21, 22, 23, 24], asked);
    }

    /// <summary>
    /// The name carries the index, so tests can tell which frame the renderer shows.
    /// </summary>
    private static Sprite Frame(int index) => Sprite.Centered($"frame {index}", 1f, 1f);

    private sealed class Rig : IDisposable
    {
        public static readonly AudioClip Clip = new("chime", 1000f);

        public Rig(int frames) => Stage = new Stage(scene =>
        {
            var item = scene.CreateObject("Flip-book");
            Renderer = item.AddComponent<SpriteRenderer>();
            Source = item.AddComponent<AudioSource>();
            Source.PlayOnAwake = false;
            Play = item.AddComponent<SpriteSequencePlay>();
            Play.target = Renderer;
            Play.sprites = [.. Enumerable.Range(0, frames).Select(Frame)];
            Play.duration = 1f;
            var outlined = scene.CreateObject("Outlined");
            outlined.AddComponent<SpriteRenderer>();
            Outline = outlined.AddComponent<OutLine>();
            // Long enough that a started pulse cannot run out and disable itself during a test.
            Outline.time = 100f;
            Outline.speed = 1f;
            Outline.Enabled = false;
        });

        public Stage Stage { get; }

        public SpriteRenderer Renderer { get; private set; } = null!;

        public AudioSource Source { get; private set; } = null!;

        public SpriteSequencePlay Play { get; private set; } = null!;

        public OutLine Outline { get; private set; } = null!;

        public void Dispose() => Stage.Dispose();
    }
}
