using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5FiveCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5Five": the two pieces' pictures and their copies, each press and mould with the outline of the piece it
/// waits for, the presses' grates that warm under their piece and cool when it leaves (and wait again after), the pour
/// of the first mould, the glow of the second once its gate is open, the crucible behind the second mould, the
/// furnace's smoke and the sparks' cog, and collectible 19's picture; its level end waits at the far end of the
/// exit row, which only the end walk walks.
/// </summary>
public static class Level5FiveScene
{
    public const string Name = "Level5Five";

    public const string Done = "The gates are open";

    public static readonly Vector2 View = new(-1.4f, 1.8f);

    /// <summary>Past every road but the exit row's last cell.</summary>
    public const float EndLine = -4.95f;

    private const int PressPicture = BlockType.LastSocket;

    private const float Pour = 1.2f;

    private const float Smoke = 1.6f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5Five>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(PressPicture, PressAKey.Layer));
        script.origin = LevelProps.Origin(scene, "Origin", PressPieceRestCell, PressPieceRestKey.Layer, PressPicture);
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Imagine Block2", parts.Block(BlockType.PieceOnTop, MouldBKey.Layer));
        script.origin2 = LevelProps.Origin(scene, "Origin2", SecondPieceRestCell, SecondPieceRestKey.Layer, BlockType.PieceOnTop);
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level5Five.Flag, MouldBCell);

        (script.anim1In, script.anim1, script.anim1Out) = Press(scene, "Press A", PressACell);
        (script.anim2In, script.anim2, script.anim2Out) = Press(scene, "Press B", PressBCell);
        script.anim3In = LevelProps.Outline(scene, "Mould A Waiting", MouldACell);
        script.anim3Out = LevelProps.Puffs(scene, "Mould A Pour", FoundryProps.OnTop(MouldACell, Vector2.Zero), Pour, once: true, shown: false).SceneObject;
        script.anim4In = LevelProps.Outline(scene, "Mould B Waiting", MouldBCell);
        script.anim4Out = LevelProps.Glow(scene, "Mould B Done", BoardPoints.Point(MouldBCell), LevelProps.GlowOrder);
        script.item = FoundryProps.Standing(scene, "Mould B Crucible", FoundrySprites.Crucible, FoundrySprites.CrucibleSize, new Vector3(BoardPoints.Top(MouldBCell) + new Vector2(0.42f, 0.05f), -1.5f));
        script.animations =
        [
            LevelProps.Puffs(scene, "Furnace Smoke", FoundryProps.OnTop(ThirdGateCell, new Vector2(0.2f, 0.5f)), Smoke).SceneObject,
            FoundryProps.TurningCog(scene, "Sparks Cog", FoundryProps.OnTop(FirstGateCell, new Vector2(0.15f, 0.5f))).SceneObject,
        ];
    }

    /// <summary>A press is a grate: it flickers while it waits, glows while its piece lies there and cools when it goes, to wait again.</summary>
    private static (SceneObject Left, SceneObject Waiting, SceneObject Arrived) Press(Scene scene, string name, GridCell cell)
    {
        var (left, waiting, arrived) = FoundryProps.Grate(scene, name, FoundryProps.OnTop(cell, Vector2.Zero));
        return (left.SceneObject, waiting.SceneObject, arrived.SceneObject);
    }
}
