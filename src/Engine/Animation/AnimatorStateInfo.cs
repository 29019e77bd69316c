namespace Roadfold.Engine.Animation;

/// <summary>
/// Where an animator stands: the state and its normalised time (passes played: 0.5 is halfway through the
/// first pass, 2.25 a quarter into the third; a state without a clip reads 1 at once).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
