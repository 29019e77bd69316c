using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7TenCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Ten": the three pieces' pictures, the two door blocks' overlays with a coral gate at each door, four
/// lamps beside the places the pieces open the gates from, a shell fountain by the column and one by the shore,
/// the plank by the second door and the copies of the three pieces where they are found; its level end waits
/// down the exit road, which only the end walk takes.
/// </summary>
public static class Level7TenScene
{
    public const string Name = "Level7Ten";

    public const string Done = "Through the lagoon gates";

    /// <summary>The middle of the board; the camera starts at the top of its follow box, which shows it all.</summary>
    public static readonly Vector2 View = new(4.5f, -0.8f);

    /// <summary>Right of every road but the exit road's far half.</summary>
    public const float EndLine = 9.2f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done, TwoPieces = true };

    private const int DoorLayer = 2;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Ten>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LagoonProps.Placeholder(parts, "Imagine Block", BlockType.PieceOnTop, DoorLayer);
        script.imagineBlock1 = LagoonProps.Placeholder(parts, "Imagine Block1", BlockType.LastPiece, DoorLayer);
        script.imagineBlock2 = LagoonProps.Placeholder(parts, "Imagine Block2", BlockType.BridgePiece, LockedKey.Layer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imagineDoor1 = LevelProps.DoorPlaceholder(scene, "Imagine Door1");
        script.imagineDoor2 = LevelProps.DoorPlaceholder(scene, "Imagine Door2");
        script.imagined1 = LagoonProps.Placeholder(parts, "Imagined1", BlockType.RoadOverDoorRight, DoorOneKey.Layer);
        script.imagined2 = LagoonProps.Placeholder(parts, "Imagined2", BlockType.RoadOverDoorRight, DoorTwoKey.Layer);
        script.origin = LagoonProps.FoundPiece(scene, "Origin", FirstSpotCell, FirstSpotKey.Layer, BlockType.PieceOnTop);
        script.origin2 = LagoonProps.FoundPiece(scene, "Origin2", SecondSpotCell, SecondSpotKey.Layer, BlockType.LastPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", LockedCell, LockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.animations =
        [
            LagoonProps.Fountain(scene, "Shore Fountain", LagoonProps.OnTop(ShoreFountainCell, Vector2.Zero)).SceneObject,
            LagoonProps.Fountain(scene, "Column Fountain", LagoonProps.OnTop(ColumnFountainCell, Vector2.Zero)).SceneObject,
        ];
        foreach (var door in (GridCell[])[DoorOneCell, DoorTwoCell])
        {
            // The gate stands in the door under the block's lower left face.
            var foot = BoardPoints.Point(door) + new Vector2(-0.5f * IsoCell.R, -1.5f * IsoCell.U);
            var (open, shut) = LagoonProps.Gate(scene, $"Door {script.openDoor.Count}", BoardPoints.At(foot, depthShift: -0.6f));
            script.openDoor.Add(open);
            script.shutDoor.Add(shut);
        }

        script.road = LagoonProps.Plank(scene, "Road", BoardPoints.At(BoardPoints.Top(DoorTwoPlaceCell) - new Vector2(0f, LagoonSprites.PlankSize.Y / 2f), depthShift: -0.5f));
        script.imagineLights =
        [
            LagoonProps.PlaceLamp(scene, "Light 0", FirstOnCCell), LagoonProps.PlaceLamp(scene, "Light 1", FirstOnACell),
            LagoonProps.PlaceLamp(scene, "Light 2", SecondOnHubCell), LagoonProps.PlaceLamp(scene, "Light 3", FirstOnBCell),
        ];
    }
}
