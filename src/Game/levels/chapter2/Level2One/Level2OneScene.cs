using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter2;

/// <summary>
/// "Level2One" on the campaign's level scene: its intro over the shoreline's sky, the placeholders of the piece
/// and of the two sockets, the locked block's scene copy, a lamp and a glow per socket, the guide over the guided
/// socket and the two pictures of collectible 1. Its level end waits past the exit for the end walk.
/// </summary>
public static class Level2OneScene
{
    public const string Name = "Level2One";

    /// <summary>The middle of the board, between the dune top and the exit.</summary>
    public static readonly Vector2 View = new(0.9f, 4.2f);

    /// <summary>Between the exit (x 4.26) and the final cell (x 5.68): only the end walk crosses it.</summary>
    public const float EndLine = 5f;

    public const string Done = "The shore road is open";

    public const string Title = "Chapter 2 · The Shoreline";

    public const float IntroLength = 4f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var script = scene.CreateObject(Name).AddComponent<Level2One>();
        IntroFilm.Build(scene, script, parts.Level.Chapter, Title, IntroLength);
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.PieceOnTop, Level2OneCells.LockedKey.Layer));
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imaginedBlock1 = LevelProps.Placeholder(scene, "Imagined Block 1", parts.Block(BlockType.LastSocket, Level2OneCells.GuidedSocketKey.Layer));
        script.imaginedBlock2 = LevelProps.Placeholder(scene, "Imagined Block 2", parts.Block(BlockType.LastSocket, Level2OneCells.LookoutSocketKey.Layer));
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level2OneCells.LockedCell, Level2OneCells.LockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.lightBlock =
        [
            LevelProps.SocketLamp(scene, "Guided Lamp", Level2OneCells.GuidedSocketCell),
            LevelProps.SocketLamp(scene, "Lookout Lamp", Level2OneCells.LookoutSocketCell),
        ];
        script.lights =
        [
            LevelProps.Glow(scene, "Guided Glow", BoardPoints.Point(Level2OneCells.GuidedPlaceCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Lookout Glow", BoardPoints.Point(Level2OneCells.LookoutPlaceCell), LevelProps.GlowOrder),
        ];
        script.guide = LevelProps.LayGuide(scene, "Guide", Level2OneCells.GuidedPlaceCell);
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level2One.Collectible, Level2OneCells.GuidedPlaceCell);
        script.collection2 = LevelProps.CollectionOver(scene, "Collection 2", Level2One.Collectible, Level2OneCells.LookoutPlaceCell);
    }
}
