using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Levels;

namespace Roadfold.Game.SceneData;

/// <summary>
/// A level's intro "video", painted instead of filmed, over the whole screen: a cover hides the board, the
/// chapter's sky fills the view and a timeline plays over it; a button skips to its end, and the level's title
/// card follows (a level without one leaves it out). <see cref="Build"/> makes the chapter's usual film, a few
/// shots of its blocks settling into a road, in a few lines; a level with its own story (the tutorial) draws
/// its own shots on <see cref="Begin"/>'s timeline.
/// </summary>
public static class IntroFilm
{
    public const float DefaultLength = 6f;

    public const string Skip = "Skip";

    /// <summary>Above the board and the level's panels; the cover just below the film.</summary>
    public const int Order = 1000;

    public static readonly Vector2 ScreenSize = new(17.8f, 10f);

    private const float BlockScale = 1.8f;

    /// <summary>One step along a road, up and to the right, at the film's scale.</summary>
    private static readonly Vector2 RoadStep = new Vector2(IsoCell.R, IsoCell.U) * BlockScale;

    /// <summary>The chapter's film: <paramref name="shots"/> shots of the chapter's blocks, each a longer road, crossfading over <paramref name="length"/> s.</summary>
    public static void Build(Scene scene, VideoLevelScript script, int chapter, string? title, float length = DefaultLength, int shots = 3)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shots, 1);
        var palette = LevelManifest.Palette(chapter);
        var clip = Begin(scene, script, palette, length, out var video);
        var shotLength = length / shots;
        for (var k = 0; k < shots; k++)
        {
            Shot(scene, video, clip, palette, k, k * shotLength, shotLength);
        }

        script.title = title is null ? null : TitleCard(scene, title);
    }

    /// <summary>
    /// The frame of every film: the cover, the film's node with the sky of <paramref name="palette"/>, its timeline
    /// of <paramref name="length"/> s, and the skip button; the script's <c>video</c>, <c>time</c> and <c>tmpCut</c>
    /// are set. Returns the timeline, whose track paths start at the film's node (<paramref name="video"/>).
    /// </summary>
    public static AnimationClip Begin(Scene scene, VideoLevelScript script, string palette, float length, out Transform video)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(script);
        var cover = Picture(scene, "Cover", null, new Sprite(CollectionSprites.Shade, ScreenSize, new Vector2(0.5f, 0.5f)), Vector2.Zero, Order - 1);
        cover.Color = Color.FromHex(0xFFE9DA);
        script.tmpCut = cover.SceneObject;

        var film = ShellWidgets.Node(scene, "Intro", null, 0f, 0f);
        Picture(scene, "Sky", film.Transform, Sprite.Centered(SpriteNames.Background(palette), ScreenSize.X, ScreenSize.Y), Vector2.Zero, Order);
        var clip = new AnimationClip("Intro", length);
        film.AddComponent<FrameAnimation>().Clip = clip;
        var skip = ShellWidgets.Button(scene, film.Transform, Skip, new Vector4(7.5f, 4.35f, 2f, 0.7f), Order + 20, script.SkipAnim);
        skip.SceneObject.Name = "Skip";
        script.video = film;
        script.time = length;
        video = film.Transform;
        return clip;
    }

    /// <summary>The level's title, fading in over the board and away again once shown; hidden until the film ends.</summary>
    public static SceneObject TitleCard(Scene scene, string title)
    {
        var label = ShellWidgets.Label(scene, null, title, new Vector2(0f, 3.4f), 0.6f, Order - 10);
        label.SceneObject.Name = "Title";
        label.Color = ShellWidgets.Ink.WithAlpha(0f);
        var fade = new AnimationClip("Title", 4f);
        fade.Tracks.Add(new AlphaTrack(string.Empty, (0f, 0f), (0.6f, 1f), (3f, 1f), (4f, 0f)));
        label.SceneObject.AddComponent<FrameAnimation>().Clip = fade;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>A picture on the UI layer, placed in its parent's space.</summary>
    public static SpriteRenderer Picture(Scene scene, string name, Transform? parent, Sprite sprite, Vector2 at, int order)
    {
        var picture = ScenePictures.Picture(scene, name, parent, sprite, Vector3.Zero, order);
        picture.SceneObject.Layer = UiLayer.Index;
        picture.Transform.LocalPosition = new Vector3(at, 0f);
        return picture;
    }

    /// <summary>A track moving the object at <paramref name="path"/> through the given points of its parent's plane.</summary>
    public static TransformTrack Move(string path, params (float Time, Vector2 At)[] keys) =>
        new(path, TransformProperty.LocalPosition, [.. keys.Select(key => new Keyframe<Vector3>(key.Time, new Vector3(key.At, 0f)))]);

    /// <summary>Shot <paramref name="k"/>: a road of k + 3 blocks drops in block by block, and the shot fades in and out around its span.</summary>
    private static void Shot(Scene scene, Transform video, AnimationClip clip, string palette, int k, float from, float span)
    {
        var name = $"Shot {k}";
        var shot = ShellWidgets.Node(scene, name, video, 0f, 0f);
        shot.Layer = UiLayer.Index;
        var blocks = k + 3;
        var fade = Math.Min(0.4f, span / 4f);
        var start = new Vector2(-blocks * RoadStep.X / 2f, -2.2f + (0.4f * k));
        for (var b = 0; b < blocks; b++)
        {
            var path = $"{name}/Block {b}";
            var at = start + (b * RoadStep);
            var roads = b == 0 ? "ur" : b == blocks - 1 ? "ll" : "ll-ur";
            var block = Picture(scene, $"Block {b}", shot.Transform, Sprite.Centered(SpriteNames.Block(palette, 1 + (k % 3), roads), IsoCell.BlockSize.X, IsoCell.BlockSize.Y), at, Order + 10 - b);
            block.Transform.LocalScale = new Vector3(BlockScale, BlockScale, 1f);
            var land = from + (span * 0.6f * (b + 1) / blocks);
            clip.Tracks.Add(Move(path, (from, at + new Vector2(0f, 6f)), (land, at)));
            clip.Tracks.Add(new AlphaTrack(path, (from, 0f), (from + fade, 1f), (from + span - fade, 1f), (from + span, 0f)));
        }

        clip.Tracks.Add(ActiveTrack.During(name, from, from + span));
    }
}
