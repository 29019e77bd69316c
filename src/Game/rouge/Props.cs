namespace Roadfold.Game.Rouge;

/// <summary>One prop's stock and the piece types it has stored (only the store prop fills them).</summary>
public sealed class Props
{
    /// <summary>Kept for the record's shape; nothing sets or reads it.</summary>
    public int propType;

    public int num;

    public List<int> blockType = [];

    public Props(int type) => _ = type;
}
