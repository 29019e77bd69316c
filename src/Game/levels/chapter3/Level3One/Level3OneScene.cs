using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>
/// "Level3One" on the campaign's level scene: the placeholders of its piece and socket, the locked block's scene
/// copy, the guide to the stone, collectible 4's picture, the door's two flip-books in the arch's mouth, the tree
/// by the path, and a glow at the lookout and one in the glade. Its level end waits past the exit.
/// </summary>
public static class Level3OneScene
{
    public const string Name = "Level3One";

    /// <summary>Over the path between the glade and the ridge.</summary>
    public static readonly Vector2 View = new(2.4f, 3.2f);

    /// <summary>Past the exit (x 5.68): only the end walk crosses it.</summary>
    public const float EndLine = 6.2f;

    public const string Done = "Through the forest door";

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    /// <summary>The socket is opened from its lower left.</summary>
    private const int SocketFromLowerLeft = BlockType.FirstSocket + 1;

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var script = scene.CreateObject(Name).AddComponent<Level3One>();
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", BlockSprites.For(BlockType.PieceUpperRight, Level3OneCells.LockedKey.Layer));
        script.imaginedBlock2 = LevelProps.Placeholder(scene, "Imagined Block 2", BlockSprites.For(SocketFromLowerLeft, Level3OneCells.SocketKey.Layer));
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level3OneCells.LockedCell, Level3OneCells.LockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);
        script.guide = LevelProps.LayGuide(scene, "Guide", Level3OneCells.StoneCell);
        script.collection = LevelProps.CollectionOver(scene, "Collection", Level3One.Collectible, Level3OneCells.StoneCell);

        // The door stands in the mouth of the arch under the piece's cell, on its lower-left face.
        (script.openDoor, script.shutDoor) = ForestProps.Door(scene, "Door", ForestProps.ArchMouth(Level3OneCells.DoorCell));
        script.item = ScenePictures.Picture(scene, "Tree", null, ForestSprites.Footed(ForestSprites.Tree, ForestSprites.TreeSize), new Vector3(BoardPoints.Top(Level3OneCells.ReleaseCell) + new Vector2(0.55f, 0.1f), -2f), Level3One.ItemBehind).SceneObject;
        script.animations =
        [
            Glow(scene, "Lookout Glow", Level3OneCells.LookoutCell),
            Glow(scene, "Glade Glow", Level3OneCells.ReleaseCell),
        ];
    }

    /// <summary>A column of soft light breathing over <paramref name="cell"/> while its flip-book plays.</summary>
    private static SceneObject Glow(Scene scene, string name, GridCell cell)
    {
        var renderer = ScenePictures.Picture(scene, name, null, null, new Vector3(BoardPoints.Top(cell), -2f), DrawOrder.FigureOrder + 1);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. Enumerable.Range(0, TutorialSprites.BeaconFrames).Select(frame => (Sprite?)new Sprite(TutorialSprites.Beacon(frame), TutorialSprites.BeaconSize, new Vector2(0.5f, 0f)))];
        play.duration = 1.2f;

        // Held to the figure's cell: stopped, it shows nothing and starts again from its first frame.
        play.timeReset = true;
        play.spriteClear = true;
        return renderer.SceneObject;
    }
}
