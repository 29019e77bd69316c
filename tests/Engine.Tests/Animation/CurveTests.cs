/*
 * Checks how keyed tracks turn a time into a value and how a clip puts those values on scene
 * objects. The curve tests sample a track directly and need no scene. The clip tests build objects
 * by hand, call the clip's Sample on the root and read the pose back from a transform or renderer,
 * with no runtime or frame stepping.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Animation;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1f, 0.3f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(0.4f, 0.6f)]
    [InlineData(0.7f, 0.9f)]
    [InlineData(1.3f, 0.3f)]
    [InlineData(5f, 0.3f)]
    public void A_linear_curve_gives_each_key_exactly_and_blends_between(float time, float expected)
    {
        // Time 0.4 is halfway from 0.1 to 0.7, so the blend is 0.3 + 0.5 × 0.6 = 0.6; a time
        // outside the keys takes the value of the nearer end key.
        var track = new AlphaTrack(string.Empty, (0.1f, 0.3f), (0.7f, 0.9f), (1.3f, 0.3f));
        Assert.Equal(expected, track.Sample(time), 5);
        // On a key's own time the value must match exactly, which rounding in a blend could spoil,
        // so no tolerance is given there.
        if (track.Curve.Keys.Any(k => k.Time == time))
        {
            Assert.Equal(expected, track.Sample(time));
        }
    }

    [Theory]
    [InlineData(-0.5f, false)]
    [InlineData(0.999f, false)]
    [InlineData(1f, true)]
    [InlineData(1.5f, true)]
    [InlineData(2f, false)]
    [InlineData(9f, false)]
    public void A_step_curve_holds_the_earlier_key_until_the_next_one(float time, bool expected)
    {
        var track = ActiveTrack.During("Lamp", 1f, 2f);
        Assert.Equal(expected, track.Sample(time));
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_two_keys_at_one_time_jump()
    {
        var a = Sprite.Centered("a", 1f, 1f);
        var b = Sprite.Centered("b", 1f, 1f);
        var c = Sprite.Centered("c", 1f, 1f);
        // At time 1 the key given later wins, so b is never seen; sorting has to keep the given
        // order of keys with equal times.
        var track = new SpriteTrack(string.Empty, (1f, b), (0f, a), (1f, c));
        Assert.Equal(new[] { a, a, c, c }, new[] { track.Sample(0f), track.Sample(0.99f), track.Sample(1f), track.Sample(3f) });
    }

    [Theory]
    [InlineData(AnimationWrapMode.Once, -1f, 0f)]
    [InlineData(AnimationWrapMode.Once, 1f, 10f)]
    [InlineData(AnimationWrapMode.Once, 2f, 20f)]
    [InlineData(AnimationWrapMode.Once, 3f, 20f)]
    [InlineData(AnimationWrapMode.ClampForever, 7f, 20f)]
    [InlineData(AnimationWrapMode.Loop, 2f, 0f)]
    [InlineData(AnimationWrapMode.Loop, 3f, 10f)]
    [InlineData(AnimationWrapMode.Loop, 4.5f, 5f)]
    [InlineData(AnimationWrapMode.Loop, -0.5f, 15f)]
    public void A_clip_is_sampled_through_its_wrap_mode(AnimationWrapMode mode, float time, float expectedX)
    {
        // X rises by 10 a second. Loop folds time into the 2 second length: 4.5 becomes 0.5 and
        // gives 5, -0.5 becomes 1.5 and gives 15, and exactly 2 already counts as the start of the
        // next pass.
        var clip = new AnimationClip("Slide", 2f)
        {
            WrapMode = mode,
            Tracks = { new TransformTrack("Arm", TransformProperty.LocalPosition, (0f, Vector3.Zero), (2f, new Vector3(20f, 0f, 0f))) },
        };
        var root = new SceneObject("root");
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(root.Transform);

        clip.Sample(root, time);

        Assert.Equal(expectedX, arm.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Colour_and_alpha_tracks_blend_linearly_and_alpha_keeps_the_colour()
    {
        var root = new SceneObject("root");
        var renderer = root.AddComponent<SpriteRenderer>();
        var tint = new ColorTrack(string.Empty, (0f, new Color(1f, 0f, 0f)), (1f, new Color(0f, 0f, 1f)));
        var fade = new AlphaTrack(string.Empty, (0f, 1f), (1f, 0f));
        var clip = new AnimationClip("Fade", 1f) { Tracks = { tint, fade } };

        clip.Sample(root, 0.25f);

        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.75f), renderer.Color);
    }
}
