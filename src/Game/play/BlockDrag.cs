using Roadfold.Engine.Scene;

namespace Roadfold.Game.Play;

/// <summary>
/// The drag state of a piece's picture. The figure's drag rule and the bag decide whether the piece may be
/// dragged; the dragging itself belongs to the bag.
/// </summary>
public sealed class BlockDrag : Behaviour
{
    /// <summary>The piece is being dragged.</summary>
    public bool isDrag;

    /// <summary>The piece may be dragged; false until something allows it.</summary>
    public bool canDrag;
}
