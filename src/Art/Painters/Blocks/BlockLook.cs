namespace Roadfold.Art.Painters.Blocks;

/// <summary>
/// How a block type is painted: its kind, the exits of its top-face road, whether that road ends in a cap, the
/// side faces a road leaves through underneath (open or sealed until a piece opens it), the side a stair's foot
/// or a ladder faces, its link group's glow and, for a locked block, the piece it hides.
/// </summary>
internal sealed record BlockLook(
    BlockKind Kind,
    TopExits Roads = TopExits.None,
    bool Capped = false,
    Side Arches = Side.None,
    Side SealedArches = Side.None,
    Side Facing = Side.None,
    LinkGlow Glow = LinkGlow.Bridge,
    int HiddenPiece = -1);
