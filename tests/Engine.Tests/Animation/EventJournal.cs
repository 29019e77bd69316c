using Roadfold.Engine.Animation;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Animation;

/// <summary>A behaviour whose methods animation events call and whose state callbacks an animator makes; it writes them all down.</summary>
internal sealed class EventJournal : Behaviour, IAnimatorStateListener
{
    public List<string> Entries { get; } = [];

    public void Begin() => Entries.Add("Begin");

    public void Half() => Entries.Add("Half");

    public void End() => Entries.Add("End");

    /// <summary>Stops the animation beside it from inside its own event.</summary>
    public void StopHere()
    {
        Entries.Add("StopHere");
        GetComponent<FrameAnimation>()?.Stop();
    }

    public void OnStateEnter(Animator animator, AnimatorStateInfo state) => Entries.Add($"enter:{state.Name}");

    public void OnStateExit(Animator animator, AnimatorStateInfo state) => Entries.Add($"exit:{state.Name}");
}
