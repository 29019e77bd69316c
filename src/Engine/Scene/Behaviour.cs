using System.Collections;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Runtime;

namespace Roadfold.Engine.Scene;

/// <summary>
/// Base of every scene behaviour. The runtime calls the callbacks below, each only where a subclass overrides
/// it, and only while the behaviour is enabled and its object active in the hierarchy:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in a loaded scene (after the whole scene
/// or clone has been built), then <see cref="OnEnable"/>.</item>
/// <item><see cref="Start"/> once, before the behaviour's first frame callback.</item>
/// <item>Each frame, in this order: pointer callbacks (<see cref="OnPointerEnter"/>, <see cref="OnPointerOver"/>,
/// <see cref="OnPointerExit"/>, <see cref="OnPointerDown"/>, <see cref="OnPointerUp"/>), then the UI's pointer
/// events; zero or more physics steps (<see cref="FixedUpdate"/>, then trigger contacts through
/// <see cref="OnTriggerStay2D"/>); <see cref="Update"/>; delayed calls that are due; routines; animations;
/// <see cref="LateUpdate"/>; destruction (<see cref="OnDisable"/>, <see cref="OnDestroy"/>); then a requested
/// scene switch.</item>
/// </list>
/// Behaviours are called in the order they were created.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Runtime?.Lifecycle.Sync(this);
        }
    }

    /// <summary>True while the behaviour receives its callbacks.</summary>
    public bool IsActiveAndEnabled => Running;

    /// <summary>The runtime the behaviour lives in; null on a template that is not in any scene.</summary>
    public GameRuntime? Runtime => SceneObject.Scene?.Runtime;

    protected GameRuntime Game => Runtime ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' is not in a scene.");

    protected FrameClock Time => Game.Time;

    protected InputState Input => Game.Input;

    protected DebugLog Log => Game.Log;

    internal bool Awoken { get; set; }

    internal bool Running { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal int Order { get; set; }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnPointerEnter()
    {
    }

    protected internal virtual void OnPointerOver()
    {
    }

    protected internal virtual void OnPointerExit()
    {
    }

    protected internal virtual void OnPointerDown()
    {
    }

    protected internal virtual void OnPointerUp()
    {
    }

    protected internal virtual void OnTriggerStay2D(BoxCollider2D other)
    {
    }

    /// <summary>Runs this behaviour's own parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public DelayedCall Invoke(string methodName, float delay) => Game.Scheduler.Invoke(this, methodName, delay);

    public bool IsInvoking(string methodName) => Game.Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => Game.Scheduler.IsInvoking(this, null);

    public void CancelInvoke(string methodName) => Game.Scheduler.Cancel(this, methodName);

    public void CancelInvoke() => Game.Scheduler.Cancel(this, null);

    public Routine StartRoutine(IEnumerator routine) => Game.Routines.Start(this, routine, null);

    /// <summary>Starts this behaviour's own method <paramref name="methodName"/>, which returns an enumerator, as a routine.</summary>
    public Routine StartRoutine(string methodName) => Game.Routines.Start(this, methodName);

    public void StopRoutine(Routine routine) => Game.Routines.Stop(routine);

    public void StopRoutine(string methodName) => Game.Routines.Stop(this, methodName);

    public void StopAllRoutines() => Game.Routines.StopAll(this);

    protected SceneObject Instantiate(SceneObject template, Transform? parent = null) => Game.Instantiate(template, parent);

    protected void Destroy(SceneObject target) => Game.Destroy(target);

    protected void Destroy(Component target) => Game.Destroy(target);

    protected SceneObject? Find(string name) => Game.Find(name);

    private protected override void ResetForClone()
    {
        Awoken = false;
        Running = false;
        Started = false;
        StartQueued = false;
    }
}
