using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6OneNewCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6OneNew": the city night's first level after its painted intro: the script piece's picture and its scene
/// copy over the collect spot; at each gap a lamp on the piece's place that lights while the piece lies there, a
/// lamp at the gap that flashes as the gap is bridged and again as it opens, and a spark that runs over the new
/// road once; the two street lamps that flicker while the figure passes them; and collectible 20. Its level end
/// waits on the row the end walk runs down.
/// </summary>
public static class Level6OneNewScene
{
    public const string Name = "Level6OneNew";

    public const string Title = "Neon Rooftops";

    public const string Done = "The rooftops are crossed";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(-0.6f, 1.4f);

    /// <summary>Below every road but the row the end walk runs down.</summary>
    public const float EndLine = 0.3f;

    /// <summary>Seconds of a lamp lighting at a place, of a gap lamp's flash, and of the spark's run.</summary>
    private const float Arrival = 0.6f;

    private const float Flash = 1.5f;

    private const float Run = 1.2f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level6OneNew>();
        IntroFilm.Build(scene, script, parts.Level.Chapter, Title);
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.PieceOnTop, FirstPlaceKey.Layer));
        script.origin = LevelProps.Origin(scene, "Origin", SpotCopyCell, SpotCopyKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level6OneNew.Collectible, FirstPlaceCell);

        var spark = new Sprite(SpriteNames.Sparkle(parts.Level.Palette), TutorialSprites.SparkleSize, new Vector2(0.5f, 0.5f));
        var firstGap = Between(FirstGapCell, FirstBeyondCell);
        (script.anim1In, script.anim1, script.anim1back) = GapBooks(scene, "First", FirstPlaceCell, firstGap);
        script.anim1Out = LevelProps.Glide(scene, "First Spark", spark, Glass(firstGap), Lifted(BoardPoints.Top(FirstBeyondCell)), Run);
        var secondGap = Between(SecondGapCell, SecondBeforeCell);
        (script.anim2In, script.anim2, script.anim2back) = GapBooks(scene, "Second", SecondPlaceCell, secondGap);
        script.anim2Out = LevelProps.Glide(scene, "Second Spark", spark, Glass(secondGap), Lifted(BoardPoints.Top(ExitCell)), Run);

        script.animations = [StreetLamp(scene, "Spot Lamp", SpotCell), StreetLamp(scene, "Street Lamp", SecondBeforeCell)];
    }

    /// <summary>The arrival (the place's lamp lights and stays lit), the bridging flash and the opening flash at a gap.</summary>
    private static (SpriteSequencePlay In, SpriteSequencePlay Bridge, SpriteSequencePlay Back) GapBooks(Scene scene, string name, GridCell place, Vector2 gap)
    {
        var placeFoot = new Vector3(BoardPoints.Top(place) + new Vector2(0.3f, -0.1f), -2f);
        LevelProps.LampPost(scene, name + " Place Post", placeFoot);
        var arrive = LevelProps.OneShotBook(scene, name + " Arrival", LevelProps.LampFrames(dimming: false), placeFoot with { Z = placeFoot.Z - 0.01f }, DrawOrder.FigureOrder + 2, Arrival, shown: false);
        var gapFoot = new Vector3(gap + GapLamp, -2f);
        LevelProps.LampPost(scene, name + " Gap Post", gapFoot);
        var lit = gapFoot with { Z = gapFoot.Z - 0.01f };
        var bridge = LevelProps.OneShotBook(scene, name + " Bridging", [.. LevelProps.LampFrames(dimming: false), .. LevelProps.LampFrames(dimming: true), null], lit, Level6OneNew.HintOrder, Flash);
        var back = LevelProps.OneShotBook(scene, name + " Opening", [.. LevelProps.LampFrames(dimming: true), null], lit, Level6OneNew.HintOrder, Flash / 2f);
        return (arrive, bridge, back);
    }

    /// <summary>A street lamp by <paramref name="cell"/> whose light cycles while the script plays it.</summary>
    private static SceneObject StreetLamp(Scene scene, string name, GridCell cell)
    {
        var foot = new Vector3(BoardPoints.Top(cell) + new Vector2(-0.3f, 0.12f), -2f);
        LevelProps.LampPost(scene, name + " Post", foot);
        return LevelProps.Loop(scene, name, LevelProps.LampFrames(dimming: false), Flash, foot with { Z = foot.Z - 0.01f }, DrawOrder.FigureOrder + 2).SceneObject;
    }

    private static Vector2 Between(GridCell a, GridCell b) => (BoardPoints.Top(a) + BoardPoints.Top(b)) / 2f;

    /// <summary>Where a gap's lamp stands from the gap, and the top of its glass, where the spark waits for the road.</summary>
    private static readonly Vector2 GapLamp = new(0.25f, 0.05f);

    private static Vector3 Glass(Vector2 gap) => new(gap + GapLamp + new Vector2(0f, 0.7f), -2.5f);

    private static Vector3 Lifted(Vector2 top) => new(top + new Vector2(0f, 0.15f), -2.5f);
}
