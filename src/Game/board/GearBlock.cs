namespace Roadfold.Game.Board;

/// <summary>A gear object in a level file; built and dropped, the scene animates gears itself.</summary>
public sealed class GearBlock(GraphManager board, int layer, int index, int type) : BasicBlock(board, layer, index, type)
{
    public int linkType;
}
