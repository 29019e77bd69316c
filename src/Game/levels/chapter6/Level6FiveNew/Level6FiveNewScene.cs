using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6FiveNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6FiveNew": the lift cabin at its lower landing with its shaft frame, the water piece's copy at the end of
/// the lane, the water chain's glow and panels at 3232 with the copies of the two pieces it frees, the socket's
/// two lamps and their glows, and the fountain the figure walks behind; the level end waits at the far end of the
/// exit row.
/// </summary>
public static class Level6FiveNewScene
{
    public const string Name = "Level6FiveNew";

    public const string Done = "The water and the lift";

    public static readonly Vector2 View = new(5f, 4f);

    /// <summary>Right of every cell but the exit row's last ones, which only the end walk reaches.</summary>
    public const float EndLine = 11.6f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level6FiveNew>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Socket Piece", parts.Block(BlockType.PieceUpperRight, LockedKey.Layer));
        script.imagineBlock1Door = LevelProps.DoorPlaceholder(scene, "Socket Piece Door");
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Water Piece", parts.Block(BlockType.PieceOnTop, 1));
        script.imagineBlock3 = LevelProps.Placeholder(scene, "Lift Piece", parts.Block(BlockType.PieceUpperLeft, 1));
        script.imagined = LevelProps.Placeholder(scene, "Socket", parts.Block(BlockType.FirstSocket + 1, SocketKey.Layer));
        script.origin = LevelProps.Origin(scene, "Origin", PieceSpotCell, 1, BlockType.PieceOnTop);
        script.origin2 = LevelProps.Origin(scene, "Origin2", WaterCellCell, 1, BlockType.PieceUpperLeft);
        script.origin3 = LevelProps.Origin(scene, "Origin3", LockedCell, LockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        var water = BoardPoints.At(BoardPoints.Point(WaterCellCell), depthShift: -0.6f);
        script.anim1In = LevelProps.Glow(scene, "Water Waiting", BoardPoints.Top(WaterCellCell), CityProps.PropOrder);
        script.anim1In.SetActive(true);
        script.anim1 = Hidden(CityProps.SlidingPanel(scene, "Water 1", water).SceneObject);
        script.anim1Out = Hidden(CityProps.SlidingPanel(scene, "Water 2", water with { X = water.X + 0.3f }).SceneObject);
        script.anim3Out = Hidden(CityProps.SlidingPanel(scene, "Water 3", water with { X = water.X - 0.3f }).SceneObject);
        var cabin = CityProps.Vehicle(scene, "Elevator 2", CityProps.Cabin, Level6FiveNew.CabinDown);
        (script.elevator2, script.anim2In, script.anim2, script.anim2Out) = (cabin.Body, cabin.Closing, cabin.Running, cabin.Opening);
        script.elevator2Door = CityProps.Shaft(scene, "Elevator 2 Shaft", new Vector3(BoardPoints.Point(LiftLowCell), 1.5f));
        script.item1 = CityProps.Lamp(scene, "Fountain Lamp", magenta: true, new Vector3(BoardPoints.Top(FountainCell) + new Vector2(0.3f, 0.15f), -2f));
        script.lights =
        [
            LevelProps.Lamp(scene, "Socket Lamp", new Vector3(BoardPoints.Top(SocketCell) + new Vector2(0.35f, 0f), -2f)),
            LevelProps.Lamp(scene, "Square Lamp", new Vector3(BoardPoints.Top(SocketPlaceCell) + new Vector2(-0.4f, 0f), -2f)),
        ];
        script.imagineLights =
        [
            LevelProps.Glow(scene, "Socket Glow", BoardPoints.Top(SocketPlaceCell), CityProps.PropOrder),
            LevelProps.Glow(scene, "Square Glow", BoardPoints.Top(SocketPlaceCell), CityProps.PropOrder),
        ];
    }

    private static SceneObject Hidden(SceneObject item)
    {
        item.SetActive(false);
        return item;
    }
}
