namespace Roadfold.Engine.Runtime;

/// <summary>The frame clock behaviours read. Inside a physics step the frame time is the fixed step.</summary>
public sealed class FrameClock
{
    private float frameDelta;

    /// <summary>Longest frame time a single frame may account for, so that a stall does not become one huge step.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta * TimeScale;

    public float UnscaledDeltaTime => frameDelta;

    /// <summary>Game time since the runtime started, in seconds (scaled).</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    public int FrameCount { get; private set; }

    /// <summary>The frame rate the backend should aim for; -1 means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal bool InFixedStep { get; set; }

    internal float FixedAccumulator { get; set; }

    internal void Advance(float unscaledDelta)
    {
        frameDelta = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        Time += frameDelta * TimeScale;
        UnscaledTime += frameDelta;
        FrameCount++;
    }
}
