namespace Roadfold.Game.Board;

public sealed partial class GraphManager
{
    /// <summary>Removes the block at (layer, index) with its links, picture, hidden piece, ladders and perspective copy.</summary>
    public void DeleteBlock(int layer, int index)
    {
        var key = new CellKey(layer, index);
        if (!blocks.TryGetValue(key, out var block))
        {
            return;
        }

        Unbuild(block);
        UnbuildHiddenPiece(block);
        blocks.Remove(key);
        DeleteLadder(layer, index);
        if (isEdit && perspectiveBlocks.Remove(key, out var copy))
        {
            Destroy(copy);
        }
    }

    /// <summary>As <see cref="DeleteBlock"/>, but the key stays and the hidden piece and perspective copy are left alone.</summary>
    public void DeleteBlockWithoutRemove(int layer, int index)
    {
        if (blocks.TryGetValue(new CellKey(layer, index), out var block))
        {
            Unbuild(block);
            DeleteLadder(layer, index);
        }
    }

    /// <summary>Removes the ladders standing on (layer, index), last first, so the positions collected stay valid.</summary>
    public void DeleteLadder(int layer, int index)
    {
        for (var at = ladders.Count - 1; at >= 0; at--)
        {
            var ladder = ladders[at];
            if (ladder.layer != layer || ladder.index != index)
            {
                continue;
            }

            if (ladder.sprite is { } picture)
            {
                Destroy(picture);
            }

            ladder.DeleteToBlock();
            ladders.RemoveAt(at);
            if (isEdit && at < perspectiveLadders.Count)
            {
                Destroy(perspectiveLadders[at]);
                perspectiveLadders.RemoveAt(at);
            }
        }
    }

    /// <summary>Empties the board; the highest layer, start, end and link group keep their values.</summary>
    public void Clear()
    {
        foreach (var (key, block) in blocks)
        {
            DeleteBlockWithoutRemove(key.Layer, key.Index);
            UnbuildHiddenPiece(block);
        }

        blocks.Clear();
        foreach (var copy in perspectiveBlocks.Values)
        {
            Destroy(copy);
        }

        perspectiveBlocks.Clear();
    }

    /// <summary>In the editor a locked block's hidden piece goes with it; in play it may be in the bag or on the board by then.</summary>
    private void UnbuildHiddenPiece(BasicBlock block)
    {
        if (isEdit && block is LockedImaginedBlock { imagineBlock: { } hidden })
        {
            Unbuild(hidden);
        }
    }

    /// <summary>Unlinks every node both ways, destroys the picture (and its overlay), and closes the socket a piece opened.</summary>
    private void Unbuild(BasicBlock block)
    {
        foreach (var node in block.nodes)
        {
            node?.RemoveAllNeighbor();
        }

        if (block.sprite is { } picture)
        {
            Destroy(picture);
        }

        if (block is ImagineBlock { currentLink: CityBlock socket } piece && BlockType.IsSocketPiece(piece.type))
        {
            socket.Lock();
        }
    }
}
