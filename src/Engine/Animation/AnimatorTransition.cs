namespace Roadfold.Engine.Animation;

/// <summary>
/// A switch from the state <see cref="From"/> (any state when null) to <see cref="To"/> as soon as all
/// conditions hold and, when <see cref="ExitTime"/> is set, the state has played that many passes (1 = one
/// whole pass). The switch is immediate: no blending.
/// </summary>
public sealed class AnimatorTransition(string? from, string to, params AnimatorCondition[] conditions)
{
    public string? From { get; } = from;

    public string To { get; } = to;

    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;

    /// <summary>Normalised time the state must reach first; null for none.</summary>
    public float? ExitTime { get; init; }
}
