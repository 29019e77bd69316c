using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter5;

/// <summary>
/// The props chapter 5's levels share: copper cogs at rest and turning, the crucible, the railings of the high
/// walks, the gates, and the pictures a level's placeholders hand to its pieces and sockets, in the level's light.
/// </summary>
internal static class FoundryProps
{
    /// <summary>Seconds of one pass of a cog's frames.</summary>
    public const float CogTurn = 0.9f;

    /// <summary>Seconds of a grate warming or cooling, and of one flicker while it waits.</summary>
    public const float GrateWarm = 0.8f;

    /// <summary>Seconds of a gate's leaves sliding open or shut.</summary>
    public const float GateSlide = 0.5f;

    /// <summary>Props stand in front of the board's blocks and beside the figure.</summary>
    public const int PropOrder = DrawOrder.FigureOrder + 1;

    /// <summary>How high over a cell's top face a cog turns, so that it stands clear of the block.</summary>
    public static readonly Vector2 CogLift = new(0f, 0.32f);

    /// <summary>The placeholder whose picture a piece, a socket or a door overlay takes at the dressing, in the level's light.</summary>
    public static SceneObject Placeholder(LevelSceneParts parts, string name, int type, int layer) => LevelProps.Placeholder(parts.Scene, name, parts.Block(type, layer));

    /// <summary>A cog standing still over <paramref name="cell"/>, and the same cog turning there (hidden): the pair a gear swaps.</summary>
    public static (SceneObject Still, SceneObject Turning) Cog(Scene scene, string name, GridCell cell)
    {
        var at = OnTop(cell, CogLift);
        var still = ScenePictures.Picture(scene, name, null, FoundrySprites.Centered(FoundrySprites.Cog(0), FoundrySprites.CogSize), at, PropOrder);
        var turning = ScenePictures.Picture(scene, name + " Turning", null, still.Sprite, at, PropOrder);
        var play = turning.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = turning;
        play.sprites = [.. FoundrySprites.CogTurn()];
        play.duration = CogTurn;
        play.playing = true;
        turning.SceneObject.SetActive(false);
        return (still.SceneObject, turning.SceneObject);
    }

    /// <summary>A cog over <paramref name="at"/> that turns while its flip-book plays (a machine that works while the figure stands by it).</summary>
    public static SpriteSequencePlay TurningCog(Scene scene, string name, Vector3 at) => LevelProps.Loop(scene, name, FoundrySprites.CogTurn(), CogTurn, at, PropOrder);

    /// <summary>
    /// The three flip-books of a grate that a piece warms, over <paramref name="at"/>: waiting (shown, flickering),
    /// arrived (warming to its glow and holding it) and left (cooling to nothing, then showing the waiting one
    /// again), so that the grate can take the piece any number of times.
    /// </summary>
    public static (SpriteSequencePlay Left, SpriteSequencePlay Waiting, SpriteSequencePlay Arrived) Grate(Scene scene, string name, Vector3 at)
    {
        var order = PropOrder - 2;
        var waiting = LevelProps.Loop(scene, name + " Waiting", FoundrySprites.GrateSequence(0, 1, 0, 1, 2, 1), GrateWarm, at, order);
        waiting.playing = true;
        var arrived = LevelProps.OneShotBook(scene, name + " Arrived", FoundrySprites.GrateSequence(0, 1, 2, 3, 4, 5), at, order, GrateWarm, shown: false);
        var left = LevelProps.OneShotBook(scene, name + " Left", FoundrySprites.GrateSequence(5, 4, 3, 2, 1, 0, -1), at, order, GrateWarm, shown: false);
        left.nextSequence = waiting.SceneObject;
        return (left, waiting, arrived);
    }

    /// <summary>The opening and shutting flip-books of a foundry gate standing at <paramref name="at"/>.</summary>
    public static (SpriteSequencePlay Open, SpriteSequencePlay Shut) Gate(Scene scene, string name, Vector3 at) =>
        LevelProps.DoorBooks(scene, name, at, PropOrder, FoundrySprites.GateMove, GateSlide);

    /// <summary>A picture standing on its foot at <paramref name="at"/>.</summary>
    public static SceneObject Standing(Scene scene, string name, string sprite, Vector2 size, Vector3 at) =>
        ScenePictures.Picture(scene, name, null, FoundrySprites.Footed(sprite, size), at, PropOrder).SceneObject;

    /// <summary>
    /// The railings of a high walk: one run over each of <paramref name="cells"/>, children of one object, so that
    /// a script can draw them all in front of the figure walking under the walk or behind it.
    /// </summary>
    public static SceneObject Railings(Scene scene, string name, IReadOnlyList<GridCell> cells)
    {
        var root = scene.CreateObject(name);
        for (var k = 0; k < cells.Count; k++)
        {
            var at = OnTop(cells[k], new Vector2(0f, 0.12f));
            ScenePictures.Picture(scene, $"{name} {k}", root.Transform, FoundrySprites.Centered(FoundrySprites.Rail, FoundrySprites.RailSize), at, PropOrder);
        }

        return root;
    }

    /// <summary>A world point on the top face of <paramref name="cell"/>, moved by <paramref name="offset"/>, in front of the board.</summary>
    public static Vector3 OnTop(GridCell cell, Vector2 offset) => new(BoardPoints.Top(cell) + offset, -2f);
}
