namespace Roadfold.Art.Painters.Blocks;

/// <summary>The top face's exits, each the middle of one edge: nodes 0, 5, 7 and 11 of the block.</summary>
[Flags]
internal enum TopExits
{
    None = 0,

    /// <summary>Node 0, toward the upper-right neighbour.</summary>
    UpperRight = 1,

    /// <summary>Node 5, toward the upper-left neighbour.</summary>
    UpperLeft = 2,

    /// <summary>Node 7, toward the lower-right neighbour.</summary>
    LowerRight = 4,

    /// <summary>Node 11, toward the lower-left neighbour.</summary>
    LowerLeft = 8,
}
