/*
 * Builds the scene objects that the Level4Two script works on and offers them to the level loader
 * as one data record. Data carries the view, the end line and Build as a callback, so nothing is
 * created until that callback is invoked. Build places the figure, adds the script to a new object
 * and then fills the script's public fields. The script's DressBoard later hands those pictures to
 * the board's blocks, and its frame step picks lamps and animations by list position, so the order
 * within each list matters.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter4.Level4TwoCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// "Level4Two": the three pieces' pictures and the arches' overlays, the high end's bridge picture, the gear's
/// brass piece and the gear itself, still and turning, the four found blocks' copies, a lamp per arch, sparkles
/// at 3083 and 3156, the three collectible pictures and the guide over the gear; its level end waits down the
/// exit row, which only the end walk walks.
/// </summary>
public static class Level4TwoScene
{
    public const string Name = "Level4Two";

    public const string Done = "The gear turns again";

    public static readonly Vector2 View = new(2.6f, 3.6f);

    /// <summary>Below every road but the exit row's far end.</summary>
    public const float EndLine = 1.5f;

    /// <summary>
    /// Static initialisers run in textual order, so View has to stay above this property; below it,
    /// Data would be built with a zero view. EndLine is a constant and may stand anywhere.
    /// </summary>
    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done };

    private const int ArchPicture = BlockType.LastSocket;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        // Only X and Y move to the start cell; the figure keeps the depth it already had.
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level4Two>();
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine1 = DesertProps.Placeholder(parts, "Imagine1", BlockType.PieceOnTop, HighLockedKey.Layer);
        script.Imagine1Door = LevelProps.DoorPlaceholder(scene, "Imagine1 Door");
        script.Imagined1 = DesertProps.Placeholder(parts, "Imagined1", ArchPicture, HighArchKey.Layer);
        script.Imagine2 = DesertProps.Placeholder(parts, "Imagine2", BlockType.PieceUpperRight, FarLockedKey.Layer);
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.Imagined2 = DesertProps.Placeholder(parts, "Imagined2", ArchPicture, FarArchKey.Layer);
        script.imagineBlock = DesertProps.Placeholder(parts, "Imagine Block", BlockType.BridgePiece, BridgeLockedKey.Layer);
        script.bridge = DesertProps.Placeholder(parts, "Bridge", BlockType.RoadOverDoorRight, HighEndKey.Layer);
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Gear Piece", DesertSprites.Centered(DesertSprites.Gear(0), DesertSprites.GearSize));
        script.imagineBlock2After = LevelProps.Placeholder(scene, "Gear Piece Turned", DesertSprites.Centered(DesertSprites.Gear(DesertSprites.GearFrames / 2), DesertSprites.GearSize));
        // Both gears share this point, so swapping the still one for the turning one does not
        // shift the picture.
        var at = DesertProps.OnTop(GearCell, new Vector2(0f, 0.35f));
        script.gear = ScenePictures.Picture(scene, "Gear", null, DesertSprites.Centered(DesertSprites.Gear(0), DesertSprites.GearSize), at, DesertProps.PropOrder).SceneObject;
        var gearAnim = DesertProps.Gear(scene, "Gear Turning", at);
        gearAnim.playing = true;
        script.gearAnim = gearAnim.SceneObject;
        // Hidden until the gear's piece lies on its cell; until then the still gear shows.
        script.gearAnim.SetActive(false);
        // The four copies follow bag buttons 0 to 3: bridge, high, far, gear.
        script.origin = LevelProps.Origin(scene, "Origin", BridgeLockedCell, BridgeLockedKey.Layer, BlockType.BridgePiece + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", HighLockedCell, HighLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin3 = LevelProps.Origin(scene, "Origin3", FarLockedCell, FarLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        // The gear's piece is created by the script, not freed from a locked block, so its copy
        // adds no LockedToPiece.
        script.origin4 = LevelProps.Origin(scene, "Origin4", GearSpotCell, GearSpotKey.Layer, ArchPicture);
        // High before far, because the script's piece rules light lamp 0 for the high arch and 1
        // for the far one.
        GridCell[] arches = [HighArchCell, FarArchCell];
        script.lights = [.. arches.Select((cell, k) => LevelProps.Lamp(scene, $"Light {k}", DesertProps.OnTop(cell, new Vector2(0.32f, -0.2f))))];
        var sparkle = TutorialSprites.Centered(TutorialSprites.Sparkle, TutorialSprites.SparkleSize);
        script.animations =
        [
            LevelProps.Flock(scene, "Signal Sparkles", sparkle, 1.2f, k => BoardPoints.Top(SignalCell) + new Vector2(0.4f * MathF.Cos(k * 0.8f), 0.4f + (0.1f * k))),
            LevelProps.Flock(scene, "Road Sparkles", sparkle, 1.2f, k => BoardPoints.Top(TurningCell) + new Vector2(0.4f * MathF.Sin(k * 0.8f), 0.4f + (0.1f * k))),
        ];
        // The field numbers do not follow the flags: collection, collection2 and collection3 carry
        // 11, 12 and 10, matching the unlocks in the script.
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level4Two.FarFlag, FarPlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection2", Level4Two.GearFlag, GearCell);
        script.collection3 = LevelProps.CollectionOver(scene, "Collection3", Level4Two.HighFlag, HighPlaceCell);
        script.guide = LevelProps.LayGuide(scene, "Guide", GearCell);
    }
}
