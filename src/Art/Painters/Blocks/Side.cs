namespace Roadfold.Art.Painters.Blocks;

/// <summary>The two side faces a viewer sees: the left one faces the lower-left neighbour, the right one the lower-right.</summary>
[Flags]
internal enum Side
{
    None = 0,
    Left = 1,
    Right = 2,
}
