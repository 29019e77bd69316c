using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7SevenNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7SevenNew": the three pieces' pictures and their copies where they are found, a lamp beside each place a
/// piece opens a gate from (two at the hub's place, one for each pair that uses it), a shell fountain by the start
/// row and one by the column; its level end waits along the exit road, which only the end walk takes.
/// </summary>
public static class Level7SevenNewScene
{
    public const string Name = "Level7SevenNew";

    public const string Done = "Five gates of the lagoon";

    /// <summary>The middle of the board; the camera starts at the top of its follow box, which shows it all.</summary>
    public static readonly Vector2 View = new(1.8f, 3f);

    /// <summary>Left of every road but the exit road's far half.</summary>
    public const float EndLine = -3.6f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done, TwoPieces = true };

    private const int PieceLayer = 2;

    /// <summary>Lamps in the script's order, by the place each stands beside; the hub's second lamp a little apart.</summary>
    private static readonly (GridCell Place, Vector2 Shift)[] LampPlaces =
    [
        (OnFirstNearCell, Vector2.Zero), (OnFirstFarCell, Vector2.Zero), (OnSecondNearCell, Vector2.Zero), (OnSecondFarCell, Vector2.Zero),
        (OnThirdHighCell, Vector2.Zero), (OnHubCell, new(-0.5f, 0f)), (OnHubCell, Vector2.Zero), (OnFourthHighCell, Vector2.Zero),
        (OnFifthNearCell, Vector2.Zero), (OnFifthFarCell, Vector2.Zero), (OnExitCell, Vector2.Zero),
    ];

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7SevenNew>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LagoonProps.Placeholder(parts, "Imagine Block", BlockType.PieceOnTop, PieceLayer);
        script.imagineBlock1 = LagoonProps.Placeholder(parts, "Imagine Block1", BlockType.LastPiece, PieceLayer);
        script.imagineBlock2 = LagoonProps.Placeholder(parts, "Imagine Block2", BlockType.PieceUpperLeft, PieceLayer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imagineDoor1 = LevelProps.DoorPlaceholder(scene, "Imagine Door1");
        script.imagineDoor2 = LevelProps.DoorPlaceholder(scene, "Imagine Door2");
        script.origin = LagoonProps.FoundPiece(scene, "Origin", FirstSpotCell, FirstSpotKey.Layer, BlockType.PieceOnTop);
        script.origin2 = LagoonProps.FoundPiece(scene, "Origin2", SecondSpotCell, SecondSpotKey.Layer, BlockType.LastPiece);
        script.origin3 = LagoonProps.FoundPiece(scene, "Origin3", ThirdSpotCell, ThirdSpotKey.Layer, BlockType.PieceUpperLeft);
        script.animations =
        [
            LagoonProps.Fountain(scene, "Start Fountain", LagoonProps.OnTop(StartFountainCell, Vector2.Zero)).SceneObject,
            LagoonProps.Fountain(scene, "Column Fountain", LagoonProps.OnTop(ColumnFountainCell, Vector2.Zero)).SceneObject,
        ];
        script.imagineLights = [.. LampPlaces.Select((lamp, n) => LagoonProps.PlaceLamp(scene, $"Light {n}", lamp.Place, lamp.Shift))];
    }
}
