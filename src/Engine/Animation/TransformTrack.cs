/*
 * Writes a blended Vector3 into the one local transform property chosen at construction; the base
 * class samples the curve and calls Write.
 */
using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

public enum TransformProperty
{
    LocalPosition,
    LocalScale,

    /// <summary>Degrees, blended component by component (no shortest-way turn).</summary>
    LocalEulerAngles,
}

/// <summary>Blends one local vector of the target's transform linearly between keys.</summary>
public sealed class TransformTrack(string path, TransformProperty property, params Keyframe<Vector3>[] keys)
    : CurveTrack<Vector3>(path, new Curve<Vector3>(Vector3.Lerp, keys))
{
    public TransformProperty Property { get; } = property;

    /// <summary>
    /// Null reports nothing missing, so only an empty curve makes Problem return a message.
    /// </summary>
    private protected override string? MissingPart(SceneObject target) => null;

    private protected override void Write(SceneObject target, Vector3 value)
    {
        var transform = target.Transform;
        switch (Property)
        {
            case TransformProperty.LocalPosition:
                transform.LocalPosition = value;
                break;
            case TransformProperty.LocalScale:
                transform.LocalScale = value;
                break;
            // Halfway between keys of 350 and 10 degrees the value is 180, so the object turns
            // back through 340 degrees, not on through 20.
            case TransformProperty.LocalEulerAngles:
                transform.LocalEulerAngles = value;
                break;
        }
    }
}
