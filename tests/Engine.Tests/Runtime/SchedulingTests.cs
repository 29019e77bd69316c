/*
 * Checks delayed calls and coroutine-style routines, which both advance with the game's frames.
 * Spawn loads a scene with one recorder that owns the calls and routines, and Step moves the frame
 * counter that the expected entries quote. The number of Step calls before and after a request
 * therefore decides the expected frame numbers.
 */
using System.Collections;
using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.Tests.Runtime;

public sealed class SchedulingTests : IDisposable
{
    private readonly TestRuntime game = new();
    private readonly List<string> journal = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Load returns the built scene, whose sole root is the object created here. No frame has run
    /// yet when the recorder is returned, so the first Step is frame 1.
    /// </summary>
    private Recorder Spawn() => game.Load("S", scene => scene.CreateObject("a").AddComponent<Recorder>().Set(journal, "a"))
        .Roots[0].GetComponent<Recorder>()!;

    [Fact]
    public void Delayed_calls_run_after_the_updates_of_the_frame_they_fall_due_and_each_request_runs()
    {
        var recorder = Spawn();
        game.Step();
        recorder.Invoke(nameof(Recorder.Ping), 0.05f);
        recorder.Invoke(nameof(Recorder.Ping), 0.05f);
        Assert.True(recorder.IsInvoking(nameof(Recorder.Ping)));
        journal.Clear();
        game.Step(3);
        // Requested in frame 1 and due in frame 4, the third of these steps. Two equal requests
        // are not merged, and both pings fall between Update and LateUpdate.
        Assert.Equal(["a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate", "a.Update", "a.Ping@4", "a.Ping@4", "a.LateUpdate"], journal);
        Assert.False(recorder.IsInvoking(nameof(Recorder.Ping)));
    }

    [Fact]
    public void Cancel_drops_pending_calls_and_a_missing_method_fails_when_requested()
    {
        var recorder = Spawn();
        recorder.Invoke(nameof(Recorder.Ping), 0.01f);
        recorder.CancelInvoke(nameof(Recorder.Ping));
        game.Step(5);
        Assert.DoesNotContain(journal, e => e.StartsWith("a.Ping", StringComparison.Ordinal));
        // The name is looked up at the request, so a wrong one fails here and not a second later.
        Assert.Throws<MissingMethodException>(() => recorder.Invoke("NoSuchMethod", 1f));
    }

    [Fact]
    public void Calls_of_a_destroyed_owner_never_run()
    {
        var recorder = Spawn();
        recorder.Invoke(nameof(Recorder.Ping), 0.05f);
        game.Runtime.Destroy(recorder.SceneObject);
        game.Step(10);
        Assert.DoesNotContain(journal, e => e.StartsWith("a.Ping", StringComparison.Ordinal));
        // Goes beyond the missing ping: the scheduler must hold no entry for the dead owner.
        Assert.Equal(0, game.Runtime.Scheduler.PendingCount);
    }

    [Fact]
    public void Routines_resume_on_the_next_frame_after_a_span_or_when_a_request_is_done()
    {
        var recorder = Spawn();
        var request = new ManualRequest();
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add($"begin@{game.Runtime.Time.FrameCount}");
            yield return null;
            steps.Add($"next@{game.Runtime.Time.FrameCount}");
            yield return new WaitSeconds(0.1f);
            steps.Add($"waited@{game.Runtime.Time.FrameCount}");
            yield return request;
            steps.Add($"done@{game.Runtime.Time.FrameCount}");
        }

        game.Step();
        // Starting a routine runs it at once up to its first yield, hence "begin@1" without
        // another Step.
        var routine = recorder.StartRoutine(Body());
        game.Step(10);
        request.IsDone = true;
        game.Step(2);
        // Frames 2 to 11 pass in the long run: the wait begun in frame 2 ends in frame 8, and the
        // request stays open through frame 11. Marked done between steps, it is noticed in frame
        // 12.
        Assert.Equal(["begin@1", "next@2", "waited@8", "done@12"], steps);
        Assert.True(routine.Finished);
    }

    [Fact]
    public void An_exception_in_a_routine_ends_only_that_routine()
    {
        var recorder = Spawn();
        var capture = new Diagnostics.LogCapture(game.Runtime.Log);
        var survivor = 0;
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }

        IEnumerator Counting()
        {
            while (true)
            {
                survivor++;
                yield return null;
            }
        }

        recorder.StartRoutine(Failing());
        recorder.StartRoutine(Counting());
        game.Step(3);
        // One count at the start plus one for each of three frames. The failing routine throws in
        // the first of them, so a stop there would leave a smaller number.
        Assert.Equal(4, survivor);
        Assert.Single(capture.Errors, e => e.Contains("broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// Completed by hand, so a test decides in which frame the waiting routine resumes.
    /// </summary>
    private sealed class ManualRequest : IAsyncRequest
    {
        public bool IsDone { get; set; }
    }
}
