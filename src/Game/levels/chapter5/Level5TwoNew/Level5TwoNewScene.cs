using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter5.Level5TwoNewCells;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// "Level5TwoNew": the foundry's light chain, with the two locked pieces' and six sockets' pictures, the script
/// piece's picture and its copy at the collect spot, the grate that warms while that piece lies on it, a lamp per
/// socket and a glow per piece place, the pipe that steams while the figure stands under it, the cog that turns
/// while it stands by, and the six collectible pictures; its level end waits at the exit row's far end.
/// </summary>
public static class Level5TwoNewScene
{
    public const string Name = "Level5TwoNew";

    public const string Done = "Every lamp of the foundry has shone";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(-0.95f, 4.1f);

    /// <summary>Below every road but the exit row's final cell.</summary>
    public const float EndLine = 1.5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Down, EndLine), Build) { Done = Done };

    private const int ArchPicture = BlockType.LastSocket;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level5TwoNew>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = FoundryProps.Placeholder(parts, "Imagine Block", BlockType.PieceOnTop, SpotKey.Layer);
        script.origin3 = LevelProps.Origin(scene, "Origin3", SpotCell, SpotKey.Layer, ArchPicture);
        var (left, waiting, arrived) = FoundryProps.Grate(scene, "Grate", FoundryProps.OnTop(GrateCell, Vector2.Zero));
        (script.anim1In, script.anim1, script.anim1Out) = (left.SceneObject, waiting.SceneObject, arrived.SceneObject);
        script.Imagine = FoundryProps.Placeholder(parts, "Imagine", BlockType.PieceOnTop, ArchLockedKey.Layer);
        script.ImagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.Imagined = FoundryProps.Placeholder(parts, "Imagined", ArchPicture, ArchSocketKey.Layer);
        script.Imagined2 = FoundryProps.Placeholder(parts, "Imagined2", ArchPicture, NearTopKey.Layer);
        script.Imagined3 = FoundryProps.Placeholder(parts, "Imagined3", ArchPicture, FarTopKey.Layer);
        script.Imagine2 = FoundryProps.Placeholder(parts, "Imagine2", BlockType.PieceUpperLeft, SideLockedKey.Layer);
        script.Imagine2Door = LevelProps.DoorPlaceholder(scene, "Imagine2 Door");
        script.Imagine2d = FoundryProps.Placeholder(parts, "Imagine2d", BlockType.FirstSocket, EndSideKey.Layer);
        script.Imagine2d2 = FoundryProps.Placeholder(parts, "Imagine2d2", BlockType.FirstSocket, FarSideKey.Layer);
        script.Imagine2d3 = FoundryProps.Placeholder(parts, "Imagine2d3", BlockType.FirstSocket, NearSideKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", ArchLockedCell, ArchLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", SideLockedCell, SideLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);

        // The chain's rows in order: the socket each row reads and the place of the piece it lights.
        (string Name, GridCell Socket, GridCell Place)[] rows =
        [
            ("Near Side", NearSideCell, NearPlaceCell), ("Far Side", FarSideCell, FarPlaceCell), ("End Side", EndSideCell, EndPlaceCell),
            ("Arch", ArchSocketCell, ArchPlaceCell), ("Near Top", NearTopCell, NearPlaceCell), ("Far Top", FarTopCell, FarPlaceCell),
        ];
        script.lights = LevelProps.SocketLamps(scene, rows);
        script.imagineLights = LevelProps.PlaceGlows(scene, rows);
        script.collection = [.. rows.Select((row, k) => LevelProps.CollectionOver(scene, $"Collection {k}", k < 3 ? Level5TwoNew.NearFlag : Level5TwoNew.FarFlag, row.Place))];
        script.animations =
        [
            LevelProps.Puffs(scene, "Pipe Steam", FoundryProps.OnTop(SteamAtCell, new Vector2(0.1f, 0.5f)), 1.4f).SceneObject,
            LevelProps.Loop(scene, "Hall Cog", FoundrySprites.CogTurn(), FoundryProps.CogTurn, FoundryProps.OnTop(CogPlaceCell, FoundryProps.CogLift), FoundryProps.PropOrder).SceneObject,
        ];
    }
}
