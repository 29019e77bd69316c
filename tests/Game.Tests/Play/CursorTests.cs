/*
 * Tests the drawn mouse cursor: when it runs and hides the system cursor, which clip each state
 * shows, how a clip advances and loops, and which pointer it follows. Most tests use a
 * CursorStage, which builds the level cursor and has already run a frame when it is handed over.
 * They then set the cursor's fields, step with chosen frame times and pointer positions, and read
 * back the picture. Each test builds and disposes its own game.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Play;

public sealed class CursorTests
{
    [Fact]
    public void A_cursor_switches_itself_off_when_its_scene_starts_and_leaves_the_system_cursor_alone()
    {
        // The bare game is used instead of CursorStage because the stage's cursor is switched on
        // again after its first frame, which would hide what is tested here.
        using var game = new HeadlessGame();
        SceneObject? holder = null;
        game.Load("Bare", scene =>
        {
            holder = scene.CreateObject("MouseAnimation");
            var cursor = holder.AddComponent<MouseAnimation>();
            cursor.sr = holder.AddComponent<SpriteRenderer>();
            cursor.animationDic = CursorClips.CreateSet();
        });

        game.Step(3);

        Assert.False(holder!.ActiveSelf);
        // The cursor stays registered as the instance even though its object is switched off.
        Assert.Same(holder.GetComponent<MouseAnimation>(), MouseAnimation.Instance);
        Assert.True(game.Runtime.Screen.CursorVisible);
    }

    [Fact]
    public void The_level_cursor_runs_with_the_system_cursor_hidden_and_gives_it_back_when_its_scene_ends()
    {
        using var stage = new CursorStage();
        // The lock is set by hand so that its release at the end of the scene can be seen.
        stage.Game.Runtime.Screen.CursorLocked = true;

        stage.Step();

        Assert.True(stage.Cursor.SceneObject.ActiveSelf);
        Assert.False(stage.Game.Runtime.Screen.CursorVisible);

        stage.Game.Load("Next", _ => { });

        Assert.True(stage.Game.Runtime.Screen.CursorVisible);
        Assert.False(stage.Game.Runtime.Screen.CursorLocked);
        Assert.Null(MouseAnimation.Instance);
    }

    /// <summary>
    /// The last two rows are the exceptions: an open book turns any state here, shown with Hold,
    /// into UI, and a name without a clip falls back to Common.
    /// </summary>
    [Theory]
    [InlineData(MouseAnimation.Common, false, MouseAnimation.Common)]
    [InlineData(MouseAnimation.Cover, false, MouseAnimation.Cover)]
    [InlineData(MouseAnimation.Hold, false, MouseAnimation.Hold)]
    [InlineData(MouseAnimation.Click, false, MouseAnimation.Click)]
    [InlineData(MouseAnimation.UI, false, MouseAnimation.UI)]
    [InlineData(MouseAnimation.Hold, true, MouseAnimation.UI)]
    [InlineData("Drag", false, MouseAnimation.Common)]
    public void Each_state_shows_its_own_clip_from_its_first_frame_at_its_scale(string state, bool bookOpen, string shown)
    {
        using var stage = new CursorStage();
        // Running another state for 0.3 s first makes sure that the switch is a real change, and
        // that the later check for time 0 sees a reset and not a clock that never ran.
        stage.Cursor.animationNow = shown == MouseAnimation.Cover ? MouseAnimation.Hold : MouseAnimation.Cover;
        stage.Step(0.3f);

        stage.Cursor.animationNow = state;
        stage.Cursor.isInUI = bookOpen;
        stage.Step(0.3f);

        Assert.Equal(shown, stage.Cursor.animationNow);
        Assert.Equal(0f, stage.Cursor.time);
        Assert.Equal(CursorClips.Frame(shown, 0).Name, stage.Shown);
        Assert.Equal(new Vector3(stage.Cursor.animationDic[shown].scale), stage.Picture.LocalScale);
    }

    [Fact]
    public void The_shipped_clips_cover_every_state_with_frames_of_their_own()
    {
        var clips = CursorClips.CreateSet();

        Assert.Equal([MouseAnimation.Common, MouseAnimation.Cover, MouseAnimation.Hold, MouseAnimation.Click, MouseAnimation.UI], clips.Keys);
        // The loop frame has to be one of the clip's own frames, or the repeat would start outside
        // the list.
        Assert.All(clips.Values, clip => Assert.InRange(clip.loopIndex, 0f, clip.sprites.Count - 1));
        // The two counts agree only if no frame name occurs twice, within a clip or across clips.
        Assert.Equal(clips.Values.Sum(c => c.sprites.Count), clips.Values.SelectMany(c => c.sprites).Select(s => s.Name).Distinct().Count());
    }

    /// <summary>
    /// Frame lengths chosen to land mid-frame, except in the second row, whose steps are exact in binary and reach
    /// the end of the pass exactly: that instant still shows the last frame, not one past it.
    /// </summary>
    [Theory]
    [InlineData(8, 0.8f, 4, new[] { 0.05f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 4, 5, 6, 7, 4, 5 })]
    [InlineData(4, 0.5f, 0, new[] { 0.125f, 0.125f, 0.125f, 0.125f, 0.125f, 0.125f }, new[] { 1, 2, 3, 3, 0, 1 })]
    [InlineData(6, 0.24f, 5, new[] { 0.02f, 0.04f, 0.04f, 0.04f, 0.04f, 0.04f, 0.04f, 0.3f }, new[] { 0, 1, 2, 3, 4, 5, 5, 5 })]
    public void A_pass_plays_every_frame_once_then_repeats_from_its_loop_frame(int frames, float seconds, int loopIndex, float[] steps, int[] expected)
    {
        // Each sprite is named after its frame number, so the name shown can be parsed back into
        // an index. In the first row a frame lasts 0.1 s: the steps reach 0.05, 0.15 and so on to
        // 0.75, showing 0 to 7, and the next passes 0.8 and returns to frame 4. In the third row
        // the loop frame is the last one, so the picture stays on 5 even after a step longer than
        // the whole pass.
        var clip = new MouseAnimationInfo
        {
            sprites = [.. Enumerable.Range(0, frames).Select(k => Sprite.Centered(k.ToString(System.Globalization.CultureInfo.InvariantCulture), 1f, 1f))],
            time = seconds,
            loopIndex = loopIndex,
        };
        using var stage = new CursorStage(new MouseAnimationInfoDic { [MouseAnimation.Common] = clip });
        // The stage has already run a frame, so the clock is set back for the steps to count from
        // the start of the pass.
        stage.Cursor.time = 0f;

        var shown = new List<int>();
        foreach (var step in steps)
        {
            stage.Step(step);
            shown.Add(int.Parse(stage.Shown!, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, shown);
        Assert.Empty(stage.Game.Errors);
    }

    [Fact]
    public void The_cursor_follows_the_mouse_or_the_one_finger_down_and_keeps_its_depth()
    {
        using var stage = new CursorStage();
        // The depth of -2 is set by hand and differs from the surface's 0, so a cursor that took
        // its depth from the surface would be caught.
        stage.Picture.Position = new Vector3(0f, 0f, -2f);

        stage.Step(mouse: stage.ScreenOf(new Vector2(1.5f, -0.5f)));
        AssertNear(new Vector3(1.5f, -0.5f, -2f), stage.Picture.Position);

        // The mouse is put far away at (9, 9), so the result shows that a single finger wins over
        // it.
        stage.Step(mouse: stage.ScreenOf(new Vector2(9f, 9f)), fingers: stage.ScreenOf(new Vector2(-2f, 1f)));
        AssertNear(new Vector3(-2f, 1f, -2f), stage.Picture.Position);

        // Two fingers: neither is the pointer.
        stage.Step(mouse: stage.ScreenOf(new Vector2(3f, 3f)), fingers: [stage.ScreenOf(new Vector2(4f, 0f)), stage.ScreenOf(new Vector2(0f, 4f))]);
        AssertNear(new Vector3(-2f, 1f, -2f), stage.Picture.Position);
    }

    [Fact]
    public void A_cursor_without_clips_reports_it_once_and_keeps_running()
    {
        using var stage = new CursorStage(new MouseAnimationInfoDic());

        // With the frame run by the stage itself this makes three frames without clips, and still
        // only one message is allowed.
        stage.Step();
        stage.Step();

        Assert.Single(stage.Game.Errors, e => e.Contains("no cursor clips", StringComparison.Ordinal));
        Assert.False(stage.Game.Runtime.Screen.CursorVisible);
    }

    /// <summary>
    /// Compares the distance between the points, since going from world to screen and back leaves
    /// small rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
