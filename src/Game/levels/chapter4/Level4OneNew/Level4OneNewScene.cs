using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter4.Level4OneNewCells;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// "Level4OneNew": the desert's first level after its painted intro, with its pieces' and arches' pictures, the
/// locked blocks' copies, a lamp and a glow per arch, the machine's brass gear, the signal pole, the lantern and
/// the three collectible pictures; its level end waits on the exit road, which only the end walk runs down.
/// </summary>
public static class Level4OneNewScene
{
    public const string Name = "Level4OneNew";

    public const string Title = "The Ochre Arches";

    public const string Done = "The arches are open";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(0f, 3.5f);

    /// <summary>Below every road of the board but the exit road's last cells (and below the world's origin, where no figure waits).</summary>
    public const float EndLine = 1f;

    /// <summary>Every arch shows the pedestal with its glowing ring.</summary>
    private const int ArchPicture = BlockType.LastSocket;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;

        // The figure waits at the start, not at the world's origin, which lies past the level end's line.
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level4OneNew>();
        IntroFilm.Build(scene, script, parts.Level.Chapter, Title);
        script.spriteDefault = new Material("Sprites-Default");
        script.Imagine = DesertProps.Placeholder(parts, "Imagine", BlockType.PieceOnTop, HighPlaceKey.Layer);
        script.ImagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.Imagine2 = DesertProps.Placeholder(parts, "Imagine2", BlockType.PieceUpperRight, NearPlaceKey.Layer);
        script.ImagineDoor2 = LevelProps.DoorPlaceholder(scene, "Imagine Door2");
        script.Imagined = DesertProps.Placeholder(parts, "Imagined", ArchPicture, NearArchKey.Layer);
        script.Imagined2 = DesertProps.Placeholder(parts, "Imagined2", ArchPicture, FarArchKey.Layer);
        script.Imagined3 = DesertProps.Placeholder(parts, "Imagined3", ArchPicture, HighArchKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", FirstLockedCell, FirstLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", SecondLockedCell, SecondLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);

        // Lamps and glows by arch: 0 the high arch, 1 the near one, 2 the far one.
        GridCell[] arches = [HighArchCell, NearArchCell, FarArchCell];
        GridCell[] places = [HighPlaceCell, NearPlaceCell, FarPlaceCell];
        script.lights = [.. arches.Select((cell, k) => LevelProps.Lamp(scene, $"Light {k}", DesertProps.OnTop(cell, new Vector2(0.32f, -0.2f))))];
        script.imagineLights = [.. places.Select((cell, k) => LevelProps.Glow(scene, $"Glow {k}", BoardPoints.Point(cell), LevelProps.GlowOrder))];

        script.animations =
        [
            DesertProps.Gear(scene, "Machine Gear", DesertProps.OnTop(GearCell, new Vector2(0.2f, 0.55f))).SceneObject,
            DesertProps.Standing(scene, "Signal Down", DesertSprites.BannerDown, DesertSprites.BannerSize, DesertProps.OnTop(SignalCell, new Vector2(0.25f, 0.05f))),
            DesertProps.Standing(scene, "Signal Up", DesertSprites.BannerUp, DesertSprites.BannerSize, DesertProps.OnTop(SignalCell, new Vector2(0.25f, 0.05f)), shown: false),
        ];
        script.dang = DesertProps.Standing(scene, "Lantern", DesertSprites.Lantern, DesertSprites.LanternSize, DesertProps.OnTop(WalkInCell, new Vector2(0.1f, 0.3f)));

        // The collectibles by picture: 0 at the near arch (flag 10), 1 at the high arch (flag 9), 2 at the far arch (flag 10).
        (GridCell Place, int Flag)[] found = [(NearPlaceCell, Level4OneNew.ArchFlag), (HighPlaceCell, Level4OneNew.HighFlag), (FarPlaceCell, Level4OneNew.ArchFlag)];
        script.collection = [.. found.Select((spot, k) => LevelProps.CollectionOver(scene, $"Collection {k}", spot.Flag, spot.Place))];
    }
}
