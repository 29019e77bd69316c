using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>A track that writes one curve's value into its target.</summary>
public abstract class CurveTrack<T>(string path, Curve<T> curve) : AnimationTrack(path)
{
    public Curve<T> Curve { get; } = curve;

    public override float Length => Curve.Length;

    /// <summary>The track's value at <paramref name="time"/>, without touching any object.</summary>
    public T Sample(float time) => Curve.Evaluate(time);

    internal override string? Problem(SceneObject target) => Curve.IsEmpty ? "has no keys" : MissingPart(target);

    internal override void Apply(SceneObject target, float time) => Write(target, Curve.Evaluate(time));

    /// <summary>What the target lacks for this track, or null.</summary>
    private protected abstract string? MissingPart(SceneObject target);

    private protected abstract void Write(SceneObject target, T value);
}
