using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>Reports a fault of the scene data to the debug log once, not on every frame it persists.</summary>
internal sealed class SceneDataFaults
{
    private string? last;

    public void Report(Behaviour owner, string fault)
    {
        if (fault == last)
        {
            return;
        }

        last = fault;
        owner.Runtime?.Log.Error($"{owner.GetType().Name} on '{owner.Name}': {fault}.");
    }
}
