using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5TwoCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5Two": the three pieces' and three sockets' pictures, the high end's bridge picture, the gear's copper
/// piece and the gear itself, still and turning, the four found blocks' copies, a lamp per socket and the hall's
/// lamp, sparkles at 2833, the terrace's cog that starts turning after the figure has stood at 3442, and the
/// five collectible pictures; its level end waits left of the exit row, which only the end walk walks.
/// </summary>
public static class Level5TwoScene
{
    public const string Name = "Level5Two";

    public const string Done = "The gear mends the road";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(-0.9f, 4.8f);

    /// <summary>Left of every road but the exit row's final cell.</summary>
    public const float EndLine = -5.45f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private const int ArchPicture = BlockType.LastSocket;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5Two>();
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine1 = FoundryProps.Placeholder(parts, "Imagine1", BlockType.PieceOnTop, ArchLockedKey.Layer);
        script.Imagine1Door = LevelProps.DoorPlaceholder(scene, "Imagine1 Door");
        script.Imagined1 = FoundryProps.Placeholder(parts, "Imagined1", ArchPicture, LowArchKey.Layer);
        script.Imagined1Two = FoundryProps.Placeholder(parts, "Imagined1Two", ArchPicture, FarArchKey.Layer);
        script.Imagine2 = FoundryProps.Placeholder(parts, "Imagine2", BlockType.PieceUpperLeft, SideLockedKey.Layer);
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.Imagined2 = FoundryProps.Placeholder(parts, "Imagined2", BlockType.FirstSocket, SideKey.Layer);
        script.imagineBlock = FoundryProps.Placeholder(parts, "Imagine Block", BlockType.BridgePiece, BridgeLockedKey.Layer);
        script.bridge = FoundryProps.Placeholder(parts, "Bridge", BlockType.RoadOverDoorRight, HighEndKey.Layer);
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Gear Piece", FoundrySprites.Centered(FoundrySprites.Cog(0), FoundrySprites.CogSize));
        (script.gear, script.gearAnim) = FoundryProps.Cog(scene, "Gear", GearCell);
        script.origin = LevelProps.Origin(scene, "Origin", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", SideLockedCell, SideLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", ArchLockedCell, ArchLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin4 = LevelProps.Origin(scene, "Origin4", SpotCell, SpotKey.Layer, ArchPicture);
        script.lights =
        [
            LevelProps.SocketLamp(scene, "Low Arch Lamp", LowArchCell),
            LevelProps.SocketLamp(scene, "Far Arch Lamp", FarArchCell),
            LevelProps.SocketLamp(scene, "Side Lamp", SideCell),
            LevelProps.Lamp(scene, "Hall Lamp", FoundryProps.OnTop(StartCell, new Vector2(0.3f, -0.1f))),
        ];
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        var (slideStill, slideTurning) = FoundryProps.Cog(scene, "Terrace Cog", new GridCell(SlideCell.I + 1, SlideCell.J + 1));
        script.animations =
        [
            LevelProps.Flock(scene, "Arch Sparkles", sparkle, 1.2f, k => BoardPoints.Top(SparksCell) + new Vector2(0.4f * MathF.Cos(k * 0.8f), 0.4f + (0.1f * k))),
            slideStill,
            slideTurning,
        ];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level5Two.BridgeFlag, BridgePlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection2", Level5Two.SideFlag, SidePlaceCell);
        script.collection3 = LevelProps.CollectionOver(scene, "Collection3", Level5Two.ArchFlag, FarPlaceCell);
        script.collection4 = LevelProps.CollectionOver(scene, "Collection4", Level5Two.ArchFlag, LowPlaceCell);
        script.collection5 = LevelProps.CollectionOver(scene, "Collection5", Level5Two.GearFlag, GearCell);
    }
}
