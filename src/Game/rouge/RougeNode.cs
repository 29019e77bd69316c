using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>A road node of a block of the endless board.</summary>
public sealed class RougeNode(SingleBlock block, int blockIndex) : RoadNode<RougeNode>
{
    public SingleBlock block = block;

    /// <summary>Node slot in the block, 0 to 12.</summary>
    public int blockIndex = blockIndex;

    /// <summary>The exit has been joined to a neighbouring block (or marked so by the landing preview).</summary>
    public bool hasClosure;

    /// <summary>The centres of the top face (6), the bottom face (9) and the block (12), which are never exits.</summary>
    public bool IsCentre => blockIndex is 6 or 9 or 12;

    public Vector2 GetPos()
    {
        var grid = MapGrid.Instance ?? throw new InvalidOperationException("No grid is loaded.");
        return grid.GetPos(block.index) + grid.GetBlockPos(blockIndex);
    }

    public override NodeCoordinate GetCoordinate() => new(block.layer, block.index, blockIndex);
}
