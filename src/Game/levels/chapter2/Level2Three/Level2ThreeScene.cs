using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter2;

/// <summary>
/// "Level2Three" on the campaign's level scene: the placeholders of its two pieces and three sockets, the scene
/// copies of the two locked blocks, and a lamp and a glow per socket. Its level end waits on the pier for the
/// end walk.
/// </summary>
public static class Level2ThreeScene
{
    public const string Name = "Level2Three";

    /// <summary>
    /// Right of the quay's crossing: the follow box's left edge (1.78 units left of it) still shows the west end
    /// with the figure on it, and the pier of the end walk shows almost to its end.
    /// </summary>
    public static readonly Vector2 View = new(3f, 3f);

    /// <summary>Along the pier past the exit (x 2.84): only the end walk crosses it.</summary>
    public const float EndLine = 4f;

    public const string Done = "The bridge switch holds";

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        var script = scene.CreateObject(Name).AddComponent<Level2Three>();
        script.LJImagine = LevelProps.Placeholder(scene, "LJ Imagine", parts.Block(BlockType.PieceOnTop, Level2ThreeCells.LJLockedKey.Layer));
        script.LJImagineDoor = LevelProps.DoorPlaceholder(scene, "LJ Imagine Door");
        script.LJImagined = LevelProps.Placeholder(scene, "LJ Imagined", parts.Block(BlockType.LastSocket, Level2ThreeCells.LJSocketKey.Layer));
        script.LJImagined2 = LevelProps.Placeholder(scene, "LJ Imagined 2", parts.Block(BlockType.LastSocket, Level2ThreeCells.LJSocket2Key.Layer));
        script.ZLImagine = LevelProps.Placeholder(scene, "ZL Imagine", parts.Block(BlockType.PieceUpperLeft, Level2ThreeCells.ZLLockedKey.Layer));
        script.ZLImagineDoor = LevelProps.DoorPlaceholder(scene, "ZL Imagine Door");
        script.ZLImagined = LevelProps.Placeholder(scene, "ZL Imagined", parts.Block(BlockType.FirstSocket, Level2ThreeCells.ZLSocketKey.Layer));
        script.spriteDefault = new Material("Sprites-Default");
        script.origin = LevelProps.Origin(scene, "Origin", Level2ThreeCells.LJLockedCell, Level2ThreeCells.LJLockedKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin 2", Level2ThreeCells.ZLLockedCell, Level2ThreeCells.ZLLockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);

        // In the script's lamp order: the two LJ sockets, then the switch.
        (string Name, GridCell Socket, GridCell Place)[] sockets =
        [
            ("LJ", Level2ThreeCells.LJSocketCell, Level2ThreeCells.LJPlaceCell),
            ("LJ 2", Level2ThreeCells.LJSocket2Cell, Level2ThreeCells.LJPlace2Cell),
            ("Switch", Level2ThreeCells.ZLSocketCell, Level2ThreeCells.SwitchPlaceCell),
        ];
        script.lights = LevelProps.SocketLamps(scene, sockets);
        script.imagineLights = LevelProps.PlaceGlows(scene, sockets);
    }
}
