using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6SixCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6Six": the city night's sixth level over three sections (the north square, the east arcade and the south
/// court): the four script pieces' pictures and their copies over the collect spots, the tram at the first stop with
/// its running loop and horn, the tram unlock's lamp, the two gates' lamps and sparks, a lamp and a gliding spark for
/// each slide, the street lamps' flicker and the arcade's awning, the section cover; its level end waits on the
/// row the end walk runs down.
/// </summary>
public static class Level6SixScene
{
    public const string Name = "Level6Six";

    public const string Done = "The city is crossed";

    /// <summary>The three sections' views: the north square (the first view), the east arcade and the south court.</summary>
    public static readonly Vector2 View = new(-0.4f, 6.4f);

    public static readonly Vector2 EastView = new(12f, 0.6f);

    public static readonly Vector2 SouthView = new(5.6f, -5.8f);

    /// <summary>Left of every road but the row the end walk runs down.</summary>
    public const float EndLine = -4.5f;

    private const float Flash = 1.2f;

    /// <summary>Where the tram stands from a stop's top, towards its line.</summary>
    private static readonly Vector2 TramOffset = new(-0.28f, 0.41f);

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var holder = scene.CreateObject(Name);
        CityProps.TramLoop(holder);
        var script = holder.AddComponent<Level6Six>();
        script.tramBlow = Sounds.TramHorn;
        var cameraZ = parts.BoardCamera.Transform.Position.Z;
        (script.CameraPos1, script.CameraPos2, script.CameraPos3) = (new Vector3(View, cameraZ), new Vector3(EastView, cameraZ), new Vector3(SouthView, cameraZ));
        script.fade = CityProps.Cover(parts);

        script.imagineBlock = LevelProps.Placeholder(scene, "Ride Piece", parts.Block(BlockType.PieceUpperRight, 1));
        script.imagineBlock1 = LevelProps.Placeholder(scene, "Return Piece", parts.Block(BlockType.PieceUpperLeft, 1));
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Gate Piece", parts.Block(BlockType.PieceOnTop, 1));
        script.imagineBlock3 = LevelProps.Placeholder(scene, "Slide Piece", parts.Block(BlockType.LastPiece, 1));
        script.origin = LevelProps.Origin(scene, "Origin", RideCopyCell, RideCopyKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", ReturnCopyCell, ReturnCopyKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", GateCopyCell, GateCopyKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin4 = LevelProps.Origin(scene, "Origin4", SlideCopyCell, SlideCopyKey.Layer, BlockType.LastPiece + BlockType.LockedToPiece);

        var tram = CityProps.Vehicle(scene, "Tram", CityProps.Tram, new Vector3(BoardPoints.Top(FirstStopCell) + TramOffset, 0f), closed: true);
        (script.tram1, script.anim1In, script.anim1, script.anim1Out) = (tram.Body, tram.Closing, tram.Running, tram.Opening);

        var spark = new Sprite(SpriteNames.Sparkle(parts.Level.Palette), TutorialSprites.SparkleSize, new Vector2(0.5f, 0.5f));
        var unlockFoot = Foot(UnlockCell);
        LevelProps.LampPost(scene, "Unlock Post", unlockFoot);
        script.anim10In = LevelProps.OneShotBook(scene, "Unlock Arrival", LevelProps.LampFrames(dimming: false), Glass(unlockFoot), DrawOrder.FigureOrder + 2, CityProps.GapArrival, shown: false);
        script.anim10 = LevelProps.OneShotBook(scene, "Unlock", [.. LevelProps.LampFrames(dimming: true), .. LevelProps.LampFrames(dimming: false)], Glass(unlockFoot), DrawOrder.FigureOrder + 2, Flash);

        var firstGap = BoardPoints.Top(FirstGateLastCell);
        (script.anim2In, script.anim2, script.anim2back) = CityProps.GapBooks(scene, "Gate 1", FirstGateCell, firstGap, CityProps.PropOrder);
        script.anim2Out = LevelProps.Glide(scene, "Gate 1 Spark", spark, CityProps.Glass(firstGap), Lifted(BoardPoints.Top(SlideSpotCell)), Flash);
        var secondGap = BoardPoints.Top(SecondGateRoadsCell);
        (script.anim3In, script.anim3, script.anim3back) = CityProps.GapBooks(scene, "Gate 2", SecondGateCell, secondGap, CityProps.PropOrder);
        script.anim3Out = LevelProps.Glide(scene, "Gate 2 Spark", spark, CityProps.Glass(secondGap), Lifted(BoardPoints.Top(FirstGateLastCell)), Flash);

        // Each slide: a lamp flashing on its cell, and a spark that glides from there toward the slide's target.
        (script.anim4In, script.anim4) = Slide(scene, "Slide 4", SlideFourCell, spark);
        (script.anim5In, script.anim5) = Slide(scene, "Slide 5", SlideFiveCell, spark);
        (script.anim6In, script.anim6) = Slide(scene, "Slide 6", SlideSixCell, spark);
        (script.anim7In, script.anim7) = Slide(scene, "Slide 7", SlideSevenCell, spark);
        (script.anim8In, script.anim8) = Slide(scene, "Slide 8", SlideEightCell, spark);
        (script.anim9In, script.anim9) = Slide(scene, "Slide 9", SlideNineCell, spark);

        GridCell[] lamps = [WalkInCell, GateFlockCell, ArcadeFlockCell, CourtFlockCell, YardFlockCell];
        script.animations = [.. lamps.Select((cell, k) => LevelProps.Flock(scene, $"Street Sparks {k}", spark, Flash, n => BoardPoints.Top(cell) + new Vector2(0.4f * MathF.Cos(n * MathF.Tau / LevelProps.FlockFrames), 0.35f + (0.2f * MathF.Sin(n * MathF.Tau / LevelProps.FlockFrames)))))];
        script.item = CityProps.Lamp(scene, "Awning Lamp", magenta: true, new Vector3(BoardPoints.Top(ReturnArrivalCell) + new Vector2(-0.4f, 0.1f), -2f));
    }

    private static (SpriteSequencePlay Start, SceneObject Glide) Slide(Scene scene, string name, GridCell cell, Sprite spark)
    {
        var foot = Foot(cell);
        LevelProps.LampPost(scene, name + " Post", foot);
        var start = LevelProps.OneShotBook(scene, name + " Flash", [.. LevelProps.LampFrames(dimming: false), .. LevelProps.LampFrames(dimming: true), null], Glass(foot), DrawOrder.FigureOrder + 2, Flash);
        var glide = ScenePictures.Picture(scene, name + " Spark", null, spark, Lifted(BoardPoints.Top(cell)), LevelProps.EffectOrder).SceneObject;
        return (start, glide);
    }

    private static Vector3 Foot(GridCell cell) => new(BoardPoints.Top(cell) + new Vector2(0.3f, -0.1f), -2f);

    private static Vector3 Glass(Vector3 foot) => foot with { Z = foot.Z - 0.01f };

    private static Vector3 Lifted(Vector2 top) => new(top + new Vector2(0f, 0.35f), -2.5f);
}
