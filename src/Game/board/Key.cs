namespace Roadfold.Game.Board;

/// <summary>A key object in a level file; built and dropped.</summary>
public sealed class Key(int layer, int index, int type) : BasicBlock(layer, index, type)
{
    public int linkType;
}
