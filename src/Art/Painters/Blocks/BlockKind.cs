namespace Roadfold.Art.Painters.Blocks;

/// <summary>What a block's picture is, before its roads.</summary>
internal enum BlockKind
{
    Plain,
    Stair,
    Ladder,
    Socket,
    Piece,
    Locked,
}
