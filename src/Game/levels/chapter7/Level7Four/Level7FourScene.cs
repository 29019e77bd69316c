using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7FourCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Four": the six pieces' pictures, their copies waiting at the six landings, a lamp over each piece's
/// own cell, gulls over the quay and spray by the shore's landing; two pieces may be out at once. Its level end
/// waits far down the shore road, which only the end walk walks.
/// </summary>
public static class Level7FourScene
{
    public const string Name = "Level7Four";

    public const string Done = "Through the canal square";

    /// <summary>Over the square, between the quay and the shore.</summary>
    public static readonly Vector2 View = new(0.3f, 1.6f);

    /// <summary>Left of every road but the shore road's far half.</summary>
    public const float EndLine = -5.5f;

    /// <summary>The pictures of pieces 0 to 5: the board's piece shapes, the first two again for the last.</summary>
    private static readonly int[] PiecePictures =
        [BlockType.PieceUpperRight, BlockType.PieceUpperLeft, BlockType.PieceOnTop, BlockType.LastPiece, BlockType.BridgePiece, BlockType.PieceUpperRight];

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done, TwoPieces = true };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Four>();
        script.spriteDefault = new Material("Sprites-Default");
        var pictures = PiecePictures.Select((type, k) => LagoonProps.Placeholder(parts, $"Imagine Block{k}", type, WalkInKey.Layer)).ToArray();
        var doors = PiecePictures.Select((_, k) => LevelProps.DoorPlaceholder(scene, $"Imagine Door{k}")).ToArray();
        (script.imagineBlock, script.imagineBlock1, script.imagineBlock2, script.imagineBlock3, script.imagineBlock4, script.imagineBlock5) =
            (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4], pictures[5]);
        (script.imagineDoor, script.imagineDoor1, script.imagineDoor2, script.imagineDoor3, script.imagineDoor4, script.imagineDoor5) =
            (doors[0], doors[1], doors[2], doors[3], doors[4], doors[5]);

        // Each piece waits on its landing.
        GridCell[] landings = [FirstLandingCell, SecondLandingCell, ThirdLandingCell, FourthLandingCell, FifthLandingCell, SixthLandingCell];
        var origins = landings.Select((spot, k) => LagoonProps.FoundPiece(scene, k == 0 ? "Origin" : $"Origin{k + 1}", spot, WalkInKey.Layer, PiecePictures[k])).ToArray();
        (script.origin, script.origin2, script.origin3, script.origin4, script.origin5, script.origin6) =
            (origins[0], origins[1], origins[2], origins[3], origins[4], origins[5]);

        // Lamp n stands over the cell of the piece it follows.
        GridCell[] places = [FirstPlaceCell, SecondPlaceCell, ThirdPlaceCell, FourthPlaceCell, FifthPlaceCell, SixthPlaceCell];
        script.imagineLights = [.. Level7Four.LampPieces.Select((piece, n) => LevelProps.Glow(scene, $"Lamp {n}", BoardPoints.Point(places[piece]), LevelProps.GlowOrder))];
        script.animations = [Gulls(scene), Spray(scene)];
    }

    /// <summary>Animation 0: gulls crossing the sky over the quay.</summary>
    private static SceneObject Gulls(Scene scene)
    {
        var sky = BoardPoints.Top(FirstLandingCell) + new Vector2(1.2f, 1.5f);
        var bird = TutorialSprites.Centered(TutorialSprites.Bird, TutorialSprites.BirdSize);
        return LevelProps.Flock(scene, "Gulls", bird, 2.4f, k => sky + new Vector2(-0.5f * k, 0.1f * MathF.Sin(k * 1.3f)));
    }

    /// <summary>Animation 1: spray glinting by the shore's landing.</summary>
    private static SceneObject Spray(Scene scene)
    {
        var foot = BoardPoints.Top(FourthLandingCell) + new Vector2(-0.4f, -0.7f);
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        return LevelProps.Flock(scene, "Spray", sparkle, 1.6f, k => foot + (0.5f * new Vector2(MathF.Cos(k * 0.9f), 0.6f * MathF.Sin(k * 1.7f))));
    }
}
