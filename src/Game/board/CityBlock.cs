namespace Roadfold.Game.Board;

/// <summary>A socket: its lock roads are open only while a piece of its link group is linked to it.</summary>
public sealed class CityBlock : BasicBlock
{
    public int linkType;

    public bool isLock = true;

    /// <summary>Opening and closing once leaves every lock-road node in place, so other code can link it, with the lock roads absent.</summary>
    public CityBlock(GraphManager board, int layer, int index, int type)
        : base(board, layer, index, type)
    {
        Unlock();
        Lock();
    }

    public void Unlock()
    {
        isLock = false;
        CreateRoads(Board.Table.LockRoad[type]);
    }

    /// <summary>Closes the lock roads, also a link that the default road made as well.</summary>
    public void Lock()
    {
        isLock = true;
        DeleteRoads(Board.Table.LockRoad[type]);
    }
}
