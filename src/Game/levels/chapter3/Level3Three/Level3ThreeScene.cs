using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// "Level3Three" on the campaign's level scene: the placeholders of its three pieces, three sockets and the bridge
/// picture, the scene copies of the three locked blocks, a lamp per socket, the door in the mouth of the door
/// block, leaves past the arch and fireflies by the CY release cell, and the three collectible pictures. Its level
/// end waits past the exit.
/// </summary>
public static class Level3ThreeScene
{
    public const string Name = "Level3Three";

    /// <summary>Over the middle of the board, between the forest floor and the terrace.</summary>
    public static readonly Vector2 View = new(0.6f, 3.6f);

    /// <summary>Past the exit (x 4.73) on the walk out: only the end walk crosses it.</summary>
    public const float EndLine = 5.5f;

    public const string Done = "The forest door is behind you";

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var script = scene.CreateObject(Name).AddComponent<Level3Three>();
        script.XBImagine = LevelProps.Placeholder(scene, "XB Imagine", BlockSprites.For(BlockType.PieceUpperLeft, Level3ThreeCells.XBLockedKey.Layer));
        script.XBImagineDoor = LevelProps.DoorPlaceholder(scene, "XB Imagine Door");
        script.XBImagined = LevelProps.Placeholder(scene, "XB Imagined", BlockSprites.For(BlockType.FirstSocket, Level3ThreeCells.XBSocketKey.Layer));
        script.XBImagined2 = LevelProps.Placeholder(scene, "XB Imagined 2", BlockSprites.For(BlockType.FirstSocket, Level3ThreeCells.XBSocket2Key.Layer));
        script.CYImagine = LevelProps.Placeholder(scene, "CY Imagine", BlockSprites.For(BlockType.PieceOnTop, Level3ThreeCells.CYLockedKey.Layer));
        script.CYImagineDoor = LevelProps.DoorPlaceholder(scene, "CY Imagine Door");
        script.CYImagined = LevelProps.Placeholder(scene, "CY Imagined", BlockSprites.For(BlockType.LastSocket, Level3ThreeCells.CYSocketKey.Layer));
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", BlockSprites.For(BlockType.BridgePiece, Level3ThreeCells.BridgeLockedKey.Layer));
        script.bridge = LevelProps.Placeholder(scene, "Bridge", BlockSprites.For(BlockType.BridgePiece, Level3ThreeCells.BridgeBlockKey.Layer));
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level3ThreeCells.BridgeLockedCell, Level3ThreeCells.BridgeLockedKey.Layer, BlockType.FirstLocked);
        script.origin2 = LevelProps.Origin(scene, "Origin 2", Level3ThreeCells.XBLockedCell, Level3ThreeCells.XBLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin 3", Level3ThreeCells.CYLockedCell, Level3ThreeCells.CYLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        (script.openDoor, script.shutDoor) = ForestProps.Door(scene, "Door", ForestProps.ArchMouth(Level3ThreeCells.BridgeBlockCell));

        // In the script's lamp order: the XB socket on the high ground, the XB lookout, the CY socket.
        (string Name, GridCell Socket, GridCell Place)[] sockets =
        [
            ("XB", Level3ThreeCells.XBSocketCell, Level3ThreeCells.XBPlaceCell),
            ("XB 2", Level3ThreeCells.XBSocket2Cell, Level3ThreeCells.XBPlace2Cell),
            ("CY", Level3ThreeCells.CYSocketCell, Level3ThreeCells.CYPlaceCell),
        ];
        script.lights = LevelProps.SocketLamps(scene, sockets);
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level3Three.XBCollectible, Level3ThreeCells.XBPlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection 2", Level3Three.XBCollectible, Level3ThreeCells.XBPlace2Cell);
        script.collection3 = LevelProps.CollectionOver(scene, "Collection 3", Level3Three.CYCollectible, Level3ThreeCells.CYPlaceCell);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        var petal = TutorialSprites.Centered(TutorialSprites.Petal, TutorialSprites.PetalSize);
        var high = BoardPoints.Top(Level3ThreeCells.ArchStepsCell);
        var exit = BoardPoints.Top(Level3ThreeCells.CYStepsCell);
        script.animations =
        [
            LevelProps.Flock(scene, "Leaves", petal, 1.8f, k => high + new Vector2(0.6f - (0.2f * k), 0.5f - (0.07f * k) + (0.05f * MathF.Sin(k)))),
            LevelProps.Flock(scene, "Fireflies", sparkle, 1.6f, k => exit + new Vector2(0.6f * MathF.Cos(k * 0.8f), 0.35f + (0.15f * MathF.Sin(k * 1.7f)))),
        ];
    }
}
