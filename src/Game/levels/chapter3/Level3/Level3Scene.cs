using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// "Level3" on the campaign's level scene: the placeholders of its three pieces, two sockets and the bridge, the
/// second bridge's picture, the scene copies of the three locked blocks, the door in the mouth of the door block,
/// a lamp and a glow per socket, fireflies at the door and leaves on the high ground, and collectibles 5 and 6.
/// Its level end waits past the exit.
/// </summary>
public static class Level3Scene
{
    public const string Name = "Level3";

    /// <summary>Over the forest floor, between the high ground and the exit.</summary>
    public static readonly Vector2 View = new(0.6f, 3.2f);

    /// <summary>Between the exit (x 4.26) and the final cell (x 7.1): only the end walk crosses it.</summary>
    public const float EndLine = 5f;

    public const string Done = "The forest bridge held";

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var script = scene.CreateObject(Name).AddComponent<Level3>();
        script.KTImagine = LevelProps.Placeholder(scene, "KT Imagine", BlockSprites.For(BlockType.PieceUpperLeft, Level3Cells.KTLockedKey.Layer));
        script.KTImagineDoor = LevelProps.DoorPlaceholder(scene, "KT Imagine Door");
        script.KTImagined = LevelProps.Placeholder(scene, "KT Imagined", BlockSprites.For(BlockType.FirstSocket, Level3Cells.KTSocketKey.Layer));
        script.PJImagine = LevelProps.Placeholder(scene, "PJ Imagine", BlockSprites.For(BlockType.PieceOnTop, Level3Cells.PJLockedKey.Layer));
        script.PJImagineDoor = LevelProps.DoorPlaceholder(scene, "PJ Imagine Door");
        script.PJImagined = LevelProps.Placeholder(scene, "PJ Imagined", BlockSprites.For(BlockType.LastSocket, Level3Cells.PJSocketKey.Layer));
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", BlockSprites.For(BlockType.BridgePiece, Level3Cells.BridgeLockedKey.Layer));
        script.bridge = LevelProps.Placeholder(scene, "Bridge", BlockSprites.For(BlockType.BridgePiece, Level3Cells.BridgeHighKey.Layer));
        script.bridge2 = ScenePictures.Picture(scene, "Bridge 2", null, BlockSprites.For(BlockType.BridgePiece, 2), BoardPoints.At(BoardPoints.Point(Level3Cells.BridgeOrderCell), depthShift: -0.5f), Level3.BridgeBehind).SceneObject;
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level3Cells.KTLockedCell, Level3Cells.KTLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin 2", Level3Cells.PJLockedCell, Level3Cells.PJLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin 3", Level3Cells.BridgeLockedCell, Level3Cells.BridgeLockedKey.Layer, BlockType.FirstLocked);
        (script.openDoor, script.shutDoor) = ForestProps.Door(scene, "Door", ForestProps.ArchMouth(Level3Cells.BridgeHighCell));

        // In the script's lamp order: the KT socket, then the PJ socket, each with the place of its piece.
        (string Name, GridCell Socket, GridCell Place)[] sockets =
        [
            ("KT", Level3Cells.KTSocketCell, Level3Cells.KTPlaceCell),
            ("PJ", Level3Cells.PJSocketCell, Level3Cells.PJPlaceCell),
        ];
        script.lights = LevelProps.SocketLamps(scene, sockets);
        script.imagineLights = LevelProps.PlaceGlows(scene, sockets);
        script.collection =
        [
            LevelProps.CollectionOver(scene, "Collection 0", Level3.KTCollectible, Level3Cells.KTPlaceCell),
            LevelProps.CollectionOver(scene, "Collection 1", Level3.PJCollectible, Level3Cells.PJPlaceCell),
        ];
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        var petal = TutorialSprites.Centered(TutorialSprites.Petal, TutorialSprites.PetalSize);
        var door = BoardPoints.Top(Level3Cells.DoorCell);
        var high = BoardPoints.Top(Level3Cells.KTPlaceCell);
        script.animations =
        [
            LevelProps.Flock(scene, "Fireflies", sparkle, 1.6f, k => door + new Vector2(0.6f * MathF.Cos(k * 0.8f), 0.3f + (0.15f * MathF.Sin(k * 1.7f)))),
            LevelProps.Flock(scene, "Leaves", petal, 1.8f, k => high + new Vector2(0.9f - (0.22f * k), 0.4f - (0.08f * k) + (0.05f * MathF.Sin(k)))),
        ];
    }
}
