using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// The props chapter 4's levels share: brass gears turning in place, terracotta gates that shut and open, the
/// signal pole, the lantern, and the pictures a level's placeholders hand to its pieces and sockets.
/// </summary>
internal static class DesertProps
{
    /// <summary>Seconds of one pass of a gear's frames, and of a gate closing or opening.</summary>
    public const float GearTurn = 0.8f;

    public const float GateSwing = 0.5f;

    /// <summary>Props stand in front of the board's blocks and beside the figure.</summary>
    public const int PropOrder = DrawOrder.FigureOrder + 1;

    /// <summary>The placeholder whose picture a piece, a socket or a door overlay takes at the dressing, in the level's light.</summary>
    public static SceneObject Placeholder(LevelSceneParts parts, string name, int type, int layer) => LevelProps.Placeholder(parts.Scene, name, parts.Block(type, layer));

    /// <summary>A gear turning while its flip-book plays, on <paramref name="at"/>.</summary>
    public static SpriteSequencePlay Gear(Scene scene, string name, Vector3 at) => LevelProps.Loop(scene, name, DesertSprites.GearTurn(), GearTurn, at, PropOrder);

    /// <summary>A gate's two flip-books over its foot <paramref name="at"/>: the opening one and the shutting one (hidden frames hold their last picture).</summary>
    public static (SpriteSequencePlay Open, SpriteSequencePlay Shut) Gate(Scene scene, string name, Vector3 at) =>
        LevelProps.DoorBooks(scene, name, at, PropOrder, DesertSprites.GateMove, GateSwing);

    /// <summary>A picture standing on its foot at <paramref name="at"/>.</summary>
    public static SceneObject Standing(Scene scene, string name, string sprite, Vector2 size, Vector3 at, bool shown = true)
    {
        var item = ScenePictures.Picture(scene, name, null, DesertSprites.Footed(sprite, size), at, PropOrder).SceneObject;
        item.SetActive(shown);
        return item;
    }

    /// <summary>A world point on the top face of <paramref name="cell"/>, moved by <paramref name="offset"/>, in front of the board.</summary>
    public static Vector3 OnTop(GridCell cell, Vector2 offset) => new(BoardPoints.Top(cell) + offset, -2f);
}
