namespace Roadfold.Game.Board;

/// <summary>A locked block: it looks like the piece it hides until the figure releases that piece, once.</summary>
public sealed class LockedImaginedBlock(GraphManager board, int layer, int index, int type) : BasicBlock(board, layer, index, type)
{
    public int linkType;

    public ImagineBlock? imagineBlock;

    public bool isLock = true;

    /// <summary>The bag button of the hidden piece; -1 until the level loader sets it.</summary>
    public int buttonIndex = -1;

    /// <summary>Releases the hidden piece from side <paramref name="dir"/>: its bag button, or -1 when already released.</summary>
    public int ActivateBlock(int dir)
    {
        if (!isLock)
        {
            return -1;
        }

        isLock = false;
        if (imagineBlock is not null)
        {
            imagineBlock.dir = dir;
        }

        return buttonIndex;
    }
}
