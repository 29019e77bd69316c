/*
 * Pins down when behaviours receive their callbacks: on load, activation, a frame, a physics step,
 * disabling and destruction. Tests attach Recorder behaviours that write into one journal, drive
 * the game with Step, and compare the journal with an expected sequence. Recorders are configured
 * inside the Load callback, which works because Awake is held back until that callback has
 * returned. Several tests clear the journal after setup so that the comparison covers just the
 * calls under study.
 */
using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Runtime;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestRuntime game = new();
    /// <summary>
    /// One list serves all recorders of a test, which makes the order between different objects
    /// visible. xUnit creates a new class instance per test, so it starts empty.
    /// </summary>
    private readonly List<string> journal = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_scene_is_whole_before_the_first_awake_and_frames_run_in_the_documented_order()
    {
        game.Load("S", scene =>
        {
            scene.CreateObject("a").AddComponent<Recorder>().Set(journal, "a").NoteFixedSteps = true;
            scene.CreateObject("b").AddComponent<Recorder>().Set(journal, "b").NoteFixedSteps = true;
            // Written last during setup yet expected first in the journal, which proves that no
            // Awake ran while the scene was still being built.
            journal.Add("built");
        });
        Assert.Equal(["built", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);

        journal.Clear();
        game.Step(deltaTime: 0.02f);
        Assert.Equal(
            ["a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            journal);
    }

    [Fact]
    public void Physics_steps_follow_the_fixed_step_not_the_frame()
    {
        game.Load("S", scene => scene.CreateObject("a").AddComponent<Recorder>().Set(journal, "a").NoteFixedSteps = true);
        game.Step(deltaTime: 0.01f);
        game.Step(deltaTime: 0.01f);
        // This frame alone holds two whole steps of 0.02 s. The third comes from time carried over
        // from the two short frames: 0.07 s in total gives three steps and leaves 0.01 s.
        game.Step(deltaTime: 0.05f);
        Assert.Equal(3, journal.Count(e => e == "a.FixedUpdate"));
    }

    [Fact]
    public void Inactive_objects_get_no_calls_and_start_on_their_first_active_frame()
    {
        Recorder? late = null;
        game.Load("S", scene =>
        {
            var holder = scene.CreateObject("holder");
            holder.SetActive(false);
            late = holder.AddComponent<Recorder>().Set(journal, "late");
        });
        game.Step(3);
        Assert.Empty(journal);

        late!.SceneObject.SetActive(true);
        // Checked before any further frame runs: activation itself delivers Awake and OnEnable,
        // while Start waits for the next Step.
        Assert.Equal(["late.Awake", "late.OnEnable"], journal);
        game.Step();
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate"], journal);
    }

    [Fact]
    public void Switching_a_hierarchy_on_reaches_parents_before_children_and_a_callback_may_switch_another_object()
    {
        SceneObject? root = null;
        game.Load("S", scene =>
        {
            root = scene.CreateObject("root");
            var child = scene.CreateObject("child");
            child.Transform.SetParent(root.Transform);
            var grandchild = scene.CreateObject("grandchild");
            grandchild.Transform.SetParent(child.Transform);
            var other = scene.CreateObject("other");
            other.SetActive(false);
            other.AddComponent<Recorder>().Set(journal, "other");
            root.AddComponent<Recorder>().Set(journal, "root");
            root.AddComponent<Recorder>().Set(journal, "root2");
            // Switches an unrelated object on while the hierarchy is still being walked. Its
            // OnEnable must run nested, between those of child and grandchild, and the walk must
            // then carry on.
            child.AddComponent<Recorder>().Set(journal, "child").OnEnabled = () => other.SetActive(true);
            grandchild.AddComponent<Recorder>().Set(journal, "grandchild");
            root.SetActive(false);
        });
        journal.Clear();

        root!.SetActive(true);
        // Filtered to OnEnable because the first activation may bring other callbacks too. The
        // recorder on "other" was attached first but comes fourth, so the order follows the walk
        // and not the order of attachment.
        Assert.Equal(
            ["root.OnEnable", "root2.OnEnable", "child.OnEnable", "other.OnEnable", "grandchild.OnEnable"],
            journal.Where(e => e.EndsWith(".OnEnable", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_added_during_update_starts_on_the_next_frame()
    {
        game.Load("S", scene =>
        {
            var host = scene.CreateObject("host").AddComponent<Recorder>().Set(journal, "host");
            host.OnUpdate = () =>
            {
                // Without this guard the host would add another recorder in every Update, and the
                // second frame would no longer match the expected list.
                if (host.SceneObject.GetComponents<Recorder>().Count() == 1)
                {
                    // Journal and label are set before attaching, so Awake, which arrives within
                    // this same frame, lands in the shared list however early it comes.
                    host.SceneObject.AddComponent(new Recorder { Journal = journal, Label = "added" });
                }
            };
        });
        game.Step();
        Assert.DoesNotContain("added.Update", journal);
        Assert.Contains("added.Awake", journal);
        journal.Clear();
        game.Step();
        Assert.Equal(["added.Start", "host.Update", "added.Update", "host.LateUpdate", "added.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_absent()
    {
        SceneObject? target = null;
        game.Load("S", scene =>
        {
            target = scene.CreateObject("target");
            target.AddComponent<Recorder>().Set(journal, "t");
            scene.CreateObject("child", target.Transform).AddComponent<Recorder>().Set(journal, "c");
        });
        game.Step();
        journal.Clear();

        game.Runtime.Destroy(target!);
        // Destroy merely requests the removal. The object stays alive and still gets Update and
        // LateUpdate in the coming frame, then is taken down after them.
        Assert.True(target!.Alive);
        game.Step();
        // The parent finishes both OnDisable and OnDestroy before its child receives either, and
        // the child goes although Destroy was called for the parent alone.
        Assert.Equal(["t.Update", "c.Update", "t.LateUpdate", "c.LateUpdate", "t.OnDisable", "t.OnDestroy", "c.OnDisable", "c.OnDestroy"], journal);
        Assert.False(target.Alive);
        Assert.Null(game.Runtime.Find("target"));
        Assert.Null(game.Runtime.Find("child"));
    }

    [Fact]
    public void A_disabled_behaviour_is_skipped_and_re_enabling_does_not_start_it_twice()
    {
        Recorder? recorder = null;
        game.Load("S", scene => recorder = scene.CreateObject("a").AddComponent<Recorder>().Set(journal, "a"));
        game.Step();
        recorder!.Enabled = false;
        game.Step();
        recorder.Enabled = true;
        game.Step();
        Assert.Equal(1, journal.Count(e => e == "a.Start"));
        Assert.Equal(2, journal.Count(e => e == "a.Update"));
        // The load wrote the first OnEnable, so Skip(1) drops it and leaves the pair caused by the
        // test. Of three frames the middle one is skipped, hence two updates and one Start.
        Assert.Equal(["a.OnDisable", "a.OnEnable"], journal.Where(e => e is "a.OnDisable" or "a.OnEnable").Skip(1));
    }

    [Fact]
    public void Trigger_contacts_reach_both_sides_when_one_has_a_body()
    {
        game.Load("S", scene =>
        {
            var walker = scene.CreateObject("walker");
            walker.AddComponent<BoxCollider2D>();
            walker.AddComponent<Rigidbody2D>();
            walker.AddComponent<Recorder>().Set(journal, "walker");
            var line = scene.CreateObject("line");
            line.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
            line.AddComponent<BoxCollider2D>().IsTrigger = true;
            line.AddComponent<Recorder>().Set(journal, "line");
            var far = scene.CreateObject("far");
            far.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            // This object has no recorder. A wrong contact would still show, because the walker
            // would write "walker.Trigger:far".
            far.AddComponent<BoxCollider2D>().IsTrigger = true;
        });
        game.Step(deltaTime: 0.02f);
        Assert.Contains("walker.Trigger:line", journal);
        Assert.Contains("line.Trigger:walker", journal);
        Assert.DoesNotContain(journal, e => e.Contains("far", StringComparison.Ordinal));
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        var capture = new Diagnostics.LogCapture(game.Runtime.Log);
        game.Load("S", scene =>
        {
            // Created before "good", so the throw comes ahead of good.Update in the frame. That
            // entry can then appear only if the runtime caught the exception and went on.
            scene.CreateObject("bad").AddComponent<Recorder>().Set(journal, "bad").OnUpdate = () => throw new InvalidOperationException("boom");
            scene.CreateObject("good").AddComponent<Recorder>().Set(journal, "good");
        });
        game.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains(capture.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}

internal static class RecorderSetup
{
    /// <summary>
    /// Returns the recorder so that setup can be chained after AddComponent. It must run before
    /// Awake does, otherwise the early entries go into the recorder's own default list and the test
    /// never sees them.
    /// </summary>
    public static Recorder Set(this Recorder recorder, List<string> journal, string label)
    {
        recorder.Journal = journal;
        recorder.Label = label;
        return recorder;
    }
}
