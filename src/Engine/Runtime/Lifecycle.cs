/*
 * Takes behaviours from registration to destruction, using flags on the behaviour itself (Awoken,
 * Running, StartQueued, Started) to remember which callbacks it has had. Register files a
 * behaviour in the phase lists and passes it to Sync, which compares those flags with the present
 * activity, calls what is missing and queues Start. RunStarts empties that queue, and the frame
 * phases skip a behaviour until it is both Running and Started. While a Suspend scope is open,
 * Sync and SyncHierarchy only note the object in a deferred list, which EndSuspend replays.
 * Destruction is queued until RunDestruction, or done at once by DestroyNow; both end in
 * DestroyComponent, which undoes the registration.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>
/// Keeps every live behaviour, calls its creation, enable, start and destroy callbacks, and holds the per-phase
/// lists of the behaviours that override a frame callback. Phases walk a snapshot, so behaviours created or
/// destroyed during a phase take effect at the next one.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Static, so shared by all runtimes in the process, hence the concurrent dictionary. Entries
    /// cannot go stale, because whether a type overrides a method is fixed once the type is loaded.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly GameRuntime runtime;
    private readonly PhaseList fixedUpdaters = new();
    private readonly PhaseList updaters = new();
    private readonly PhaseList lateUpdaters = new();
    private readonly PhaseList triggerReceivers = new();
    private readonly PhaseList pointerReceivers = new();
    private readonly List<Behaviour> startQueue = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];

    // Membership of the two queues, so that queueing stays constant-time when a frame destroys thousands (a level load).
    private readonly HashSet<SceneObject> queuedObjects = [];
    private readonly HashSet<Component> queuedComponents = [];
    /// <summary>
    /// Objects touched while suspended. One with several behaviours is added several times;
    /// EndSuspend removes the duplicates.
    /// </summary>
    private readonly List<SceneObject> deferred = [];
    private readonly List<Behaviour> syncBehaviours = [];
    private readonly List<SceneObject> syncChildren = [];
    /// <summary>
    /// Number of open Suspend scopes; callbacks are held back while it is above zero, so an inner
    /// scope that ends does not release them early.
    /// </summary>
    private int suspendDepth;
    /// <summary>
    /// Goes up by one per registered behaviour and is the sort key for Start; plain components do
    /// not use up a number.
    /// </summary>
    private int nextOrder;

    internal Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    internal PhaseList PointerReceivers => pointerReceivers;

    internal PhaseList TriggerReceivers => triggerReceivers;

    /// <summary>Holds back creation callbacks until the returned scope ends, so a scene or clone is whole before its first Awake.</summary>
    internal IDisposable Suspend()
    {
        suspendDepth++;
        return new Resume(this);
    }

    internal void Register(Component component)
    {
        runtime.OnComponentRegistered(component);
        if (component is not Behaviour behaviour)
        {
            return;
        }

        // Order and list entries are set before Sync, because Sync may run Awake. Should that lead
        // to the behaviour's destruction, DestroyComponent finds the entries and removes them;
        // adding them afterwards would leave a destroyed behaviour listed.
        behaviour.Order = nextOrder++;
        AddIfOverrides(behaviour, nameof(Behaviour.FixedUpdate), fixedUpdaters);
        AddIfOverrides(behaviour, nameof(Behaviour.Update), updaters);
        AddIfOverrides(behaviour, nameof(Behaviour.LateUpdate), lateUpdaters);
        AddIfOverrides(behaviour, nameof(Behaviour.OnTriggerStay2D), triggerReceivers);
        // One list serves all five pointer callbacks, and the single condition adds a behaviour
        // once however many it overrides; two entries would make PointerDispatch call it twice.
        if (Overrides(behaviour, nameof(Behaviour.OnPointerEnter)) || Overrides(behaviour, nameof(Behaviour.OnPointerOver))
            || Overrides(behaviour, nameof(Behaviour.OnPointerExit)) || Overrides(behaviour, nameof(Behaviour.OnPointerDown))
            || Overrides(behaviour, nameof(Behaviour.OnPointerUp)))
        {
            pointerReceivers.Add(behaviour);
        }

        Sync(behaviour);
    }

    internal void RegisterHierarchy(SceneObject root)
    {
        // Without the scope, the first component's Awake could run before its siblings and
        // children are registered. Sync only defers here, and the callbacks run when the scope
        // closes.
        using (Suspend())
        {
            foreach (var item in root.SelfAndDescendants())
            {
                foreach (var component in item.Components.ToArray())
                {
                    Register(component);
                }
            }
        }
    }

    internal void SyncHierarchy(SceneObject root)
    {
        if (suspendDepth > 0)
        {
            deferred.Add(root);
            return;
        }

        SyncTree(root);
    }

    /// <summary>
    /// Syncs an object's behaviours, then its children's, each list copied before its callbacks run (they may add
    /// or remove components and children). The copies go on two buffers used as stacks, so that a callback that
    /// switches another object's activity nests its copies above them: switching objects allocates nothing.
    /// </summary>
    private void SyncTree(SceneObject item)
    {
        var components = item.Components;
        // Start of this call's own slice of the shared buffer. If an outer call has 3 entries
        // there, a nested call starts at 3, works from 3 upwards and cuts back to 3, leaving the
        // outer loop's entries and bound as they were.
        var first = syncBehaviours.Count;
        try
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour behaviour)
                {
                    syncBehaviours.Add(behaviour);
                }
            }

            for (var i = first; i < syncBehaviours.Count; i++)
            {
                Sync(syncBehaviours[i]);
            }
        }
        finally
        {
            // In a finally, so that an exception leaving a callback cannot strand entries that an
            // outer call would then take for its own.
            syncBehaviours.RemoveRange(first, syncBehaviours.Count - first);
        }

        // Read only after the object's own behaviours have been synced, so children that their
        // callbacks added or removed are accounted for.
        var children = item.Transform.Children;
        var firstChild = syncChildren.Count;
        try
        {
            for (var i = 0; i < children.Count; i++)
            {
                syncChildren.Add(children[i].SceneObject);
            }

            for (var i = firstChild; i < syncChildren.Count; i++)
            {
                SyncTree(syncChildren[i]);
            }
        }
        finally
        {
            syncChildren.RemoveRange(firstChild, syncChildren.Count - firstChild);
        }
    }

    /// <summary>Brings a behaviour's callbacks in line with its enabled flag and its object's activity.</summary>
    internal void Sync(Behaviour behaviour)
    {
        // Notes the object, not the behaviour, so the replay walks the whole subtree. Repeats do
        // no harm: a behaviour whose flags already match gets no callback.
        if (suspendDepth > 0)
        {
            deferred.Add(behaviour.SceneObject);
            return;
        }

        // An object outside any scene gets no callbacks; its behaviours stay un-awoken until a
        // Sync after it has been placed.
        if (behaviour.IsDestroyed || !behaviour.SceneObject.Alive || behaviour.SceneObject.Scene is null)
        {
            return;
        }

        var active = behaviour.SceneObject.ActiveInHierarchy;
        // Awake depends on the object's activity alone, so a behaviour with Enabled off still gets
        // it. Awoken is set before the call so that a nested Sync, started from inside Awake, does
        // not call it again.
        if (active && !behaviour.Awoken)
        {
            behaviour.Awoken = true;
            if (behaviour is ISceneService)
            {
                runtime.Services.Add(behaviour);
            }

            runtime.Call(behaviour, static b => b.Awake());
        }

        // Enabled and the destroyed state are read after Awake, so a behaviour that switches
        // itself off there gets no OnEnable.
        var shouldRun = active && behaviour.Enabled && !behaviour.IsDestroyed && behaviour.SceneObject.Alive;
        if (shouldRun && !behaviour.Running)
        {
            behaviour.Running = true;
            runtime.Call(behaviour, static b => b.OnEnable());
            // Switching off and on before Start has run does not queue it twice, and a started
            // behaviour is not queued again.
            if (!behaviour.Started && !behaviour.StartQueued)
            {
                behaviour.StartQueued = true;
                startQueue.Add(behaviour);
            }
        }
        else if (!shouldRun && behaviour.Running)
        {
            behaviour.Running = false;
            runtime.Call(behaviour, static b => b.OnDisable());
            // Turning off only the Enabled flag leaves the routines going; they are stopped here
            // when the object itself is inactive.
            if (!active)
            {
                runtime.Routines.StopAll(behaviour);
            }
        }
    }

    /// <summary>Calls Start on every behaviour that became active since the last call, in creation order.</summary>
    internal void RunStarts()
    {
        // Start may activate more behaviours, which form a further batch in the same call.
        // Creation order therefore holds within a batch: with 3 and 7 queued, a behaviour of order
        // 1 enabled by 3 still starts after 7.
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var behaviour in batch.OrderBy(b => b.Order))
            {
                // Cleared even when Start is skipped, so a behaviour disabled while waiting can be
                // queued again when it is next enabled.
                behaviour.StartQueued = false;
                if (behaviour.Running && !behaviour.Started)
                {
                    behaviour.Started = true;
                    runtime.Call(behaviour, static b => b.Start());
                }
            }
        }
    }

    internal void RunFixedUpdates() => Run(fixedUpdaters, static b => b.FixedUpdate());

    internal void RunUpdates() => Run(updaters, static b => b.Update());

    internal void RunLateUpdates() => Run(lateUpdaters, static b => b.LateUpdate());

    internal void QueueDestroy(SceneObject target)
    {
        if (target.Alive && queuedObjects.Add(target))
        {
            destroyQueue.Add(target);
        }
    }

    internal void QueueDestroy(Component target)
    {
        if (!target.IsDestroyed && queuedComponents.Add(target))
        {
            componentDestroyQueue.Add(target);
        }
    }

    /// <summary>Destroys what was queued this frame: OnDisable, then OnDestroy, then the object reads as absent.</summary>
    internal void RunDestruction()
    {
        // Loops because OnDisable and OnDestroy may queue more. The queues and their sets are
        // emptied before the callbacks run, so such requests are kept for the next pass rather
        // than wiped.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            queuedComponents.Clear();
            foreach (var component in components)
            {
                DestroyComponent(component);
                component.SceneObject.RemoveComponent(component);
            }

            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            queuedObjects.Clear();
            foreach (var target in objects)
            {
                DestroyNow(target);
            }
        }
    }

    /// <summary>Destroys an object and its descendants at once; used when a scene is unloaded.</summary>
    internal void DestroyNow(SceneObject target)
    {
        if (!target.Alive)
        {
            return;
        }

        // Two passes: components throughout the subtree get their callbacks before any object is
        // marked, so an OnDestroy can still reach its parent and children as live objects.
        var all = target.SelfAndDescendants().ToArray();
        foreach (var item in all)
        {
            foreach (var component in item.Components.ToArray())
            {
                DestroyComponent(component);
            }
        }

        foreach (var item in all)
        {
            item.MarkDestroyed();
        }

        // Read before the object is detached and taken out of its scene, since the root removal
        // below still needs it.
        var scene = target.Scene;
        if (target.Transform.Parent is not null)
        {
            target.Transform.SetParent(null, keepWorld: false);
        }

        scene?.RemoveRoot(target);
        target.PlaceInScene(null);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component is Behaviour behaviour)
        {
            // Callbacks are paired: OnDisable only for a running behaviour, OnDestroy only for one
            // that had Awake. One that was never active gets neither.
            if (behaviour.Running)
            {
                behaviour.Running = false;
                runtime.Call(behaviour, static b => b.OnDisable());
            }

            if (behaviour.Awoken)
            {
                runtime.Call(behaviour, static b => b.OnDestroy());
            }

            // Removed after OnDestroy, so the service can still be looked up while that callback
            // runs.
            if (behaviour is ISceneService)
            {
                runtime.Services.Remove(behaviour);
            }

            // A null name cancels the delayed calls of this owner whatever their method.
            runtime.Scheduler.Cancel(behaviour, null);
            runtime.Routines.StopAll(behaviour);
            fixedUpdaters.Remove(behaviour);
            updaters.Remove(behaviour);
            lateUpdaters.Remove(behaviour);
            triggerReceivers.Remove(behaviour);
            pointerReceivers.Remove(behaviour);
        }

        component.IsDestroyed = true;
        runtime.OnComponentDestroyed(component);
    }

    private void Run(PhaseList list, Action<Behaviour> call)
    {
        foreach (var behaviour in list.Snapshot())
        {
            // The snapshot can hold behaviours disabled or destroyed earlier in this phase, which
            // Running filters out; Started keeps a behaviour from being updated before its Start.
            if (behaviour.Running && behaviour.Started)
            {
                runtime.Call(behaviour, call);
            }
        }
    }

    private static void AddIfOverrides(Behaviour behaviour, string method, PhaseList list)
    {
        if (Overrides(behaviour, method))
        {
            list.Add(behaviour);
        }
    }

    /// <summary>
    /// Reflection returns the most derived version, so an override inherited from an intermediate
    /// class counts too: its declaring type is that class and not Behaviour.
    /// </summary>
    private static bool Overrides(Behaviour behaviour, string method) =>
        OverrideCache.GetOrAdd((behaviour.GetType(), method), static key =>
        {
            var found = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            return found is not null && found.DeclaringType != typeof(Behaviour);
        });

    private void EndSuspend()
    {
        if (--suspendDepth > 0)
        {
            return;
        }

        // Copied and cleared first, because the callbacks run below may open scopes of their own
        // and defer again.
        var pending = deferred.Distinct().ToArray();
        deferred.Clear();
        foreach (var root in pending)
        {
            SyncHierarchy(root);
        }
    }

    private sealed class Resume(Lifecycle owner) : IDisposable
    {
        /// <summary>
        /// Makes a second Dispose do nothing; otherwise it would lower the depth twice and end
        /// someone else's scope.
        /// </summary>
        private bool done;

        public void Dispose()
        {
            if (!done)
            {
                done = true;
                owner.EndSuspend();
            }
        }
    }
}
