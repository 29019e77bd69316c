using Roadfold.Game.Rouge;

namespace Roadfold.Game.Editor;

/// <summary>The second editor graph's locked block: it holds a hidden piece that a walker below releases once.</summary>
public sealed class OriginalBlock : SingleBlock
{
    public int linkType;

    public UniversalBlock? imagineBlock;

    public bool isLocked = true;

    /// <summary>The bag button of the hidden piece; -1 until one is given.</summary>
    public int buttonIndex = -1;

    public OriginalBlock(int layer, int index, int color)
        : base(layer, index, RougeBlockType.OriginalBlock, color)
    {
    }

    /// <summary>Unlocks the block, turning its piece to <paramref name="dir"/>; returns its bag button, or -1 when it was unlocked already.</summary>
    public int ActivateBlock(int dir)
    {
        if (!isLocked)
        {
            return -1;
        }

        isLocked = false;
        if (imagineBlock is not null)
        {
            imagineBlock.dir = dir;
        }

        return buttonIndex;
    }

    public void SetLinkType(int type) => linkType = type;
}
