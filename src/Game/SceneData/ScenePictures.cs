using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.SceneData;

/// <summary>How a level's scene objects are made: pictures on the board, and the short clips that fade, pulse or bob them.</summary>
internal static class ScenePictures
{
    public static SpriteRenderer Picture(Scene scene, string name, Transform? parent, Sprite? sprite, Vector3 at, int order)
    {
        var item = scene.CreateObject(name, parent);
        item.Transform.Position = at;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>Plays <paramref name="clip"/> whenever the object is shown.</summary>
    public static FrameAnimation PlayWhenShown(SceneObject item, AnimationClip clip)
    {
        var animation = item.AddComponent<FrameAnimation>();
        animation.Clip = clip;
        return animation;
    }

    /// <summary>A clip of the object's own alpha through the given keys.</summary>
    public static AnimationClip Fade(string name, float length, params Keyframe<float>[] keys)
    {
        var clip = new AnimationClip(name, length);
        clip.Tracks.Add(new AlphaTrack(string.Empty, keys));
        return clip;
    }

    /// <summary>A looping clip that moves the object between its place and <paramref name="lift"/> above it.</summary>
    public static AnimationClip Bob(string name, float period, Vector3 place, Vector3 lift)
    {
        var clip = new AnimationClip(name, period) { WrapMode = AnimationWrapMode.Loop };
        clip.Tracks.Add(new TransformTrack(string.Empty, TransformProperty.LocalPosition, (0f, place), (period / 2f, place + lift), (period, place)));
        return clip;
    }

    public static TransformTrack Scale(string path, params (float Time, float Scale)[] keys) =>
        new(path, TransformProperty.LocalScale, [.. keys.Select(key => new Keyframe<Vector3>(key.Time, new Vector3(key.Scale, key.Scale, 1f)))]);
}
