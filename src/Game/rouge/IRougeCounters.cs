namespace Roadfold.Game.Rouge;

/// <summary>The run's step and score counters, which the board pays bridges and closed shapes into.</summary>
public interface IRougeCounters
{
    /// <summary>Adds <paramref name="s"/> to the remaining steps (negative for a placement, positive for a bonus).</summary>
    void MinusStep(int s);

    void AddScore(int s);
}
