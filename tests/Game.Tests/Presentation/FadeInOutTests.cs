/*
 * Checks a fade that waits, moves a sprite's alpha from startA to endA and may then load another
 * scene. Rig sets a wait of 1 s and a fade of 2 s from 1 to 0, so at a quarter second per frame
 * the wait takes 4 frames and the fade 8.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class FadeInOutTests
{
    private const float Quarter = 0.25f;

    /// <summary>
    /// Frame 6 is 1.5 s, a quarter of the way through the fade: 1 - 0.5 / 2 = 0.75. Past frame 12
    /// the alpha stays at 0 and does not go below it.
    /// </summary>
    [Theory]
    [InlineData(2, 1f)]
    [InlineData(4, 1f)]
    [InlineData(6, 0.75f)]
    [InlineData(8, 0.5f)]
    [InlineData(12, 0f)]
    [InlineData(20, 0f)]
    public void HoldsStartAlphaThroughTheWaitThenFadesOverItsTime(int frames, float alpha)
    {
        using var rig = new Rig();

        rig.Stage.Step(Quarter, frames);

        Assert.Equal(alpha, rig.Renderer.Color.A, 5);
        Assert.Equal((0.2f, 0.4f, 0.6f), (rig.Renderer.Color.R, rig.Renderer.Color.G, rig.Renderer.Color.B));
    }

    [Fact]
    public void DirectOutLoadsTheSceneOnTheFirstFrameAfterTheFade()
    {
        using var rig = new Rig();
        rig.Fade.directOut = true;
        rig.Fade.targetScene = "Next";

        // The twelfth frame completes the fade but the old scene stays active, so the finished
        // picture gets a frame before the change.
        rig.Stage.Step(Quarter, frames: 12);
        Assert.Equal("T", rig.Stage.Runtime.Scenes.ActiveName);

        rig.Stage.Step(Quarter);
        Assert.Equal("Next", rig.Stage.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void RestartWithANewPairFadesTheOtherWay()
    {
        using var rig = new Rig();
        rig.Stage.Step(Quarter, frames: 12);

        // Setting t_time to 0 also restarts the wait: of the 8 frames 4 are spent waiting and 4
        // fading, which gives 0.5. Without the wait the alpha would already be 1.
        rig.Fade.t_time = 0f;
        (rig.Fade.startA, rig.Fade.endA) = (0f, 1f);
        rig.Stage.Step(Quarter, frames: 8);

        Assert.Equal(0.5f, rig.Renderer.Color.A, 5);
    }

    [Fact]
    public void FadeOfNoLengthCutsAfterTheWait()
    {
        using var rig = new Rig();
        // A zero length must not spoil the alpha through a division by zero; the value jumps on
        // frame 4, when the 1 s wait is over.
        rig.Fade.time = 0f;

        rig.Stage.Step(Quarter, frames: 3);
        Assert.Equal(1f, rig.Renderer.Color.A);

        rig.Stage.Step(Quarter);
        Assert.Equal(0f, rig.Renderer.Color.A);
    }

    private sealed class Rig : IDisposable
    {
        public Rig() => Stage = new Stage(
            scene =>
            {
                var item = scene.CreateObject("Curtain");
                Renderer = item.AddComponent<SpriteRenderer>();
                // The alpha of 0.3 matches neither end of the fade, so a reading of 1 during the
                // wait shows that startA was applied.
                Renderer.Color = new Color(0.2f, 0.4f, 0.6f, 0.3f);
                Fade = item.AddComponent<FadeInOut>();
                Fade.target = Renderer;
                (Fade.startA, Fade.endA) = (1f, 0f);
                Fade.forwardWaitTime = 1f;
                Fade.time = 2f;
            },
            "Next");

        public Stage Stage { get; }

        public SpriteRenderer Renderer { get; private set; } = null!;

        public FadeInOut Fade { get; private set; } = null!;

        public void Dispose() => Stage.Dispose();
    }
}
