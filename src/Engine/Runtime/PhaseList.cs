using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>Behaviours of one frame phase in creation order, walked through a snapshot rebuilt only after a change.</summary>
internal sealed class PhaseList
{
    private readonly List<Behaviour> items = [];
    private Behaviour[] snapshot = [];
    private bool dirty;

    public void Add(Behaviour behaviour)
    {
        items.Add(behaviour);
        dirty = true;
    }

    public void Remove(Behaviour behaviour)
    {
        if (items.Remove(behaviour))
        {
            dirty = true;
        }
    }

    public Behaviour[] Snapshot()
    {
        if (dirty)
        {
            snapshot = [.. items];
            dirty = false;
        }

        return snapshot;
    }
}
