using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Board;

/// <summary>Per block type, the node pairs its block joins and the pairs a socket opens when unlocked; row t is type t.</summary>
public sealed record RoadTable(List<Int2[]> DefaultRoad, List<Int2[]> LockRoad)
{
    public static RoadTable Empty() => new([], []);

    /// <summary>
    /// Why the table cannot replace the shipped one, or null: every type up to the last with roads needs its row,
    /// and every road joins two node slots of a block.
    /// </summary>
    public string? Fault()
    {
        const int needed = BlockType.LastWithRoads + 1;
        if (DefaultRoad.Count < needed)
        {
            return DefaultRoad.Count == 0 ? "holds no road rows" : $"holds only {DefaultRoad.Count} road rows; block types 0 to {BlockType.LastWithRoads} need {needed}";
        }

        return SlotFault(DefaultRoad, "default road") ?? SlotFault(LockRoad, "lock road");
    }

    private static string? SlotFault(List<Int2[]> rows, string list)
    {
        for (var type = 0; type < rows.Count; type++)
        {
            foreach (var pair in rows[type])
            {
                if (pair.X is < 0 or >= BasicBlock.NodeCount || pair.Y is < 0 or >= BasicBlock.NodeCount)
                {
                    return $"the {list} of type {type} joins nodes {pair.X} and {pair.Y}; a block's nodes are 0 to {BasicBlock.NodeCount - 1}";
                }
            }
        }

        return null;
    }
}
