using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7OneCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7One": the shell and coral pieces' pictures, their four arches, the locked blocks' copies, a lamp per
/// arch, the fish that leap by the lookout, the gulls that rise over the exit and collectible 29's two pictures;
/// its level end stands right of every road, where only the end walk's last step goes.
/// </summary>
public static class Level7OneScene
{
    public const string Name = "Level7One";

    public const string Done = "Across the lagoon";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(0f, 6f);

    /// <summary>Between the exit's lower right edge and the final cell's centre.</summary>
    public const float EndLine = 3.66f;

    /// <summary>Every arch shows the pedestal with its glowing ring.</summary>
    private const int ArchPicture = BlockType.LastSocket;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7One>();
        script.spriteDefault = new Material("Sprites-Default");
        script.LJImagine = LevelProps.Placeholder(scene, "LJ Imagine", parts.Block(BlockType.PieceOnTop, ShellHighKey.Layer));
        script.LJImagineDoor = LevelProps.DoorPlaceholder(scene, "LJ Imagine Door");
        script.LJImagined = LevelProps.Placeholder(scene, "LJ Imagined", parts.Block(ArchPicture, ShellLowArchKey.Layer));
        script.LJImagined2 = LevelProps.Placeholder(scene, "LJ Imagined2", parts.Block(ArchPicture, ShellHighArchKey.Layer));
        script.ZLImagine = LevelProps.Placeholder(scene, "ZL Imagine", parts.Block(BlockType.PieceUpperRight, CoralHighKey.Layer));
        script.ZLImagineDoor = LevelProps.DoorPlaceholder(scene, "ZL Imagine Door");
        script.ZLImagined = LevelProps.Placeholder(scene, "ZL Imagined", parts.Block(ArchPicture, CoralHighArchKey.Layer));
        script.ZLImagined2 = LevelProps.Placeholder(scene, "ZL Imagined2", parts.Block(ArchPicture, CoralLowArchKey.Layer));
        script.origin = LevelProps.Origin(scene, "Origin", ShellLockedCell, ShellLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", CoralLockedCell, CoralLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);

        // The script's lamp order: the coral arches (3228, 3294), then the shell arches (2994, 3505).
        GridCell[] arches = [CoralLowArchCell, CoralHighArchCell, ShellLowArchCell, ShellHighArchCell];
        script.lights = [.. arches.Select((cell, k) => LevelProps.SocketLamp(scene, $"Light {k}", cell))];

        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        var leap = BoardPoints.Point(LookoutCell) + new Vector2(0.9f, -0.6f);
        var rise = BoardPoints.Point(FinalCell) + new Vector2(0.2f, 0.6f);
        script.animations =
        [
            LevelProps.Flock(scene, "Leaping Fish", sparkle, 1.2f, k => leap + new Vector2(0.12f * k, 0.5f * MathF.Sin(k * MathF.PI / (LevelProps.FlockFrames - 1)))),
            LevelProps.Flock(scene, "Rising Gulls", TutorialSprites.Centered(TutorialSprites.Bird, TutorialSprites.BirdSize), 1.6f, k => rise + new Vector2(0.18f * k, 0.22f * k)),
        ];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level7One.ShellCollectible, ShellHighCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection2", Level7One.ShellCollectible, ShellLowCell);
    }
}
