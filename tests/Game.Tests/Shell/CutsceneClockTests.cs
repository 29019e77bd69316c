/*
 * Checks the cutscene clock and what follows it: timelines, frame sequences, music and the end
 * switch. Tests set DirectorManager's _time and _storedTime directly, run frames through ClockRig
 * and read the outcome. Step advances real time and so tests how the clock moves, while StepStill
 * passes no time and tests what is shown at a chosen moment. The frame sequence tests need no
 * scene, as FrameAt works from the time it is given.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class CutsceneClockTests
{
    /// <summary>
    /// Step uses half of this, so a frame lasts 0.125 s. That value is exact in binary, which keeps
    /// the expected sums free of rounding drift.
    /// </summary>
    private const float Quarter = 0.25f;

    [Fact]
    public void WithNoStoredTimeTheClockStandsStillOutsideRangesAndRunsInRealTimeInsideOne()
    {
        using var rig = new ClockRig(manager => manager.autoPlayRanges.Add(new AutoPlayRange { start = 5f, end = 9f, velocity = 1f }));

        // Eight frames make one second, during which a clock at 0 must not move because the range
        // starts at 5.
        rig.Step(frames: 8);
        Assert.Equal(0f, rig.Manager._time);

        rig.Manager._time = 6f;
        // Four frames make half a second, and at velocity 1 the clock goes from 6 to 6.5.
        rig.Step(frames: 4);
        Assert.Equal(6.5f, rig.Manager._time, 5);
    }

    [Fact]
    public void AHalfFullBufferRunsAtHalfSpeedAndDrainsAtHalfSpeed()
    {
        using var rig = new ClockRig(manager => manager.playSpeed = 2f);
        rig.StepStill();
        // The buffer is half full measured against the rig's slowDownTime of 1, not its
        // maxStoredTime of 2, which would give a quarter of the speed.
        rig.Manager._storedTime = 0.5f;

        rig.Step();

        // One eighth of a second at half of 2 scene seconds per second, and half that drained.
        Assert.Equal(0.125f, rig.Manager._time, 5);
        Assert.Equal(0.5f - 0.0625f, rig.Manager._storedTime, 5);
    }

    [Fact]
    public void ANegativeBufferRunsTheClockBackwardsAndDrainsTowardZero()
    {
        using var rig = new ClockRig(manager => manager.playSpeed = 1f);
        rig.StepStill();
        rig.Manager._time = 4f;
        rig.Manager._storedTime = -0.5f;

        rig.Step();

        // A buffer of -0.5 gives a factor of -0.5, so a frame of 0.125 s moves the clock by
        // -0.0625 and brings the buffer just as far toward zero.
        Assert.Equal(4f - 0.0625f, rig.Manager._time, 5);
        Assert.Equal(-0.5f + 0.0625f, rig.Manager._storedTime, 5);
    }

    [Fact]
    public void OfTwoOverlappingRangesTheLaterSetsTheSpeed()
    {
        using var rig = new ClockRig(manager =>
        {
            manager.autoPlayRanges.Add(new AutoPlayRange { start = 0f, end = 10f, velocity = 1f });
            manager.autoPlayRanges.Add(new AutoPlayRange { start = 2f, end = 4f, velocity = 4f });
        });
        rig.Manager._time = 3f;

        rig.Step();

        // Scene time 3 lies in both ranges. Velocity 4 over 0.125 s adds 0.5; the first range
        // alone would give 3.125, and both added together 3.625.
        Assert.Equal(3.5f, rig.Manager._time, 5);
    }

    /// <summary>
    /// The range of 10 to 20 includes its start and excludes its end. The timeline's own time
    /// counts from the start, so scene time 19.75 becomes 9.75; the time given for hidden cases is
    /// not checked.
    /// </summary>
    [Theory]
    [InlineData(9.75f, false, 0f)]
    [InlineData(10f, true, 0f)]
    [InlineData(19.75f, true, 9.75f)]
    [InlineData(20f, false, 0f)]
    public void ATimelineIsShownOnlyInItsRangeAtItsOwnTime(float sceneTime, bool shown, float directorTime)
    {
        using var rig = new ClockRig(_ => { });
        rig.Manager._time = sceneTime;

        rig.StepStill();

        Assert.Equal(shown, rig.Timeline.SceneObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(directorTime, rig.Timeline.Time, 5);
        }
    }

    /// <summary>
    /// Twenty frames over two seconds give 0.1 s each: at 6, one second in, frame 10 shows. Times
    /// before the start hold the first frame and times after the end hold the last.
    /// </summary>
    [Theory]
    [InlineData(4f, 0)]
    [InlineData(5.05f, 0)]
    [InlineData(6f, 10)]
    [InlineData(6.9f, 19)]
    [InlineData(8f, 19)]
    public void AFrameSequenceSpreadsItsFramesOverItsTimes(float sceneTime, int frame)
    {
        var player = new ImageSequencePlayer { startEndTime = new Vector2(5f, 7f) };
        player.sprites.AddRange(Enumerable.Range(0, 20).Select(k => Sprite.Centered("frame/" + k, 1f, 1f)));

        Assert.Equal(frame, player.FrameAt(sceneTime));
    }

    /// <summary>
    /// Four frames in a one-second loop last 0.25 s each. Time 4.25 is 0.75 s before the start and
    /// wraps to 0.25, which is frame 1. Past the end there is no wrapping: 7.5 holds the last
    /// frame, 3, where the loop would give 2.
    /// </summary>
    [Fact]
    public void ALoopingSequenceAlsoLoopsBeforeItsStart()
    {
        var player = new ImageSequencePlayer { startEndTime = new Vector2(5f, 7f), loop = true, loopTime = 1f };
        player.sprites.AddRange(Enumerable.Range(0, 4).Select(k => Sprite.Centered("frame/" + k, 1f, 1f)));

        Assert.Equal(1, player.FrameAt(4.25f));
        Assert.Equal(2, player.FrameAt(5.5f));
        Assert.Equal(3, player.FrameAt(7.5f));
    }

    /// <summary>
    /// The volume is the distance to the nearest switch time divided by the fade range of 2, up to
    /// 1: at 9 it is 1 / 2 = 0.5, and at 10 it is 0. The new clip already counts at the switch time
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(5f, 0, 1f)]
    [InlineData(9f, 0, 0.5f)]
    [InlineData(10f, 1, 0f)]
    [InlineData(11f, 1, 0.5f)]
    [InlineData(20f, 1, 1f)]
    [InlineData(30f, 2, 0f)]
    [InlineData(29f, 1, 0.5f)]
    public void MusicChangesClipAtEachSwitchTimeAndDipsAroundIt(float sceneTime, int clip, float volume)
    {
        using var rig = new ClockRig(_ => { });
        var music = rig.Music;
        rig.Manager._time = sceneTime;

        // The first frame finds the clip, the next starts it.
        rig.StepStill(frames: 2);

        Assert.Equal(clip, music.playingClip);
        Assert.Equal(rig.Clips[clip], music.source!.Clip);
        Assert.Equal(volume, music.source.Volume, 4);
    }

    [Fact]
    public void PastTheLastClipTheMusicIsSilent()
    {
        using var rig = new ClockRig(_ => { });
        // Time 31 is past the second switch and calls for clip 2, which is now gone, so the music
        // must block instead of carrying on with clip 1.
        rig.Music.audioClips.RemoveAt(2);
        rig.Manager._time = 31f;

        rig.StepStill(frames: 2);

        Assert.True(rig.Music.blocked);
        Assert.False(rig.Music.source!.IsPlaying);
    }

    [Fact]
    public void EndSwitchJumpsTheClockToItsEndAndLeaves()
    {
        using var rig = new ClockRig(_ => { });
        rig.Manager._time = 40.5f;

        // No time passes in this frame, so the move from 40.5 to 50 can only come from the end
        // switch.
        rig.StepStill();

        Assert.Equal(rig.Manager.timeClamp.Y, rig.Manager._time);
        Assert.Equal("After", rig.Scene);
    }

    /// <summary>
    /// A cutscene clock over 0 to 50 s with one timeline for scene times 10 to 20, music with switch times 10
    /// and 30 (fade ranges 2) over three clips, and an end switch at 40 s to "After".
    /// </summary>
    private sealed class ClockRig : IDisposable
    {
        private readonly HeadlessGame game = new();

        public ClockRig(Action<DirectorManager> setUp)
        {
            // The end switch loads this scene by name, so it has to be registered first.
            game.Runtime.Scenes.Add("After", _ => { });
            game.Load("Cutscene", scene =>
            {
                Manager = scene.CreateObject("Clock").AddComponent<DirectorManager>();
                (Manager.timeClamp, Manager.maxStoredTime, Manager.slowDownTime) = (new Vector2(0f, 50f), 2f, 1f);
                Timeline = scene.CreateObject("Timeline").AddComponent<Director>();
                Manager.directorInfos.Add(new DirectorInfo { director = Timeline, directorRange = new Vector2(10f, 20f) });
                var holder = scene.CreateObject("Music");
                Music = holder.AddComponent<AudioLoop>();
                Music.source = holder.AddComponent<AudioSource>();
                // Playback is left to AudioLoop, so the tests see only what it starts.
                Music.source.PlayOnAwake = false;
                Music.directorManager = Manager;
                (Music.directorSwitchTimes, Music.directorFadeRange) = ([10f, 30f], [2f, 2f]);
                // With a clip volume of 1 the source's volume is the fade alone, and 60 s looping
                // clips do not run out within the tested times.
                Music.audioClips = [.. Clips.Select(c => new AudioClipInfo { clip = c, startEndTime = new Vector2(0f, 60f), isLoop = true, clipVolume = 1f })];
                var end = scene.CreateObject("End").AddComponent<DirectorEndSwitch>();
                (end.directorManager, end.switchTime, end.switchScene) = (Manager, 40f, "After");
                // The test's own settings come last, on a fully wired scene and before its first
                // frame.
                setUp(Manager);
            });
        }

        /// <summary>
        /// Property initializers run before the constructor body, so the clips exist when the scene
        /// is built there.
        /// </summary>
        public AudioClip[] Clips { get; } = [new("music/a", 60f), new("music/b", 60f), new("music/c", 60f)];

        /// <summary>
        /// The scene callback fills this in during construction, as it does the timeline and the
        /// music.
        /// </summary>
        public DirectorManager Manager { get; private set; } = null!;

        public Director Timeline { get; private set; } = null!;

        public AudioLoop Music { get; private set; } = null!;

        public string Scene => game.Runtime.Scenes.ActiveName;

        public void Step(int frames = 1)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Runtime.Step(Quarter / 2f, new RawInput());
            }
        }

        /// <summary>Frames of no time at all, so the clock shows exactly the time the test set.</summary>
        public void StepStill(int frames = 1)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Runtime.Step(0f, new RawInput());
            }
        }

        public void Dispose() => game.Dispose();
    }
}
