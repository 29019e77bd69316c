using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter5;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6TwoCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6Two": the city night's second board as first made: the pieces', the arch's and the bridge's pictures,
/// the gear piece's picture and its copy over the collect spot, the locked blocks' copies, four lamps (the arch
/// from above, the bridge, the billboard and the crossing's warning lamp), the crossing's cog, the neon sparks at
/// the arch's foot and by the shop, and collectibles 23 to 25; its level end waits on the exit row.
/// </summary>
public static class Level6TwoScene
{
    public const string Name = "Level6Two";

    public const string Done = "The crossing turns again";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(-0.6f, 4.8f);

    /// <summary>Left of every road but the exit row's last cells.</summary>
    public const float EndLine = -3.5f;

    private const int ArchPicture = BlockType.LastSocket;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level6Two>();
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine1 = LevelProps.Placeholder(scene, "Imagine1", parts.Block(BlockType.PieceUpperLeft, SidePlaceKey.Layer));
        script.Imagine1Door = LevelProps.DoorPlaceholder(scene, "Imagine1 Door");
        script.Imagined1 = LevelProps.Placeholder(scene, "Imagined1", parts.Block(ArchPicture, TopArchKey.Layer));
        script.Imagine2 = LevelProps.Placeholder(scene, "Imagine2", parts.Block(BlockType.PieceOnTop, TopPlaceKey.Layer));
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.PieceUpperRight, BillboardPlaceKey.Layer));
        script.bridge = LevelProps.Placeholder(scene, "Bridge", parts.Block(BlockType.RoadOverDoorRight, SideArchKey.Layer));
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Imagine Block2", parts.Block(BlockType.PieceOnTop, GearPlaceKey.Layer));
        (script.gear, script.gearAnim) = FoundryProps.Cog(scene, "Crossing Cog", GearPlaceCell);

        const int LockedPiece = BlockType.LockedToPiece;
        script.origin = LevelProps.Origin(scene, "Origin", BillboardLockedCell, BillboardLockedKey.Layer, BlockType.PieceUpperRight + LockedPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", StreetLockedCell, StreetLockedKey.Layer, BlockType.PieceOnTop + LockedPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", RoofLockedCell, RoofLockedKey.Layer, BlockType.PieceUpperLeft + LockedPiece);
        script.origin4 = LevelProps.Origin(scene, "Origin4", SpotCopyCell, SpotCopyKey.Layer, BlockType.PieceOnTop + LockedPiece);

        // Lamps by socket: 0 the arch from above, 1 the bridge, 2 the billboard; 3 the crossing's warning lamp,
        // lit while a piece lies anywhere else.
        script.lights =
        [
            LevelProps.SocketLamp(scene, "Top Arch Lamp", TopArchCell), LevelProps.SocketLamp(scene, "Bridge Lamp", SideArchCell),
            LevelProps.SocketLamp(scene, "Billboard Lamp", BillboardCell), LevelProps.SocketLamp(scene, "Crossing Lamp", CrossingCell),
        ];

        var spark = new Sprite(SpriteNames.Sparkle(parts.Level.Palette), TutorialSprites.SparkleSize, new Vector2(0.5f, 0.5f));
        script.animations = [Sparks(parts, "Neon Sparks", spark, NeonCell), Sparks(parts, "Shop Sparks", spark, ShopCell)];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level6Two.BillboardFlag, BillboardPlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection2", Level6Two.TopArchFlag, TopPlaceCell);
        script.collection3 = LevelProps.CollectionOver(scene, "Collection3", Level6Two.GearFlag, GearPlaceCell);
    }

    /// <summary>Sparks that rise in a ring over <paramref name="cell"/> once per start.</summary>
    private static Engine.Scene.SceneObject Sparks(LevelSceneParts parts, string name, Sprite spark, GridCell cell)
    {
        var over = BoardPoints.Top(cell) + new Vector2(0f, 0.3f);
        return LevelProps.Flock(parts.Scene, name, spark, 1.2f, k => over + (0.4f * new Vector2(MathF.Cos(k * MathF.Tau / LevelProps.FlockFrames), 0.5f * MathF.Sin(k * MathF.Tau / LevelProps.FlockFrames) + (0.15f * k))));
    }
}
