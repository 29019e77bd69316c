using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The cells of the tutorial's board that its scene dresses, by lattice cell (their grid indices in the level
/// files in the comments), and the world points and draw depths of the grid there.
/// </summary>
internal static class TutorialCells
{
    /// <summary>2573: where the figure starts.</summary>
    public static readonly GridCell Start = new(3, -8);

    /// <summary>2575: the first steps.</summary>
    public static readonly GridCell FirstSteps = new(3, -6);

    /// <summary>2579: under the locked block, where the figure releases its piece.</summary>
    public static readonly GridCell Release = new(3, -2);

    /// <summary>2754: the locked block, on layer 2.</summary>
    public static readonly GridCell Locked = new(5, -3);

    /// <summary>2920: where the piece bridges the gap.</summary>
    public static readonly GridCell Bridging = new(7, -5);

    /// <summary>2922: the corner after the gap, where the lamp stands.</summary>
    public static readonly GridCell Corner = new(7, -3);

    /// <summary>3004: the raised road after the second hint.</summary>
    public static readonly GridCell RaisedRoad = new(8, -2);

    /// <summary>3236: the level's end.</summary>
    public static readonly GridCell Exit = new(11, -1);

    /// <summary>3309: where the end walk goes.</summary>
    public static readonly GridCell Final = new(12, -1);

    private static readonly Vector2 RightUp = new(BoardScene.GridRight / BoardScene.GridPixelPerUnit, BoardScene.GridUp / BoardScene.GridPixelPerUnit);

    private static readonly Vector2 RightDown = RightUp with { Y = -RightUp.Y };

    /// <summary>The grid point of a cell: the centre of a block standing there.</summary>
    public static Vector2 Point(GridCell cell) => (cell.I * RightUp) + (cell.J * RightDown);

    /// <summary>The centre of the top face of a block on the cell, where the figure's feet are.</summary>
    public static Vector2 Top(GridCell cell) => Point(cell) + new Vector2(0f, RightUp.Y);

    /// <summary>The board's draw depth of a world point.</summary>
    public static float Depth(Vector2 world) => new DepthRule(RightDown, RightUp).Of(world);

    /// <summary>A world point with its depth, shifted nearer (negative) or farther (positive).</summary>
    public static Vector3 At(Vector2 world, float depthShift = 0f) => new(world, Depth(world) + depthShift);
}
