namespace Roadfold.Game.Rouge;

/// <summary>
/// A lockable block (44 to 47) or an imagine piece (48 to 51): a block whose lock roads are made and removed
/// again when built, so their nodes exist but are not joined until it is unlocked.
/// </summary>
public sealed class UniversalBlock : SingleBlock
{
    /// <summary>The lockable block joined below this piece, or none.</summary>
    public SingleBlock? currentLinkDown;

    /// <summary>The lockable block joined beside this piece, or none.</summary>
    public SingleBlock? currentLinkLeft;

    /// <summary>A lockable block stays closed to pieces until a road reaches it from the layer below.</summary>
    public bool isLockImagine;

    /// <summary>True while the lock roads are absent.</summary>
    public bool isLocked;

    /// <summary>The direction the editor gives a released piece; the endless board does not read it.</summary>
    public int dir;

    /// <summary>The endless board's block: pieces 48 and 49 make no lock-road nodes; lockable blocks start closed to pieces.</summary>
    public UniversalBlock(int l, int id, RougeBlockType type)
        : base(l, id, type, (int)type)
    {
        isLocked = true;
        if (type is not (RougeBlockType.PieceLeft or RougeBlockType.PieceRight))
        {
            Unlock();
            Lock();
        }

        isLockImagine = type < RougeBlockType.PieceLeft;
    }

    /// <summary>The editor's block: every type gets its lock-road nodes.</summary>
    public UniversalBlock(int l, int id, RougeBlockType type, int color)
        : base(l, id, type, color)
    {
        isLocked = true;
        Unlock();
        Lock();
    }

    public void Unlock()
    {
        isLocked = false;
        CreateRoads(RougeBlockManager.Table.LockRoad[(int)type]);
    }

    public void Lock()
    {
        isLocked = true;
        DeleteRoads(RougeBlockManager.Table.LockRoad[(int)type]);
    }

    /// <summary>Opens the fixed roads a joined partner needs; only link type 0 opens anything.</summary>
    public void Unlock(int linkType)
    {
        if (linkType != 0)
        {
            return;
        }

        switch (type)
        {
            case RougeBlockType.PieceOverDownRight:
                CreateRoad(2, 9);
                CreateRoad(12, 9);
                break;
            case RougeBlockType.PieceOverUpRight:
                CreateRoad(3, 9);
                CreateRoad(12, 9);
                break;
            case <= RougeBlockType.LockableLowerRight:
                CreateRoads(RougeBlockManager.Table.LockRoad[(int)type]);
                break;
            case RougeBlockType.LockableLowerLeftBeside:
                CreateRoad(2, 9);
                break;
            case RougeBlockType.LockableLowerRightBeside:
                CreateRoad(3, 9);
                break;
            default:
                CreateRoad(2, 9);
                CreateRoad(3, 9);
                break;
        }
    }

    /// <summary>Takes the block off the board in the editor: its own roads again (for types up to 40), and grid index 0.</summary>
    public void ReLink()
    {
        if (type <= RougeBlockType.BridgeDeadEndDownRight)
        {
            CreateRoads(RougeBlockManager.Table.DefaultRoad[(int)type]);
        }

        index = 0;
    }
}
