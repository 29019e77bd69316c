using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// The clock shared by the flip-books and the lerp: each running frame advances <see cref="_time"/>, ends a pass
/// at <see cref="duration"/> (wrapping, or holding the last frame with <see cref="noCycle"/>) and shows the
/// progress 0..1; each stopped frame gives the subclass its rewind and clear rules.
/// </summary>
public abstract class PassClockBehaviour : Behaviour
{
    /// <summary>Where the clock sits after a rewind or a wrap, rather than exactly 0.</summary>
    public const float RestTime = 0.001f;

    public float duration;

    public bool noCycle;

    public bool timeReset;

    public float _time;

    public bool playing;

    public bool endDestroy;

    public bool selfDisPlay;

    public bool spriteClear;

    private readonly SceneDataFaults faults = new();

    /// <summary>Whether this frame advances the clock.</summary>
    protected virtual bool Runs => playing;

    protected override void Start() => _time = RestTime;

    protected override void Update()
    {
        if (!Runs)
        {
            if (timeReset)
            {
                Rewind();
            }

            if (spriteClear)
            {
                Clear();
            }

            return;
        }

        if (!(duration > 0f))
        {
            ReportFault($"duration {duration} must be positive");
            return;
        }

        _time += Time.DeltaTime;
        if (_time >= duration)
        {
            EndPass();
        }

        Show(Math.Clamp(_time / duration, 0f, 1f));
    }

    /// <summary>Shows the progress p (0..1) of the current pass.</summary>
    protected abstract void Show(float progress);

    /// <summary>Each stopped frame with <see cref="timeReset"/>: back to the start of a pass.</summary>
    protected virtual void Rewind() => _time = RestTime;

    /// <summary>Each stopped frame with <see cref="spriteClear"/>: show nothing.</summary>
    protected abstract void Clear();

    /// <summary>Called after the clock has wrapped or been held; <paramref name="cycling"/> is false for a held pass.</summary>
    protected abstract void OnPassEnded(bool cycling);

    /// <summary>A held pass with <see cref="selfDisPlay"/> stops here.</summary>
    protected virtual void StopAfterHeldPass() => playing = false;

    /// <summary>Frame k = floor(p × n) of n frames, or null (with the fault logged) when the list cannot show it.</summary>
    protected int? FrameAt(float progress, int frameCount) => CheckedFrame((int)MathF.Floor(progress * frameCount), frameCount);

    protected int? CheckedFrame(int index, int frameCount)
    {
        if (index >= 0 && index < frameCount)
        {
            return index;
        }

        ReportFault($"frame {index} is outside its {frameCount} frames");
        return null;
    }

    /// <summary>Logs a fault of the scene data once, not on every frame it persists.</summary>
    protected void ReportFault(string fault) => faults.Report(this, fault);

    private void EndPass()
    {
        if (endDestroy)
        {
            // Removal happens at the end of the frame, so this frame's frame is still shown.
            Destroy(SceneObject);
        }

        if (noCycle)
        {
            _time = duration - RestTime;
            if (selfDisPlay)
            {
                StopAfterHeldPass();
            }
        }
        else
        {
            _time = RestTime;
        }

        OnPassEnded(cycling: !noCycle);
    }
}
