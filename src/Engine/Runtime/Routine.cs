using System.Collections;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>A running routine: an enumerator resumed by the runtime according to what it last yielded.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        Body = body;
        MethodName = methodName;
    }

    public Behaviour Owner { get; }

    public string? MethodName { get; }

    public bool Finished { get; internal set; }

    internal IEnumerator Body { get; }

    internal object? Waiting { get; set; }

    internal float ResumeTime { get; set; }

    internal int LastStepFrame { get; set; } = -1;
}

/// <summary>Yield this from a routine to resume it after the given seconds of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Something a routine can wait for: it resumes on the first frame on which <see cref="IsDone"/> is true.</summary>
public interface IAsyncRequest
{
    bool IsDone { get; }
}
