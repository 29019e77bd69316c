using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6ThreeNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6ThreeNew": the three trams waiting at their first stops, the pieces' copies at the collect spots, the
/// neon signs of the square and the hill road, the sign the figure walks behind, and the pictures of collectibles
/// 22 and 23 over the first and the hill tram's call cells; the level end waits at the far end of the exit row.
/// </summary>
public static class Level6ThreeNewScene
{
    public const string Name = "Level6ThreeNew";

    public const string Done = "Every tram has run";

    public static readonly Vector2 View = new(-0.8f, 2.6f);

    /// <summary>Left of every cell but the exit row's last ones, which only the end walk reaches.</summary>
    public const float EndLine = -6.2f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var holder = scene.CreateObject(Name);
        CityProps.TramLoop(holder);
        var script = holder.AddComponent<Level6ThreeNew>();
        script.tramBlow = Sounds.TramHorn;
        script.imagineBlock = LevelProps.Placeholder(scene, "Ride Piece", parts.Block(BlockType.PieceUpperRight, 1));
        script.imagineBlock1 = LevelProps.Placeholder(scene, "Shuttle Piece", parts.Block(BlockType.PieceUpperLeft, 1));
        script.imagineBlock3 = LevelProps.Placeholder(scene, "Car Piece", parts.Block(BlockType.LastPiece, 1));
        script.origin = LevelProps.Origin(scene, "Origin", RideSpotCell, 1, BlockType.PieceUpperRight);
        script.origin2 = LevelProps.Origin(scene, "Origin2", ShuttleSpotCell, 1, BlockType.PieceUpperLeft);
        script.origin4 = LevelProps.Origin(scene, "Origin4", CarSpotCell, 1, BlockType.LastPiece);

        // Each tram waits closed at its first stop, a little above the feet of a figure standing there, towards its line.
        var tram1 = CityProps.Vehicle(scene, "Tram 1", CityProps.Tram, Waiting(FirstStopCell, 0.245f), closed: true);
        (script.tram1, script.anim1In, script.anim1, script.anim1Out) = (tram1.Body, tram1.Closing, tram1.Running, tram1.Opening);
        var tram2 = CityProps.Vehicle(scene, "Tram 2", CityProps.Tram, Waiting(HillFromCell, -0.25f), closed: true);
        (script.tram2, script.anim2In, script.anim2, script.anim2Out) = (tram2.Body, tram2.Closing, tram2.Running, tram2.Opening);
        var tram3 = CityProps.Vehicle(scene, "Tram 3", CityProps.Tram, Waiting(LastFromCell, -0.21f), closed: true);
        (script.tram3, script.anim3In, script.anim3, script.anim3Out) = (tram3.Body, tram3.Closing, tram3.Running, tram3.Opening);
        script.item = CityProps.Lamp(scene, "Sign", magenta: true, new Vector3(BoardPoints.Point(SignEdgeCell) + new Vector2(0.3f, 0.3f), -2f));
        script.animations =
        [
            CityProps.NeonSign(scene, "Square Neon", new Vector3(BoardPoints.Top(ShuttleSpotCell) + new Vector2(0.3f, 0.1f), -2f)),
            CityProps.NeonSign(scene, "Hill Neon", new Vector3(BoardPoints.Top(HillToCell) + new Vector2(-0.6f, 0.1f), -2f)),
        ];
        script.collection =
        [
            LevelProps.CollectionOver(scene, "Collection 22", Level6ThreeNew.FirstFlag, FirstCallCell),
            LevelProps.CollectionOver(scene, "Collection 23", Level6ThreeNew.SecondFlag, HillCallCell),
        ];
    }

    private static Vector3 Waiting(GridCell stop, float towardsLine) => new(BoardPoints.Top(stop) + new Vector2(towardsLine, 0.41f), 0f);
}
