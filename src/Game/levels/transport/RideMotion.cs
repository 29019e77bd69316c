namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// How a tram approaches its target. Each step moves the tram, the piece and the figure by one share of their
/// own offsets. Farther than <see cref="SwitchDistance"/> the far step runs, nearer the near step: the usual
/// two-speed approach takes <see cref="Far"/> and <see cref="Near"/> shares a second; a constant-speed far phase
/// moves the tram <see cref="Speed"/> units a second straight at its target, the piece and the figure covering the
/// same share of their offsets, so all three arrive together.
/// </summary>
public readonly record struct RideMotion(float Far, float Near, bool ConstantSpeed = false, float SwitchDistance = 0.15f, bool Horn = true)
{
    /// <summary>World units a second of a constant-speed far phase.</summary>
    public const float Speed = 1.5f;

    public static RideMotion TwoSpeed(float far = 0.75f, float near = 1.5f) => new(far, near);

    public static RideMotion Constant(float near = 1.5f) => new(0f, near, ConstantSpeed: true);

    /// <summary>The far step's share this frame, <paramref name="distance"/> from the target.</summary>
    public float FarShare(float distance, float deltaTime) =>
        ConstantSpeed ? Rides.Share(Speed / distance, deltaTime) : Rides.Share(Far, deltaTime);
}
