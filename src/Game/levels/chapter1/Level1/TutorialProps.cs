using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter1;

/// <summary>
/// What the tutorial's script dresses and drives besides its guides: the piece's placeholders, the locked
/// block's scene copy, the glow and lamp of the link, the collectible's picture, and the six animations its
/// cells start (the exit's beacon, petals at the first steps, fireflies on the raised road, sparkles round the
/// locked block, birds over the exit and stars above it).
/// </summary>
internal static class TutorialProps
{
    public const int EffectOrder = 14;

    /// <summary>Longer than the figure's surprise, so that the disappear requests it makes all fall within it.</summary>
    public const float VanishLength = 1.6f;

    private const int FlockFrames = 8;

    public static void Build(Scene scene, Level1 script)
    {
        script.imagineBlock = Placeholder(scene, "Imagine Block", BlockSprites.For(BlockType.BridgePiece, 2));
        script.imagineBlockDoor = Placeholder(scene, "Imagine Block Door", Sprite.Centered(TutorialSprites.Shine, IsoCell.BlockSize.X, IsoCell.BlockSize.Y));
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = Origin(scene);
        script.lightBlock = LinkGlow(scene);
        script.light = Lamp(scene);
        script.collection = Collection(scene);
        script.animations = [Beacon(scene), .. Flocks(scene)];
    }

    /// <summary>A picture the dressing copies; never shown itself.</summary>
    private static SceneObject Placeholder(Scene scene, string name, Sprite sprite)
    {
        var placeholder = ScenePictures.Picture(scene, name, null, sprite, Vector3.Zero, 0).SceneObject;
        placeholder.SetActive(false);
        return placeholder;
    }

