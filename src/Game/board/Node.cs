using System.Numerics;

namespace Roadfold.Game.Board;

/// <summary>A road node of a block of the campaign board.</summary>
public sealed class Node(BasicBlock block, int blockIndex) : RoadNode<Node>
{
    public BasicBlock block = block;

    /// <summary>Node slot in the block, 0 to 12.</summary>
    public int blockIndex = blockIndex;

    public Vector2 GetPos()
    {
        var grid = block.Board.Grid;
        return grid.GetPos(block.index) + grid.GetBlockPos(blockIndex);
    }

    public override NodeCoordinate GetCoordinate() => new(block.layer, block.index, blockIndex);
}
