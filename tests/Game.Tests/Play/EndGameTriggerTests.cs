/*
 * Checks a level-end trigger that watches one object cross a line, records progress in the
 * preferences and then shows an end object or moves on to the next scene. The constructor hands
 * Build to a Stage, which runs it to make the watched object, the trigger and a probe before a
 * test body starts. A test then adjusts the stored preferences or the trigger, moves the watched
 * object and steps frames. Crossing alone changes nothing until a step lets the trigger look at
 * the position. xUnit makes a new instance per test case, so a case starts with its own stage.
 */
using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Engine.Storage;
using Roadfold.Engine.UI;
using Roadfold.Game.Play;
using Roadfold.Game.Shell;
using Roadfold.Game.Tests.Presentation;

namespace Roadfold.Game.Tests.Play;

public sealed class EndGameTriggerTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so four frames add up to exactly 1, the trigger's time, and
    /// the boundary can be tested without rounding error.
    /// </summary>
    private const float Quarter = 0.25f;

    private readonly Stage stage;
    /// <summary>
    /// Build fills these three fields while the Stage constructor runs, so they are set before a
    /// test body reads them.
    /// </summary>
    private EndGameTrigger trigger = null!;
    private SceneObject watched = null!;
    private DirtyProbe probe = null!;

    public EndGameTriggerTests() => stage = new Stage(Build, "Next");

    public void Dispose() => stage.Dispose();

    private Preferences Prefs => stage.Runtime.Prefs;

    /// <summary>
    /// The defaults the tests rely on: a Right line at 2, one second until the end object, level 5
    /// as passed and 6 as last. xLimit is the one limit set, and the Up and Down cases expect the
    /// same 2 to hold for y.
    /// </summary>
    private void Build(Scene scene)
    {
        watched = scene.CreateObject("Figure");
        var holder = scene.CreateObject("Level end");
        trigger = holder.AddComponent<EndGameTrigger>();
        trigger.triggerTarget = watched.Transform;
        trigger.triggerType = TriggerType.Right;
        trigger.xLimit = 2f;
        trigger.time = 1f;
        trigger.passedIndex = 5;
        trigger.lastLevel = 6;
        trigger.targetScene = "Next";
        trigger.endObj = scene.CreateObject("End");
        trigger.endObj.SetActive(false);
        trigger.nextLevelButton = scene.CreateObject("Next level");
        trigger.nextLevelButton.AddComponent<UiButton>();

        // Made after the trigger, so it sees what the trigger wrote in the same frame.
        probe = scene.CreateObject("Probe").AddComponent<DirtyProbe>();
    }

    /// <summary>
    /// x = 3 lies past the Right line at 2. The trigger notices on the next step.
    /// </summary>
    private void Cross() => watched.Transform.Position = new Vector3(3f, 0f, 0f);

    [Theory]
    [InlineData(TriggerType.Right, 2.01f, 0f, true)]
    [InlineData(TriggerType.Right, 2f, 0f, false)]
    [InlineData(TriggerType.Left, 1.99f, 0f, true)]
    [InlineData(TriggerType.Left, 2f, 9f, false)]
    [InlineData(TriggerType.Up, 9f, 2.01f, true)]
    [InlineData(TriggerType.Up, 9f, 2f, false)]
    [InlineData(TriggerType.Down, 0f, 1.99f, true)]
    [InlineData(TriggerType.Down, 0f, 2f, false)]
    public void The_line_counts_only_strictly_past_it_on_the_side_of_its_type(TriggerType type, float x, float y, bool crossed)
    {
        // A position exactly on the line must not count. The 9 in some rows sits on the axis that
        // the type has to ignore: Left at (2, 9) stays uncrossed because x equals the limit.
        trigger.triggerType = type;
        watched.Transform.Position = new Vector3(x, y, 0f);

        stage.Step(Quarter);

        Assert.Equal(crossed, trigger.ending);
        // Without a crossing nothing is written, so the key reads as 0.
        Assert.Equal(crossed ? 5 : 0, Prefs.GetInt(ProgressKeys.CurrentLevel));
    }

    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(7, 5, 7)]
    [InlineData(5, 5, 5)]
    public void The_first_ending_frame_records_this_level_as_current_and_raises_the_best_chapter_only(int storedPassed, int passedIndex, int passed)
    {
        Prefs.SetInt(ProgressKeys.PassedLevel, storedPassed);
        // Starts from 1 so that the write shows. The current level is overwritten in every row,
        // while a stored best of 7 survives an ending with 5.
        Prefs.SetInt(ProgressKeys.CurrentLevel, 1);
        trigger.passedIndex = passedIndex;
        Cross();

        stage.Step(Quarter);

        Assert.Equal(passed, Prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(passedIndex, Prefs.GetInt(ProgressKeys.CurrentLevel));
    }

    [Theory]
    [InlineData(9, 6, 9, true)]
    [InlineData(6, 6, 6, true)]
    [InlineData(2, 6, 6, false)]
    public void LastLevel_only_rises_and_decides_whether_the_next_level_button_works(int storedLast, int lastLevel, int last, bool openAtStart)
    {
        // The stored value has to be in place before the first step, after which the button is
        // checked. With 2 stored and 6 needed the button starts off; the crossing raises the value
        // to 6 and the jump becomes allowed.
        Prefs.SetInt(ProgressKeys.LastLevel, storedLast);
        trigger.lastLevel = lastLevel;

        stage.Step(Quarter);
        Assert.Equal(openAtStart, trigger.canJumpToNextLevel());
        Assert.Equal(openAtStart, trigger.nextLevelButton!.GetComponent<UiButton>()!.Interactable);

        Cross();
        stage.Step(Quarter);
        Assert.Equal(last, Prefs.GetInt(ProgressKeys.LastLevel));
        Assert.True(trigger.canJumpToNextLevel());
    }

    [Fact]
    public void A_crossing_that_comes_back_still_ends_the_level_and_shows_the_end_object_once_the_time_is_past()
    {
        Cross();
        stage.Step(Quarter);
        watched.Transform.Position = Vector3.Zero;

        // These frames bring the time since the crossing to 4 x 0.25 = 1, which equals the
        // trigger's time and is not yet past it. The fifth frame makes 1.25 and shows the end
        // object.
        stage.Step(Quarter, frames: 3);
        Assert.True(trigger.ending);
        Assert.False(trigger.endObj!.ActiveSelf);

        stage.Step(Quarter);
        Assert.True(trigger.endObj.ActiveSelf);
        // With an end object the trigger stays in its scene even after the time has run out.
        Assert.Equal("T", stage.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void Without_an_end_object_a_zero_time_leaves_for_the_next_scene_on_the_first_ending_frame_with_the_progress_recorded()
    {
        Prefs.SetInt(ProgressKeys.PassedLevel, 3);
        Prefs.SetInt(ProgressKeys.CurrentLevel, 2);
        trigger.hasEndObj = false;
        trigger.time = 0f;
        // One frame before the crossing, so that the step after it is the first ending frame.
        stage.Step(Quarter);
        Cross();

        stage.Step(Quarter);

        Assert.Equal("Next", stage.Runtime.Scenes.ActiveName);
        Assert.Equal(5, Prefs.GetInt(ProgressKeys.PassedLevel));
        Assert.Equal(5, Prefs.GetInt(ProgressKeys.CurrentLevel));
        Assert.Equal(6, Prefs.GetInt(ProgressKeys.LastLevel));
    }

    [Fact]
    public void An_ending_that_lasts_changes_the_preferences_on_its_first_frame_only()
    {
        Prefs.SetInt(ProgressKeys.PassedLevel, 3);
        stage.Step(Quarter);
        Cross();

        stage.Step(Quarter, frames: 8);

        // Skip(1) drops the frame stepped before the crossing. The eight ending frames last 2
        // seconds, so the moment the end object appears is covered too and must leave the
        // preferences unchanged.
        Assert.Equal([true, false, false, false, false, false, false, false], probe.DirtyFrames.Skip(1));
    }

    /// <summary>Notes, after every frame's updates, whether the preferences hold a change not yet saved.</summary>
    private sealed class DirtyProbe : Behaviour
    {
        public List<bool> DirtyFrames { get; } = [];

        /// <summary>
        /// Adds one entry per frame, so a position in the list is the number of the stepped frame.
        /// </summary>
        protected override void LateUpdate() => DirtyFrames.Add(Game.Prefs.IsDirty);
    }
}
