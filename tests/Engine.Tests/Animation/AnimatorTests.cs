/*
 * Tests the animator as a state machine driven by game steps. The constructor loads a scene with
 * one figure that has three states, a bool parameter and transitions between the states, and a
 * journal beside the animator records the enter and exit callbacks. Setting a parameter or playing
 * a state only makes a request; the next Step carries it out. Each test therefore steps once to
 * enter Idle, then makes its change and steps again.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestRuntime game = new();
    /// <summary>
    /// Set inside the callback given to Load, which has to run before a test uses them.
    /// </summary>
    private Animator animator = null!;
    private EventJournal journal = null!;

    public AnimatorTests() => game.Load("T", scene =>
    {
        var figure = scene.CreateObject("Figure");
        journal = figure.AddComponent<EventJournal>();
        animator = figure.AddComponent<Animator>();
        // X goes from 0 to 1 in one second, so the position can be read as the normalized time.
        var walk = new AnimationClip("Walk", 1f)
        {
            WrapMode = AnimationWrapMode.Loop,
            Tracks = { new TransformTrack(string.Empty, TransformProperty.LocalPosition, (0f, Vector3.Zero), (1f, Vector3.UnitX)) },
        };
        animator.States.Add(new AnimatorState("Idle", new AnimationClip("Idle", 1f) { WrapMode = AnimationWrapMode.Loop }));
        animator.States.Add(new AnimatorState("Walk", walk));
        animator.States.Add(new AnimatorState("Surprise", new AnimationClip("Surprise", 0.5f)));
        animator.AddBool("walking");
        animator.Transitions.Add(new AnimatorTransition("Idle", "Walk", new AnimatorCondition("walking", true)));
        animator.Transitions.Add(new AnimatorTransition("Walk", "Idle", new AnimatorCondition("walking", false)));
        // Has no condition: it fires once the clip has played through.
        animator.Transitions.Add(new AnimatorTransition("Surprise", "Idle") { ExitTime = 1f });
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Bool_conditions_switch_states_at_once_with_exit_and_enter_callbacks()
    {
        game.Step();
        Assert.Equal(["enter:Idle"], journal.Entries);

        animator.SetBool("walking", true);
        game.Step(deltaTime: 0.25f);
        Assert.Equal(["enter:Idle", "exit:Idle", "enter:Walk"], journal.Entries);
        // The step that switches states does not advance the new one, so its time is still 0.
        Assert.Equal(new AnimatorStateInfo("Walk", 0f, 1f, true), animator.CurrentStateInfo);

        game.Step(deltaTime: 0.25f);
        Assert.Equal(0.25f, animator.CurrentStateInfo.NormalizedTime);
        Assert.Equal(0.25f, animator.Transform.LocalPosition.X);

        animator.SetBool("walking", false);
        game.Step(deltaTime: 0.25f);
        Assert.True(animator.CurrentStateInfo.IsName("Idle"));
        Assert.Equal(["enter:Idle", "exit:Idle", "enter:Walk", "exit:Walk", "enter:Idle"], journal.Entries);
    }

    [Fact]
    public void A_played_state_runs_to_its_exit_time_and_then_follows_its_transition()
    {
        game.Step();
        animator.Play("Surprise");
        // Play has not taken effect yet.
        Assert.True(animator.CurrentStateInfo.IsName("Idle"));

        var seen = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            game.Step(deltaTime: 0.25f);
            seen.Add($"{animator.CurrentStateInfo.Name} {animator.CurrentStateInfo.NormalizedTime}");
        }

        // The clip lasts half a second, so a step of 0.25 adds 0.5. The third step reaches 1, the
        // exit time, and shows Idle at 0.
        Assert.Equal(["Surprise 0", "Surprise 0.5", "Idle 0", "Idle 0.25"], seen);
        Assert.Equal(["enter:Idle", "exit:Idle", "enter:Surprise", "exit:Surprise", "enter:Idle"], journal.Entries);
    }

    [Fact]
    public void Unknown_parameters_and_states_are_logged_and_change_nothing()
    {
        var log = new LogCapture(game.Runtime.Log);
        game.Step();

        animator.SetBool("running", true);
        animator.Play("Fly");
        game.Step();

        Assert.False(animator.GetBool("running"));
        Assert.True(animator.CurrentStateInfo.IsName("Idle"));
        // One error each from SetBool, Play and the GetBool above, so the count must come after
        // that call.
        Assert.Equal(3, log.Errors.Count());
    }
}
