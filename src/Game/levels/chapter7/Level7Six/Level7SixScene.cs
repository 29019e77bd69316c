using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7SixCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Six": the five pieces' pictures, their copies waiting at the five landings and a lamp over each of the
/// eight cells; two pieces may be out at once. Its level end waits far up the causeway, which only the end walk
/// walks.
/// </summary>
public static class Level7SixScene
{
    public const string Name = "Level7Six";

    public const string Done = "Through both towers";

    /// <summary>Between the two towers.</summary>
    public static readonly Vector2 View = new(-2.2f, 2.6f);

    /// <summary>Left of every road but the causeway's far half.</summary>
    public const float EndLine = -8f;

    /// <summary>The pictures of pieces 0 to 4: the board's piece shapes.</summary>
    private static readonly int[] PiecePictures =
        [BlockType.PieceUpperLeft, BlockType.PieceUpperRight, BlockType.PieceOnTop, BlockType.LastPiece, BlockType.BridgePiece];

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done, TwoPieces = true };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Six>();
        script.spriteDefault = new Material("Sprites-Default");
        var pictures = PiecePictures.Select((type, k) => LagoonProps.Placeholder(parts, $"Imagine Block{k}", type, WalkInKey.Layer)).ToArray();
        var doors = PiecePictures.Select((_, k) => LevelProps.DoorPlaceholder(scene, $"Imagine Door{k}")).ToArray();
        (script.imagineBlock, script.imagineBlock1, script.imagineBlock2, script.imagineBlock3, script.imagineBlock4) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);
        (script.imagineDoor, script.imagineDoor1, script.imagineDoor2, script.imagineDoor3, script.imagineDoor4) = (doors[0], doors[1], doors[2], doors[3], doors[4]);

        // Each piece waits on its landing.
        (GridCell Landing, int Layer)[] landings =
        [
            (FirstLandingCell, FirstLandingKey.Layer), (SecondLandingCell, SecondLandingKey.Layer), (ThirdLandingCell, ThirdLandingKey.Layer),
            (FourthLandingCell, FourthLandingKey.Layer), (FifthLandingCell, FifthLandingKey.Layer),
        ];
        var origins = landings.Select((spot, k) => LagoonProps.FoundPiece(scene, k == 0 ? "Origin" : $"Origin{k + 1}", spot.Landing, spot.Layer, PiecePictures[k])).ToArray();
        (script.origin, script.origin2, script.origin3, script.origin4, script.origin5) = (origins[0], origins[1], origins[2], origins[3], origins[4]);

        // Lamp n stands over the cell whose lamp it is.
        GridCell[] cells = [CellA1Cell, CellA2Cell, CellA3Cell, CellA4Cell, CellB1Cell, CellB2Cell, CellB3Cell, CellB4Cell];
        var lamps = new GridCell[cells.Length];
        for (var s = 0; s < cells.Length; s++)
        {
            lamps[Level7Six.SocketLamps[s]] = cells[s];
        }

        script.imagineLights = [.. lamps.Select((cell, n) => LevelProps.Glow(scene, $"Lamp {n}", BoardPoints.Point(cell), LevelProps.GlowOrder))];
    }
}
