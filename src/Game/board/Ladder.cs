namespace Roadfold.Game.Board;

/// <summary>A ladder standing on a block; its roads are added to that block.</summary>
public sealed class Ladder(GraphManager board, int layer, int index, int type) : BasicBlock(board, layer, index, type)
{
    public BasicBlock? basicBlock;

    public void AddToBlock(BasicBlock block)
    {
        basicBlock = block;
        block.CreateRoads(Board.Table.DefaultRoad[type]);
    }

    public void DeleteToBlock() => basicBlock?.DeleteRoads(Board.Table.DefaultRoad[type]);
}
