using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.SceneData;

/// <summary>
/// World points and draw depths of the shipped grid by lattice cell, for scene data that places props on a
/// board before any grid exists (a level's named cells give the lattice cells: <c>Level1Cells.LockedCell</c>).
/// </summary>
internal static class BoardPoints
{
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
