namespace Roadfold.Game.Editor;

/// <summary>
/// A cell of the editor's plan view. Each layer is drawn shifted by its own number, so that a column of
/// stacked blocks reads as a diagonal: plan cell (x, y) on layer L shows board cell (y + L, x - L).
/// </summary>
public readonly record struct PlanCell(int X, int Y)
{
    /// <summary>No brush stroke is under way.</summary>
    public static readonly PlanCell None = new(-1000, -1000);

    public Board.GridCell ToBoard(int layer) => new(Y + layer, X - layer);

    public static PlanCell FromBoard(Board.GridCell cell, int layer) => new(cell.J + layer, cell.I - layer);
}
