namespace Roadfold.Game.Board;

/// <summary>A lock object in a level file; built and dropped.</summary>
public sealed class LockBlock(GraphManager board, int layer, int index, int type) : BasicBlock(board, layer, index, type)
{
    public int linkType;
}
