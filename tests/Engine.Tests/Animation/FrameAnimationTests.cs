/*
 * Runs clips through the frame animation component inside a stepped test runtime and checks poses,
 * clip switching and events. Build loads a figure with a renderer and a child lamp, and the
 * component starts its default clip by itself, so the tests step straight away. Event tests add a
 * journal to the animated object before the first step, then compare the calls it wrote down, in
 * order.
 */
using Roadfold.Engine.Animation;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Animation;

public sealed class FrameAnimationTests : IDisposable
{
    private static readonly Sprite Open = Sprite.Centered("eye-open", 1f, 1f);
    private static readonly Sprite Shut = Sprite.Centered("eye-shut", 1f, 1f);

    private readonly TestRuntime game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_clip_poses_its_object_and_child_frame_by_frame_and_stops_on_its_last_frame()
    {
        // The clip poses three things at once: the figure's sprite, its alpha and whether the
        // child lamp is active. One row of text per frame then shows whether they stay in step.
        var clip = new AnimationClip("Blink", 1f)
        {
            Tracks =
            {
                new SpriteTrack(string.Empty, (0f, Open), (0.5f, Shut)),
                new AlphaTrack(string.Empty, (0f, 1f), (1f, 0f)),
                ActiveTrack.During("Lamp", 0.25f, 0.75f),
            },
        };
        var (animation, renderer, lamp) = Build(clip);
        var seen = new List<string>();
        for (var frame = 0; frame < 6; frame++)
        {
            // The first step shows time 0, whatever its length, so the six frames show 0, 0.25,
            // 0.5, 0.75, 1 and 1. The fifth frame reaches the end: it still poses the last keys,
            // but playing is already false.
            game.Step(deltaTime: 0.25f);
            seen.Add($"{renderer.Sprite?.Name} {renderer.Color.A} {lamp.ActiveSelf} {animation.IsPlaying()}");
        }

        Assert.Equal(
            [
                "eye-open 1 False True",
                "eye-open 0.75 True True",
                "eye-shut 0.5 True True",
                "eye-shut 0.25 False True",
                "eye-shut 0 False False",
                "eye-shut 0 False False",
            ],
            seen);
    }

    [Fact]
    public void Playing_by_name_switches_clips_and_an_unknown_name_is_logged()
    {
        var idle = new AnimationClip("Idle", 1f) { WrapMode = AnimationWrapMode.Loop };
        var wave = new AnimationClip("Wave", 1f);
        var (animation, _, _) = Build(idle, wave);
        var log = new LogCapture(game.Runtime.Log);
        // One step lets the default clip, Idle, start by itself before another is asked for by
        // name.
        game.Step();
        Assert.True(animation.IsPlaying("Idle"));

        Assert.True(animation.Play("Wave"));
        // A failed Play returns false and logs the name, but must not disturb the clip already
        // running, so Wave is still playing afterwards.
        Assert.False(animation.Play("Dance"));

        Assert.True(animation.IsPlaying("Wave"));
        Assert.False(animation.IsPlaying("Idle"));
        Assert.Contains(log.Errors, e => e.Contains("'Dance'", StringComparison.Ordinal));
        animation.Stop();
        Assert.False(animation.IsPlaying());
    }

    [Fact]
    public void A_looping_clip_fires_each_event_once_per_pass_even_when_one_frame_spans_several_passes()
    {
        // The events are listed out of time order on purpose; Begin at 0 must still fire before
        // Half at 0.5.
        var clip = new AnimationClip("Spin", 1f)
        {
            WrapMode = AnimationWrapMode.Loop,
            Events = { new AnimationEvent(0.5f, "Half"), new AnimationEvent(0f, "Begin") },
        };
        var (animation, _, _) = Build(clip);
        var journal = animation.SceneObject.AddComponent<EventJournal>();
        animation.Speed = 8f;

        // Dividing by the speed keeps this step to 0.01 seconds of clip time at most, enough to
        // fire the event at 0 and far short of the one at 0.5.
        game.Step(deltaTime: 0.01f / 8f);
        Assert.Equal(["Begin"], journal.Entries);

        // A third of a second at speed 8 covers 2.67 passes: passes 0, 1 and 2 each cross their half.
        game.Step(deltaTime: 1f / 3f);
        Assert.Equal(["Begin", "Half", "Begin", "Half", "Begin", "Half"], journal.Entries);

        // Another 0.8 of a pass runs from about 2.67 to 3.47, so it crosses the start of pass 3
        // but not that pass's half at 3.5.
        game.Step(deltaTime: 0.1f);
        Assert.Equal(["Begin", "Half", "Begin", "Half", "Begin", "Half", "Begin"], journal.Entries);
    }

    [Fact]
    public void A_clip_played_once_fires_its_end_event_once_and_a_missing_method_is_logged_at_binding()
    {
        // Steps of 0.2 never land on 0.5 exactly, so the end event has to fire when a frame runs
        // past the clip's length. The frames left after that must not fire it again.
        var clip = new AnimationClip("Pop", 0.5f)
        {
            Events = { new AnimationEvent(0.5f, "End"), new AnimationEvent(0.25f, "Vanish") },
        };
        var (animation, _, _) = Build(clip);
        // Event methods are found by name on this behaviour, which has Begin, Half, End and
        // StopHere but no Vanish. The missing one gives a single error and does not keep End from
        // firing.
        var journal = animation.SceneObject.AddComponent<EventJournal>();
        var log = new LogCapture(game.Runtime.Log);

        game.Step(6, deltaTime: 0.2f);

        Assert.Equal(["End"], journal.Entries);
        Assert.False(animation.IsPlaying());
        Assert.Single(log.Errors, e => e.Contains("'Vanish'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void An_event_that_stops_its_own_clip_ends_the_play_without_a_fault(float at)
    {
        // StopHere calls Stop on the animation while it is still handling its events. At 0.25 that
        // happens midway; at 0.5 it coincides with the clip's own end, where the play is finishing
        // anyway.
        var clip = new AnimationClip("Plant", 0.5f) { Events = { new AnimationEvent(at, "StopHere") } };
        var (animation, _, _) = Build(clip);
        var journal = animation.SceneObject.AddComponent<EventJournal>();
        var log = new LogCapture(game.Runtime.Log);

        game.Step(4, deltaTime: 0.2f);

        Assert.Equal(["StopHere"], journal.Entries);
        Assert.False(animation.IsPlaying());
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Loads the figure and hands back the parts the tests read. The first clip becomes the default
    /// and also joins the named list; the others can be reached only by name. The locals are filled
    /// inside the load callback, which has run by the time Load returns, hence the null-forgiving
    /// results.
    /// </summary>
    private (FrameAnimation Animation, SpriteRenderer Renderer, SceneObject Lamp) Build(AnimationClip first, params AnimationClip[] more)
    {
        FrameAnimation? animation = null;
        SpriteRenderer? renderer = null;
        SceneObject? lamp = null;
        game.Load("T", scene =>
        {
            var figure = scene.CreateObject("Figure");
            renderer = figure.AddComponent<SpriteRenderer>();
            lamp = scene.CreateObject("Lamp", figure.Transform);
            lamp.AddComponent<SpriteRenderer>();
            // The lamp starts inactive, so an active track has to find and switch on a child that
            // is currently off.
            lamp.SetActive(false);
            animation = figure.AddComponent<FrameAnimation>();
            animation.Clip = first;
            animation.Clips.Add(first);
            animation.Clips.AddRange(more);
        });
        return (animation!, renderer!, lamp!);
    }
}
