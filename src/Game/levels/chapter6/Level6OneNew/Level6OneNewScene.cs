using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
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

    /// <summary>Seconds of the spark's run over a new road.</summary>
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
        var firstGap = CityProps.Between(FirstGapCell, FirstBeyondCell);
        (script.anim1In, script.anim1, script.anim1back) = CityProps.GapBooks(scene, "First", FirstPlaceCell, firstGap, Level6OneNew.HintOrder);
        script.anim1Out = LevelProps.Glide(scene, "First Spark", spark, CityProps.Glass(firstGap), Lifted(BoardPoints.Top(FirstBeyondCell)), Run);
        var secondGap = CityProps.Between(SecondGapCell, SecondBeforeCell);
        (script.anim2In, script.anim2, script.anim2back) = CityProps.GapBooks(scene, "Second", SecondPlaceCell, secondGap, Level6OneNew.HintOrder);
        script.anim2Out = LevelProps.Glide(scene, "Second Spark", spark, CityProps.Glass(secondGap), Lifted(BoardPoints.Top(ExitCell)), Run);

        script.animations = [StreetLamp(scene, "Spot Lamp", SpotCell), StreetLamp(scene, "Street Lamp", SecondBeforeCell)];
    }

    /// <summary>A street lamp by <paramref name="cell"/> whose light cycles while the script plays it.</summary>
    private static SceneObject StreetLamp(Scene scene, string name, GridCell cell)
    {
        var foot = new Vector3(BoardPoints.Top(cell) + new Vector2(-0.3f, 0.12f), -2f);
        LevelProps.LampPost(scene, name + " Post", foot);
        return LevelProps.Loop(scene, name, LevelProps.LampFrames(dimming: false), CityProps.GapFlash, foot with { Z = foot.Z - 0.01f }, DrawOrder.FigureOrder + 2).SceneObject;
    }

    private static Vector3 Lifted(Vector2 top) => new(top + new Vector2(0f, 0.15f), -2.5f);
}
