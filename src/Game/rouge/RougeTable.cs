using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The three block tables of the endless board, row t for type t: the roads a block joins, the roads a lockable
/// block opens, and (spriteIndex, colorNum) of its picture.
/// </summary>
public sealed record RougeTable(List<Int2[]> DefaultRoad, List<Int2[]> LockRoad, List<Int2> DefaultColor)
{
    /// <summary>Blocks read <c>DefaultRoad</c> and <c>DefaultColor</c> rows 0 to 49.</summary>
    public const int DefaultRows = (int)RougeBlockGroups.LastWithDefaultRow + 1;

    /// <summary>The editor's second graph reads <c>LockRoad</c> up to its type 53.</summary>
    public const int LockRows = RougeBlockGroups.Count;

    public static RougeTable Empty() => new([], [], []);

    /// <summary>Every row a block may read is there.</summary>
    public bool IsComplete => HasEveryRow(DefaultRoad, LockRoad, DefaultColor);

    public static bool HasEveryRow(List<Int2[]> defaultRoad, List<Int2[]> lockRoad, List<Int2> defaultColor) =>
        defaultRoad.Count >= DefaultRows && defaultColor.Count >= DefaultRows && lockRoad.Count >= LockRows;
}
