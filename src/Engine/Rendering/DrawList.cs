namespace Roadfold.Engine.Rendering;

/// <summary>
/// The renderers of the loaded scenes and the one draw order every backend uses: sorting order ascending, then
/// world z descending (farther first), then registration order, so that no two renderers swap between frames.
/// </summary>
public sealed class DrawList
{
    internal static readonly Comparison<(Renderer Renderer, float Z)> Order = (a, b) =>
    {
        var bySorting = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (bySorting != 0)
        {
            return bySorting;
        }

        var byDepth = b.Z.CompareTo(a.Z);
        return byDepth != 0 ? byDepth : a.Renderer.Sequence.CompareTo(b.Renderer.Sequence);
    };

    private readonly List<Renderer> renderers = [];
    private readonly List<(Renderer Renderer, float Z)> buffer = [];
    private readonly List<Renderer> visible = [];
    private long sequence;

    // Destroyed renderers stay in the list until the next read, so that a frame destroying thousands (a level
    // load) removes them in one pass instead of one search each.
    private int destroyed;

    public int Count => renderers.Count - destroyed;

    /// <summary>Every registered renderer in registration order, visible or not; for hit tests that filter before they sort.</summary>
    internal IReadOnlyList<Renderer> Registered
    {
        get
        {
            Compact();
            return renderers;
        }
    }

    /// <summary>Changes whenever a renderer joins or leaves the list.</summary>
    public long Version { get; private set; }

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = sequence++;
        renderers.Add(renderer);
        Version++;
    }

    /// <summary>Called when one of the renderers has just been destroyed.</summary>
    internal void NoteDestroyed()
    {
        destroyed++;
        Version++;
    }

    /// <summary>The visible renderers that <paramref name="camera"/> draws, in draw order. The list is reused by the next call.</summary>
    public IReadOnlyList<(Renderer Renderer, float Z)> For(Camera camera)
    {
        Compact();
        buffer.Clear();
        foreach (var renderer in renderers)
        {
            if (camera.Draws(renderer.SceneObject) && renderer.IsVisible)
            {
                buffer.Add((renderer, renderer.Transform.Position.Z));
            }
        }

        buffer.Sort(Order);
        return buffer;
    }

    /// <summary>The visible renderers in registration order, for a pass that needs each once but not their order. The list is reused by the next call.</summary>
    public IReadOnlyList<Renderer> Visible()
    {
        Compact();
        visible.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.IsVisible)
            {
                visible.Add(renderer);
            }
        }

        return visible;
    }

    /// <summary>All visible renderers in draw order, ignoring cameras.</summary>
    public IReadOnlyList<(Renderer Renderer, float Z)> All()
    {
        Compact();
        buffer.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.IsVisible)
            {
                buffer.Add((renderer, renderer.Transform.Position.Z));
            }
        }

        buffer.Sort(Order);
        return buffer;
    }

    private void Compact()
    {
        if (destroyed > 0)
        {
            renderers.RemoveAll(static r => r.IsDestroyed);
            destroyed = 0;
        }
    }
}
