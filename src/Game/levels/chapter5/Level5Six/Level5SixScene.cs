using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5SixCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5Six": the five pieces' pictures and their copies, the two bridge blocks' pictures, the five sockets'
/// overlays with a lamp and a glow each, the press with the outline it waits with and its hiss of steam, a gate
/// under each bridge place, the cart beside the arch socket that rolls off once it opens, the furnace's and the
/// bellows' smoke and the hammers' gear; its level end waits at the far end of the exit row, which only the end walk
/// walks.
/// </summary>
public static class Level5SixScene
{
    public const string Name = "Level5Six";

    public const string Done = "The works run again";

    public static readonly Vector2 View = new(2f, 3f);

    /// <summary>Past every road but the exit row's last cell.</summary>
    public const float EndLine = -3.55f;

    private const int SocketPicture = BlockType.LastSocket;

    private const float Smoke = 1.6f;

    /// <summary>World units a second the cart rolls.</summary>
    private const float CartSpeed = 0.6f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5Six>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.BridgePiece, HighBridgeKey.Layer));
        script.bridge = LevelProps.Placeholder(scene, "Bridge", parts.Block(BlockType.RoadOverDoorLeft, HighBridgeKey.Layer));
        script.bridge2 = LevelProps.Placeholder(scene, "Bridge2", parts.Block(BlockType.RoadOverDoorRight, LowBridgeKey.Layer));
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Imagine Block2", parts.Block(SocketPicture, PressPlaceKey.Layer));
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level5Five.Flag, ArchPlaceCell);
        script.Imagine = LevelProps.Placeholder(scene, "Imagine", parts.Block(BlockType.PieceUpperLeft, EastSocketKey.Layer));
        script.ImagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.Imagined = LevelProps.Placeholder(scene, "Imagined", parts.Block(SocketPicture, EastSocketKey.Layer));
        script.Imagined2 = LevelProps.Placeholder(scene, "Imagined2", parts.Block(SocketPicture, NorthSocketKey.Layer));
        script.Imagine2 = LevelProps.Placeholder(scene, "Imagine2", parts.Block(BlockType.PieceOnTop, EastLowSocketKey.Layer + 1));
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.Imagine2d = LevelProps.Placeholder(scene, "Imagine2d", parts.Block(SocketPicture, EastLowSocketKey.Layer));
        script.Imagine2d2 = LevelProps.Placeholder(scene, "Imagine2d2", parts.Block(SocketPicture, NorthLowSocketKey.Layer));
        script.Imagine3 = LevelProps.Placeholder(scene, "Imagine3", parts.Block(BlockType.PieceUpperRight, ArchSocketKey.Layer));
        script.Imagine3Door = LevelProps.DoorPlaceholder(scene, "Imagine3 Door");
        script.Imagine3d = LevelProps.Placeholder(scene, "Imagine3d", parts.Block(SocketPicture, ArchSocketKey.Layer));
        script.origin = LevelProps.Origin(scene, "Origin", ArchLockedCell, ArchLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", LastLockedCell, LastLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", FirstLockedCell, FirstLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin4 = LevelProps.Origin(scene, "Origin4", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.origin5 = LevelProps.Origin(scene, "Origin5", PressPieceRestCell, PressPieceRestKey.Layer, SocketPicture);

        // The press is a grate: it flickers while it waits, glows while its piece lies there and cools when it goes.
        var (left, waiting, arrived) = FoundryProps.Grate(scene, "Press", FoundryProps.OnTop(PressPlaceCell, Vector2.Zero));
        (script.anim1In, script.anim1, script.anim1Out) = (left.SceneObject, waiting.SceneObject, arrived.SceneObject);

        // Lamps and glows by socket: 0 at 3379, 1 at 3229, 2 at 3156, 3 at 3310, 4 at 2836.
        (string Name, GridCell Socket, GridCell Place)[] sockets =
        [
            ("East", EastSocketCell, EastPlaceCell), ("North", NorthSocketCell, NorthPlaceCell), ("North Low", NorthLowSocketCell, NorthPlaceCell),
            ("East Low", EastLowSocketCell, EastPlaceCell), ("Arch", ArchSocketCell, ArchPlaceCell),
        ];
        script.lights = LevelProps.SocketLamps(scene, sockets);
        script.imagineLights = LevelProps.PlaceGlows(scene, sockets);

        foreach (var gate in new[] { GateZeroCell, GateOneCell })
        {
            var (open, shut) = FoundryProps.Gate(scene, "Gate", new Vector3(BoardPoints.Point(gate), -1.5f));
            script.openDoor.Add(open.SceneObject);
            script.shutDoor.Add(shut.SceneObject);
        }

        script.animations =
        [
            LevelProps.Puffs(scene, "Furnace Smoke", FoundryProps.OnTop(FurnaceStandCell, new Vector2(0.2f, 0.5f)), Smoke).SceneObject,
            FoundryProps.TurningCog(scene, "Hammers Cog", FoundryProps.OnTop(BridgeLowCell, new Vector2(-0.25f, 0.5f))).SceneObject,
            LevelProps.Puffs(scene, "Bellows Smoke", FoundryProps.OnTop(BellowsStandCell, new Vector2(0f, 0.5f)), Smoke).SceneObject,
        ];
        script.girlAnimationTrigger = Cart(parts);
    }

    /// <summary>A crate on the lower yard beside the arch socket, which rolls off toward 2486 once it is played.</summary>
    private static GirlAnimationTrigger Cart(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var crate = Sprite.Centered(parts.Block(BlockType.Empty, ArchPlaceKey.Layer).Name, IsoCell.BlockSize.X * 0.45f, IsoCell.BlockSize.Y * 0.45f);
        var at = FoundryProps.OnTop(ArchPlaceCell, new Vector2(0.35f, -0.3f));
        var still = ScenePictures.Picture(scene, "Cart", null, crate, at, FoundryProps.PropOrder).SceneObject;
        var rolling = ScenePictures.Picture(scene, "Cart Rolling", null, crate, at, FoundryProps.PropOrder).SceneObject;
        rolling.SetActive(false);
        var trigger = scene.CreateObject("Cart Trigger").AddComponent<GirlAnimationTrigger>();
        trigger.AnimIn = still;
        trigger.AnimOut = rolling;
        trigger.AnimRun = rolling;
        trigger.triggerIndex = MapGrid.NoGridIndex;
        trigger.targetIndex = CartEnd;
        trigger.velocity = CartSpeed;
        return trigger;
    }

}
