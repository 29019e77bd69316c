/*
 * Checks how the figure's animation picks a clip and a sprite from its facing, its current step
 * and the running time. Some tests sample a single clip directly, while others step a PlayBoard
 * and read the renderer. Sprites made here are named clip/index, so the shown name tells both
 * which clip plays and how far it has come. Tests that need a walk begin play, call Move, step
 * until the walk runs and then overwrite the list of step directions.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Play.FigureAnimation;
using static Roadfold.Game.Play.PlayerAnimation;

namespace Roadfold.Game.Tests.Play;

public sealed class FigureAnimationTests : IDisposable
{
    private readonly PlayBoard play = new();

    public void Dispose() => play.Dispose();

    private PlayerAnimation Animation => play.Animation;

    private static Sprite Frame(string clip, int k) => new($"{clip}/{k}", Vector2.One, Vector2.Zero);

    /// <summary>
    /// Frames are numbered from 0, so a clip of 4 ends at index 3. Without a curve the sprite
    /// follows from time over duration.
    /// </summary>
    private static PlayerAnimationInfo Clip(string name, int frames, float duration, bool loop = true, bool flip = false, Curve<float>? curve = null) => new()
    {
        sprites = [.. Enumerable.Range(0, frames).Select(k => Frame(name, k))],
        duration = duration,
        loop = loop,
        flip = flip,
        curve = curve,
    };

    /// <summary>Gives every clip name its own frames: 60 over one second, looping.</summary>
    private void UseClips(Func<string, PlayerAnimationInfo>? make = null)
    {
        // At 60 frames over one second each game frame moves on by one sprite, so a held or
        // restarted sprite is easy to tell from a running one. Names starting with Left are
        // mirrored unless make supplies the clip.
        var set = new PlayerAnimationSet();
        foreach (var name in Enum.GetValues<Facing>().Select(IdleClip).Concat(StepClips))
        {
            set.animations[name] = make?.Invoke(name) ?? Clip(name, 60, 1f, flip: name.StartsWith("Left", StringComparison.Ordinal));
        }

        Animation.playerAnimationSet = set;
    }

    private string Shown => Animation.render!.Sprite!.Name;

    [Fact]
    public void With_frameInternal_two_the_sprite_changes_every_third_frame_while_the_time_runs_on()
    {
        UseClips();
        Animation.frameInternal = 2;
        play.Game.Step(3);
        var time = Animation.animationTime;
        var shown = new List<string>();
        for (var frame = 0; frame < 10; frame++)
        {
            play.Game.Step();
            shown.Add(Shown);
        }

        // Nine neighbouring pairs are compared, and a change every third frame falls on exactly
        // three of them wherever the cycle starts, so the count does not depend on the three
        // warm-up steps.
        var changes = Enumerable.Range(1, 9).Where(k => shown[k] != shown[k - 1]).ToArray();
        Assert.Equal(3, changes.Length);
        Assert.Equal([3, 3], changes.Zip(changes.Skip(1), (a, b) => b - a));
        Assert.Equal(time + (10f / 60f), Animation.animationTime, 4);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_frame()
    {
        UseClips(name => Clip(name, 4, 0.1f, loop: false));

        // 40 frames are about 0.67 seconds, far past the 0.1 second clip. A looping clip would
        // have wrapped several times.
        play.Game.Step(40);

        Assert.Equal("RightDownIdle/3", Shown);
    }

    [Theory]
    [InlineData(2f, 4, 3)]
    [InlineData(1f, 4, 3)]
    [InlineData(-1f, 4, 0)]
    [InlineData(0.5f, 4, 2)]
    public void Curve_values_are_clamped_below_one_so_the_last_frame_is_never_passed(float value, int frames, int expected)
    {
        // One key gives the same value at any time, so the 0.3 passed to Sample does not matter.
        // 0.5 x 4 picks index 2; 1 x 4 would pick index 4, past the end, hence the clamp to 3.
        var clip = Clip("c", frames, 1f, curve: new Curve<float>(null, [(0f, value)]));

        Assert.Equal($"c/{expected}", clip.Sample(0.3f).Name);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time()
    {
        var clip = Clip("c", 4, 1f);

        // 2.3 wraps to 0.3, and 0.3 x 4 = 1.2 picks index 1.
        Assert.Equal("c/1", clip.Sample(2.3f).Name);
    }

    [Fact]
    public void Sampling_switches_footsteps_on_only_for_a_clip_with_audio_while_the_figure_may_move_and_shows()
    {
        var clip = Clip("c", 2, 1f);
        // Sample is given no figure, yet it switches this board's audio source. Each condition is
        // restored before the next is broken, so every False has one cause.
        var footsteps = play.Figure.audioSource!;

        clip.hasAudio = true;
        clip.Sample(0f);
        Assert.True(footsteps.Enabled);

        play.Figure.LockMove();
        clip.Sample(0f);
        Assert.False(footsteps.Enabled);

        play.Figure.UnlockMove();
        play.FigureRenderer.Enabled = false;
        clip.Sample(0f);
        Assert.False(footsteps.Enabled);

        play.FigureRenderer.Enabled = true;
        clip.hasAudio = false;
        clip.Sample(0f);
        Assert.False(footsteps.Enabled);
    }

    [Fact]
    public void Turning_a_standing_figure_restarts_the_idle_clip_and_mirrors_a_left_one()
    {
        UseClips();
        // Runs the idle clip well past its first sprite, so that index 0 after the turn proves a
        // restart.
        play.Game.Step(20);
        Assert.Equal(0f, Animation.render!.Transform.LocalEulerAngles.Y);

        Animation.facing = Facing.LeftUp;
        play.Game.Step();

        Assert.Equal("LeftUpIdle/0", Shown);
        Assert.Equal(180f, Animation.render.Transform.LocalEulerAngles.Y);
    }

    [Theory]
    [InlineData(WalkDirection.LeftUpWalk, "LeftUpWalk", Facing.LeftUp)]
    [InlineData(WalkDirection.RightDownWalk, "RightDownWalk", Facing.RightDown)]
    [InlineData(WalkDirection.ClimbRightUp, "ClimbRightUp", Facing.LeftDown)]
    public void A_walking_figure_shows_the_clip_of_its_step_and_walking_turns_it(int walkDir, string clip, Facing facing)
    {
        UseClips();
        var row = play.Row(3);
        play.Begin(row[0]);
        play.Figure.Move(PlayBoard.CellOf(row[2]));
        play.Game.Step(2);
        // Starts from a facing that differs from both walk rows. The climb row expects it
        // unchanged: a climb shows its own clip without turning the figure.
        Animation.facing = Facing.LeftDown;

        // Every step gets the same direction, so it does not matter which one the figure is on.
        play.Figure.dirs = [.. Enumerable.Repeat(walkDir, play.Figure.dirs.Count)];
        play.Game.Step();

        Assert.StartsWith(clip + "/", Shown, StringComparison.Ordinal);
        Assert.Equal(facing, Animation.facing);
    }

    [Fact]
    public void A_vertical_step_keeps_the_frame_last_shown()
    {
        UseClips();
        var row = play.Row(3);
        play.Begin(row[0]);
        play.Figure.Move(PlayBoard.CellOf(row[2]));
        play.Game.Step(3);
        var before = Shown;

        play.Figure.dirs = [.. Enumerable.Repeat(WalkDirection.Vertical, play.Figure.dirs.Count)];
        // Five frames would move a running clip on by five sprites, so an equal name means that
        // the sprite was held.
        play.Game.Step(5);

        Assert.Equal(before, Shown);
    }

    [Fact]
    public void The_shipped_set_holds_the_twelve_clips_with_the_left_ones_mirrored()
    {
        var set = FigureClips.CreateSet().animations;

        Assert.Equal(12, set.Count);
        Assert.All(set, pair => Assert.Equal(pair.Key.Contains("Left", StringComparison.Ordinal), pair.Value.flip));
        // Left clips reuse the sprites of their right counterparts and differ by the flip.
        Assert.Equal(set["RightUpWalk"].sprites, set["LeftUpWalk"].sprites);
        Assert.All(set, pair => Assert.Equal(pair.Key.EndsWith("Walk", StringComparison.Ordinal), pair.Value.hasAudio));
    }
}
