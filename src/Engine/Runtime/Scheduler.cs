using System.Reflection;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>
/// Delayed calls by method name. The name is resolved when the call is requested, so a missing method fails at
/// once. Due calls run once per frame after the updates, in due-time then request order; several requests of one
/// name each run.
/// </summary>
public sealed class Scheduler
{
    private readonly GameRuntime runtime;
    private static readonly Comparison<DelayedCall> DueOrder = (a, b) =>
        a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<DelayedCall> pending = [];
    private readonly List<DelayedCall> due = [];
    private long sequence;

    internal Scheduler(GameRuntime runtime) => this.runtime = runtime;

    public int PendingCount => pending.Count;

    internal DelayedCall Invoke(Behaviour owner, string methodName, float delay)
    {
        var method = owner.GetType().GetMethod(
            methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes)
            ?? throw new MissingMethodException(owner.GetType().Name, methodName);
        var action = method.CreateDelegate<Action>(owner);
        var call = new DelayedCall(owner, methodName, action, runtime.Time.Time + Math.Max(0f, delay), sequence++);
        pending.Add(call);
        return call;
    }

    internal bool IsInvoking(Behaviour owner, string? methodName) =>
        pending.Exists(c => c.Owner == owner && !c.Cancelled && (methodName is null || c.MethodName == methodName));

    internal void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var call in pending)
        {
            if (call.Owner == owner && (methodName is null || call.MethodName == methodName))
            {
                call.Cancelled = true;
            }
        }

        pending.RemoveAll(c => c.Cancelled);
    }

    internal void RunDue()
    {
        var now = runtime.Time.Time;
        if (!AnyDue(now))
        {
            return;
        }

        // Taken out before any runs, so that calls requested by a due call wait for a later frame.
        due.Clear();
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var call = pending[i];
            if (call.DueTime <= now)
            {
                due.Add(call);
            }
            else
            {
                pending[kept++] = call;
            }
        }

        pending.RemoveRange(kept, pending.Count - kept);
        due.Sort(DueOrder);

        // A copy, on frames with due calls only: a due call may load a scene, which runs this again.
        var batch = due.ToArray();
        due.Clear();
        foreach (var call in batch)
        {
            if (!call.Cancelled && call.Owner.Alive)
            {
                runtime.Call(call.Owner, call, static (_, each) => each.Action());
            }
        }
    }

    /// <summary>Whether a call is due, asked without allocating, since most frames have none.</summary>
    private bool AnyDue(float now)
    {
        foreach (var call in pending)
        {
            if (call.DueTime <= now)
            {
                return true;
            }
        }

        return false;
    }
}
