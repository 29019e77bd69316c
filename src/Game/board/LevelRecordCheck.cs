namespace Roadfold.Game.Board;

/// <summary>Whether the board can take a record of a level file: one rule for the level loader and the editor's reader.</summary>
public static class LevelRecordCheck
{
    /// <summary>Why the record (layer, index, type) cannot be built, or null when it can.</summary>
    public static string? Fault(MapGrid grid, int layer, int index, int type)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return !BoardLayers.IsBoardLayer(layer) ? $"layer {layer} is not 1 to {BoardLayers.Count}"
            : !grid.IsValidIndex(index) ? $"grid index {index} is off the grid (0 to {grid.Count - 1})"
            : type is < 0 or >= BlockType.Count ? $"type {type} is not a block type"
            : BlockType.IsPiece(type) ? $"type {type} is a piece, which lives in the bag, not on the board"
            : null;
    }

    /// <summary>The first record of either file the board cannot take, as a sentence, or null when every one fits.</summary>
    public static string? FirstFault(MapGrid grid, LevelLists lists)
    {
        ArgumentNullException.ThrowIfNull(lists);
        foreach (var record in lists.Records)
        {
            if (Fault(grid, record.Layer, record.Index, record.Type) is { } fault)
            {
                return $"record ({record.Layer}, {record.Index}, {record.Type}): {fault}";
            }
        }

        return null;
    }
}
