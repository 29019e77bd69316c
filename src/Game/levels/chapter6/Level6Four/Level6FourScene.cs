using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6FourCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6Four": the four trams (tram 1 waiting at 2290, tram 2 at the edge of section 2, tram 3 at 2980, tram 4
/// at the edge of section 1, hidden until ride B's switch), the two lift cabins at their lower stops with their
/// shaft frames, three steel shutters at the bridge cells, the release spots' glows, neon signs the figure
/// lights by walking, two tram signs and a lamp by the high walk, the section cover, and the script pieces'
/// pictures and scene copies. Section 1 is framed around (-3, 5.5), section 2 around (-12.3, 10.2).
/// </summary>
public static class Level6FourScene
{
    public const string Name = "Level6Four";

    public const string Done = "Back across the city";

    public static readonly Vector2 View = new(-3f, 5.5f);

    public static readonly Vector2 SecondView = new(-12.3f, 10.2f);

    /// <summary>Above every cell but the end walk's last two (3434 and 3501): the level end shows only once the figure passes 2990.</summary>
    public const float EndLine = 8.3f;

    /// <summary>Each tram and cabin waits this far above the feet of a figure standing in it.</summary>
    public static readonly Vector2 RiderLift = new(-0.2f, 0.4f);

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Up, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var holder = scene.CreateObject(Name);
        CityProps.TramLoop(holder);
        var script = holder.AddComponent<Level6Four>();
        script.spriteDefault = new Material("Sprites-Default");
        script.tramBlow = Sounds.TramHorn;
        var cameraZ = parts.BoardCamera.Transform.Position.Z;
        script.CameraPos1 = new Vector3(View, cameraZ);
        script.CameraPos2 = new Vector3(SecondView, cameraZ);
        script.fade = CityProps.Cover(parts);
        Pieces(parts, script);
        Transport(scene, script);
        Doors(scene, script);
        Signs(scene, script);
    }

    private static void Pieces(LevelSceneParts parts, Level6Four script)
    {
        var scene = parts.Scene;
        script.imagineBlock = LevelProps.Placeholder(scene, "Ride Piece", parts.Block(BlockType.PieceUpperRight, 1));
        script.imagineBlock1 = LevelProps.Placeholder(scene, "Rider Piece", parts.Block(BlockType.PieceUpperLeft, 1));
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Slide Piece", parts.Block(BlockType.PieceOnTop, 1));
        script.imagineBlock3 = LevelProps.Placeholder(scene, "Lift Piece", parts.Block(BlockType.LastPiece, 1));
        script.imagineBlock4 = LevelProps.Placeholder(scene, "Bridge", parts.Block(BlockType.BridgePiece, LockedKey.Layer));
        script.imagined4 = LevelProps.Placeholder(scene, "Door Zero Balcony", parts.Block(BlockType.RoadOverDoorRight, DoorZeroEndKey.Layer));
        script.imagined42 = LevelProps.Placeholder(scene, "Door One Balcony", parts.Block(BlockType.RoadOverDoorLeft, DoorOneEndKey.Layer));
        script.imagined43 = LevelProps.Placeholder(scene, "Far Balcony", parts.Block(BlockType.RoadOverDoorLeft, FarBalconyKey.Layer));
        script.imagined44 = LevelProps.Placeholder(scene, "Door Two Balcony", parts.Block(BlockType.RoadOverDoorLeft, DoorTwoEndKey.Layer));

        // The scene copies stand where each piece is found: the two collect spots, the two release spots, the locked block.
        script.origin = LevelProps.Origin(scene, "Origin", RidePieceSpotCell, 1, BlockType.PieceUpperRight);
        script.origin2 = LevelProps.Origin(scene, "Origin2", RiderReleaseCell, RiderReleaseKey.Layer, BlockType.PieceUpperLeft);
        script.origin3 = LevelProps.Origin(scene, "Origin3", SlidePieceSpotCell, 1, BlockType.PieceOnTop);
        script.origin4 = LevelProps.Origin(scene, "Origin4", SlideReleaseCell, 1, BlockType.LastPiece);
        script.origin5 = LevelProps.Origin(scene, "Origin5", LockedCell, LockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.anim7In = Waiting(scene, "Lift Piece Waiting", SlideReleaseCell);
        script.anim7Out = LevelProps.Glow(scene, "Lift Piece Freed", BoardPoints.Top(SlideReleaseCell), CityProps.PropOrder);
        script.anim8In = Waiting(scene, "Rider Piece Waiting", RiderReleaseCell);
        script.anim8Out = LevelProps.Glow(scene, "Rider Piece Freed", BoardPoints.Top(RiderReleaseCell), CityProps.PropOrder);
    }

    /// <summary>A glow over a release spot, shown until a piece laid there frees its block.</summary>
    private static SceneObject Waiting(Scene scene, string name, GridCell cell)
    {
        var glow = LevelProps.Glow(scene, name, BoardPoints.Top(cell), CityProps.PropOrder);
        glow.SetActive(true);
        return glow;
    }

    private static void Transport(Scene scene, Level6Four script)
    {
        var tram1 = CityProps.Vehicle(scene, "Tram 1", CityProps.Tram, Rider(BoardPoints.Top(RideAFromCell)));
        (script.tram1, script.anim1In, script.anim1, script.anim1Out) = (tram1.Body, tram1.Closing, tram1.Running, tram1.Opening);
        var tram2 = CityProps.Vehicle(scene, "Tram 2", CityProps.Tram, Rider(Level6Four.FigureInTramTwo));
        (script.tram2, script.anim2In, script.anim2, script.anim2Out) = (tram2.Body, tram2.Closing, tram2.Running, tram2.Opening);
        var tram3 = CityProps.Vehicle(scene, "Tram 3", CityProps.Tram, Rider(BoardPoints.Top(RideBFromCell)));
        (script.tram3, script.anim3In, script.anim3, script.anim3Out) = (tram3.Body, tram3.Closing, tram3.Running, tram3.Opening);
        var tram4 = CityProps.Vehicle(scene, "Tram 4", CityProps.Tram, Rider(Level6Four.FigureInTramFour));
        (script.tram4, script.anim4In, script.anim4, script.anim4Out) = (tram4.Body, tram4.Closing, tram4.Running, tram4.Opening);
        tram4.Body!.SetActive(false);
        var cabin1 = CityProps.Vehicle(scene, "Elevator 1", CityProps.Cabin, Level6Four.LiftOneDown);
        (script.elevator1, script.anim5In, script.anim5, script.anim5Out) = (cabin1.Body, cabin1.Closing, cabin1.Running, cabin1.Opening);
        var cabin2 = CityProps.Vehicle(scene, "Elevator 2", CityProps.Cabin, Level6Four.LiftTwoDown);
        (script.elevator2, script.anim6In, script.anim6, script.anim6Out) = (cabin2.Body, cabin2.Closing, cabin2.Running, cabin2.Opening);
        script.elevator1Door = CityProps.Shaft(scene, "Elevator 1 Shaft", new Vector3(BoardPoints.Point(LiftOneLowCell), 1.5f));
        script.elevator2Door = CityProps.Shaft(scene, "Elevator 2 Shaft", new Vector3(BoardPoints.Point(LiftTwoLowCell), 1.5f));
    }

    /// <summary>Where a tram waits for a figure whose feet stand at <paramref name="feet"/>.</summary>
    private static Vector3 Rider(Vector2 feet) => new(feet + RiderLift, 0f);

    private static void Doors(Scene scene, Level6Four script)
    {
        foreach (var cell in (ReadOnlySpan<GridCell>)[DoorZeroCell, DoorOneCell, DoorTwoCell])
        {
            var (open, shut) = CityProps.Shutter(scene, $"Door {script.openDoor.Count}", BoardPoints.At(BoardPoints.Point(cell), depthShift: -0.6f));
            script.openDoor.Add(open);
            script.shutDoor.Add(shut);
        }
    }

    private static void Signs(Scene scene, Level6Four script)
    {
        script.item = CityProps.Lamp(scene, "Tram Sign", magenta: true, new Vector3(BoardPoints.Point(TramFrontEdgeCell) + new Vector2(-0.3f, 0.3f), -2f));
        script.item2 = CityProps.Lamp(scene, "Home Sign", magenta: false, new Vector3(BoardPoints.Point(HomeFrontEdgeCell) + new Vector2(-0.3f, 0.3f), -2f));
        script.item3 = CityProps.Lamp(scene, "High Walk Lamp", magenta: true, new Vector3(BoardPoints.Top(DoorTwoEndCell) + new Vector2(0.25f, 0.1f), -2f));
        script.animations =
        [
            CityProps.NeonSign(scene, "Walk-in Neon", new Vector3(BoardPoints.Top(WalkInCell) + new Vector2(0.35f, 0.1f), -2f)),
            CityProps.NeonSign(scene, "Crossroad Neon", new Vector3(BoardPoints.Top(ReleaseCell) + new Vector2(-0.35f, 0.1f), -2f)),
            CityProps.NeonSign(scene, "Far Neon", new Vector3(BoardPoints.Top(FarBalconyCell) + new Vector2(0.3f, 0.1f), -2f)),
            CityProps.NeonSign(scene, "Depot Neon", new Vector3(BoardPoints.Top(LiftTwoFrontCell) + new Vector2(0.3f, 0.1f), -2f)),
        ];
    }
}
