namespace Roadfold.Game.Board;

/// <summary>A cell (i, j) of the isometric lattice: +i one cell up-right, +j one cell down-right.</summary>
public readonly record struct GridCell(int I, int J);
