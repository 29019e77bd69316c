using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6OneCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6One": the city night's first board as it was first made: the two pieces' pictures and the low arch's,
/// the locked blocks' copies, the low arch's lamp and the warning lamp at the foot of the stair, sparks over the
/// high walk and the neon sign's flicker on the lamp street, and collectibles 21 and 22; its level end waits on
/// the exit row, which only the end walk runs up.
/// </summary>
public static class Level6OneScene
{
    public const string Name = "Level6One";

    public const string Done = "The night streets are open";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(-2f, 4.8f);

    /// <summary>Left of every road but the exit row's last cells.</summary>
    public const float EndLine = -5.4f;

    /// <summary>The arch shows the pedestal with its glowing ring.</summary>
    private const int ArchPicture = BlockType.LastSocket;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level6One>();
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine1 = LevelProps.Placeholder(scene, "Imagine1", parts.Block(BlockType.PieceUpperLeft, LowPlaceKey.Layer));
        script.Imagine1Door = LevelProps.DoorPlaceholder(scene, "Imagine1 Door");
        script.Imagined1 = LevelProps.Placeholder(scene, "Imagined1", parts.Block(ArchPicture, LowArchKey.Layer));
        script.Imagine2 = LevelProps.Placeholder(scene, "Imagine2", parts.Block(BlockType.PieceUpperLeft, HighPlaceKey.Layer));
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.origin = LevelProps.Origin(scene, "Origin", FirstLockedCell, FirstLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", SecondLockedCell, SecondLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);

        // Lamp 0 by the low arch; lamp 1, lit while a piece lies anywhere else, at the foot of the stair.
        script.lights = [LevelProps.SocketLamp(scene, "Low Arch Lamp", LowArchCell), LevelProps.SocketLamp(scene, "Stair Lamp", StairFootCell)];

        var sparkle = new Sprite(SpriteNames.Sparkle(parts.Level.Palette), TutorialSprites.SparkleSize, new Vector2(0.5f, 0.5f));
        var high = BoardPoints.Top(SecondReleaseCell) + new Vector2(0f, 0.35f);
        var sign = BoardPoints.Top(SignCell) + new Vector2(0.1f, 0.6f);
        script.animations =
        [
            LevelProps.Flock(scene, "High Walk Sparks", sparkle, 1.2f, k => high + (0.45f * new Vector2(MathF.Cos(k * MathF.Tau / LevelProps.FlockFrames), 0.55f * MathF.Sin(k * MathF.Tau / LevelProps.FlockFrames)))),
            LevelProps.Flock(scene, "Sign Flicker", sparkle, 0.9f, k => sign + new Vector2(0.08f * (k % 3), 0.12f * k)),
        ];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level6One.HighFlag, HighPlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection2", Level6One.LowFlag, LowPlaceCell);
    }
}
