using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>A pending call of a behaviour's own method by name; dropped when its owner is destroyed.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour owner, string methodName, Action action, float dueTime, long sequence)
    {
        Owner = owner;
        MethodName = methodName;
        Action = action;
        DueTime = dueTime;
        Sequence = sequence;
    }

    public Behaviour Owner { get; }

    public string MethodName { get; }

    public float DueTime { get; }

    public bool Cancelled { get; internal set; }

    internal Action Action { get; }

    internal long Sequence { get; }
}
