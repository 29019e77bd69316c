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
    private readonly List<DelayedCall> pending = [];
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
        if (pending.Count == 0)
        {
            return;
        }

        var now = runtime.Time.Time;
        var due = pending.Where(c => c.DueTime <= now).OrderBy(c => c.DueTime).ThenBy(c => c.Sequence).ToArray();
        if (due.Length == 0)
        {
            return;
        }

        pending.RemoveAll(c => c.DueTime <= now);
        foreach (var call in due)
        {
            if (!call.Cancelled && call.Owner.Alive)
            {
                runtime.Call(call.Owner, _ => call.Action());
            }
        }
    }
}
