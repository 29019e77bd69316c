using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter1;

/// <summary>
/// The tutorial's intro, played in place of a film over the whole screen: the dawn sun rises, five blocks drop
/// into a road with a gap in it, a glowing piece floats down into the gap and the traveller walks across. A cover
/// hides the board meanwhile; a button skips to the end; the level's title follows.
/// </summary>
internal static class TutorialIntro
{
    /// <summary>Seconds the intro lasts: the script's <c>time</c>.</summary>
    public const float Length = 6f;

    public const string Title = "Chapter 1 · The First Road";

    public const string Skip = "Skip";

    private const int Order = 1000;
    private const float BlockScale = 1.8f;
    private const int RowLength = 5;
    private const int Gap = 2;

    private static readonly Vector2 ScreenSize = new(17.8f, 10f);
    private static readonly Vector2 RowStart = new(-3.8f, -2.6f);

    /// <summary>One step along the row, up and to the right, at the intro's scale.</summary>
    private static readonly Vector2 RowStep = new Vector2(IsoCell.R, IsoCell.U) * BlockScale;

    public static void Build(Scene scene, Level1 script)
    {
        var cover = Picture(scene, "Cover", null, new Sprite(CollectionSprites.Shade, ScreenSize, new Vector2(0.5f, 0.5f)), Vector2.Zero, Order - 1);
        cover.Color = Color.FromHex(0xFFE9DA);
        script.tmpCut = cover.SceneObject;

        var video = ShellWidgets.Node(scene, "Intro", null, 0f, 0f);
        Picture(scene, "Sky", video.Transform, Sprite.Centered(SpriteNames.Background("dawn"), ScreenSize.X, ScreenSize.Y), Vector2.Zero, Order);
        Picture(scene, "Sun", video.Transform, TutorialSprites.Centered(TutorialSprites.Sun, TutorialSprites.SunSize), new Vector2(4.2f, -4f), Order + 1);
        Picture(scene, "Cloud", video.Transform, TutorialSprites.Centered(TutorialSprites.Cloud, TutorialSprites.CloudSize), new Vector2(-5f, 2.6f), Order + 2);
        var clip = new AnimationClip("Intro", Length);
        clip.Tracks.Add(Move("Sun", (0f, new Vector2(4.2f, -4f)), (4.5f, new Vector2(4.2f, 1.6f))));
        clip.Tracks.Add(Move("Cloud", (0f, new Vector2(-5f, 2.6f)), (Length, new Vector2(-3.6f, 2.8f))));
        Road(scene, video.Transform, clip);
        Walker(scene, video.Transform, clip);

        var animation = video.AddComponent<FrameAnimation>();
        animation.Clip = clip;
        var skip = ShellWidgets.Button(scene, video.Transform, Skip, new Vector4(7.5f, 4.35f, 2f, 0.7f), Order + 20, script.SkipAnim);
        skip.SceneObject.Name = "Skip";
        script.video = video;
        script.time = Length;
        script.title = TitleCard(scene);
    }

    /// <summary>The row of blocks drops in one by one, then the piece floats down into the gap, glowing.</summary>
    private static void Road(Scene scene, Transform video, AnimationClip clip)
    {
        for (var k = 0; k < RowLength; k++)
        {
            var at = RowAt(k);
            var type = k == Gap ? BlockType.BridgePiece : BlockType.RoadZeroEleven;
            var name = k == Gap ? "Piece" : $"Block {k}";

            // Nearer blocks draw over farther ones: the row runs away up to the right.
            var block = Picture(scene, name, video, BlockSprites.For(type, 2), at + new Vector2(0f, 7f), Order + 10 - k);
            block.Transform.LocalScale = new Vector3(BlockScale, BlockScale, 1f);
            var land = k == Gap ? 3.4f : 0.5f + (0.35f * k);
            var from = k == Gap ? 2.4f : land - 0.45f;
            clip.Tracks.Add(Move(name, (from, at + new Vector2(0f, k == Gap ? 2.5f : 7f)), (land, at)));
            if (k == Gap)
            {
                clip.Tracks.Add(new AlphaTrack(name, (from, 0f), (from + 0.4f, 1f)));
            }
        }

        var glow = Picture(scene, "Glow", video, TutorialSprites.Centered(TutorialSprites.Glow, TutorialSprites.GlowSize * BlockScale), RowAt(Gap), Order + 5);
        glow.Color = Color.White.WithAlpha(0f);
        clip.Tracks.Add(new AlphaTrack("Glow", (3.2f, 0f), (3.6f, 1f), (Length, 0.6f)));
    }

    /// <summary>The traveller walks the finished road from its first block to its last.</summary>
    private static void Walker(Scene scene, Transform video, AnimationClip clip)
    {
        var feet = new Vector2(0f, IsoCell.U * BlockScale);
        var walker = Picture(scene, "Walker", video, FigureClips.Frame(FigureClips.WalkUp, 0), RowAt(0) + feet, Order + 12);
        walker.Transform.LocalScale = new Vector3(BlockScale, BlockScale, 1f);
        walker.Color = Color.White.WithAlpha(0f);
        const float start = 3.7f;
        const float end = 5.7f;
        clip.Tracks.Add(new AlphaTrack("Walker", (start - 0.3f, 0f), (start, 1f)));
        clip.Tracks.Add(Move("Walker", (start, RowAt(0) + feet), (end, RowAt(RowLength - 1) + feet)));
        var frames = new List<Keyframe<Sprite?>>();
        for (var step = 0; start + (step * 0.1f) < end; step++)
        {
            frames.Add((start + (step * 0.1f), FigureClips.Frame(FigureClips.WalkUp, step % FigureClips.WalkFrames)));
        }

        clip.Tracks.Add(new SpriteTrack("Walker", [.. frames]));
    }

    /// <summary>The level's title, fading in over the board and away again once shown.</summary>
    private static SceneObject TitleCard(Scene scene)
    {
        var label = ShellWidgets.Label(scene, null, Title, new Vector2(0f, 3.4f), 0.6f, Order - 10);
        label.SceneObject.Name = "Title";
        label.Color = ShellWidgets.Ink.WithAlpha(0f);
        var fade = new AnimationClip("Title", 4f);
        fade.Tracks.Add(new AlphaTrack(string.Empty, (0f, 0f), (0.6f, 1f), (3f, 1f), (4f, 0f)));
        label.SceneObject.AddComponent<FrameAnimation>().Clip = fade;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    private static Vector2 RowAt(int k) => RowStart + (k * RowStep);

    private static TransformTrack Move(string path, params (float Time, Vector2 At)[] keys) =>
        new(path, TransformProperty.LocalPosition, [.. keys.Select(key => new Keyframe<Vector3>(key.Time, new Vector3(key.At, 0f)))]);

    /// <summary>A picture on the UI layer, placed in its parent's space.</summary>
    private static SpriteRenderer Picture(Scene scene, string name, Transform? parent, Sprite sprite, Vector2 at, int order)
    {
        var picture = ScenePictures.Picture(scene, name, parent, sprite, Vector3.Zero, order);
        picture.SceneObject.Layer = UiLayer.Index;
        picture.Transform.LocalPosition = new Vector3(at, 0f);
        return picture;
    }
}
