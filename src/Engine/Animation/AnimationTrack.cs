using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// One animated property of the animated object or of a descendant named by <see cref="Path"/> ("Body/Arm":
/// child names from the animated object; empty for the object itself).
/// </summary>
public abstract class AnimationTrack(string path)
{
    public string Path { get; } = path;

    /// <summary>Time of the track's last key.</summary>
    public abstract float Length { get; }

    /// <summary>Why this track cannot animate <paramref name="target"/>, or null when it can.</summary>
    internal abstract string? Problem(SceneObject target);

    internal abstract void Apply(SceneObject target, float time);
}
