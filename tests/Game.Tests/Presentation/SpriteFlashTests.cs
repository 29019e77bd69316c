/*
 * Exercises SpriteFlash, which sets a sprite's alpha from a list of time windows, then waits for a
 * random pause and starts over. The Rig uses the windows 0.5 to 1 and 0.8 to 1.5 with a fade of
 * 0.1, and a pause between 2 and 3. Steps of 0.05 are half a fade, so a frame count times 0.05
 * gives the time within the phase.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class SpriteFlashTests
{
    private const float Twentieth = 0.05f;

    /// <summary>
    /// In the last 0.1 of a window alpha is the time left divided by the fade. At 0.95 the first
    /// window gives 0.05 / 0.1 = 0.5, although the second alone would give 1.
    /// </summary>
    [Theory]
    [InlineData(14, 1f)] // 0.7 s: inside the first window
    [InlineData(19, 0.5f)] // 0.95 s: both windows hold and the first wins
    [InlineData(24, 1f)] // 1.2 s: the second window only
    [InlineData(29, 0.5f)] // 1.45 s: fading out of the second window
    [InlineData(31, 0f)] // 1.55 s: past every window
    public void FirstWindowInListOrderSetsTheAlpha(int frames, float alpha)
    {
        using var rig = new Rig();

        rig.Stage.Step(Twentieth, frames);

        Assert.Equal(alpha, rig.Renderer.Color.A, 4);
    }

    [Fact]
    public void PauseIsDrawnFromTheRangeThenANewPhaseStarts()
    {
        using var rig = new Rig();
        // The pause is drawn while stepping, so the seed must be set before the first step.
        rig.Stage.Runtime.Random.Reseed(7);

        // 32 steps reach 1.6, past the latest window end of 1.5, so the phase is over and the
        // pause has begun.
        rig.Stage.Step(Twentieth, frames: 32);
        Assert.True(rig.Flash.waiting);
        Assert.InRange(rig.Flash.internalTime, 2f, 3f);
        Assert.Equal(1.5f, rig.Flash.flashMaxTime);

        var pause = rig.Flash.internalTime;
        var frames = 0;
        while (rig.Flash.waiting)
        {
            rig.Stage.Step(Twentieth);
            frames++;
        }

        // The pause ends on the first frame that reaches it, hence at most one step late; 1e-4
        // allows for rounding.
        Assert.InRange(frames * Twentieth, pause, pause + Twentieth + 1e-4f);
        // 14 steps are 0.7, full alpha as in a first phase, so the new phase began at zero.
        rig.Stage.Step(Twentieth, frames: 14);
        Assert.Equal(1f, rig.Renderer.Color.A, 4);

        using var replay = new Rig();
        replay.Stage.Runtime.Random.Reseed(7);
        replay.Stage.Step(Twentieth, frames: 32);
        Assert.Equal(pause, replay.Flash.internalTime);
    }

    [Fact]
    public void EnablingAgainStartsAFlashingPhaseFromZero()
    {
        using var rig = new Rig();
        // 40 steps are 2.0, some 0.5 into a pause of at least 2, so it is waiting whatever was
        // drawn.
        rig.Stage.Step(Twentieth, frames: 40);

        rig.Flash.Enabled = false;
        rig.Flash.Enabled = true;

        Assert.False(rig.Flash.waiting);
        Assert.Equal(0f, rig.Flash.time);
    }

    [Fact]
    public void EmptyWindowListNeverTouchesTheSprite()
    {
        using var rig = new Rig();
        rig.Flash.flashTimes = [];

        rig.Stage.Step(Twentieth, frames: 10);

        // 0.3 comes from the Rig and is compared exactly, so a write of 0 or 1 would show.
        Assert.Equal(0.3f, rig.Renderer.Color.A);
        Assert.False(rig.Flash.waiting);
    }

    private sealed class Rig : IDisposable
    {
        public Rig() => Stage = new Stage(scene =>
        {
            var item = scene.CreateObject("Spark");
            Renderer = item.AddComponent<SpriteRenderer>();
            Renderer.Color = Color.White.WithAlpha(0.3f);
            Flash = item.AddComponent<SpriteFlash>();
            Flash.sr = Renderer;
            Flash.flashTimes = [new Vector2(0.5f, 1f), new Vector2(0.8f, 1.5f)];
            Flash.fadeTime = 0.1f;
            Flash.internalTimeRange = new Vector2(2f, 3f);
        });

        public Stage Stage { get; }

        public SpriteRenderer Renderer { get; private set; } = null!;

        public SpriteFlash Flash { get; private set; } = null!;

        public void Dispose() => Stage.Dispose();
    }
}
