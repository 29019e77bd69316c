/*
 * Exercises OutLine, a pulse that writes a rising and falling strength to a material and then
 * disables itself. With time 1 and speed 3, a step of 0.125 changes the strength by 0.375. These
 * values are exact in binary, so the tests compare floats without a tolerance.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class OutLineTests
{
    private const float Eighth = 0.125f;

    [Fact]
    public void PulseRisesFallsAndDisablesItselfKeepingTheLastValue()
    {
        using var rig = new Rig();

        var strengths = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            rig.Stage.Step(Eighth);
            strengths.Add(rig.Strength);
        }

        // The third step would reach 1.125 and is folded back at 1 to 0.875; the fall continues
        // through 0.5 to 0.125. A sixth step would go below zero, so the pulse ends and keeps
        // 0.125.
        Assert.Equal([0.375f, 0.75f, 0.875f, 0.5f, 0.125f], strengths);
        rig.Stage.Step(Eighth);
        Assert.False(rig.Pulse.Enabled);
        Assert.Equal(0.125f, rig.Strength);
        // The strength goes to the pulse's own material, so others using the shared one are
        // unaffected.
        Assert.False(rig.Shared.HasProperty(OutLine.StrengthProperty));
    }

    [Fact]
    public void StartOutLineIgnoresARunningPulseAndRestartsAFinishedOne()
    {
        using var rig = new Rig();
        rig.Stage.Step(Eighth, frames: 2);

        rig.Pulse.StartOutLine();
        rig.Stage.Step(Eighth);
        // 0.875 is the third value of the first pulse; a restart would have given 0.375.
        Assert.Equal(0.875f, rig.Strength);

        rig.Stage.Step(Eighth, frames: 3);
        Assert.False(rig.Pulse.Enabled);
        rig.Pulse.StartOutLine();
        rig.Stage.Step(Eighth);
        Assert.True(rig.Pulse.Enabled);
        Assert.Equal(0.375f, rig.Strength);
    }

    private sealed class Rig : IDisposable
    {
        public Rig() => Stage = new Stage(scene =>
        {
            var item = scene.CreateObject("Outlined");
            item.AddComponent<SpriteRenderer>().Material = Shared;
            Pulse = item.AddComponent<OutLine>();
            Pulse.time = 1f;
            Pulse.speed = 3f;
        });

        public Material Shared { get; } = new("Outline");

        public Stage Stage { get; }

        public OutLine Pulse { get; private set; } = null!;

        public float Strength => Pulse.material!.GetFloat(OutLine.StrengthProperty);

        public void Dispose() => Stage.Dispose();
    }
}