    /// <summary>The locked block as the player sees it, still until it vanishes in a burst of light.</summary>
    private static SceneObject Origin(Scene scene)
    {
        var at = BoardPoints.At(BoardPoints.Point(Level1Cells.LockedCell), depthShift: -1.001f);
        var origin = ScenePictures.Picture(scene, "Origin", null, BlockSprites.For(BlockType.FirstLocked, 2), at, DrawOrder.FigureOrder).SceneObject;
        var burst = ScenePictures.Picture(scene, "Burst", origin.Transform, TutorialSprites.Centered(TutorialSprites.Puff, TutorialSprites.PuffSize), at with { Z = at.Z - 0.01f }, DrawOrder.FigureOrder + 1);
        burst.Color = Color.White.WithAlpha(0f);
        burst.SceneObject.SetActive(false);

        var vanish = new AnimationClip("Vanish", VanishLength);
        vanish.Tracks.Add(new AlphaTrack(string.Empty, (0f, 1f), (VanishLength, 0f)));
        vanish.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 1f), (VanishLength, 1.12f)));
        vanish.Tracks.Add(new AlphaTrack("Burst", (0f, 0f), (0.3f, 1f), (VanishLength, 0f)));
        vanish.Tracks.Add(ScenePictures.Scale("Burst", (0f, 0.5f), (VanishLength, 1.5f)));
        ScenePictures.PlayWhenShown(origin, vanish).PlayAutomatically = false;
        return origin;
    }

    private static SceneObject LinkGlow(Scene scene)
    {
        var at = BoardPoints.At(BoardPoints.Point(Level1Cells.BridgingCell), depthShift: 0.01f);
        var glow = ScenePictures.Picture(scene, "Light Block", null, TutorialSprites.Centered(TutorialSprites.Glow, TutorialSprites.GlowSize), at, Level1.LinkedOrder).SceneObject;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>An unlit lamp at the corner past the gap, and its lit glass over it while the piece bridges the gap.</summary>
    private static SceneObject Lamp(Scene scene)
    {
        var foot = new Vector3(BoardPoints.Top(Level1Cells.CornerCell) + new Vector2(0.24f, -0.16f), -2f);
        var size = new Vector2(0.42f, 0.84f);
        ScenePictures.Picture(scene, "Lamp", null, new Sprite(SpriteNames.LampOff, size, new Vector2(0.5f, 0f)), foot, DrawOrder.FigureOrder + 1);
        var lit = ScenePictures.Picture(scene, "Light", null, null, foot with { Z = foot.Z - 0.01f }, DrawOrder.FigureOrder + 2);
        lit.SceneObject.AddComponent<Engine.Audio.AudioSource>().PlayOnAwake = false;
        var play = lit.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = lit;
        play.sprites = [.. Enumerable.Range(0, SpriteNames.LampFrames).Select(frame => (Sprite?)new Sprite(SpriteNames.Lamp(frame), size, new Vector2(0.5f, 0f)))];
        play.duration = 1.5f;
        play.playing = true;
        play.audioClip = Sounds.LampOn;
        lit.SceneObject.SetActive(false);
        return lit.SceneObject;
    }

    /// <summary>Collectible 0's picture over the gap: it pops up, and shrinks away as it flies off.</summary>
    private static SceneObject Collection(Scene scene)
    {
        var at = new Vector3(BoardPoints.Top(Level1Cells.BridgingCell) + new Vector2(0f, 1.1f), -3f);
        var picture = ScenePictures.Picture(scene, "Collection", null, Sprite.Centered(CollectionSprites.Collectible(Level1.Collectible), CollectionSprites.PictureSize.X, CollectionSprites.PictureSize.Y), at, EffectOrder + 4).SceneObject;
        var clip = new AnimationClip("Found", 2.8f);
        clip.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 0f), (0.3f, 0.5f), (0.4f, 0.45f), (1.2f, 0.45f), (2.8f, 0.1f)));
        clip.Tracks.Add(new AlphaTrack(string.Empty, (0f, 1f), (2f, 1f), (2.8f, 0f)));
        ScenePictures.PlayWhenShown(picture, clip);
        picture.SetActive(false);
        return picture;
    }

    /// <summary>Animation 0: the column of light at the exit, shown from the moment the figure gets there.</summary>
    private static SceneObject Beacon(Scene scene)
    {
        var renderer = ScenePictures.Picture(scene, "Exit Beacon", null, null, new Vector3(BoardPoints.Top(Level1Cells.ExitCell), -2f), DrawOrder.FigureOrder + 1);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. Enumerable.Range(0, TutorialSprites.BeaconFrames).Select(frame => (Sprite?)new Sprite(TutorialSprites.Beacon(frame), TutorialSprites.BeaconSize, new Vector2(0.5f, 0f)))];
        play.duration = 1.2f;
        return renderer.SceneObject;
    }

    /// <summary>Animations 1 to 5: object flip-books of one small picture stepping along a path, once per start.</summary>
    private static IEnumerable<SceneObject> Flocks(Scene scene)
    {
        var start = BoardPoints.Top(Level1Cells.FirstHintCell);
        var raised = BoardPoints.Top(Level1Cells.RaisedRoadCell);
        var locked = BoardPoints.Point(Level1Cells.LockedCell) + new Vector2(0f, 0.3f);
        var sky = BoardPoints.Top(Level1Cells.ExitCell) + new Vector2(0f, 1.8f);
        var petal = TutorialSprites.Centered(TutorialSprites.Petal, TutorialSprites.PetalSize);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        var bird = TutorialSprites.Centered(TutorialSprites.Bird, TutorialSprites.BirdSize);
        yield return Flock(scene, "Petals", petal, 1.6f, k => start + new Vector2(-0.12f * k, 0.2f + (0.17f * k) + (0.05f * MathF.Sin(k))));
        yield return Flock(scene, "Fireflies", sparkle, 1.6f, k => raised + new Vector2(0.9f * MathF.Cos(k * 0.8f), 0.35f + (0.12f * MathF.Sin(k * 1.7f))));
        yield return Flock(scene, "Locked Sparkles", sparkle, 1.2f, k => locked + (0.55f * new Vector2(MathF.Cos(k * MathF.Tau / FlockFrames), 0.6f * MathF.Sin(k * MathF.Tau / FlockFrames))));
        yield return Flock(scene, "Birds", bird, 2.4f, k => sky + new Vector2(-3f + (0.6f * k), 0.4f + (0.05f * k)));
        yield return Flock(scene, "Stars", sparkle, 2f, k => sky + new Vector2(0.5f * MathF.Sin(k * 2.3f), 0.3f * MathF.Cos(k * 1.3f)));
    }

    private static SceneObject Flock(Scene scene, string name, Sprite sprite, float duration, Func<int, Vector2> place)
    {
        var root = scene.CreateObject(name);
        var play = root.AddComponent<GameObjectSequencePlay>();
        for (var k = 0; k < FlockFrames; k++)
        {
            var frame = ScenePictures.Picture(scene, $"{name} {k}", root.Transform, sprite, new Vector3(place(k), -2f), EffectOrder).SceneObject;
            frame.SetActive(false);
            play.gameObjects.Add(frame);
        }

        play.duration = duration;
        play.noCycle = true;
        play.selfDisPlay = true;
        play.timeReset = true;
        play.spriteClear = true;
        return root;
    }
}
