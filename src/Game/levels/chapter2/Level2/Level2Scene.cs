using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter2;

/// <summary>
/// "Level2" on the campaign's level scene: the placeholders of its two pieces and four sockets, the scene copies
/// of the two locked blocks, a lamp and a glow per socket, gulls over the shore and spray at the beach's stair,
/// and the four pictures of collectibles 2 and 3. Its level end waits past the exit for the end walk.
/// </summary>
public static class Level2Scene
{
    public const string Name = "Level2";

    /// <summary>The middle of the board, between the dunes and the beach.</summary>
    public static readonly Vector2 View = new(0.5f, 3.8f);

    /// <summary>Between the exit (x 4.26) and the final cell (x 5.68): only the end walk crosses it.</summary>
    public const float EndLine = 5f;

    public const string Done = "Both pieces found their sockets";

    /// <summary>The ZL piece's sockets are opened from their lower left.</summary>
    private const int SocketFromLowerLeft = BlockType.FirstSocket + 1;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var script = scene.CreateObject(Name).AddComponent<Level2>();
        script.LJImagine = LevelProps.Placeholder(scene, "LJ Imagine", parts.Block(BlockType.PieceOnTop, Level2Cells.LJLockedKey.Layer));
        script.LJImagineDoor = LevelProps.DoorPlaceholder(scene, "LJ Imagine Door");
        script.LJImagined = LevelProps.Placeholder(scene, "LJ Imagined", parts.Block(BlockType.LastSocket, Level2Cells.LJSocketKey.Layer));
        script.LJImagined2 = LevelProps.Placeholder(scene, "LJ Imagined 2", parts.Block(BlockType.LastSocket, Level2Cells.LJSocket2Key.Layer));
        script.ZLImagine = LevelProps.Placeholder(scene, "ZL Imagine", parts.Block(BlockType.PieceUpperRight, Level2Cells.ZLLockedKey.Layer));
        script.ZLImagineDoor = LevelProps.DoorPlaceholder(scene, "ZL Imagine Door");
        script.ZLImagined = LevelProps.Placeholder(scene, "ZL Imagined", parts.Block(SocketFromLowerLeft, Level2Cells.ZLSocketKey.Layer));
        script.ZLImagined2 = LevelProps.Placeholder(scene, "ZL Imagined 2", parts.Block(SocketFromLowerLeft, Level2Cells.ZLSocket2Key.Layer));
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level2Cells.LJLockedCell, Level2Cells.LJLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin 2", Level2Cells.ZLLockedCell, Level2Cells.ZLLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);

        // In the scripts' lamp order: the ZL sockets, then the LJ sockets, each with the place of its piece.
        (string Name, GridCell Socket, GridCell Place)[] sockets =
        [
            ("ZL", Level2Cells.ZLSocketCell, Level2Cells.ZLPlaceCell),
            ("ZL 2", Level2Cells.ZLSocket2Cell, Level2Cells.ZLPlace2Cell),
            ("LJ", Level2Cells.LJSocketCell, Level2Cells.LJPlaceCell),
            ("LJ 2", Level2Cells.LJSocket2Cell, Level2Cells.LJPlace2Cell),
        ];
        script.lights = LevelProps.SocketLamps(scene, sockets);
        script.imagineLights = LevelProps.PlaceGlows(scene, sockets);
        script.collection =
        [
            LevelProps.CollectionOver(scene, "Collection 0", Level2.ZLCollectible, Level2Cells.ZLPlaceCell),
            LevelProps.CollectionOver(scene, "Collection 1", Level2.ZLCollectible, Level2Cells.ZLPlace2Cell),
            LevelProps.CollectionOver(scene, "Collection 2", Level2.LJCollectible, Level2Cells.LJPlace2Cell),
            LevelProps.CollectionOver(scene, "Collection 3", Level2.LJCollectible, Level2Cells.LJPlaceCell),
        ];
        script.animations = [Gulls(scene), Spray(scene)];
    }

    /// <summary>Animation 0: gulls crossing the sky over the shore once the first arch is behind the figure.</summary>
    private static SceneObject Gulls(Scene scene)
    {
        var sky = BoardPoints.Top(Level2Cells.LJReleaseCell) + new Vector2(-2f, 1.6f);
        var bird = TutorialSprites.Centered(TutorialSprites.Bird, TutorialSprites.BirdSize);
        return LevelProps.Flock(scene, "Gulls", bird, 2.4f, k => sky + new Vector2(0.55f * k, 0.12f * MathF.Sin(k * 1.3f)));
    }

    /// <summary>Animation 1: spray glinting round the foot of the beach's stair.</summary>
    private static SceneObject Spray(Scene scene)
    {
        var foot = BoardPoints.Top(Level2Cells.LJSocket2Cell) + new Vector2(-0.9f, -0.6f);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        return LevelProps.Flock(scene, "Spray", sparkle, 1.6f, k => foot + (0.5f * new Vector2(MathF.Cos(k * 0.9f), 0.6f * MathF.Sin(k * 1.7f))));
    }
}
