using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7SevenCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Seven": the key stone's picture, the locked block's copy, the arch's lamp and the glow before the laid
/// key stone, the old lantern beside the arch that the figure passes behind, the gulls that rise over the exit
/// road, the shell fountain by the high walk and the glints of the waves by the pier; its level end stands right
/// of every road, where only the end walk's last step goes.
/// </summary>
public static class Level7SevenScene
{
    public const string Name = "Level7Seven";

    public const string Done = "Through the white arch";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(4.5f, 2f);

    /// <summary>Between the last road cell's lower right edge and the final cell's centre.</summary>
    public const float EndLine = 9.82f;

    /// <summary>Seconds of one round of a glint's frames.</summary>
    private const float GlintRound = 0.9f;

    private static readonly Vector2 LanternSize = new(0.36f, 0.72f);

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Seven>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.PieceUpperLeft, KeyPlaceKey.Layer));
        script.imagineBlockDoor = LevelProps.DoorPlaceholder(scene, "Imagine Block Door");
        script.origin = LevelProps.Origin(scene, "Origin", KeyLockedCell, KeyLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.lights = LevelProps.SocketLamp(scene, "Light", ArchCell);
        script.imagineLights = [LevelProps.Glow(scene, "Key Glow", BoardPoints.Point(KeyPlaceCell), LevelProps.GlowOrder)];
        var lanternFoot = new Vector3(BoardPoints.Point(ArchCell) + new Vector2(-0.45f, -0.75f), -2f);
        script.item = ScenePictures.Picture(scene, "Lantern", null, new Sprite(SpriteNames.LampOff, LanternSize, new Vector2(0.5f, 0f)), lanternFoot, DrawOrder.FigureOrder + 1).SceneObject;

        var gull = TutorialSprites.Centered(TutorialSprites.Bird, TutorialSprites.BirdSize);
        var over = BoardPoints.Point(ExitCell) + new Vector2(0.4f, 0.8f);
        script.animations =
        [
            LevelProps.Flock(scene, "Rising Gulls", gull, 1.6f, k => over + new Vector2(0.3f * k, 0.16f * k)),
            LagoonProps.Fountain(scene, "Fountain", LagoonProps.OnTop(FountainSpotCell, new Vector2(0.42f, 0.05f))).SceneObject,
            Glint(scene, "Wave Glints", BoardPoints.Point(StartCell) + new Vector2(0.5f, -0.5f)),
        ];
    }

    /// <summary>A glint on the water at <paramref name="at"/>, twinkling while its flip-book plays.</summary>
    private static SceneObject Glint(Scene scene, string name, Vector2 at)
    {
        var renderer = ScenePictures.Picture(scene, name, null, null, new Vector3(at, -2f), LevelProps.EffectOrder);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        play.sprites = [sparkle, null, sparkle, sparkle, null, null];
        play.duration = GlintRound;
        return renderer.SceneObject;
    }
}
