/*
 * Turns engine callbacks into text entries such as "a.Update", so that a test can compare call
 * order as a list of strings. A test assigns the shared journal and a label, and may hang its own
 * action on OnUpdate or OnEnabled to act from inside a callback.
 */
using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Runtime;

/// <summary>A behaviour that writes every callback it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    public Action? OnUpdate { get; set; }

    public Action? OnEnabled { get; set; }

    /// <summary>Physics steps are noted only where a test asks, to keep the other journals short.</summary>
    public bool NoteFixedSteps { get; set; }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable()
    {
        Note("OnEnable");
        // Runs after the note, so entries caused by the action follow this recorder's own entry.
        OnEnabled?.Invoke();
    }

    protected internal override void Start() => Note("Start");

    protected internal override void FixedUpdate()
    {
        if (NoteFixedSteps)
        {
            Note("FixedUpdate");
        }
    }

    protected internal override void Update()
    {
        Note("Update");
        // The note is already written if this action throws.
        OnUpdate?.Invoke();
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnTriggerStay2D(BoxCollider2D other) => Note($"Trigger:{other.Name}");

    /// <summary>
    /// Requested by name through Invoke; the frame number shows when the delayed call ran, as in
    /// "a.Ping@4".
    /// </summary>
    public void Ping() => Note($"Ping@{Time.FrameCount}");

    private void Note(string what) => Journal.Add($"{Label}.{what}");
}
