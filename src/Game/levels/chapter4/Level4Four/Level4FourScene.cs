using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter4.Level4FourCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// "Level4Four": the two pieces' pictures, the three arches' bridge pictures, a gate in the door under each of
/// the first two arches, a lamp per arch, the brass gears of the row and of the spur, the lantern and the locked
/// blocks' copies; its level end waits down the exit road, which only the end walk walks.
/// </summary>
public static class Level4FourScene
{
    public const string Name = "Level4Four";

    public const string Done = "Both arches crossed";

    /// <summary>Low enough that the follow box's top (a unit above it), where the camera starts, shows the lower right arm whole.</summary>
    public static readonly Vector2 View = new(0.5f, 2f);

    /// <summary>Right of every road but the exit road's lower half.</summary>
    public const float EndLine = 4.5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level4Four>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = DesertProps.Placeholder(parts, "Imagine Block", BlockType.BridgePiece, BridgeLockedKey.Layer);
        script.imagine1 = DesertProps.Placeholder(parts, "Imagine1", BlockType.PieceUpperRight, PieceLockedKey.Layer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");

        // Each arch becomes a road {0, 11} over its door.
        script.bridge = DesertProps.Placeholder(parts, "Bridge", BlockType.RoadOverDoorLeft, FirstArchKey.Layer);
        script.bridge2 = DesertProps.Placeholder(parts, "Bridge2", BlockType.RoadOverDoorLeft, ThirdArchKey.Layer);
        script.bridge3 = DesertProps.Placeholder(parts, "Bridge3", BlockType.RoadOverDoorLeft, SecondArchKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", PieceLockedCell, PieceLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        foreach (var arch in new[] { FirstArchCell, SecondArchCell })
        {
            var foot = BoardPoints.Point(arch) + new Vector2(0.5f * IsoCell.R, -1.5f * IsoCell.U);
            var (open, shut) = DesertProps.Gate(scene, $"Door {script.openDoor.Count}", BoardPoints.At(foot, depthShift: -0.6f));
            script.openDoor.Add(open);
            script.shutDoor.Add(shut);
        }

        GridCell[] arches = [FirstArchCell, ThirdArchCell, SecondArchCell];
        script.lights = [.. arches.Select((cell, k) => LevelProps.Lamp(scene, $"Light {k}", DesertProps.OnTop(cell, new Vector2(0.32f, -0.2f))))];
        script.animations =
        [
            DesertProps.Gear(scene, "Row Gear", DesertProps.OnTop(GearCellCell, new Vector2(0.3f, 0.5f))).SceneObject,
            DesertProps.Gear(scene, "Spur Gear", DesertProps.OnTop(SpurGearCell, new Vector2(-0.3f, 0.5f))).SceneObject,
        ];
        script.item = DesertProps.Standing(scene, "Lantern", DesertSprites.Lantern, DesertSprites.LanternSize, DesertProps.OnTop(BridgeLockedCell, new Vector2(0f, -0.6f)));
    }
}
