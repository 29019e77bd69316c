/*
 * Maps a block type number to its look by position in one table. BoardBlockPainter calls For with
 * the number from the sprite's name and returns no picture when the result is null; for a locked
 * block it calls For again with HiddenPiece to get the piece inside. The entries are immutable
 * records built once with the class, so one look can serve several types and calls.
 */
namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// The look of every block type, 0 to 45, following the type's road: its top exits (nodes 0, 5, 7, 11), the
/// bottom exits a viewer sees (node 3 through the left face, node 2 through the right one), and what the type is.
/// </summary>
internal static class BlockLooks
{
    private const TopExits UR = TopExits.UpperRight;
    private const TopExits UL = TopExits.UpperLeft;
    private const TopExits LR = TopExits.LowerRight;
    private const TopExits LL = TopExits.LowerLeft;
    private const Side Both = Side.Left | Side.Right;

    /// <summary>
    /// Must stay above Looks: static fields are initialised in textual order, so a table built
    /// first would hold null for types 0, 30, 31 and 32.
    /// </summary>
    private static readonly BlockLook Neutral = new(BlockKind.Plain);

    /// <summary>
    /// The index is the type number, so inserting or removing an entry renumbers those after it.
    /// The numbers passed to Locked must then follow the pieces: entry 41 hides type 23 and entry
    /// 45 hides type 27.
    /// </summary>
    private static readonly BlockLook[] Looks =
    [
        Neutral,
        Road(UR | LL),
        Road(UL | LR),
        Road(UR | UL),
        Road(LR | LL),
        Road(UL | LL),
        Road(UR | LR),
        Road(UR | LR | LL),
        Road(UR | UL | LL),
        Road(UR | UL | LR),
        Road(UL | LR | LL),
        Road(UR | UL | LR | LL),
        new(BlockKind.Stair, UR, Facing: Side.Left),
        new(BlockKind.Stair, UL, Facing: Side.Right),
        Road(UR | LL) with { Arches = Side.Right },
        Road(UL | LR) with { Arches = Side.Left },
        new(BlockKind.Plain, Arches: Side.Left),
        new(BlockKind.Plain, Arches: Side.Right),
        new(BlockKind.Socket, SealedArches: Both, Glow: LinkGlow.LowerRight),
        new(BlockKind.Socket, SealedArches: Both, Glow: LinkGlow.LowerLeft),
        new(BlockKind.Socket, Arches: Side.Right, SealedArches: Side.Left, Glow: LinkGlow.Above),
        new(BlockKind.Socket, Arches: Side.Left, SealedArches: Side.Right, Glow: LinkGlow.Above),
        new(BlockKind.Socket, SealedArches: Both, Glow: LinkGlow.Above),
        new(BlockKind.Piece, UR | UL, Glow: LinkGlow.Bridge),
        new(BlockKind.Piece, Arches: Both, Glow: LinkGlow.LowerLeft),
        new(BlockKind.Piece, Arches: Both, Glow: LinkGlow.LowerRight),
        new(BlockKind.Piece, UR | LL, Glow: LinkGlow.Above),
        new(BlockKind.Piece, UL | LR, Glow: LinkGlow.Above),
        new(BlockKind.Ladder, Facing: Side.Right),
        new(BlockKind.Ladder, Facing: Side.Left),
        Neutral,
        Neutral,
        Neutral,
        Cap(UR),
        Cap(UL),
        Cap(LL),
        Cap(LR),
        Cap(LR) with { Arches = Side.Left },
        Cap(UL) with { Arches = Side.Left },
        Cap(LL) with { Arches = Side.Right },
        Cap(UR) with { Arches = Side.Right },
        Locked(23),
        Locked(24),
        Locked(25),
        Locked(26),
        Locked(27),
    ];

    public static int Count => Looks.Length;

    /// <summary>The look of <paramref name="type"/>, or null for a number that is no block type.</summary>
    public static BlockLook? For(int type) => type >= 0 && type < Looks.Length ? Looks[type] : null;

    private static BlockLook Road(TopExits exits) => new(BlockKind.Plain, exits);

    private static BlockLook Cap(TopExits exit) => new(BlockKind.Plain, exit, Capped: true);

    /// <summary>
    /// Glow keeps its default here, because BoardBlockPainter lights a locked block with the hidden
    /// piece's glow.
    /// </summary>
    private static BlockLook Locked(int piece) => new(BlockKind.Locked, HiddenPiece: piece);
}
