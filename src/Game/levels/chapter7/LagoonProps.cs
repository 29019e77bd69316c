using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// The props chapter 7's levels share: coral gates that shut and open, shell fountains that play while the figure
/// passes, stone planks, the pictures a level's placeholders hand to its pieces and doors, the scene copies of the
/// pieces found at collect spots, lamps beside the places where pieces are laid, and boats.
/// </summary>
internal static class LagoonProps
{
    /// <summary>Seconds of one rise and fall of a fountain, and of a gate closing or opening.</summary>
    public const float FountainPlay = 1.2f;

    public const float GateSwing = 0.5f;

    /// <summary>Props stand in front of the board's blocks and beside the figure.</summary>
    public const int PropOrder = DrawOrder.FigureOrder + 1;

    /// <summary>The placeholder whose picture a piece, a door block or a bag button takes at the dressing, in the level's light.</summary>
    public static SceneObject Placeholder(LevelSceneParts parts, string name, int type, int layer) => LevelProps.Placeholder(parts.Scene, name, parts.Block(type, layer));

    /// <summary>A gate's two flip-books over its foot <paramref name="at"/>: the opening one and the shutting one.</summary>
    public static (SpriteSequencePlay Open, SpriteSequencePlay Shut) Gate(Scene scene, string name, Vector3 at) =>
        LevelProps.DoorBooks(scene, name, at, PropOrder, LagoonSprites.GateMove, GateSwing);

    /// <summary>A shell fountain on <paramref name="at"/>, its jet playing while its flip-book plays.</summary>
    public static SpriteSequencePlay Fountain(Scene scene, string name, Vector3 at) => LevelProps.Loop(scene, name, LagoonSprites.FountainPlay(), FountainPlay, at, PropOrder);

    /// <summary>A stone plank lying at <paramref name="at"/>.</summary>
    public static SceneObject Plank(Scene scene, string name, Vector3 at) =>
        ScenePictures.Picture(scene, name, null, LagoonSprites.Footed(LagoonSprites.Plank, LagoonSprites.PlankSize), at, PropOrder).SceneObject;

    /// <summary>
    /// The scene copy of a script's piece of <paramref name="type"/> waiting on the collect spot <paramref name="spot"/>
    /// of <paramref name="layer"/>: the piece's picture standing on the spot's top, which vanishes once found.
    /// </summary>
    public static SceneObject FoundPiece(Scene scene, string name, GridCell spot, int layer, int type) =>
        LevelProps.Origin(scene, name, OnSpot(spot), layer + 1, type);

    /// <summary>The same copy (<see cref="FoundPiece(Scene, string, GridCell, int, int)"/>) of a piece whose picture is not a block's.</summary>
    public static SceneObject FoundPiece(Scene scene, string name, GridCell spot, Sprite picture) =>
        LevelProps.Origin(scene, name, OnSpot(spot), picture);

    /// <summary>A lamp beside the place <paramref name="place"/> where a piece is laid, on its near corner (moved by <paramref name="shift"/>).</summary>
    public static SceneObject PlaceLamp(Scene scene, string name, GridCell place, Vector2 shift = default) =>
        LevelProps.Lamp(scene, name, new Vector3(BoardPoints.Point(place) + new Vector2(0.34f, -0.34f) + shift, -2f));

    /// <summary>A boat moored at <paramref name="at"/>, bobbing there (<see cref="boatFloat"/>) until a script moves its rest point.</summary>
    public static boatFloat Boat(Scene scene, string name, Vector3 at) =>
        ScenePictures.Picture(scene, name, null, Sprite.Centered(LagoonSprites.Boat, LagoonSprites.BoatSize.X, LagoonSprites.BoatSize.Y), at, PropOrder).SceneObject.AddComponent<boatFloat>();

    /// <summary>The cell one layer up over <paramref name="spot"/>: a block's picture there stands on the spot's top.</summary>
    private static GridCell OnSpot(GridCell spot) => new(spot.I + 1, spot.J - 1);

    /// <summary>A world point on the top face of <paramref name="cell"/>, moved by <paramref name="offset"/>, in front of the board.</summary>
    public static Vector3 OnTop(GridCell cell, Vector2 offset) => new(BoardPoints.Top(cell) + offset, -2f);
}
