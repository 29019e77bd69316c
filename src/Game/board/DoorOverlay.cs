namespace Roadfold.Game.Board;

/// <summary>
/// The door overlay a block type carries: which of the board's door materials it takes and whether it repeats
/// the block's picture.
/// </summary>
public readonly record struct DoorOverlay(int Material, bool ShowsPicture)
{
    private static readonly int[] FirstMaterial = [14, 17, 18, 20, 25, 26, 40, 42, 44];
    private static readonly int[] SecondMaterial = [15, 16, 19, 21, 24, 27, 41, 43, 45];

    /// <summary>The overlay of a type, or null when the type has none.</summary>
    public static DoorOverlay? GroupOf(int type) => type switch
    {
        _ when FirstMaterial.Contains(type) => new DoorOverlay(0, true),
        _ when SecondMaterial.Contains(type) => new DoorOverlay(1, true),
        BlockType.LastSocket => new DoorOverlay(2, true),
        BlockType.BridgePiece => new DoorOverlay(2, false),
        _ => null,
    };
}
