using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

public sealed partial class PlayerPosition
{
    /// <summary>Puts a piece into the bag behind a new hidden button; returns its bag index.</summary>
    public int AddImagineBlock(ImagineBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        Manager?.AddButton(block);
        bags.Add(block);
        return bags.Count - 1;
    }

    /// <summary>
    /// Makes bag piece <paramref name="index"/> ready to be dragged: shown, with its door overlay, above the board.
    /// The other pieces' overlays are hidden unless they are current pieces.
    /// </summary>
    public ImagineBlock ChooseBlock(int index)
    {
        var chosen = bags[index];
        for (var at = 0; at < bags.Count; at++)
        {
            var piece = bags[at];
            if (at == index)
            {
                piece.upDoor?.SetActive(true);
                var picture = PictureOf(piece);
                picture.SetActive(true);
                if (piece.SpriteRenderer is { } renderer)
                {
                    renderer.SortingOrder = DrawOrder.FigureOrder;
                }

                EnsureDrag(picture);
            }
            else if (piece != Manager?.currentBlock && piece != Manager?.currentBlock2)
            {
                piece.upDoor?.SetActive(false);
            }
        }

        return chosen;
    }

    /// <summary>The drag behaviour of bag piece <paramref name="index"/>, given to it when it has none.</summary>
    public BlockDrag GetBlockDrag(int index) => EnsureDrag(PictureOf(bags[index]));

    private static SceneObject PictureOf(ImagineBlock piece) =>
        piece.sprite ?? throw new InvalidOperationException($"The piece of type {piece.type} has no picture to drag.");

    /// <summary>A drag behaviour and a frozen kinematic body, so that its trigger reports contacts.</summary>
    private static BlockDrag EnsureDrag(SceneObject picture)
    {
        if (picture.GetComponent<Rigidbody2D>() is null)
        {
            var body = picture.AddComponent<Rigidbody2D>();
            body.IsKinematic = true;
            body.FreezeAll = true;
        }

        return picture.GetComponent<BlockDrag>() ?? picture.AddComponent<BlockDrag>();
    }

    private static void SetCanDrag(BasicBlock piece, bool canDrag)
    {
        if (piece.sprite?.GetComponent<BlockDrag>() is { } drag)
        {
            drag.canDrag = canDrag;
        }
    }

    /// <summary>
    /// While walking no piece may be dragged; nor while the figure stands on every current piece that is placed.
    /// Otherwise, while the figure may move, all may.
    /// </summary>
    private void SetDragPermission(GameManager manager)
    {
        var slot2 = manager.doubleImagine ? manager.currentBlock2 : null;
        var anyCurrent = manager.currentBlock is not null || slot2 is not null;
        var onEveryCurrent = (manager.currentBlock is null || StandsOn(manager.currentBlock)) && (slot2 is null || StandsOn(slot2));
        bool? canDrag = roadIndex != -1 ? false
            : anyCurrent && onEveryCurrent ? false
            : canMove ? true
            : null;
        if (canDrag is not { } value)
        {
            return;
        }

        foreach (var piece in bags)
        {
            if (piece.sprite?.GetComponent<BlockDrag>() is { } drag)
            {
                drag.canDrag = value;
            }
        }
    }

    private bool StandsOn(ImagineBlock piece) =>
        (flag || flag2) && piece.currentLink is not null && piece.sprite?.GetComponent<BlockDrag>() is { isDrag: false };
}
