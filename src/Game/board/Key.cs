namespace Roadfold.Game.Board;

/// <summary>A key object in a level file; built and dropped.</summary>
public sealed class Key(GraphManager board, int layer, int index, int type) : BasicBlock(board, layer, index, type)
{
    public int linkType;
}
