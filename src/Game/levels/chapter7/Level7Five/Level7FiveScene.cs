using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7FiveCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Five": two pieces out at once, the moving piece's and the pearl's pictures, the three arches, the locked
/// block's copy and the pearl waiting on its collect spot, a lamp per arch and a glow at each of the pieces'
/// places; its level end stands left of every road, where only the end walk's last step goes.
/// </summary>
public static class Level7FiveScene
{
    public const string Name = "Level7Five";

    public const string Done = "The island holds";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(0.7f, 5f);

    /// <summary>Between the last road cell's upper left edge and the final cell's centre.</summary>
    public const float EndLine = -4.14f;

    /// <summary>Every arch shows the pedestal with its glowing ring.</summary>
    private const int ArchPicture = BlockType.LastSocket;

    /// <summary>The pearl looks like a bridge piece, a plank of light.</summary>
    private const int PearlPicture = BlockType.BridgePiece;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done, TwoPieces = true };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Five>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LagoonProps.Placeholder(parts, "Imagine Block", BlockType.PieceOnTop, FirstPlaceKey.Layer);
        script.imagineBlock1 = LagoonProps.Placeholder(parts, "Imagine Block1", PearlPicture, PearlSecondKey.Layer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imagineDoor1 = LevelProps.DoorPlaceholder(scene, "Imagine Door1");
        script.imagined1 = LagoonProps.Placeholder(parts, "Imagined1", ArchPicture, FirstArchKey.Layer);
        script.imagined2 = LagoonProps.Placeholder(parts, "Imagined2", ArchPicture, SecondArchKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", MovingLockedCell, MovingLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LagoonProps.FoundPiece(scene, "Origin2", PearlSpotCell, PearlSpotKey.Layer, PearlPicture);

        GridCell[] arches = [FirstArchCell, SecondArchCell, GardenArchCell];
        script.lights = [.. arches.Select((cell, k) => LevelProps.SocketLamp(scene, $"Light {k}", cell))];
        GridCell[] places = [FirstPlaceCell, SecondPlaceCell, GardenPlaceCell, IslandPlaceCell, PearlIslandCell, PearlSecondCell, PearlGardenCell];
        script.imagineLights = [.. places.Select((cell, k) => LevelProps.Glow(scene, $"Glow {k}", BoardPoints.Point(cell), LevelProps.GlowOrder))];
    }
}
