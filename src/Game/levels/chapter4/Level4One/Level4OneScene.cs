using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter4.Level4OneCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// "Level4One": the script piece's picture, the two bridge pictures, the bridge's road over the row, sparkles
/// that turn round the arch at 3155, the found block's copy at the collect spot, the signal pole that the laid
/// piece raises, and collectible 9's picture; its level end waits along the way to the final cell.
/// </summary>
public static class Level4OneScene
{
    public const string Name = "Level4One";

    public const string Done = "The old road is mended";

    public static readonly Vector2 View = new(1.2f, 4.2f);

    /// <summary>Right of every road but the last stretch to the final cell.</summary>
    public const float EndLine = 4.5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level4One>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = DesertProps.Placeholder(parts, "Imagine Block", BlockType.LastSocket, TurningKey.Layer);
        script.bridge = DesertProps.Placeholder(parts, "Bridge", BlockType.RoadOverDoorLeft, HighBridgeKey.Layer);
        script.bridge2 = DesertProps.Placeholder(parts, "Bridge2", BlockType.RoadOverDoorRight, TurningKey.Layer);
        var road = BoardPoints.At(BoardPoints.Point(BrokenCell), depthShift: -0.01f);
        script.bridgeRoad = ScenePictures.Picture(scene, "Bridge Road", null, parts.Block(BlockType.RoadZeroEleven, BrokenKey.Layer), road, Level4One.RoadInFront).SceneObject;
        var around = BoardPoints.Point(TurningCell) + new Vector2(0f, 0.3f);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        script.anim = LevelProps.Flock(scene, "Arch Sparkles", sparkle, 1.2f, k => around + (0.5f * new Vector2(MathF.Cos(k * MathF.Tau / LevelProps.FlockFrames), 0.6f * MathF.Sin(k * MathF.Tau / LevelProps.FlockFrames))));
        script.origin = LevelProps.Origin(scene, "Origin", PlaceCell, SpotKey.Layer, BlockType.LastSocket);
        var pole = DesertProps.OnTop(SpotCell, new Vector2(0.3f, 0.1f));
        script.mouse = DesertProps.Standing(scene, "Signal Down", DesertSprites.BannerDown, DesertSprites.BannerSize, pole);
        script.mouseAnim = DesertProps.Standing(scene, "Signal Up", DesertSprites.BannerUp, DesertSprites.BannerSize, pole, shown: false);
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level4One.Collectible, PlaceCell);
    }
}
