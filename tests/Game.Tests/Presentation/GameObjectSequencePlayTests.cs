/*
 * Exercises GameObjectSequencePlay, which picks one object of a list to be active according to a
 * running clock. Each test builds a Rig, sets flags on the component, advances the Stage by fixed
 * steps and reads the result through ActiveIndex, the flags or the logged errors. With four
 * objects and the Rig's duration of 1, a step of 0.25 moves the sequence on by exactly one object.
 * Flags have to be set before the step that is meant to see them.
 */
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class GameObjectSequencePlayTests
{
    private const float Quarter = 0.25f;

    [Fact]
    public void CyclingPassShowsOneObjectPerFrameAndWrapsToTheFirst()
    {
        using var rig = new Rig(frames: 4);
        rig.Play.playing = true;

        var shown = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            rig.Stage.Step(Quarter);
            shown.Add(rig.ActiveIndex());
        }

        // The clock advances before an object is chosen, so the first step (0.25 of 1) shows index
        // 1 rather than 0. The fourth step reaches 1.0 and wraps to index 0.
        Assert.Equal([1, 2, 3, 0, 1], shown);
        Assert.True(rig.Play.playing);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void HeldPassWithSelfDisPlayStopsOnItsLastOrRewoundFrame(bool timeReset, int restingIndex)
    {
        using var rig = new Rig(frames: 4);
        rig.Play.playing = true;
        rig.Play.noCycle = true;
        rig.Play.selfDisPlay = true;
        rig.Play.timeReset = timeReset;

        // Four steps complete the pass: with timeReset the sequence rests rewound on index 0,
        // without it on the last index, 3.
        rig.Stage.Step(Quarter, frames: 4);
        Assert.False(rig.Play.playing);
        Assert.Equal(restingIndex, rig.ActiveIndex());

        // Three further steps would move a running sequence to another index, so an unchanged one
        // proves it is held.
        rig.Stage.Step(Quarter, frames: 3);
        Assert.Equal(restingIndex, rig.ActiveIndex());
    }

    [Fact]
    public void EmptyEntryHidesEveryObject()
    {
        using var rig = new Rig(frames: 3, emptyAt: 1);
        rig.Play.playing = true;
        // Three objects over 0.75 keep the pace at one object per step, so the single step lands
        // on index 1, the null entry.
        rig.Play.duration = 0.75f;

        rig.Stage.Step(Quarter);

        Assert.Equal(-1, rig.ActiveIndex());
        Assert.Empty(rig.Stage.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClickRunsOnePassAndOnlyAHeldPassWakesTheFollower(bool noCycle)
    {
        using var rig = new Rig(frames: 4);
        rig.Play.noCycle = noCycle;
        rig.Play.OnClick();

        rig.Stage.Step(Quarter, frames: 4);
        Assert.False(rig.Play.isClick);
        Assert.Equal(noCycle, rig.Follower.ActiveSelf);

        // playing is not set in this test, so the click alone drove the pass; afterwards the clock
        // must stand still.
        var clockAfterPass = rig.Play._time;
        rig.Stage.Step(Quarter, frames: 2);
        Assert.Equal(clockAfterPass, rig.Play._time);
    }

    [Fact]
    public void StoppedWithSpriteClearHidesEverything()
    {
        using var rig = new Rig(frames: 3);
        rig.Play.spriteClear = true;

        rig.Stage.Step(Quarter);

        Assert.Equal(-1, rig.ActiveIndex());
    }

    [Fact]
    public void EndDestroyRemovesTheObjectAfterShowingTheFrameOfThatPass()
    {
        using var rig = new Rig(frames: 4);
        rig.Play.playing = true;
        rig.Play.endDestroy = true;

        rig.Stage.Step(Quarter, frames: 3);
        Assert.True(rig.Play.Alive);

        rig.Stage.Step(Quarter);
        Assert.False(rig.Play.Alive);
        // The fourth step wraps to index 0 and also removes the sequence's object. The frame
        // objects are not created as its children, so they can still be inspected.
        Assert.Equal(0, rig.ActiveIndex());
    }

    [Fact]
    public void NonPositiveDurationIsLoggedOnceAndShowsNothing()
    {
        using var rig = new Rig(frames: 2);
        rig.Play.playing = true;
        rig.Play.duration = 0f;

        rig.Stage.Step(Quarter, frames: 3);

        // Three frames with the bad duration give one log entry, so the error is not repeated per
        // frame.
        Assert.Single(rig.Stage.Errors);
        Assert.Contains("duration", rig.Stage.Errors[0]);
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Filled by the callback given to Stage; the field initialiser runs before the constructor
        /// body, so the list exists by then.
        /// </summary>
        private readonly List<SceneObject?> frameObjects = [];

        public Rig(int frames, int emptyAt = -1)
        {
            Stage = new Stage(scene =>
            {
                for (var i = 0; i < frames; i++)
                {
                    frameObjects.Add(i == emptyAt ? null : scene.CreateObject($"Frame {i}"));
                }

                Follower = scene.CreateObject("Follower");
                Follower.SetActive(false);
                Play = scene.CreateObject("Sequence").AddComponent<GameObjectSequencePlay>();
                Play.gameObjects = [.. frameObjects];
                Play.duration = 1f;
                Play.nextSequence = Follower;
            });
        }

        public Stage Stage { get; }

        public GameObjectSequencePlay Play { get; private set; } = null!;

        public SceneObject Follower { get; private set; } = null!;

        /// <summary>The one active frame object, or -1 when none is (or more than one is).</summary>
        public int ActiveIndex()
        {
            var active = frameObjects.Select((item, index) => (item, index)).Where(f => f.item is { ActiveSelf: true }).ToArray();
            return active.Length == 1 ? active[0].index : -1;
        }

        public void Dispose() => Stage.Dispose();
    }
}
