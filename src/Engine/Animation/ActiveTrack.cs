using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// Steps the active flag of the target. Aim it at a descendant: an object that switches itself off also
/// switches off the player on it.
/// </summary>
public sealed class ActiveTrack(string path, params Keyframe<bool>[] keys) : CurveTrack<bool>(path, new Curve<bool>(null, keys))
{
    /// <summary>Active from <paramref name="start"/> until just before <paramref name="end"/>, inactive otherwise.</summary>
    public static ActiveTrack During(string path, float start, float end) =>
        start > 0f
            ? new ActiveTrack(path, (0f, false), (start, true), (end, false))
            : new ActiveTrack(path, (start, true), (end, false));

    private protected override string? MissingPart(SceneObject target) => null;

    private protected override void Write(SceneObject target, bool value) => target.SetActive(value);
}
