namespace Roadfold.Game.Board;

/// <summary>A ladder standing on a block; its roads are added to that block.</summary>
public sealed class Ladder(int layer, int index, int type) : BasicBlock(layer, index, type)
{
    public BasicBlock? basicBlock;

    public void AddToBlock(BasicBlock block)
    {
        basicBlock = block;
        block.CreateRoads(BlockManager.Table.DefaultRoad[type]);
    }

    public void DeleteToBlock() => basicBlock?.DeleteRoads(BlockManager.Table.DefaultRoad[type]);
}
