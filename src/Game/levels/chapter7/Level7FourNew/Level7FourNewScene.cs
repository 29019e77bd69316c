using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7FourNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7FourNew": two pieces out at once, the key's and the two plain pieces' pictures and their copies on the
/// collect spots, a glint that arrives, turns and leaves at each of the key's seats, the stone planks that glide in
/// as the seats' bridges (the last two fading in on a second leg), a hint by the fourth bridge, two fountains and the
/// glows before the laid pieces; its level end stands left of every road, where only the end walk's last step goes.
/// </summary>
public static class Level7FourNewScene
{
    public const string Name = "Level7FourNew";

    public const string Done = "The key has turned four times";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(-1.5f, 2f);

    /// <summary>Between the last road cell's lower left edge and the final cell's centre.</summary>
    public const float EndLine = -7.9f;

    private const float LeadIn = 0.8f;

    private const float Turn = 1.5f;

    /// <summary>How far above its place a bridge waits before it glides in.</summary>
    private static readonly Vector3 Lift = new(0f, 1f, 0f);

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done, TwoPieces = true };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7FourNew>();
        script.spriteDefault = new Material("Sprites-Default");
        var keyPicture = parts.Block(BlockType.PieceOnTop, KeyFirstKey.Layer);
        var secondPicture = parts.Block(BlockType.PieceUpperRight, SecondPlaceKey.Layer);
        var thirdPicture = parts.Block(BlockType.PieceUpperLeft, ThirdPlaceKey.Layer);
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", keyPicture);
        script.imagineBlock1 = LevelProps.Placeholder(scene, "Imagine Block1", secondPicture);
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Imagine Block2", thirdPicture);
        script.imagineBlock1Door = LevelProps.DoorPlaceholder(scene, "Imagine Block1 Door");
        script.imagineBlock2Door = LevelProps.DoorPlaceholder(scene, "Imagine Block2 Door");
        script.origin = LagoonProps.FoundPiece(scene, "Origin", KeySpotCell, keyPicture);
        script.origin2 = LagoonProps.FoundPiece(scene, "Origin2", SecondSpotCell, secondPicture);
        script.origin3 = LagoonProps.FoundPiece(scene, "Origin3", ThirdSpotCell, thirdPicture);

        (script.anim1In, script.anim1, script.anim1back) = SeatBooks(scene, "Seat1", Level7FourNew.Seats[0]);
        (script.anim2In, script.anim2, script.anim2back) = SeatBooks(scene, "Seat2", Level7FourNew.Seats[1]);
        (script.anim3In, script.anim3, script.anim3back) = SeatBooks(scene, "Seat3", Level7FourNew.Seats[2]);
        (script.anim4In, script.anim4, script.anim4back) = SeatBooks(scene, "Seat4", Level7FourNew.Seats[3]);
        script.anim1Out = Bridge(scene, "Bridge1", Level7FourNew.FirstBridgeTo + Lift, shown: true);
        script.anim2Out = Bridge(scene, "Bridge2", Level7FourNew.SecondBridgeTo + Lift, shown: true);
        script.anim3Out = Bridge(scene, "Bridge3", Level7FourNew.ThirdBridgeTo + Lift, shown: true);
        script.anim3Out2 = Bridge(scene, "Bridge3 Fade", Level7FourNew.ThirdFadeFrom, shown: false);
        script.anim4Out = Bridge(scene, "Bridge4", Level7FourNew.FourthBridgeTo + Lift, shown: true);
        script.anim4Out2 = Bridge(scene, "Bridge4 Fade", Level7FourNew.FourthFadeFrom, shown: false);

        var hint = BoardPoints.Top(FourthGateCell) + new Vector2(0f, 0.6f);
        script.anim5In = Hint(scene, "Wait Hint In", hint, shown: false);
        script.anim5 = Hint(scene, "Wait Hint", hint + new Vector2(0f, 0.15f), shown: false);
        script.anim5back = Hint(scene, "Wait Hint Back", hint + new Vector2(0f, 0.3f), shown: false);
        script.animations =
        [
            LagoonProps.Fountain(scene, "Fountain1", LagoonProps.OnTop(KeyFirstCell, new Vector2(0.3f, 0.1f))).SceneObject,
            LagoonProps.Fountain(scene, "Fountain2", LagoonProps.OnTop(SecondSpotCell, new Vector2(0.45f, 0.6f))).SceneObject,
        ];
        GridCell[] glows = [SecondPlaceCell, SecondPlaceCell, ThirdPlaceCell, ThirdPlaceCell];
        script.imagineLights = [.. glows.Select((cell, k) => LevelProps.Glow(scene, $"Glow {k}", BoardPoints.Point(cell), LevelProps.GlowOrder))];
    }

    /// <summary>A seat's three flip-books: the glint arriving (hidden until the key comes), turning, and leaving.</summary>
    private static (SpriteSequencePlay In, SpriteSequencePlay Turn, SpriteSequencePlay Back) SeatBooks(Scene scene, string name, Vector2 seat)
    {
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        var glow = TutorialSprites.Centered(TutorialSprites.Glow, TutorialSprites.GlowSize);
        var at = new Vector3(seat + new Vector2(0f, 0.35f), -2f);
        var arrive = LevelProps.OneShotBook(scene, name + " In", [sparkle, null, sparkle, null], at, LevelProps.EffectOrder, LeadIn, shown: false);
        var turn = LevelProps.OneShotBook(scene, name + " Turn", [glow, sparkle, glow, sparkle, null], at with { Z = at.Z - 0.01f }, LevelProps.EffectOrder, Turn);
        var back = LevelProps.OneShotBook(scene, name + " Back", [sparkle, null], at with { Z = at.Z - 0.02f }, LevelProps.EffectOrder, LeadIn);
        return (arrive, turn, back);
    }

    /// <summary>A stone plank waiting at <paramref name="at"/> to glide in as a bridge; a fading one starts clear.</summary>
    private static SceneObject Bridge(Scene scene, string name, Vector3 at, bool shown)
    {
        var plank = LagoonProps.Plank(scene, name, at);
        if (!shown && plank.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = Color.White.WithAlpha(0f);
        }

        return plank;
    }

    private static SceneObject Hint(Scene scene, string name, Vector2 at, bool shown)
    {
        var hint = ScenePictures.Picture(scene, name, null, TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize), new Vector3(at, -2f), LevelProps.EffectOrder).SceneObject;
        hint.SetActive(shown);
        return hint;
    }
}
