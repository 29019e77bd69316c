/*
 * Build creates a Level5One component and fills its public fields with the pictures, lamps and
 * sparkles the script works on, placed from the shared cells of Level5OneCells. Data hands Build
 * over as a delegate, along with the view and the end line. The play rules stay in the script,
 * which pairs these fields with bag buttons, gears and collectibles, so which object goes in which
 * field, and the order inside the lists, must match what Level5One expects.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5OneCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5One": the pieces' and arches' pictures, the two copper gears at rest and turning, the high row's
/// railings, the crucible by the bridge piece's block, the four found blocks' copies, a lamp per arch and the
/// hall's lamp, sparkles at 3226 and 3076 and the five collectible pictures; its level end waits past the exit
/// row's last cells, which only the end walk walks.
/// </summary>
public static class Level5OneScene
{
    public const string Name = "Level5One";

    public const string Done = "Both gears turn";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(0.25f, 4.6f);

    /// <summary>Below every road but the exit row's final cell.</summary>
    public const float EndLine = 3.4f;

    /// <summary>
    /// Static initializers run in textual order, so View has to stay declared above this property
    /// or it would be read as (0, 0).
    /// </summary>
    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done };

    /// <summary>
    /// Shared by both arch overlays and by the copies at the two collect spots, although the gear
    /// pieces themselves are made with Level5One.GearPieceType.
    /// </summary>
    private const int ArchPicture = BlockType.LastSocket;

    private const int RowLength = 4;

    /// <summary>The second gear's partner, a smaller cog beside it.</summary>
    private static readonly Vector3 PartnerScale = new(0.6f, 0.6f, 1f);

    private static readonly Vector3 PartnerOffset = new(0.32f, -0.14f, -0.001f);

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5One>();
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine = FoundryProps.Placeholder(parts, "Imagine", BlockType.PieceOnTop, PieceLockedKey.Layer);
        script.ImagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.Imagined = FoundryProps.Placeholder(parts, "Imagined", ArchPicture, HighArchKey.Layer);
        script.Imagined2 = FoundryProps.Placeholder(parts, "Imagined2", ArchPicture, LowArchKey.Layer);
        script.imagineBlock = FoundryProps.Placeholder(parts, "Imagine Block", BlockType.BridgePiece, BridgeLockedKey.Layer);
        script.bridge = FoundryProps.Railings(scene, "High Row Railings", [.. Enumerable.Range(0, RowLength).Select(k => new GridCell(RowStartCell.I + k, RowStartCell.J))]);
        var cog = FoundrySprites.Centered(FoundrySprites.Cog(0), FoundrySprites.CogSize);
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Gear Piece", cog);
        script.imagineBlock3 = LevelProps.Placeholder(scene, "Gear Piece2", cog);
        (script.gear, script.gearAnim) = FoundryProps.Cog(scene, "Gear", GearOneCell);
        (script.gear2, script.gearAnim2) = FoundryProps.Cog(scene, "Gear2", GearTwoCell);
        var (partner, partnerTurning) = FoundryProps.Cog(scene, "Gear2 Partner", GearTwoCell);
        // Both pictures get the same scale and shift, so the small cog does not jump when rest
        // changes to turning.
        foreach (var item in new[] { partner, partnerTurning })
        {
            item.Transform.LocalScale = PartnerScale;
            item.Transform.Position += PartnerOffset;
        }

        // Parented after the scaling and shift, with its world placement kept, so the turning
        // partner goes along with gearAnim2; the resting one has no such tie, and the script hides
        // it through gear2Two.
        partnerTurning.Transform.SetParent(script.gearAnim2.Transform, keepWorld: true);
        partnerTurning.SetActive(true);
        script.gear2Two = partner;
        script.origin = LevelProps.Origin(scene, "Origin", PieceLockedCell, PieceLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", SpotOneCell, SpotOneKey.Layer, ArchPicture);
        script.origin4 = LevelProps.Origin(scene, "Origin4", SpotTwoCell, SpotTwoKey.Layer, ArchPicture);
        script.other = FoundryProps.Standing(scene, "Crucible", FoundrySprites.Crucible, FoundrySprites.CrucibleSize, FoundryProps.OnTop(RowEndCell, new Vector2(0.12f, 0.02f)));
        // The order is the lamp index: HighLamp 0, LowLamp 1, NoArchLamp 2.
        script.lights =
        [
            LevelProps.SocketLamp(scene, "High Arch Lamp", HighArchCell),
            LevelProps.SocketLamp(scene, "Low Arch Lamp", LowArchCell),
            LevelProps.Lamp(scene, "Hall Lamp", FoundryProps.OnTop(StartCell, new Vector2(0.3f, -0.1f))),
        ];
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        // The script starts entry 0 at SpotTwo and entry 1 at Glow. Sparkle k = 0 sits at (0.4,
        // 0.4) from the first cell's top and (0, 0.4) from the second's, each next one 0.1 higher.
        script.animations =
        [
            LevelProps.Flock(scene, "Bridge Sparkles", sparkle, 1.2f, k => BoardPoints.Top(SpotTwoCell) + new Vector2(0.4f * MathF.Cos(k * 0.8f), 0.4f + (0.1f * k))),
            LevelProps.Flock(scene, "Spur Sparkles", sparkle, 1.2f, k => BoardPoints.Top(GlowCell) + new Vector2(0.4f * MathF.Sin(k * 0.8f), 0.4f + (0.1f * k))),
        ];
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level5One.GearTwoFlag, GearTwoCell);
        // This picture and the next share ArchFlag; the script flies the one over the place where
        // the piece got linked.
        script.collection2 = LevelProps.CollectionOver(scene, "Collection2", Level5One.ArchFlag, LowPlaceCell);
        script.collection3 = LevelProps.CollectionOver(scene, "Collection3", Level5One.ArchFlag, HighPlaceCell);
        script.collection4 = LevelProps.CollectionOver(scene, "Collection4", Level5One.GearOneFlag, GearOneCell);
        script.collection5 = LevelProps.CollectionOver(scene, "Collection5", Level5One.BridgeFlag, BridgePlaceCell);
    }
}
