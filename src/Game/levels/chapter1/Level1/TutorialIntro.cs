using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter1;

/// <summary>
/// The tutorial's intro, played in place of a film over the whole screen: the dawn sun rises, five blocks drop
/// into a road with a gap in it, a glowing piece floats down into the gap and the traveller walks across. A cover
/// hides the board meanwhile; a button skips to the end; the level's title follows (<see cref="IntroFilm"/>).
/// </summary>
internal static class TutorialIntro
{
    /// <summary>Seconds the intro lasts: the script's <c>time</c>.</summary>
    public const float Length = 6f;

    public const string Title = "Chapter 1 · The First Road";

    private const int Order = IntroFilm.Order;
    private const float BlockScale = 1.8f;
    private const int RowLength = 5;
    private const int Gap = 2;

    private static readonly Vector2 RowStart = new(-3.8f, -2.6f);

    /// <summary>One step along the row, up and to the right, at the intro's scale.</summary>
    private static readonly Vector2 RowStep = new Vector2(IsoCell.R, IsoCell.U) * BlockScale;

    public static void Build(Scene scene, Level1 script)
    {
        var clip = IntroFilm.Begin(scene, script, LevelManifest.Palette(0), Length, out var video);
        Picture(scene, "Sun", video, TutorialSprites.Centered(TutorialSprites.Sun, TutorialSprites.SunSize), new Vector2(4.2f, -4f), Order + 1);
        Picture(scene, "Cloud", video, TutorialSprites.Centered(TutorialSprites.Cloud, TutorialSprites.CloudSize), new Vector2(-5f, 2.6f), Order + 2);
        clip.Tracks.Add(Move("Sun", (0f, new Vector2(4.2f, -4f)), (4.5f, new Vector2(4.2f, 1.6f))));
        clip.Tracks.Add(Move("Cloud", (0f, new Vector2(-5f, 2.6f)), (Length, new Vector2(-3.6f, 2.8f))));
        Road(scene, video, clip);
        Walker(scene, video, clip);
        script.title = IntroFilm.TitleCard(scene, Title);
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

    private static Vector2 RowAt(int k) => RowStart + (k * RowStep);

    private static TransformTrack Move(string path, params (float Time, Vector2 At)[] keys) => IntroFilm.Move(path, keys);

    private static SpriteRenderer Picture(Scene scene, string name, Transform? parent, Sprite sprite, Vector2 at, int order) =>
        IntroFilm.Picture(scene, name, parent, sprite, at, order);
}
