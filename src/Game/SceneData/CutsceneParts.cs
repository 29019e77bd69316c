using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// What our cutscenes are made of: a clock, timelines that each own a stretch of its time, painted shapes and
/// lines of text on them, the end switch and a skip button that jumps the clock to the end.
/// </summary>
internal static class CutsceneParts
{
    public const int ShapeOrder = 10;

    public static DirectorManager Clock(Scene scene, float end)
    {
        var manager = scene.CreateObject("Cutscene Clock").AddComponent<DirectorManager>();
        manager.timeClamp = new Vector2(0f, end);
        manager.playSpeed = 1f;
        manager.maxStoredTime = 2f;
        manager.slowDownTime = 1f;
        return manager;
    }

    /// <summary>A timeline object that owns scene times <paramref name="start"/> up to <paramref name="end"/>.</summary>
    public static Director Timeline(Scene scene, DirectorManager manager, string name, float start, float end)
    {
        var holder = scene.CreateObject(name);
        holder.AddComponent<DirectorTimeEnable>();
        var director = holder.AddComponent<Director>();
        director.Duration = end - start;
        manager.directorInfos.Add(new DirectorInfo { director = director, directorRange = new Vector2(start, end) });
        holder.SetActive(false);
        return director;
    }

    public static SpriteRenderer Shape(Scene scene, Director timeline, string name, Sprite sprite, Vector2 at, int order = ShapeOrder)
    {
        var shape = scene.CreateObject(name, timeline.Transform);
        shape.Transform.LocalPosition = new Vector3(at, 0f);
        var renderer = shape.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A line of text that fades in, holds and fades out over the timeline's own seconds.</summary>
    public static void Line(Scene scene, Director timeline, string text, Vector2 at, float fadeIn, float fadeOut)
    {
        var line = scene.CreateObject("Line", timeline.Transform);
        line.Transform.LocalPosition = new Vector3(at, -1f);
        var renderer = line.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.FontSize = 0.42f;
        renderer.Color = ShellWidgets.Ink.WithAlpha(0f);
        renderer.SortingOrder = ShapeOrder + 20;
        timeline.Tracks.Add(new AlphaTrack("Line", (fadeIn, 0f), (fadeIn + 0.6f, 1f), (fadeOut - 0.6f, 1f), (fadeOut, 0f)));
    }

    public static void Move(Director timeline, string path, params Keyframe<Vector3>[] keys) =>
        timeline.Tracks.Add(new TransformTrack(path, TransformProperty.LocalPosition, keys));

    public static void Scale(Director timeline, string path, params Keyframe<Vector3>[] keys) =>
        timeline.Tracks.Add(new TransformTrack(path, TransformProperty.LocalScale, keys));

    public static void Fade(Director timeline, string path, params Keyframe<float>[] keys) =>
        timeline.Tracks.Add(new AlphaTrack(path, keys));

    /// <summary>
    /// Once the clock passes <paramref name="switchTime"/> a white iris opens over the view while
    /// <paramref name="next"/> loads behind it, and lets it in when the iris is full; a button and Esc skip there.
    /// </summary>
    public static void Ending(Scene scene, DirectorManager manager, float switchTime, string next)
    {
        var end = manager.SceneObject.AddComponent<DirectorEndSwitch>();
        end.directorManager = manager;
        end.switchTime = switchTime;
        end.isDirectEnd = false;
        end.endTarget = Iris(scene, next);
        void Skip() => manager._time = manager.timeClamp.Y;
        ShellWidgets.Button(scene, null, Texts.SkipHint, new Vector4(7.2f, -4.3f, 2.8f, 0.7f), 60, Skip);

        // A cutscene leads only onwards: Esc skips it, like its button.
        WaysBack.Key(manager.SceneObject, Skip);
    }

    /// <summary>The iris's look: a soft white glow, 2 x 2 units at scale 1.</summary>
    public static Sprite IrisLook => Sprite.Centered(ShellSprites.Glow, 2f, 2f);

    /// <summary>The iris's scale at which its white covers the whole view.</summary>
    public const float IrisFull = 24f;

    /// <summary>An outgoing transition: a white glow that grows over the view, then the scene switch.</summary>
    private static SceneObject Iris(Scene scene, string next)
    {
        var iris = scene.CreateObject("Iris");
        iris.Transform.Position = new Vector3(0f, 0f, -3f);
        var renderer = iris.AddComponent<SpriteRenderer>();
        renderer.Sprite = IrisLook;
        renderer.SortingOrder = ShapeOrder + 50;
        var scale = iris.AddComponent<ScaleInOut>();
        (scale.startScale, scale.endScale, scale.time, scale.endWaitTime) = (0.2f, IrisFull, 0.6f, 0.15f);
        scale.isOut = true;
        scale.outScene = next;
        iris.SetActive(false);
        return iris;
    }

    /// <summary>A plain white cover that fades in over the view between the timeline's own <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static void FadeToWhite(Scene scene, Director timeline, float from, float to)
    {
        var cover = Shape(scene, timeline, "Cover", ShellSprites.FullView(ShellSprites.White), Vector2.Zero, ShapeOrder + 40);
        cover.Color = Color.White.WithAlpha(0f);
        Fade(timeline, "Cover", (from, 0f), (to, 1f));
    }

    /// <summary>A board block of a chapter's palette, drawn <paramref name="scale"/> times its board size.</summary>
    public static Sprite Block(int chapter, string roads, float scale)
    {
        var size = IsoCell.BlockSize * scale;
        return Sprite.Centered(SpriteNames.Block(Levels.LevelManifest.Palette(chapter), 1, roads), size.X, size.Y);
    }

    public static Vector3 At(float x, float y) => new(x, y, 0f);
}
