using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter4.Level4FiveCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// "Level4Five": the three pieces' pictures, the arches' overlays and the bridge picture of the arch at 2755,
/// the gate on 2756, a lamp per arch, the brass gears of the column and of the row, the lantern and the signal
/// pole, and the locked blocks' copies; its level end waits along the exit road, which only the end walk takes.
/// </summary>
public static class Level4FiveScene
{
    public const string Name = "Level4Five";

    public const string Done = "The desert is crossed";

    public static readonly Vector2 View = new(1f, 2.6f);

    /// <summary>Right of every road but the exit road's far end.</summary>
    public const float EndLine = 4f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private const int ArchPicture = BlockType.LastSocket;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level4Five>();
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine1 = DesertProps.Placeholder(parts, "Imagine1", BlockType.PieceUpperRight, FirstLockedKey.Layer);
        script.Imagine1Door = LevelProps.DoorPlaceholder(scene, "Imagine1 Door");
        script.Imagine2 = DesertProps.Placeholder(parts, "Imagine2", BlockType.PieceUpperLeft, SecondLockedKey.Layer);
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.imagineBlock = DesertProps.Placeholder(parts, "Imagine Block", BlockType.BridgePiece, BridgeLockedKey.Layer);
        script.Imagined1 = DesertProps.Placeholder(parts, "Imagined1", ArchPicture, UpperArchKey.Layer);
        script.Imagined2 = DesertProps.Placeholder(parts, "Imagined2", ArchPicture, LowerArchKey.Layer);

        // The arch at 2755 becomes a road {5, 7} over its door.
        script.bridge = DesertProps.Placeholder(parts, "Bridge", BlockType.RoadOverDoorRight, ArchKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", SecondLockedCell, SecondLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", FirstLockedCell, FirstLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        var foot = BoardPoints.Point(ArchCell) + new Vector2(-0.5f * IsoCell.R, -1.5f * IsoCell.U);
        (script.openDoor, script.shutDoor) = DesertProps.Gate(scene, "Door", BoardPoints.At(foot, depthShift: -0.6f));
        GridCell[] arches = [UpperArchCell, LowerArchCell, ArchCell];
        script.lights = [.. arches.Select((cell, k) => LevelProps.Lamp(scene, $"Light {k}", DesertProps.OnTop(cell, new Vector2(0.32f, -0.2f))))];
        script.animations =
        [
            DesertProps.Gear(scene, "Column Gear", DesertProps.OnTop(ColumnGearCell, new Vector2(0.35f, 0.45f))).SceneObject,
            DesertProps.Gear(scene, "Row Gear", DesertProps.OnTop(RowGearCell, new Vector2(-0.3f, 0.5f))).SceneObject,
        ];
        script.dang = DesertProps.Standing(scene, "Lantern", DesertSprites.Lantern, DesertSprites.LanternSize, DesertProps.OnTop(ColumnGearCell, new Vector2(-0.3f, -0.1f)));
        script.item = DesertProps.Standing(scene, "Signal", DesertSprites.BannerUp, DesertSprites.BannerSize, DesertProps.OnTop(WalkInCell, new Vector2(0.3f, 0.2f)));
    }
}
