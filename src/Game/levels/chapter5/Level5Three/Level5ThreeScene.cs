using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5ThreeCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5Three": the three pieces' pictures and their locked blocks' copies, the three bridge blocks' pictures, the
/// three sockets' overlays with a lamp and a glow each, the ladder from the lower road up to the bridge block, a gate
/// under each bridge place, the hammers' cog and the bellows' smoke, and the four collectible pictures; its level end
/// waits at the far end of the exit row, which only the end walk walks.
/// </summary>
public static class Level5ThreeScene
{
    public const string Name = "Level5Three";

    public const string Done = "The gallery is bridged";

    public static readonly Vector2 View = new(-1.5f, 3.4f);

    /// <summary>Past every road but the exit row's last cell.</summary>
    public const float EndLine = 3.05f;

    private const int SocketPicture = BlockType.LastSocket;

    private const float Smoke = 1.6f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5Three>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.BridgePiece, BridgeBlockKey.Layer));
        script.bridge = LevelProps.Placeholder(scene, "Bridge", parts.Block(BlockType.RoadOverDoorLeft, BridgeBlockKey.Layer));
        script.bridge2 = LevelProps.Placeholder(scene, "Bridge2", parts.Block(BlockType.RoadOverDoorRight, LoftBridgeKey.Layer));
        script.bridge3 = LevelProps.Placeholder(scene, "Bridge3", parts.Block(BlockType.RoadOverDoorLeft, HighBridgeKey.Layer));
        script.Imagine = LevelProps.Placeholder(scene, "Imagine", parts.Block(BlockType.PieceUpperRight, FarSocketKey.Layer));
        script.ImagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.Imagined = LevelProps.Placeholder(scene, "Imagined", parts.Block(SocketPicture, TwinSocketKey.Layer));
        script.Imagined2 = LevelProps.Placeholder(scene, "Imagined2", parts.Block(SocketPicture, UpperSocketKey.Layer));
        script.Imagine2 = LevelProps.Placeholder(scene, "Imagine2", parts.Block(BlockType.PieceOnTop, UpperSocketKey.Layer + 1));
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.Imagine2d = LevelProps.Placeholder(scene, "Imagine2d", parts.Block(SocketPicture, FarSocketKey.Layer));
        script.origin = LevelProps.Origin(scene, "Origin", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", LastLockedCell, LastLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", MouldLockedCell, MouldLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);

        // The ladder leans on the bridge block's lower left face, down to the lower road.
        script.tizi = ScenePictures.Picture(scene, "Ladder", null, parts.Block(BlockType.LastLadder, BridgeBlockKey.Layer), new Vector3(BoardPoints.Point(BridgeBlockCell), -1f), DrawOrder.FigureOrder).SceneObject;

        // Lamps by socket (upper, twin, far); glows 0 (far), 1 (upper) and 2 (twin) over the pieces' places.
        script.lights = [LevelProps.SocketLamp(scene, "Upper Lamp", UpperSocketCell), LevelProps.SocketLamp(scene, "Twin Lamp", TwinSocketCell), LevelProps.SocketLamp(scene, "Far Lamp", FarSocketCell)];
        script.imagineLights =
        [
            LevelProps.Glow(scene, "Far Glow", BoardPoints.Point(TwinPlaceCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Upper Glow", BoardPoints.Point(UpperPlaceCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Twin Glow", BoardPoints.Point(TwinPlaceCell), LevelProps.GlowOrder),
        ];

        foreach (var gate in new[] { GateZeroCell, GateOneCell, GateTwoCell })
        {
            var (open, shut) = FoundryProps.Gate(scene, "Gate", new Vector3(BoardPoints.Point(gate), -1.5f));
            script.openDoor.Add(open.SceneObject);
            script.shutDoor.Add(shut.SceneObject);
        }

        script.animations =
        [
            FoundryProps.TurningCog(scene, "Hammers Cog", FoundryProps.OnTop(HammersStandCell, new Vector2(-0.2f, 0.5f))).SceneObject,
            LevelProps.Puffs(scene, "Bellows Smoke", FoundryProps.OnTop(BellowsStandCell, new Vector2(0f, 0.5f)), Smoke).SceneObject,
        ];

        // Collectibles by picture: 0 at the twin socket (18), 1 at the upper socket (18), 2 at the far socket (17), 3 at gate 0 (16).
        (GridCell Place, int Flag)[] found = [(TwinPlaceCell, Level5Three.TwinFlag), (UpperPlaceCell, Level5Three.TwinFlag), (TwinPlaceCell, Level5Three.FarFlag), (GateZeroCell, Level5Three.GateFlag)];
        script.collection = [.. found.Select((spot, k) => LevelProps.CollectionOver(scene, $"Collection {k}", spot.Flag, spot.Place))];
    }
}
