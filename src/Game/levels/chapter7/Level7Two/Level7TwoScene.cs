using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7TwoCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Two": the two pieces' pictures, the shrine's pedestal, the locked blocks' copies, the shrine's lamp,
/// a glow for each laid piece, gulls crossing the lagoon's sky and spray at the upper walk's end, and the
/// shrine's collectible; two pieces may be out at once. Its level end waits far up the exit road, which only
/// the end walk walks.
/// </summary>
public static class Level7TwoScene
{
    public const string Name = "Level7Two";

    public const string Done = "The gap is closed";

    /// <summary>The middle of the board, between the terrace and the gap.</summary>
    public static readonly Vector2 View = new(0.3f, 2.3f);

    /// <summary>Left of every road but the exit road's far half.</summary>
    public const float EndLine = -4.5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done, TwoPieces = true };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Two>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LagoonProps.Placeholder(parts, "Imagine Block", BlockType.PieceUpperLeft, FirstLockedKey.Layer);
        script.imagineBlock1 = LagoonProps.Placeholder(parts, "Imagine Block1", BlockType.PieceUpperRight, SecondLockedKey.Layer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imagineDoor1 = LevelProps.DoorPlaceholder(scene, "Imagine Door1");
        script.imagined1 = LagoonProps.Placeholder(parts, "Imagined1", BlockType.LastSocket, FarSocketKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", FirstLockedCell, FirstLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", SecondLockedCell, SecondLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        script.lights = [LevelProps.SocketLamp(scene, "Shrine Lamp", ShrineSocketCell)];
        script.imagineLights =
        [
            LevelProps.Glow(scene, "Shrine Glow", BoardPoints.Point(ShrinePlaceCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Near Glow", BoardPoints.Point(PairNearCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Far Glow", BoardPoints.Point(PairFarCell), LevelProps.GlowOrder),
        ];
        script.animations = [Gulls(scene), Spray(scene)];
        script.collection = [LevelProps.CollectionOver(scene, "Collection 0", Level7Two.ShrineFlag, ShrinePlaceCell)];
    }

    /// <summary>Animation 0: gulls crossing the sky over the lagoon as the figure nears the shrine.</summary>
    private static SceneObject Gulls(Scene scene)
    {
        var sky = BoardPoints.Top(WalkInCell) + new Vector2(-3.5f, 1.4f);
        var bird = TutorialSprites.Centered(TutorialSprites.Bird, TutorialSprites.BirdSize);
        return LevelProps.Flock(scene, "Gulls", bird, 2.4f, k => sky + new Vector2(-0.5f * k, 0.1f * MathF.Sin(k * 1.3f)));
    }

    /// <summary>Animation 1: spray glinting below the upper walk's end, where the second piece waits.</summary>
    private static SceneObject Spray(Scene scene)
    {
        var foot = BoardPoints.Top(SecondReleaseCell) + new Vector2(-0.6f, -0.7f);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        return LevelProps.Flock(scene, "Spray", sparkle, 1.6f, k => foot + (0.5f * new Vector2(MathF.Cos(k * 0.9f), 0.6f * MathF.Sin(k * 1.7f))));
    }
}
