namespace Roadfold.Game.Board;

/// <summary>
/// One block of a level file: where it stands, the type that decides which file it goes to, the type the file
/// stores, and its link group (used only by sockets and locked blocks).
/// </summary>
public readonly record struct LevelRecord(int Layer, int Index, int Type, int FinalType, int LinkType)
{
    /// <summary>A record read back from a file, or authored as text, where the stored type is the only type.</summary>
    public static LevelRecord Of(int layer, int index, int type, int linkType = 0) => new(layer, index, type, type, linkType);
}
