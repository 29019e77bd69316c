using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter5;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6ThreeCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6Three": the city night's second board as first made: the pieces', the arch's and the bridge's pictures,
/// the gear piece's picture and its copy over the collect spot, the locked blocks' copies, four lamps (the arch
/// from above, the bridge, the billboard and the crossing's warning lamp), the crossing's cog, the neon sparks at
/// the arch's foot and by the shop, and collectibles 23 to 25; its level end waits on the exit row.
/// </summary>
public static class Level6ThreeScene
{
    public const string Name = "Level6Three";

    public const string Done = "The night market is behind you";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(1.2f, 4.4f);

    /// <summary>Right of every road but the exit row's last cells.</summary>
    public const float EndLine = 4.5f;

    private const int ArchPicture = BlockType.LastSocket;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level6Three>();
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine1 = LevelProps.Placeholder(scene, "Imagine1", parts.Block(BlockType.PieceUpperLeft, SignPlaceKey.Layer));
        script.Imagine1Door = LevelProps.DoorPlaceholder(scene, "Imagine1 Door");
        script.Imagined1 = LevelProps.Placeholder(scene, "Imagined1", parts.Block(ArchPicture, LowArchKey.Layer));
        script.Imagine2 = LevelProps.Placeholder(scene, "Imagine2", parts.Block(BlockType.PieceUpperLeft, LowPlaceKey.Layer));
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.PieceUpperRight, HighPlaceKey.Layer));
        script.bridge = LevelProps.Placeholder(scene, "Bridge", parts.Block(BlockType.RoadOverDoorRight, FirstSpotKey.Layer));
        script.bridge2 = MarketBridge(parts, "Bridge2", BridgeOneCell);
        script.bridge3 = MarketBridge(parts, "Bridge3", BridgeTwoCell);
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Imagine Block2", parts.Block(BlockType.PieceOnTop, GearPlaceKey.Layer));
        (script.gear, script.gearAnim) = FoundryProps.Cog(scene, "Corner Cog", GearPlaceCell);
        script.green = CityProps.Lamp(scene, "Green Light", magenta: false, new Vector3(BoardPoints.Top(GearPlaceCell) + new Vector2(0.45f, -0.1f), -2f));
        script.green.SetActive(false);
        var signal = scene.CreateObject("Green With Gear").AddComponent<ShownWith>();
        (signal.target, signal.source) = (script.green, script.gearAnim);
        script.car = ScenePictures.Picture(scene, "Car", null, CitySprites.Footed(CitySprites.Body(CityProps.Tram), CitySprites.TramSize), new Vector3(BoardPoints.Top(GearPlaceCell) + new Vector2(-0.2f, 0.05f), -2f), CityProps.PropOrder).SceneObject;
        script.car.SetActive(false);

        const int LockedPiece = BlockType.LockedToPiece;
        script.origin = LevelProps.Origin(scene, "Origin", SpotLockedCell, SpotLockedKey.Layer, BlockType.PieceUpperRight + LockedPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", SpurLockedCell, SpurLockedKey.Layer, BlockType.PieceUpperLeft + LockedPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", MarketLockedCell, MarketLockedKey.Layer, BlockType.PieceUpperLeft + LockedPiece);
        script.origin4 = LevelProps.Origin(scene, "Origin4", SpotCopyCell, SpotCopyKey.Layer, BlockType.PieceOnTop + LockedPiece);

        // Lamps by socket: 0 the low arch, 1 the neon sign, 2 the high arch; 3 the street's warning lamp by the
        // mended block, lit while a piece lies anywhere else.
        script.lights =
        [
            LevelProps.SocketLamp(scene, "Low Arch Lamp", LowArchCell), LevelProps.SocketLamp(scene, "Sign Lamp", SignCell),
            LevelProps.SocketLamp(scene, "High Arch Lamp", HighArchCell), LevelProps.SocketLamp(scene, "Street Lamp", MendedCell),
        ];

        var spark = new Sprite(SpriteNames.Sparkle(parts.Level.Palette), TutorialSprites.SparkleSize, new Vector2(0.5f, 0.5f));
        script.animations = [Sparks(parts, "Spur Sparks", spark, SpurReleaseCell), Sparks(parts, "Lantern Sparks", spark, LanternsCell)];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level6Three.LowArchFlag, LowPlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection2", Level6Three.SignFlag, SignPlaceCell);
        script.collection3 = LevelProps.CollectionOver(scene, "Collection3", Level6Three.GearFlag, GearPlaceCell);
    }

    /// <summary>A bridge over the market row, standing over <paramref name="cell"/>, drawn behind everything until the figure walks under it.</summary>
    private static Engine.Scene.SceneObject MarketBridge(LevelSceneParts parts, string name, GridCell cell) =>
        ScenePictures.Picture(parts.Scene, name, null, parts.Block(BlockType.RoadOverDoorLeft, BridgeOneKey.Layer), BoardPoints.At(BoardPoints.Point(cell)), Level6Three.BridgeBehind).SceneObject;

    /// <summary>Sparks that rise in a ring over <paramref name="cell"/> once per start.</summary>
    private static Engine.Scene.SceneObject Sparks(LevelSceneParts parts, string name, Sprite spark, GridCell cell)
    {
        var over = BoardPoints.Top(cell) + new Vector2(0f, 0.3f);
        return LevelProps.Flock(parts.Scene, name, spark, 1.2f, k => over + (0.4f * new Vector2(MathF.Cos(k * MathF.Tau / LevelProps.FlockFrames), 0.5f * MathF.Sin(k * MathF.Tau / LevelProps.FlockFrames) + (0.15f * k))));
    }
}
