using Roadfold.Engine.Scene;

namespace Roadfold.Game.Board;

/// <summary>Debugging aid: shows in <see cref="block"/> the block at (<see cref="layer"/>, <see cref="index"/>) each frame.</summary>
public sealed class BlockChecker : Behaviour
{
    public int layer;

    public int index;

    public BasicBlock? block;

    protected override void Update()
    {
        if (GraphManager.Instance?.GetBasicBlock(layer, index) is { } found)
        {
            block = found;
        }
    }
}
