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

    /// <summary>The warm glow round a lit lamp's glass, as the intro's lamp has it: a child of the lit lamp, shown with it, breathing gently.</summary>
    public static SpriteRenderer LampHalo(Scene scene, Transform litLamp, Vector3 glass, int order)
    {
        var halo = Picture(scene, "Halo", litLamp, Sprite.Centered(ShellSprites.Glow, 1.6f, 1.6f), glass, order);
        halo.Color = LampGlow;
        var breathe = new AnimationClip("Breathe", 2.4f) { WrapMode = AnimationWrapMode.Loop };
        breathe.Tracks.Add(Scale(string.Empty, (0f, 0.9f), (1.2f, 1.08f), (2.4f, 0.9f)));
        PlayWhenShown(halo.SceneObject, breathe);
        return halo;
    }

    /// <summary>A lamp's light: the dawn lamps' warm gold.</summary>
    public static readonly Color LampGlow = Color.FromHex(0xFFD27A, 0.85f);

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
