/*
 * Holds an object's components and active flag, and reports changes of activity, components or
 * parent to the lifecycle of its scene's runtime. A template has a null Scene, so the same calls
 * change its state without a report. Transform.SetParent calls OnParentChanged, which keeps the
 * scene's root list in step with the tree and carries the parent's scene down to newly attached
 * descendants.
 */
namespace Roadfold.Engine.Scene;

/// <summary>
/// A named object of a scene with a transform, ordered children and components. An object that belongs to no
/// scene is a template: it can be cloned into a scene but gets no callbacks.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer, matched against a camera's culling mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public bool Alive { get; private set; } = true;

    /// <summary>Identifies the object for stable ordering: lower ids were created first.</summary>
    public long Id { get; } = NextId();

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Asks each ancestor in turn, and a missing parent counts as active. An object with ActiveSelf
    /// true under an inactive parent therefore gives false.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        // The whole hierarchy is synced because this flag also decides ActiveInHierarchy for the
        // descendants.
        Scene?.Runtime.Lifecycle.SyncHierarchy(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // Attaching comes before Register so that the component can already reach its object and
        // runtime when the lifecycle receives it.
        component.Attach(this);
        components.Add(component);
        Scene?.Runtime.Lifecycle.Register(component);
        return component;
    }

    /// <summary>
    /// Returns the earliest added match that is not destroyed. T may be an interface, since it is
    /// only constrained to a reference type.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so take a copy before adding or removing components
    /// inside the loop.
    /// </summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class => components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>Searches this object, then its descendants depth first; allocates nothing, so frames may ask.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Stopping here skips the whole subtree, since nothing below an inactive object can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        var children = Transform.Children;
        // Indexing avoids the enumerator object that foreach would allocate through IReadOnlyList.
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var own in GetComponents<T>())
        {
            yield return own;
        }

        // The snapshot lets a caller re-parent or destroy children while it is still consuming the
        // results.
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var found in child.SceneObject.GetComponentsInChildren<T>(includeInactive))
            {
                yield return found;
            }
        }
    }

    /// <summary>This object and all its descendants, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var found in child.SceneObject.SelfAndDescendants())
            {
                yield return found;
            }
        }
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Adds a cloned component to a template that is not in a scene yet, without callbacks.</summary>
    internal void AttachCopy(Component component) => components.Add(component);

    internal void SetActiveSilently(bool value) => activeSelf = value;

    internal void PlaceInScene(Scene? scene)
    {
        foreach (var item in SelfAndDescendants())
        {
            item.Scene = scene;
        }
    }

    /// <summary>
    /// Only sets the flag; the object stays in the tree and in its scene's roots until other code
    /// detaches it.
    /// </summary>
    internal void MarkDestroyed() => Alive = false;

    internal void OnParentChanged()
    {
        var parentScene = Transform.Parent?.SceneObject.Scene;
        if (Transform.Parent is null)
        {
            // A detached object keeps its current Scene, so it becomes a root there.
            Scene?.AddRoot(this);
        }
        else
        {
            // Must run before PlaceInScene below, while Scene still names the scene whose root
            // list may hold this object.
            Scene?.RemoveRoot(this);
        }

        if (parentScene is not null && Scene != parentScene)
        {
            var wasTemplate = Scene is null;
            PlaceInScene(parentScene);
            // AddComponent and AttachCopy registered nothing while Scene was null, so a template's
            // hierarchy is registered now. An object that moves from another scene is only synced.
            if (wasTemplate)
            {
                parentScene.Runtime.Lifecycle.RegisterHierarchy(this);
                return;
            }
        }

        Scene?.Runtime.Lifecycle.SyncHierarchy(this);
    }

    private static long lastId;

    /// <summary>
    /// The counter is shared by all runtimes in the process, and the atomic increment keeps ids
    /// unique across threads. The first id is 1.
    /// </summary>
    private static long NextId() => Interlocked.Increment(ref lastId);
}
