using System.Numerics;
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
    public static void Build(Scene scene, Level1 script)
    {
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", BlockSprites.For(BlockType.BridgePiece, 2));
        script.imagineBlockDoor = LevelProps.DoorPlaceholder(scene, "Imagine Block Door");
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level1Cells.LockedCell, Level1Cells.LockedKey.Layer, BlockType.FirstLocked);
        script.lightBlock = LevelProps.Glow(scene, "Light Block", BoardPoints.Point(Level1Cells.BridgingCell), Level1.LinkedOrder);
        script.light = LevelProps.Lamp(scene, "Light", new Vector3(BoardPoints.Top(Level1Cells.CornerCell) + new Vector2(0.24f, -0.16f), -2f));
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level1.Collectible, Level1Cells.BridgingCell);
        script.animations = [Beacon(scene), .. Flocks(scene)];
    }

    /// <summary>
    /// Animation 0: the column of light at the exit. It stands there from the start, so that the goal shows
    /// (the exit hint shows the figure walking into it), and breathes from the moment the figure gets there.
    /// </summary>
    private static SceneObject Beacon(Scene scene)
    {
        var frames = Enumerable.Range(0, TutorialSprites.BeaconFrames).Select(frame => (Sprite?)new Sprite(TutorialSprites.Beacon(frame), TutorialSprites.BeaconSize, new Vector2(0.5f, 0f))).ToList();
        var renderer = ScenePictures.Picture(scene, "Exit Beacon", null, frames[0], new Vector3(BoardPoints.Top(Level1Cells.ExitCell), -2f), DrawOrder.FigureOrder + 1);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = frames;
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
        yield return LevelProps.Flock(scene, "Petals", petal, 1.6f, k => start + new Vector2(-0.12f * k, 0.2f + (0.17f * k) + (0.05f * MathF.Sin(k))));
        yield return LevelProps.Flock(scene, "Fireflies", sparkle, 1.6f, k => raised + new Vector2(0.9f * MathF.Cos(k * 0.8f), 0.35f + (0.12f * MathF.Sin(k * 1.7f))));
        yield return LevelProps.Flock(scene, "Locked Sparkles", sparkle, 1.2f, k => locked + (0.55f * new Vector2(MathF.Cos(k * MathF.Tau / LevelProps.FlockFrames), 0.6f * MathF.Sin(k * MathF.Tau / LevelProps.FlockFrames))));
        yield return LevelProps.Flock(scene, "Birds", bird, 2.4f, k => sky + new Vector2(-3f + (0.6f * k), 0.4f + (0.05f * k)));
        yield return LevelProps.Flock(scene, "Stars", sparkle, 2f, k => sky + new Vector2(0.5f * MathF.Sin(k * 2.3f), 0.3f * MathF.Cos(k * 1.3f)));
    }
}
