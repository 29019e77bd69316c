using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    /// <summary>
    /// Unlinks the block at the key from every neighbour, destroys its picture (with its badge and overlay) and
    /// removes it. Closed marks on former neighbours, the open-exit counters and rewards stay.
    /// </summary>
    public void DeleteBlock(int layer, int index)
    {
        if (GetBasicBlock(layer, index) is { } block && Unlink(layer, index))
        {
            RemoveBadged(block);
            blocks.Remove(new CellKey(layer, index));

            // What the block hid shows again.
            HideCovered();
        }
    }

    /// <summary>As <see cref="DeleteBlock"/>, but the key keeps the unlinked block.</summary>
    public void DeleteBlockWithoutRemove(int layer, int index) => Unlink(layer, index);

    /// <summary>Takes back the block created last; score, steps and counters it gained stay.</summary>
    public void Withdraw()
    {
        if (preAction != default)
        {
            DeleteBlock(preAction.X, preAction.Y);
        }

        preAction = default;
    }

    /// <summary>Removes every block; <see cref="layerNum"/>, the counters and <see cref="preAction"/> stay.</summary>
    public void Clear()
    {
        foreach (var key in blocks.Keys)
        {
            Unlink(key.Layer, key.Index);
        }

        blocks.Clear();
        badgedByLayer.Clear();
    }

    private bool Unlink(int layer, int index)
    {
        if (GetBasicBlock(layer, index) is not { } block)
        {
            return false;
        }

        foreach (var node in block.nodes)
        {
            node?.RemoveAllNeighbor();
        }

        if (block.sprite is { } picture)
        {
            Destroy(picture);
        }

        if (block is UniversalBlock { type: RougeBlockType.PieceLeft or RougeBlockType.PieceRight } piece)
        {
            (piece.currentLinkDown as UniversalBlock)?.Lock();
            (piece.currentLinkLeft as UniversalBlock)?.Lock();
        }

        return true;
    }
}
