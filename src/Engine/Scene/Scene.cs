using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.Scene;

/// <summary>A loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameRuntime Runtime { get; }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for the scene that holds objects surviving scene loads.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Creates a live object in this scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(name);
        created.PlaceInScene(this);
        if (parent is null)
        {
            roots.Add(created);
        }
        else
        {
            created.Transform.SetParent(parent, keepWorld: false);
        }

        Runtime.Lifecycle.SyncHierarchy(created);
        return created;
    }

    /// <summary>All objects of the scene, depth first, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    internal void AddRoot(SceneObject item)
    {
        if (!roots.Contains(item))
        {
            roots.Add(item);
        }
    }

    internal void RemoveRoot(SceneObject item) => roots.Remove(item);
}
