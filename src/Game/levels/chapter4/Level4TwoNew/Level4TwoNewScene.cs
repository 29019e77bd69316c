using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter4.Level4TwoNewCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// "Level4TwoNew": the bridge's picture, the four bridge blocks' pictures, a terracotta gate at the mouth of each
/// of the four doors, the road over the switch, the brass gears of the lookout and of the column, the locked
/// block's copy and collectible 11's picture; its level end waits at the far end of the exit row.
/// </summary>
public static class Level4TwoNewScene
{
    public const string Name = "Level4TwoNew";

    public const string Done = "The doors are behind you";

    public static readonly Vector2 View = new(0f, 5f);

    /// <summary>Left of every cell but the exit row's last ones, which only the end walk reaches.</summary>
    public const float EndLine = -3.6f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level4TwoNew>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = DesertProps.Placeholder(parts, "Imagine Block", BlockType.BridgePiece, LockedKey.Layer);
        script.bridge = DesertProps.Placeholder(parts, "Bridge", BlockType.RoadOverDoorRight, LookoutEndKey.Layer);
        script.bridge2 = DesertProps.Placeholder(parts, "Bridge2", BlockType.RoadOverDoorRight, PierKey.Layer);
        script.bridge3 = DesertProps.Placeholder(parts, "Bridge3", BlockType.RoadOverDoorLeft, HighEndKey.Layer);
        script.bridge4 = DesertProps.Placeholder(parts, "Bridge4", BlockType.RoadOverDoorLeft, SwitchEndKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", LockedCell, LockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);

        // The gates stand in the doors' mouths: on the left face of a road over a door to the right (15), on the right face of one to the left (14).
        (GridCell Block, float Side)[] mouths = [(LookoutEndCell, -1f), (PierCell, -1f), (HighEndCell, 1f), (SwitchEndCell, 1f)];
        foreach (var (block, side) in mouths)
        {
            var foot = BoardPoints.Point(block) + new Vector2(side * 0.5f * IsoCell.R, -1.5f * IsoCell.U);
            var (open, shut) = DesertProps.Gate(scene, $"Door {script.openDoor.Count}", BoardPoints.At(foot, depthShift: -0.6f));
            script.openDoor.Add(open);
            script.shutDoor.Add(shut);
        }

        // The switch's road, drawn over its bridge block, so that the figure passes in front of it or behind it.
        var road = BoardPoints.At(BoardPoints.Point(SwitchEndCell), depthShift: -0.01f);
        script.road = ScenePictures.Picture(scene, "Road", null, parts.Block(BlockType.RoadZeroEleven, SwitchEndKey.Layer), road, Level4TwoNew.InFront).SceneObject;
        script.animations =
        [
            DesertProps.Gear(scene, "Lookout Gear", DesertProps.OnTop(LookoutTopCell, new Vector2(0.3f, 0.45f))).SceneObject,
            DesertProps.Gear(scene, "Column Gear", DesertProps.OnTop(ColumnMiddleCell, new Vector2(0.45f, 0.5f))).SceneObject,
        ];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level4TwoNew.Collectible, LookoutDoorCell);
    }
}
