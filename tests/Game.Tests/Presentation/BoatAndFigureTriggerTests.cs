/*
 * Checks two small scene behaviours by stepping a stage in quarter seconds. The boat swings around
 * a stored rest point that can be changed from outside. The trigger swaps one animation object for
 * another when the figure reaches a given cell or when forced, and moves a runner toward a target
 * cell. TriggerRig builds the trigger scene and can leave out the two board callbacks.
 */
using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class BoatAndFigureTriggerTests
{
    private const float Quarter = 0.25f;

    [Fact]
    public void BoatBobsAroundItsRestPointAndFollowsItWhenMoved()
    {
        boatFloat boat = null!;
        using var stage = new Stage(scene =>
        {
            var item = scene.CreateObject("Boat");
            item.Transform.Position = new Vector3(1f, 2f, 3f);
            boat = item.AddComponent<boatFloat>();
        });

        // Six quarter seconds make 1.5 s, and the expected height uses sin(1.5), so the swing
        // advances one radian per second.
        stage.Step(Quarter, frames: 6);
        // The rest point is taken from where the object was placed and does not move with the
        // swing.
        Assert.Equal(new Vector3(1f, 2f, 3f), boat.accuratePos);
        Assert.Equal(2f + (boatFloat.Amplitude * MathF.Sin(1.5f)), boat.Transform.Position.Y, 6);

        boat.accuratePos = new Vector3(5f, 0f, 3f);
        stage.Step(Quarter);
        Assert.Equal(5f, boat.Transform.Position.X);
        // The swing goes on from 1.75 s around the new height 0; moving the rest point does not
        // restart it.
        Assert.Equal(boatFloat.Amplitude * MathF.Sin(1.75f), boat.Transform.Position.Y, 6);
    }

    [Fact]
    public void SwapHappensOnlyOnTheTriggerCellOrWhenForced()
    {
        using var rig = new TriggerRig();
        // The figure is on cell 3 by default while the trigger waits for 7, so nothing may change
        // yet.
        rig.Stage.Step(Quarter, frames: 3);
        Assert.True(rig.AnimIn.ActiveSelf);
        Assert.False(rig.AnimOut.ActiveSelf);

        rig.Figure = 7;
        rig.Stage.Step(Quarter);
        Assert.False(rig.AnimIn.ActiveSelf);
        Assert.True(rig.AnimOut.ActiveSelf);
    }

    [Fact]
    public void PlayForcesTheSwapEvenWithoutTheBoard()
    {
        using var rig = new TriggerRig(wired: false);
        rig.Trigger.play = true;

        rig.Stage.Step(Quarter);

        Assert.True(rig.AnimOut.ActiveSelf);
        // The missing callbacks are reported as an error, but the forced swap still goes through.
        Assert.Contains(rig.Stage.Errors, e => e.Contains("not wired", StringComparison.Ordinal));
    }

    [Fact]
    public void RunnerStepsTowardTheTargetCellInThePlaneAndStaysAroundIt()
    {
        using var rig = new TriggerRig();

        rig.Stage.Step(Quarter);
        // Speed 2 for 0.25 s is a step of 0.5. The target cell is at X = 10 and Z = 5, and Z must
        // stay untouched.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), rig.AnimRun.Transform.Position);

        // Twenty steps are enough to cover the 10 units, so the remaining ones show that the
        // runner stays within one step of the target.
        rig.Stage.Step(Quarter, frames: 40);
        Assert.InRange(rig.AnimRun.Transform.Position.X, 10f - 0.5f, 10f + 0.5f);
        Assert.Equal(0f, rig.AnimRun.Transform.Position.Z);
    }

    private sealed class TriggerRig : IDisposable
    {
        /// <summary>
        /// Stage must run this callback before its constructor returns, as tests use Trigger and
        /// the other objects straight away. The Stage property is not yet set inside the callback.
        /// </summary>
        public TriggerRig(bool wired = true) => Stage = new Stage(scene =>
        {
            AnimIn = scene.CreateObject("In");
            AnimOut = scene.CreateObject("Out");
            AnimOut.SetActive(false);
            AnimRun = scene.CreateObject("Run");
            Trigger = scene.CreateObject("Trigger").AddComponent<GirlAnimationTrigger>();
            Trigger.AnimIn = AnimIn;
            Trigger.AnimOut = AnimOut;
            Trigger.AnimRun = AnimRun;
            Trigger.triggerIndex = 7;
            Trigger.targetIndex = 10;
            Trigger.velocity = 2f;
            if (wired)
            {
                // Reads the property at each call, so a test can move the figure by setting Figure
                // after the rig is built.
                Trigger.FigureGridIndex = () => Figure;
                Trigger.GridPosition = index => new Vector3(index, 0f, 5f);
            }
        });

        public int Figure { get; set; } = 3;

        public Stage Stage { get; }

        public SceneObject AnimIn { get; private set; } = null!;

        public SceneObject AnimOut { get; private set; } = null!;

        public SceneObject AnimRun { get; private set; } = null!;

        public GirlAnimationTrigger Trigger { get; private set; } = null!;

        public void Dispose() => Stage.Dispose();
    }
}
