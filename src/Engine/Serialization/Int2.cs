namespace Roadfold.Engine.Serialization;

/// <summary>Two 32-bit integers; a road between two node slots, or a colour pair.</summary>
public readonly record struct Int2(int X, int Y);
