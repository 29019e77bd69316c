using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// "Level3ThreeNew" on the campaign's level scene: its intro without a title, the placeholders of its three pieces,
/// three sockets and the bridge picture, the scene copies of the three locked blocks, a lamp and a glow per
/// socket, the two doors in the mouths of the door blocks (the second already open), leaves on the high ground
/// and fireflies at the exit, and the three collectible pictures. Its level end waits past the exit.
/// </summary>
public static class Level3ThreeNewScene
{
    public const string Name = "Level3ThreeNew";

    /// <summary>Over the middle of the board, between the high ground and the terrace.</summary>
    public static readonly Vector2 View = new(1.6f, 4.2f);

    /// <summary>Past the exit (x 5.2) on the walk out: only the end walk crosses it.</summary>
    public const float EndLine = 6.2f;

    public const string Done = "Both forest doors are behind you";

    public const float IntroLength = 4f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var script = scene.CreateObject(Name).AddComponent<Level3ThreeNew>();
        IntroFilm.Build(scene, script, parts.Level.Chapter, title: null, IntroLength);
        script.XBImagine = LevelProps.Placeholder(scene, "XB Imagine", BlockSprites.For(BlockType.PieceUpperLeft, Level3ThreeNewCells.XBLockedKey.Layer));
        script.XBImagineDoor = LevelProps.DoorPlaceholder(scene, "XB Imagine Door");
        script.XBImagined = LevelProps.Placeholder(scene, "XB Imagined", BlockSprites.For(BlockType.FirstSocket, Level3ThreeNewCells.XBSocketKey.Layer));
        script.XBImagined2 = LevelProps.Placeholder(scene, "XB Imagined 2", BlockSprites.For(BlockType.FirstSocket, Level3ThreeNewCells.XBSocket2Key.Layer));
        script.CYImagine = LevelProps.Placeholder(scene, "CY Imagine", BlockSprites.For(BlockType.PieceOnTop, Level3ThreeNewCells.CYLockedKey.Layer));
        script.CYImagineDoor = LevelProps.DoorPlaceholder(scene, "CY Imagine Door");
        script.CYImagined = LevelProps.Placeholder(scene, "CY Imagined", BlockSprites.For(BlockType.LastSocket, Level3ThreeNewCells.CYSocketKey.Layer));
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", BlockSprites.For(BlockType.BridgePiece, Level3ThreeNewCells.BridgeLockedKey.Layer));
        script.bridge = LevelProps.Placeholder(scene, "Bridge", BlockSprites.For(BlockType.BridgePiece, Level3ThreeNewCells.FirstBridgeKey.Layer));
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level3ThreeNewCells.XBLockedCell, Level3ThreeNewCells.XBLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin 2", Level3ThreeNewCells.BridgeLockedCell, Level3ThreeNewCells.BridgeLockedKey.Layer, BlockType.FirstLocked);
        script.origin3 = LevelProps.Origin(scene, "Origin 3", Level3ThreeNewCells.CYLockedCell, Level3ThreeNewCells.CYLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        (script.openDoor, script.shutDoor) = ForestProps.Door(scene, "Door", ForestProps.ArchMouth(Level3ThreeNewCells.FirstBridgeCell));
        (script.openDoor2, script.shutDoor2) = ForestProps.Door(scene, "Door 2", ForestProps.ArchMouth(Level3ThreeNewCells.SecondBridgeCell));

        // The second door stands open from the start, silently: its opening flip-book rests on its last frame.
        script.openDoor2._time = script.openDoor2.duration;
        script.openDoor2.playing = true;
        script.openDoor2.isAudioPlay = true;

        // In the script's lamp order: the XB socket on the high ground, the XB lookout, the CY socket.
        (string Name, GridCell Socket, GridCell Place)[] sockets =
        [
            ("XB", Level3ThreeNewCells.XBSocketCell, Level3ThreeNewCells.XBPlaceCell),
            ("XB 2", Level3ThreeNewCells.XBSocket2Cell, Level3ThreeNewCells.XBPlace2Cell),
            ("CY", Level3ThreeNewCells.CYSocketCell, Level3ThreeNewCells.CYPlaceCell),
        ];
        script.lights = LevelProps.SocketLamps(scene, sockets);
        script.imagineLights = LevelProps.PlaceGlows(scene, sockets);
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level3ThreeNew.XBCollectible, Level3ThreeNewCells.XBPlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection 2", Level3ThreeNew.XBCollectible, Level3ThreeNewCells.XBPlace2Cell);
        script.collection3 = LevelProps.CollectionOver(scene, "Collection 3", Level3ThreeNew.CYCollectible, Level3ThreeNewCells.CYPlaceCell);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        var petal = TutorialSprites.Centered(TutorialSprites.Petal, TutorialSprites.PetalSize);
        var high = BoardPoints.Top(Level3ThreeNewCells.BridgeReleaseCell);
        var exit = BoardPoints.Top(Level3ThreeNewCells.ExitCell);
        script.animations =
        [
            LevelProps.Flock(scene, "Leaves", petal, 1.8f, k => high + new Vector2(0.6f - (0.2f * k), 0.5f - (0.07f * k) + (0.05f * MathF.Sin(k)))),
            LevelProps.Flock(scene, "Fireflies", sparkle, 1.6f, k => exit + new Vector2(0.6f * MathF.Cos(k * 0.8f), 0.35f + (0.15f * MathF.Sin(k * 1.7f)))),
        ];
    }
}
