namespace Roadfold.Engine.Animation;

/// <summary>A state of an <see cref="Animator"/>: a clip (or none), played at <see cref="Speed"/>, looping or holding its last frame.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    public float Speed { get; set; } = 1f;

    /// <summary>Loops the clip; otherwise its last frame holds. Starts as the clip's own wrap mode says.</summary>
    public bool Loop { get; set; } = clip?.WrapMode == AnimationWrapMode.Loop;

    public override string ToString() => Name;
}
