using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter4.Level4ThreeNewCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// "Level4ThreeNew": the two pieces' pictures, the arches' overlays, the two bridge blocks' pictures, the ladder
/// at 3156, a gate at each of the two doors, the lantern by the ladder's foot, a lamp and a glow per arch, the
/// brass gears of the climb and of the door, the locked blocks' copies and collectible 12's two pictures; its
/// level end waits on the exit road, which only the end walk runs down.
/// </summary>
public static class Level4ThreeNewScene
{
    public const string Name = "Level4ThreeNew";

    public const string Done = "The ladder road is yours";

    /// <summary>Low enough that the follow box's top (a unit above it), where the camera starts, shows the lower left road whole.</summary>
    public static readonly Vector2 View = new(1.2f, 2.4f);

    /// <summary>Below every road but the exit road's last cells.</summary>
    public const float EndLine = 1.2f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done };

    private const int ArchPicture = BlockType.LastSocket;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level4ThreeNew>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = DesertProps.Placeholder(parts, "Imagine Block", BlockType.BridgePiece, BridgeLockedKey.Layer);
        script.imagine1 = DesertProps.Placeholder(parts, "Imagine1", BlockType.PieceUpperLeft, PieceLockedKey.Layer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imaginedBlock1 = DesertProps.Placeholder(parts, "Imagined Block1", ArchPicture, UpperArchKey.Layer);
        script.imaginedBlock2 = DesertProps.Placeholder(parts, "Imagined Block2", ArchPicture, LowerArchKey.Layer);
        script.bridge = DesertProps.Placeholder(parts, "Bridge", BlockType.RoadOverDoorLeft, LadderBridgeKey.Layer);
        script.bridge2 = DesertProps.Placeholder(parts, "Bridge2", BlockType.RoadOverDoorLeft, DoorBridgeKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", PieceLockedCell, PieceLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.tizi = ScenePictures.Picture(scene, "Ladder", null, parts.Block(BlockType.FirstLadder, LadderBridgeKey.Layer), BoardPoints.At(BoardPoints.Point(LadderCellCell)), DesertProps.PropOrder).SceneObject;
        script.dang = DesertProps.Standing(scene, "Lantern", DesertSprites.Lantern, DesertSprites.LanternSize, DesertProps.OnTop(LadderFootCell, new Vector2(-0.25f, 0.15f)));

        // The gates stand in the mouths of the doors under the two bridge blocks, on their right faces.
        foreach (var block in new[] { LadderBridgeCell, DoorBridgeCell })
        {
            var foot = BoardPoints.Point(block) + new Vector2(0.5f * IsoCell.R, -1.5f * IsoCell.U);
            var (open, shut) = DesertProps.Gate(scene, $"Door {script.openDoor.Count}", BoardPoints.At(foot, depthShift: -0.6f));
            script.openDoor.Add(open);
            script.shutDoor.Add(shut);
        }

        GridCell[] arches = [UpperArchCell, LowerArchCell];
        GridCell[] places = [UpperPlaceCell, LowerPlaceCell];
        script.lights = [.. arches.Select((cell, k) => LevelProps.Lamp(scene, $"Light {k}", DesertProps.OnTop(cell, new Vector2(0.32f, -0.2f))))];
        script.imagineLights = [.. places.Select((cell, k) => LevelProps.Glow(scene, $"Glow {k}", BoardPoints.Point(cell), LevelProps.GlowOrder))];
        script.collection = [.. places.Select((cell, k) => LevelProps.CollectionOver(scene, $"Collection {k}", Level4ThreeNew.Collectible, cell))];
        script.animations =
        [
            DesertProps.Gear(scene, "Climb Gear", DesertProps.OnTop(ClimbGearCell, new Vector2(0.35f, 0.45f))).SceneObject,
            DesertProps.Gear(scene, "Door Gear", DesertProps.OnTop(DoorGearCell, new Vector2(-0.3f, 0.5f))).SceneObject,
        ];
    }
}
