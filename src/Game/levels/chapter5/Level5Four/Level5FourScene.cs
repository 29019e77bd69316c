using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5FourCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5Four": the crucible's piece waiting over the side aisle, the crucible with its lay guide and the pour
/// that frees the second piece, the locked block's copy on its pillar, the socket's overlay, a lamp by the socket
/// (lit while the arch is open) and one by the crucible (lit otherwise), a glow for each, the bellows' cog and
/// the steam vent; its level end waits at the top of the slag row, which only the end walk climbs.
/// </summary>
public static class Level5FourScene
{
    public const string Name = "Level5Four";

    public const string Done = "The arch is cast";

    public static readonly Vector2 View = new(3f, 3.6f);

    /// <summary>Past every road but the slag row's last cell.</summary>
    public const float EndLine = 8.75f;

    /// <summary>The socket and the crucible's piece show the pedestal with its glowing ring.</summary>
    private const int SocketPicture = BlockType.LastSocket;

    private const float Pour = 1.2f;

    private const float Steam = 1.4f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5Four>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(SocketPicture, CrucibleKey.Layer));
        script.origin = LevelProps.Origin(scene, "Origin", CruciblePieceRestCell, CruciblePieceRestKey.Layer, SocketPicture);
        script.Imagine = LevelProps.Placeholder(scene, "Imagine", parts.Block(BlockType.PieceUpperLeft, SocketPlaceKey.Layer));
        script.ImagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.Imagined = LevelProps.Placeholder(scene, "Imagined", parts.Block(SocketPicture, SocketKey.Layer));
        script.origin2 = LevelProps.Origin(scene, "Origin2", SecondLockedCell, SecondLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);

        // The crucible shows where its piece goes until the pour, which plays once and ends on an empty frame.
        script.anim1In = LevelProps.LayGuide(scene, "Crucible Waiting", CrucibleCell);
        script.anim1In.SetActive(true);
        script.anim1Out = LevelProps.Puffs(scene, "Crucible Pour", FoundryProps.OnTop(CrucibleCell, Vector2.Zero), Pour, once: true, shown: false).SceneObject;

        script.item = FoundryProps.Standing(scene, "Crucible", FoundrySprites.Crucible, FoundrySprites.CrucibleSize, FoundryProps.OnTop(CrucibleCell, new Vector2(-0.42f, -0.28f)));
        script.lights =
        [
            LevelProps.SocketLamp(scene, "Socket Lamp", SocketCell),
            LevelProps.Lamp(scene, "Crucible Lamp", FoundryProps.OnTop(CrucibleCell, new Vector2(0.4f, -0.05f))),
        ];
        script.imagineLights =
        [
            LevelProps.Glow(scene, "Socket Glow", BoardPoints.Point(SocketPlaceCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Crucible Glow", BoardPoints.Point(CrucibleCell), LevelProps.GlowOrder),
        ];
        script.animations =
        [
            FoundryProps.TurningCog(scene, "Bellows Cog", FoundryProps.OnTop(BellowsStandCell, new Vector2(0.15f, 0.5f))).SceneObject,
            LevelProps.Puffs(scene, "Vent Steam", FoundryProps.OnTop(VentStandCell, new Vector2(0f, 0.4f)), Steam).SceneObject,
        ];
    }
}
