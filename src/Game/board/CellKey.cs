namespace Roadfold.Game.Board;

/// <summary>Where a block is keyed on the board: its layer and the grid index of its cell.</summary>
public readonly record struct CellKey(int Layer, int Index);
