using Roadfold.Engine.Scene;
using Roadfold.Game.Play;

namespace Roadfold.Game.Levels;

/// <summary>
/// A scene sprite (a bridge, a prop) that the figure passes behind or in front of: every frame it takes one of
/// two sorting orders from the figure's cell, layer or walk direction, as the level's test says.
/// </summary>
public static class OrderSwitch
{
    /// <summary><paramref name="sprite"/> takes <paramref name="inFront"/> when <paramref name="figureInFront"/>, else <paramref name="behind"/>.</summary>
    public static void Set(SceneObject sprite, bool figureInFront, int inFront, int behind) => sprite.SetOrder(figureInFront ? inFront : behind);

    /// <summary>The figure's cell is one of <paramref name="cells"/>.</summary>
    public static bool FigureOn(int[] cells) => Array.IndexOf(cells, LevelServices.Figure.pos.Index) >= 0;

    public static bool FigureOnLayer(int layer) => LevelServices.Figure.pos.Layer == layer;

    /// <summary>The figure's step is one of <paramref name="directions"/> (<see cref="WalkDirection"/> codes).</summary>
    public static bool FigureWalking(int[] directions) => Array.IndexOf(directions, LevelServices.Figure.walkDir) >= 0;
}
