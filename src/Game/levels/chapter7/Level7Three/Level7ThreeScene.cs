using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7ThreeCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Three": the two pieces' pictures, the locked blocks' copies, the sluice's lamp, a glow for each of
/// the four cells a piece lights, gulls over the second piece's corner and spray along the pier's low road; two
/// pieces may be out at once. Its level end waits far down the exit road, which only the end walk walks.
/// </summary>
public static class Level7ThreeScene
{
    public const string Name = "Level7Three";

    public const string Done = "The stair reaches the shore";

    /// <summary>Between the pier and the stair.</summary>
    public static readonly Vector2 View = new(1.2f, 3.9f);

    /// <summary>Left of every road but the exit road's far half.</summary>
    public const float EndLine = -5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done, TwoPieces = true };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Three>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LagoonProps.Placeholder(parts, "Imagine Block", BlockType.PieceUpperLeft, FirstLockedKey.Layer);
        script.imagineBlock1 = LagoonProps.Placeholder(parts, "Imagine Block1", BlockType.PieceOnTop, SecondLockedKey.Layer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imagineDoor1 = LevelProps.DoorPlaceholder(scene, "Imagine Door1");
        script.origin = LevelProps.Origin(scene, "Origin", FirstLockedCell, FirstLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", SecondLockedCell, SecondLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.lights = [LevelProps.SocketLamp(scene, "Sluice Lamp", SluiceSocketCell)];
        GridCell[] glows = [PierEndCell, SluicePlaceCell, PairNearCell, PairFarCell];
        script.imagineLights = [.. glows.Select((cell, k) => LevelProps.Glow(scene, $"Glow {k}", BoardPoints.Point(cell), LevelProps.GlowOrder))];
        script.animations = [Gulls(scene), Spray(scene)];
    }

    /// <summary>Animation 0: gulls crossing the sky over the second piece's corner.</summary>
    private static SceneObject Gulls(Scene scene)
    {
        var sky = BoardPoints.Top(SecondReleaseCell) + new Vector2(1.5f, 1.3f);
        var bird = TutorialSprites.Centered(TutorialSprites.Bird, TutorialSprites.BirdSize);
        return LevelProps.Flock(scene, "Gulls", bird, 2.4f, k => sky + new Vector2(-0.5f * k, 0.1f * MathF.Sin(k * 1.3f)));
    }

    /// <summary>Animation 1: spray glinting along the pier's low road toward the ladders.</summary>
    private static SceneObject Spray(Scene scene)
    {
        var foot = BoardPoints.Top(SprayCell) + new Vector2(0f, -0.8f);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        return LevelProps.Flock(scene, "Spray", sparkle, 1.6f, k => foot + (0.5f * new Vector2(MathF.Cos(k * 0.9f), 0.6f * MathF.Sin(k * 1.7f))));
    }
}
