namespace Roadfold.Engine.Rendering;

/// <summary>
/// The renderers of the loaded scenes and the one draw order every backend uses: sorting order ascending, then
/// world z descending (farther first), then registration order, so that no two renderers swap between frames.
/// </summary>
public sealed class DrawList
{
    private static readonly Comparison<(Renderer Renderer, float Z)> Order = (a, b) =>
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
    private long sequence;

    public int Count => renderers.Count;

    internal void Add(Renderer renderer)
    {
        renderer.Sequence = sequence++;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    /// <summary>The visible renderers that <paramref name="camera"/> draws, in draw order. The list is reused by the next call.</summary>
    public IReadOnlyList<(Renderer Renderer, float Z)> For(Camera camera)
    {
        buffer.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.IsVisible && camera.Draws(renderer.SceneObject))
            {
                buffer.Add((renderer, renderer.Transform.Position.Z));
            }
        }

        buffer.Sort(Order);
        return buffer;
    }

    /// <summary>All visible renderers in draw order, ignoring cameras.</summary>
    public IReadOnlyList<(Renderer Renderer, float Z)> All()
    {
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
}
