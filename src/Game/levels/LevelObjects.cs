using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Levels;

/// <summary>
/// The small edits level scripts make to scene objects, in the words their levels are told in: snap, detach,
/// order, picture, white. Each edit of a renderer acts on the object's own sprite renderer.
/// </summary>
public static class LevelObjects
{
    /// <summary>Puts the object at world (x, y); its depth stays.</summary>
    public static void Snap(this SceneObject item, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Transform.Position = new Vector3(at, item.Transform.Position.Z);
    }

    /// <summary>Makes the object a root object where it stands.</summary>
    public static void Detach(this SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.Transform.SetParent(null, keepWorld: true);
    }

    public static void SetOrder(this SceneObject item, int sortingOrder) => Renderer(item).SortingOrder = sortingOrder;

    /// <summary>Shows the picture of <paramref name="source"/> (a placeholder of the scene).</summary>
    public static void TakePicture(this SceneObject item, SceneObject source) => Renderer(item).Sprite = source.Picture();

    /// <summary>The picture the object's sprite renderer shows.</summary>
    public static Sprite? Picture(this SceneObject item) => Renderer(item).Sprite;

    public static void ClearPicture(this SceneObject item) => Renderer(item).Sprite = null;

    public static void SetMaterial(this SceneObject item, Material? material) => Renderer(item).Material = material;

    public static void SetWhite(this SceneObject item) => Renderer(item).Color = Color.White;

    /// <summary>The alpha of the object's sprite colour.</summary>
    public static float Alpha(this SceneObject item) => Renderer(item).Color.A;

    /// <summary>Stops the object's frame animation, so that it stands still until something plays it.</summary>
    public static void StopAnimation(this SceneObject? item) => item?.GetComponent<FrameAnimation>()?.Stop();

    /// <summary>Starts the object flip-book of <paramref name="animations"/>[<paramref name="index"/>] unless it already plays; it then runs by its own settings.</summary>
    public static void StartSequence(this IReadOnlyList<SceneObject> animations, int index)
    {
        ArgumentNullException.ThrowIfNull(animations);
        var play = animations.ElementAtOrDefault(index)?.GetComponent<Presentation.GameObjectSequencePlay>()
            ?? throw new LevelDataException($"animations[{index}] has no {nameof(Presentation.GameObjectSequencePlay)}");
        play.playing = true;
    }

    /// <summary>The sprite flip-book of <paramref name="animations"/>[<paramref name="index"/>] plays exactly while <paramref name="playing"/>: a flip-book that works while the figure stands by it.</summary>
    public static void PlayWhile(this IReadOnlyList<SceneObject> animations, int index, bool playing)
    {
        ArgumentNullException.ThrowIfNull(animations);
        var play = animations.ElementAtOrDefault(index)?.GetComponent<Presentation.SpriteSequencePlay>()
            ?? throw new LevelDataException($"animations[{index}] has no {nameof(Presentation.SpriteSequencePlay)}");
        play.playing = playing;
    }

    /// <summary>A piece's picture seated on a scripted socket: snapped to <paramref name="at"/>, white, at <paramref name="order"/>.</summary>
    public static void Seat(this SceneObject picture, Vector2 at, int order)
    {
        picture.Snap(at);
        picture.SetWhite();
        picture.SetOrder(order);
    }

    /// <summary>Shows the object and starts its flip-book, of sprites or of objects, from where it stands.</summary>
    public static void PlaySequence(this SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.SetActive(true);
        if (item.GetComponent<Presentation.SpriteSequencePlay>() is { } sprites)
        {
            sprites.playing = true;
        }
        else if (item.GetComponent<Presentation.GameObjectSequencePlay>() is { } objects)
        {
            objects.playing = true;
        }
    }

    private static SpriteRenderer Renderer(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.GetComponent<SpriteRenderer>() ?? throw new LevelDataException($"'{item.Name}' has no sprite renderer");
    }
}
