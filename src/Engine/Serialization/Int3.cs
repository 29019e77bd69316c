namespace Roadfold.Engine.Serialization;

/// <summary>Three 32-bit integers; a board-file entry (layer, grid index, type).</summary>
public readonly record struct Int3(int X, int Y, int Z);
