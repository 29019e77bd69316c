/*
 * Steps the enumerators that behaviours start and keeps the unfinished ones in a list. Start runs
 * a body to its first yield; ResumeAll later asks Ready, which judges the yielded value kept in
 * Waiting, and Step moves the body on. Finished, failed and cancelled routines all leave through
 * Stop, whose Finished flag also releases routines waiting on them. Lifecycle calls StopAll when a
 * behaviour is destroyed, or disabled by its object's inactivity.
 */
using System.Collections;
using System.Reflection;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>
/// Runs routines. A routine runs to its first yield when started, then resumes once per frame after the delayed
/// calls: a null yield waits one frame, <see cref="WaitSeconds"/> a span of game time, an
/// <see cref="IAsyncRequest"/> until it is done and a <see cref="Routine"/> until it finishes. An exception is
/// logged and ends only that routine.
/// </summary>
public sealed class Routines
{
    private readonly GameRuntime runtime;
    private readonly List<Routine> running = [];

    internal Routines(GameRuntime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        var routine = new Routine(owner, body, methodName);
        // Listed before the first step, so the body can already be stopped by name or owner while
        // it runs. The returned routine may be finished already.
        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal Routine Start(Behaviour owner, string methodName)
    {
        var method = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The method must take no parameters and return an IEnumerator; anything else throws here,
        // before a routine exists.
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            throw new MissingMethodException(owner.GetType().Name, methodName);
        }

        return Start(owner, (IEnumerator)method.Invoke(owner, null)!, methodName);
    }

    internal void Stop(Routine routine)
    {
        routine.Finished = true;
        running.Remove(routine);
    }

    internal void Stop(Behaviour owner, string methodName)
    {
        foreach (var routine in running.Where(r => r.Owner == owner && r.MethodName == methodName).ToArray())
        {
            Stop(routine);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in running.Where(r => r.Owner == owner).ToArray())
        {
            Stop(routine);
        }
    }

    internal void ResumeAll()
    {
        // Walks a copy, since steps start and stop routines. Finished skips those stopped during
        // the walk, and the frame check those already stepped: one started in frame 10 resumes in
        // frame 11 at the earliest.
        foreach (var routine in running.ToArray())
        {
            if (!routine.Finished && routine.LastStepFrame != runtime.Time.FrameCount && Ready(routine))
            {
                Step(routine);
            }
        }
    }

    /// <summary>
    /// Any other yielded value, null included, is ready at once, so the frame check alone makes it
    /// wait a frame.
    /// </summary>
    private bool Ready(Routine routine) => routine.Waiting switch
    {
        WaitSeconds => runtime.Time.Time >= routine.ResumeTime,
        IAsyncRequest request => request.IsDone,
        Routine other => other.Finished,
        _ => true,
    };

    private void Step(Routine routine)
    {
        bool more;
        routine.LastStepFrame = runtime.Time.FrameCount;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch (Exception error)
        {
            runtime.Log.Error($"Routine {routine.MethodName ?? "(anonymous)"} of {routine.Owner.GetType().Name} on '{routine.Owner.Name}' failed: {error.Message}");
            more = false;
        }

        if (!more)
        {
            Stop(routine);
            return;
        }

        routine.Waiting = routine.Body.Current;
        if (routine.Waiting is WaitSeconds wait)
        {
            // Fixed at the yield: 0.5 seconds yielded at time 2.0 resumes on the first frame at
            // 2.5 or later.
            routine.ResumeTime = runtime.Time.Time + wait.Seconds;
        }
    }
}
