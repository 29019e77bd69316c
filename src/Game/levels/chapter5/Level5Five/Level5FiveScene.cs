using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5FiveCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5Five": the two pieces' pictures and their copies, each press and mould with the outline of the piece it
/// waits for, the hiss of steam when a piece arrives on a press or leaves it (the press waits again after), the pour
/// of the first mould, the glow of the second once its gate is open, the brass gear behind the second mould, the
/// furnace's smoke and the sparks' gear, and collectible 19's picture; its level end waits at the far end of the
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

    private const float Hiss = 0.5f;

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

        (script.anim1, script.anim1Out, script.anim1In) = Press(scene, "Press A", PressACell);
        (script.anim2, script.anim2Out, script.anim2In) = Press(scene, "Press B", PressBCell);
        script.anim3In = LevelProps.Outline(scene, "Mould A Waiting", MouldACell);
        script.anim3Out = Hidden(LevelProps.Puffs(scene, "Mould A Pour", Over(MouldACell), Pour, once: true));
        script.anim4In = LevelProps.Outline(scene, "Mould B Waiting", MouldBCell);
        script.anim4Out = LevelProps.Glow(scene, "Mould B Done", BoardPoints.Point(MouldBCell), LevelProps.GlowOrder);
        script.item = Chapter4.DesertProps.Gear(scene, "Mould B Gear", new Vector3(BoardPoints.Top(MouldBCell) + new Vector2(-0.45f, 0.6f), -1.5f)).SceneObject;
        script.animations =
        [
            LevelProps.Puffs(scene, "Furnace Smoke", new Vector3(BoardPoints.Top(ThirdGateCell) + new Vector2(0.2f, 0.5f), -2f), Smoke).SceneObject,
            Chapter4.DesertProps.Gear(scene, "Sparks Gear", new Vector3(BoardPoints.Top(FirstGateCell) + new Vector2(0.15f, 0.5f), -2f)).SceneObject,
        ];
    }

    /// <summary>
    /// A press's three flip-books: the outline it waits with, the hiss when the piece arrives, and the hiss when it
    /// leaves, which shows the outline again at its end so that the press can be used again.
    /// </summary>
    private static (SceneObject Waiting, SceneObject Arrived, SceneObject Left) Press(Scene scene, string name, GridCell cell)
    {
        var waiting = LevelProps.Outline(scene, name + " Waiting", cell);
        var arrived = LevelProps.Puffs(scene, name + " Arrived", Over(cell), Hiss, once: true);
        var left = LevelProps.Puffs(scene, name + " Left", Over(cell), Hiss, once: true);
        left.nextSequence = waiting;
        return (waiting, Hidden(arrived), Hidden(left));
    }

    private static Vector3 Over(GridCell cell) => new(BoardPoints.Top(cell), -2f);

    private static SceneObject Hidden(SpriteSequencePlay play)
    {
        play.SceneObject.SetActive(false);
        return play.SceneObject;
    }
}
