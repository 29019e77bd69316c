using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

/// <summary>
/// One button of the bag, on a copy of the bag's button template: its own renderer shows the piece, child 0 is the
/// tile behind it (shown once the piece is found), child 1 the red marker of a new piece, and a collider takes the
/// pointer. The button stays hidden until its piece is found.
/// </summary>
public sealed class BagButton : Component
{
    /// <summary>The piece the button shows: the figure's bag piece of the same bag index.</summary>
    public ImagineBlock? piece;

    /// <summary>The largest side of the piece's picture on the button, in the button's own units.</summary>
    public float pictureSide = 1f;

    /// <summary>The button's own picture.</summary>
    public SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    /// <summary>Revealed: the piece has been found and the button shows it.</summary>
    public bool active => Renderer is { Enabled: true };

    /// <summary>The found piece's drag behaviour; null until the piece is found.</summary>
    public BlockDrag? blockDrag => GetComponent<ImagineMenu>()?.blockDrag;

    /// <summary>Child 0's renderer, the tile behind the piece.</summary>
    public SpriteRenderer? FrameRenderer =>
        Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() : null;

    /// <summary>Shows <paramref name="picture"/> on the button, grown to fit the button whatever its size on the board.</summary>
    public void SetPicture(Sprite? picture)
    {
        if (Renderer is not { } renderer)
        {
            return;
        }

        var side = picture is null ? 0f : MathF.Max(picture.Size.X, picture.Size.Y);
        renderer.Sprite = side > 0f ? picture! with { Size = picture.Size * (pictureSide / side) } : picture;
    }
}
