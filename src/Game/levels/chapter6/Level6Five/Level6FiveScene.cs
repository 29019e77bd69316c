using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6FiveCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6Five": the two trams waiting closed at their first-section stops, the pieces' copies at their collect
/// spots, the three slides with the bridges that glide into place once they fire, neon signs the figure lights by
/// walking, collectible 24's two pictures and the section cover. Section 1 is framed around (0.3, 0.8), section 2
/// (the dock and the exit road) around (10.5, -4.5), section 3 (the park) around (-9.3, 7.6).
/// </summary>
public static class Level6FiveScene
{
    public const string Name = "Level6Five";

    public const string Done = "Across three quarters of the city";

    public static readonly Vector2 View = new(0.3f, 0.8f);

    public static readonly Vector2 DockView = new(10.5f, -4.5f);

    public static readonly Vector2 ParkView = new(-9.3f, 7.6f);

    /// <summary>Right of every cell but the exit row's last ones, which only the end walk reaches.</summary>
    public const float EndLine = 14.5f;

    /// <summary>A gliding bridge starts this far from its place.</summary>
    public static readonly Vector3 GlideFrom = new(0.6f, -0.35f, 0f);

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var holder = scene.CreateObject(Name);
        CityProps.TramLoop(holder);
        var script = holder.AddComponent<Level6Five>();
        script.tramBlow = Sounds.TramHorn;
        var cameraZ = parts.BoardCamera.Transform.Position.Z;
        (script.CameraPos1, script.CameraPos2, script.CameraPos3) = (new(View, cameraZ), new(DockView, cameraZ), new(ParkView, cameraZ));
        script.fade = CityProps.Cover(parts);
        script.imagineBlock = LevelProps.Placeholder(scene, "Ride Piece", parts.Block(BlockType.PieceUpperRight, 1));
        script.imagineBlock1 = LevelProps.Placeholder(scene, "Rider Piece", parts.Block(BlockType.PieceUpperLeft, 1));
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Slide Piece", parts.Block(BlockType.PieceOnTop, 1));
        script.origin = LevelProps.Origin(scene, "Origin", RideSpotCell, 1, BlockType.PieceUpperRight);
        script.origin2 = LevelProps.Origin(scene, "Origin2", RiderSpotCell, 1, BlockType.PieceUpperLeft);
        script.origin3 = LevelProps.Origin(scene, "Origin3", SlideSpotCell, 1, BlockType.PieceOnTop);
        var tram1 = CityProps.Vehicle(scene, "Tram 1", CityProps.Tram, Waiting(EastStopCell), closed: true);
        (script.tram1, script.anim1In, script.anim1, script.anim1Out) = (tram1.Body, tram1.Closing, tram1.Running, tram1.Opening);
        var tram2 = CityProps.Vehicle(scene, "Tram 2", CityProps.Tram, Waiting(WestStopCell), closed: true);
        (script.tram2, script.anim2In, script.anim2, script.anim2Out) = (tram2.Body, tram2.Closing, tram2.Running, tram2.Opening);
        (script.anim3In, script.anim3) = Slide(parts, "Lookout", LookoutSlideCell, Level6Five.LookoutBridgeAt, BlockType.RoadZeroEleven);
        (script.anim4In, script.anim4) = Slide(parts, "First", FirstSlideCell, Level6Five.FirstBridgeAt, BlockType.RoadFiveSeven);
        (script.anim5In, script.anim5) = Slide(parts, "Second", SecondSlideCell, Level6Five.SecondBridgeAt, BlockType.RoadFiveSeven);
        script.animations =
        [
            CityProps.NeonSign(scene, "West Neon", Beside(WestStopCell)),
            CityProps.NeonSign(scene, "Square Neon", Beside(EastStopCell)),
            CityProps.NeonSign(scene, "Rider Neon", Beside(RiderSpotCell)),
            CityProps.NeonSign(scene, "Dock Neon", Beside(DockStopCell)),
            CityProps.NeonSign(scene, "Lookout Neon", Beside(LookoutGapCell)),
            CityProps.NeonSign(scene, "Park Neon", Beside(ParkStopCell)),
        ];
        script.collection =
        [
            LevelProps.CollectionOver(scene, "Collection Lookout", Level6Five.Collectible, LookoutSlideCell),
            LevelProps.CollectionOver(scene, "Collection Road", Level6Five.Collectible, FirstSlideCell),
        ];
    }

    /// <summary>A slide's panel on its cell, and the bridge that glides from beside its place into it once the slide fires.</summary>
    private static (SceneObject Panel, SceneObject Bridge) Slide(LevelSceneParts parts, string name, GridCell cell, Vector3 place, int roadType)
    {
        var panel = CityProps.SlidingPanel(parts.Scene, name + " Slide", BoardPoints.At(BoardPoints.Point(cell), depthShift: -0.6f));
        var bridge = ScenePictures.Picture(parts.Scene, name + " Bridge", null, parts.Block(roadType, 1), place + GlideFrom, Level6Five.LastSlideOrder).SceneObject;
        return (panel.SceneObject, bridge);
    }

    private static Vector3 Waiting(GridCell stop) => new(BoardPoints.Top(stop) + new Vector2(-0.25f, 0.41f), 0f);

    private static Vector3 Beside(GridCell cell) => new(BoardPoints.Top(cell) + new Vector2(0.3f, 0.1f), -2f);
}
