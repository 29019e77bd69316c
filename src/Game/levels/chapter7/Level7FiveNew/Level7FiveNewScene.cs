using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7FiveNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7FiveNew": two pieces out at once, the boat piece's and the oar piece's pictures and their copies on the
/// collect spots, the two boats moored at their docks with the glow that wakes each, a ripple of light at each
/// mooring as a leg sets off, a stone plank by each dock that drops behind the water once its boat has left, and
/// the lights under the pieces; its level end lies below every road, where only the end walk's last step goes.
/// </summary>
public static class Level7FiveNewScene
{
    public const string Name = "Level7FiveNew";

    public const string Done = "Both boats have sailed";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(3.2f, 3f);

    /// <summary>Between the last road cell's centre and the final cell's.</summary>
    public const float EndLine = -0.2f;

    /// <summary>The boats sail just under the figure and the board's blocks on its layer, over the water.</summary>
    public const int BoatOrder = DrawOrder.FigureOrder - 1;

    /// <summary>Seconds of a dock's glow fading as its boat leaves, and of a mooring's ripple.</summary>
    private const float GlowFade = 0.8f;

    private static readonly Vector2 OarSize = LagoonSprites.PlankSize;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done, TwoPieces = true };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7FiveNew>();
        var boatPicture = Sprite.Centered(LagoonSprites.Boat, LagoonSprites.BoatSize.X, LagoonSprites.BoatSize.Y);
        var oarPicture = Sprite.Centered(LagoonSprites.Plank, OarSize.X, OarSize.Y);
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", boatPicture);
        script.imagineBlock1 = LevelProps.Placeholder(scene, "Imagine Block1", oarPicture);
        script.origin = LagoonProps.FoundPiece(scene, "Origin", BoatSpotCell, boatPicture);
        script.origin2 = LagoonProps.FoundPiece(scene, "Origin2", OarSpotCell, oarPicture);
        script.anim1 = DockGlow(scene, "Boat1 Glow", FirstDockCell);
        script.anim2 = DockGlow(scene, "Boat2 Glow", SecondDockCell);
        var first = Boat(scene, "Boat1", FirstDockCell);
        var second = Boat(scene, "Boat2", SecondDockCell);
        (script.anim4, script.anim5, script.anim6, script.anim7) = (first, first, second, second);
        script.anim4In = Ripple(scene, "Leg1 Ripple", FirstOarCell);
        script.anim5In = Ripple(scene, "Leg2 Ripple", FirstOarLandingCell);
        script.anim6In = Ripple(scene, "Leg3 Ripple", SecondOarCell);
        script.anim7In = Ripple(scene, "Leg4 Ripple", SecondOarLandingCell);
        script.item1 = LagoonProps.Plank(scene, "Dock1 Plank", DockStone(FirstDockCell));
        script.item2 = LagoonProps.Plank(scene, "Dock2 Plank", DockStone(SecondDockCell));
        script.defaultUnderWhite = Sprite.Centered(BagSprites.UnderWhite, BagSprites.UnderWhiteSize.X, BagSprites.UnderWhiteSize.Y);
        script.boat = TutorialSprites.Centered(TutorialSprites.Glow, TutorialSprites.GlowSize);
    }

    private static SceneObject Boat(Scene scene, string name, GridCell dock)
    {
        var moored = LagoonProps.Boat(scene, name, BoardPoints.At(BoardPoints.Point(dock), depthShift: -0.3f)).SceneObject;
        moored.SetOrder(BoatOrder);
        return moored;
    }

    /// <summary>The glow under a moored boat while the boat piece lies at its dock; it fades out (its flip-book) once the boat leaves.</summary>
    private static SceneObject DockGlow(Scene scene, string name, GridCell dock)
    {
        var glow = TutorialSprites.Centered(TutorialSprites.Glow, TutorialSprites.GlowSize);
        var play = LevelProps.Loop(scene, name, [glow, glow, null], GlowFade, BoardPoints.At(BoardPoints.Point(dock), depthShift: -0.29f), BoatOrder - 1);
        play.noCycle = true;
        play.SceneObject.GetComponent<SpriteRenderer>()!.Enabled = false;
        return play.SceneObject;
    }

    /// <summary>A ripple of light at a mooring, played once as a leg sets off.</summary>
    private static SceneObject Ripple(Scene scene, string name, GridCell mooring)
    {
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        return LevelProps.OneShotBook(scene, name, [sparkle, null, sparkle, null], BoardPoints.At(BoardPoints.Point(mooring), depthShift: -0.5f), LevelProps.EffectOrder, GlowFade).SceneObject;
    }

    /// <summary>The plank by a dock, on the water's edge below the moored boat.</summary>
    private static Vector3 DockStone(GridCell dock) => BoardPoints.At(BoardPoints.Point(dock) + new Vector2(0.35f, -0.45f), depthShift: -0.35f);
}
