
namespace Roadfold.Engine.Runtime;

/// <summary>
/// The build list and scene loading. Loads switch at the end of the frame that asked for them; objects marked to
/// survive live in a scene of their own that is never unloaded.
/// </summary>
public sealed class SceneDirector
{
    private readonly GameRuntime runtime;
    private readonly List<SceneEntry> buildList = [];
    private SceneEntry? pending;
    private SceneLoadOperation? pendingAsync;

    internal SceneDirector(GameRuntime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene.Scene(runtime, "Persistent", -1);
    }

    public IReadOnlyList<SceneEntry> BuildList => buildList;

    public Scene.Scene? Active { get; private set; }

    public Scene.Scene Persistent { get; }

    public string ActiveName => Active?.Name ?? string.Empty;

    public int ActiveBuildIndex => Active?.BuildIndex ?? -1;

    /// <summary>Adds a scene at the next build index.</summary>
    public SceneEntry Add(string name, Action<Scene.Scene> build)
    {
        var entry = new SceneEntry(buildList.Count, name, build);
        buildList.Add(entry);
        return entry;
    }

    public SceneEntry? Entry(string name) => buildList.Find(e => e.Name == name);

    public SceneEntry? Entry(int buildIndex) => buildIndex >= 0 && buildIndex < buildList.Count ? buildList[buildIndex] : null;

    /// <summary>Switches to the named scene at the end of this frame; an unknown or empty name is logged and ignored.</summary>
    public void Load(string name) => Request(string.IsNullOrEmpty(name) ? null : Entry(name), $"'{name}'");

    public void Load(int buildIndex) => Request(Entry(buildIndex), $"build index {buildIndex}");

    public SceneLoadOperation? LoadAsync(string name) => RequestAsync(string.IsNullOrEmpty(name) ? null : Entry(name), $"'{name}'");

    public SceneLoadOperation? LoadAsync(int buildIndex) => RequestAsync(Entry(buildIndex), $"build index {buildIndex}");

    /// <summary>Moves a root object into the scene that survives loads.</summary>
    public void KeepAcrossLoads(Scene.SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent is { } parent)
        {
            root = parent.SceneObject;
        }

        if (root.Scene == Persistent || root.Scene is null)
        {
            return;
        }

        root.Scene.RemoveRoot(root);
        root.PlaceInScene(Persistent);
        Persistent.AddRoot(root);
    }

    /// <summary>Loads a scene at once; used to start the game and by tests.</summary>
    public void LoadNow(string name) => Switch(Entry(name) ?? throw new ArgumentException($"No scene named '{name}' in the build list.", nameof(name)));

    public void LoadNow(int buildIndex) => Switch(Entry(buildIndex) ?? throw new ArgumentException($"No scene at build index {buildIndex}.", nameof(buildIndex)));

    internal void AdvanceAsync()
    {
        if (pendingAsync is null || pendingAsync.IsDone)
        {
            return;
        }

        pendingAsync.Progress = Math.Min(0.9f, pendingAsync.Progress + 0.45f);
    }

    internal void ApplyPending()
    {
        var target = pending;
        if (target is null && pendingAsync is { AllowSceneActivation: true, Progress: >= 0.9f } ready)
        {
            target = ready.Target;
        }

        if (target is null)
        {
            return;
        }

        pending = null;
        var finished = pendingAsync;
        pendingAsync = null;
        Switch(target);
        if (finished is not null)
        {
            finished.Progress = 1f;
            finished.IsDone = true;
        }
    }

    private void Request(SceneEntry? entry, string what)
    {
        if (entry is null)
        {
            runtime.Log.Error($"Scene {what} is not in the build list.");
            return;
        }

        pending = entry;
    }

    private SceneLoadOperation? RequestAsync(SceneEntry? entry, string what)
    {
        if (entry is null)
        {
            runtime.Log.Error($"Scene {what} is not in the build list.");
            return null;
        }

        pendingAsync = new SceneLoadOperation(entry);
        return pendingAsync;
    }

    private void Switch(SceneEntry entry)
    {
        runtime.MakeCurrent();
        if (Active is { } old)
        {
            foreach (var root in old.Roots.ToArray())
            {
                runtime.Lifecycle.DestroyNow(root);
            }
        }

        var scene = new Scene.Scene(runtime, entry.Name, entry.BuildIndex);
        Active = scene;
        using (runtime.Lifecycle.Suspend())
        {
            entry.Build(scene);
        }

    }
}
