namespace Roadfold.Game.Board;

/// <summary>A lock object in a level file; built and dropped.</summary>
public sealed class LockBlock(int layer, int index, int type) : BasicBlock(layer, index, type)
{
    public int linkType;
}
