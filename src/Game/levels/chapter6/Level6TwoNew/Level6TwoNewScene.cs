using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6TwoNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6TwoNew": the two lift cabins waiting at their lower stops with their shaft frames, the piece's copy at
/// the end of the lane, the lamps that flicker while the figure walks by, and collectible 21's picture over the
/// high walk; the level end waits at the far end of the exit row.
/// </summary>
public static class Level6TwoNewScene
{
    public const string Name = "Level6TwoNew";

    public const string Done = "Up and down the city";

    public static readonly Vector2 View = new(-1.5f, 3.2f);

    /// <summary>Left of every cell but the exit row's last ones, which only the end walk reaches.</summary>
    public const float EndLine = -6.5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level6TwoNew>();
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.PieceUpperRight, 1));
        script.origin = LevelProps.Origin(scene, "Origin", PieceSpotCell, 1, BlockType.PieceUpperRight);
        var cabin1 = CityProps.Vehicle(scene, "Elevator 1", CityProps.Cabin, Level6TwoNew.LiftOneDown);
        (script.elevator1, script.anim1In, script.anim1, script.anim1Out) = (cabin1.Body, cabin1.Closing, cabin1.Running, cabin1.Opening);
        var cabin2 = CityProps.Vehicle(scene, "Elevator 2", CityProps.Cabin, Level6TwoNew.LiftTwoDown);
        (script.elevator2, script.anim2In, script.anim2, script.anim2Out) = (cabin2.Body, cabin2.Closing, cabin2.Running, cabin2.Opening);
        script.elevator1Door = CityProps.Shaft(scene, "Elevator 1 Shaft", new Vector3(BoardPoints.Point(LiftOneLowCell), 1.5f));
        script.elevator2Door = CityProps.Shaft(scene, "Elevator 2 Shaft", new Vector3(BoardPoints.Point(LiftTwoLowCell), 1.5f));
        script.animations =
        [
            CityProps.FlickerLamp(scene, "High Walk Lamp", new Vector3(BoardPoints.Top(HighLampPostCell) + new Vector2(0.1f, 0.25f), -2f)),
            CityProps.FlickerLamp(scene, "Lane Lamp", new Vector3(BoardPoints.Top(PieceSpotCell) + new Vector2(-0.1f, 0.1f), -2f)),
        ];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level6TwoNew.Collectible, LiftOneTopCell);
    }
}
