namespace Roadfold.Game.Board;

/// <summary>A piece: it lives in the bag and, placed on the board, opens a socket of its link group or spans two road ends.</summary>
public sealed class ImagineBlock(GraphManager board, int layer, int index, int type) : BasicBlock(board, layer, index, type)
{
    public int linkType;

    /// <summary>The board block the piece is linked to (its socket, or a bridge's higher end); null when unlinked.</summary>
    public BasicBlock? currentLink;

    /// <summary>0 or 1: the side from which a hidden piece was released.</summary>
    public int dir;

    /// <summary>Restores the piece's own roads after it was unlinked.</summary>
    public void ReLink()
    {
        if (type <= BlockType.LastWithRoads)
        {
            CreateRoads(Board.Table.DefaultRoad[type]);
        }

        index = 0;
    }
}
