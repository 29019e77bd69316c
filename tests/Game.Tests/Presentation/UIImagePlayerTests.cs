/*
 * Pins how a hovered image plays its flip-book and fades, by stepping a headless scene in eighths
 * of a second and reading the sprite, the alpha and the clock. A Rig builds the scene anew for
 * each test. Its four textures over a duration of one second get a quarter second each, so at
 * normal speed two steps move on by one picture. Eighths and quarters are exact in binary, which
 * lets the tests compare floats without a tolerance.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class UIImagePlayerTests
{
    private const float Eighth = 0.125f;

    [Fact]
    public void IdleImageSettlesAtHalfAlphaAndHoverShowsFramesAtFullAlpha()
    {
        using var rig = new Rig();

        rig.Stage.Step(Eighth, frames: 4);
        Assert.Equal("frame 0", rig.Image.Sprite?.Name);
        Assert.Equal(0.5f, rig.Image.Color.A);

        rig.Player.OnUiPointerEnter(rig.Pointer);
        // Three steps make 0.375 s, inside the second quarter second, hence frame 1; the exit
        // below must set the clock back to 0.
        rig.Stage.Step(Eighth, frames: 3);
        Assert.Equal("frame 1", rig.Image.Sprite?.Name);
        Assert.Equal(1f, rig.Image.Color.A);

        rig.Player.OnUiPointerExit(rig.Pointer);
        rig.Stage.Step(Eighth);
        Assert.Equal("frame 0", rig.Image.Sprite?.Name);
        Assert.Equal(0f, rig.Player._time);
    }

    [Theory]
    [InlineData(false, "frame 3")]
    [InlineData(true, "frame 1")]
    public void PassEitherHoldsTheLastTextureOrWraps(bool loop, string shown)
    {
        using var rig = new Rig();
        rig.Player.loop = loop;
        rig.Player.Playing = true;

        // Eleven steps make 1.375 s, past the one-second duration: without loop the last texture
        // stays, with loop 0.375 s remain, which is frame 1.
        rig.Stage.Step(Eighth, frames: 11);

        Assert.Equal(shown, rig.Image.Sprite?.Name);
    }

    [Fact]
    public void FadeRunsInRealTimeWhileTheFlipBookFollowsGameTime()
    {
        using var rig = new Rig();
        rig.Stage.Runtime.Time.TimeScale = 0f;
        rig.Player.Playing = true;

        // With game time stopped, a quarter second still raises alpha from 0 to 0.5, two units per
        // second; the single step after ChangeOpen takes 0.25 off again.
        rig.Stage.Step(Eighth, frames: 2);
        Assert.Equal(0.5f, rig.Player.alpha);
        Assert.Equal("frame 0", rig.Image.Sprite?.Name);

        rig.Player.ChangeOpen();
        rig.Stage.Step(Eighth);
        Assert.Equal(0.25f, rig.Player.alpha);
        Assert.False(rig.Image.RaycastTarget);
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The scene is loaded inside the Stage constructor, so the callback has filled Image,
        /// Player and Pointer by the time Stage itself is assigned.
        /// </summary>
        public Rig() => Stage = new Stage(scene =>
        {
            var camera = UiLayer.CreateCamera(scene);
            var item = scene.CreateObject("Collection Button");
            Image = item.AddComponent<UiImage>();
            Player = item.AddComponent<UIImagePlayer>();
            Player.image = Image;
            Player.textures = [.. Enumerable.Range(0, 4).Select(i => Sprite.Centered($"frame {i}", 1f, 1f))];
            Player.duration = 1f;
            Pointer = new UiPointer(default, camera);
        });

        public Stage Stage { get; }

        public UiImage Image { get; private set; } = null!;

        public UIImagePlayer Player { get; private set; } = null!;

        public UiPointer Pointer { get; private set; }

        public void Dispose() => Stage.Dispose();
    }
}
