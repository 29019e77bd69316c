using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>
/// A named, keyframed animation of an object and its descendants, with events. Clips are shared assets: a
/// player binds a clip to its object the first time it plays it, so tracks and events are set up before that.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Seconds of one pass; a negative or non-finite length reads as 0.</summary>
    public float Length { get; } = float.IsFinite(length) && length > 0f ? length : 0f;

    public AnimationWrapMode WrapMode { get; set; } = AnimationWrapMode.Once;

    public List<AnimationTrack> Tracks { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    /// <summary>The clip time shown at playing time <paramref name="time"/> under <see cref="WrapMode"/>.</summary>
    public float WrapTime(float time) => ClipTime.Wrap(time, Length, WrapMode == AnimationWrapMode.Loop);

    /// <summary>Poses <paramref name="root"/> and its descendants as the clip shows them at playing time <paramref name="time"/>; fires no events, skips tracks whose object is missing.</summary>
    public void Sample(SceneObject root, float time)
    {
        var clipTime = WrapTime(time);
        foreach (var track in Tracks)
        {
            if (AnimationPath.Resolve(root, track.Path) is { } target && track.Problem(target) is null)
            {
                track.Apply(target, clipTime);
            }
        }
    }

    public override string ToString() => Name;
}
