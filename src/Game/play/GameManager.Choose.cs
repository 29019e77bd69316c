using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

public sealed partial class GameManager
{
    /// <summary>How far left of the bag a pressed finger must slide to pull the piece out.</summary>
    public const float PullDistance = 0.5f;

    /// <summary>Seconds the copy of a piece taken back takes to fade out.</summary>
    public const float FadeTime = 1f;

    /// <summary>A bag button was pressed: the figure holds still while the finger may pull the piece out.</summary>
    public void TryChooseImagineBlock(int index)
    {
        tryDragBlock = index;
        tryDrag = true;
        TakeMoveLock();
    }

    /// <summary>
    /// Takes piece <see cref="tryDragBlock"/> out of the bag under the finger and starts dragging it. In two-piece
    /// mode it goes back into its own slot if it holds one, otherwise into the slot filled earlier. Whatever piece
    /// that slot held is taken off the board, fading away where it lay.
    /// </summary>
    public void ChooseImagineBlock()
    {
        if (Figure is not { } figure || MainCamera.Find(Game) is not { } camera || tryDragBlock < 0 || tryDragBlock >= figure.bags.Count)
        {
            return;
        }

        audioSource?.PlayOneShot(choose);
        var w = camera.ScreenToWorldPoint(new Vector3(Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition, 0f));
        var chosen = figure.bags[tryDragBlock];
        var slot = 0;
        if (doubleImagine)
        {
            slot = chosen == PieceInSlot(nextImagine) ? nextImagine : 1 - nextImagine;
            nextImagine = slot;
        }

        var z0 = 0f;
        if (PieceInSlot(slot) is { } held)
        {
            var at = TakeBack(held);
            if (!(doubleImagine && chosen == currentBlock2))
            {
                z0 = at.Z;
            }
        }

        var piece = figure.ChooseBlock(tryDragBlock);
        if (slot == 1)
        {
            currentBlock2 = piece;
        }
        else
        {
            currentBlock = piece;
        }

        var drag = piece.sprite!.GetComponent<BlockDrag>()!;
        drag.index = slot;
        if (piece.SpriteRenderer is { } renderer)
        {
            renderer.SortingOrder = BlockDrag.DragOrder;
        }

        piece.sprite.Transform.Position = new Vector3(w.X, w.Y, z0);
        drag.BeginDrag();
        drag.isDrag = true;
    }

    /// <summary>Takes a current piece off the board with the disappear puff and a fading copy; where it lay.</summary>
    private Vector3 TakeBack(ImagineBlock held)
    {
        GraphManager.Instance?.TakeOff(held);
        if (held.sprite is not { } picture)
        {
            return Vector3.Zero;
        }

        if (disappearBlock is not null)
        {
            Destroy(disappearBlock);
        }

        disappearBlock = Instantiate(picture);
        disappearBlockCount = 0f;
        if (disappearBlock.Transform.ChildCount > 0)
        {
            disappearBlock.Transform.GetChild(0).SceneObject.SetActive(false);
        }

        if (disappearBlock.GetComponent<BlockDrag>() is { } copyDrag)
        {
            copyDrag.Enabled = false;
        }

        var at = picture.Transform.Position;
        PlayerDisappear(at);
        picture.SetActive(false);
        return at;
    }

    /// <summary>
    /// While a button is pressed: sliding left past the bag pulls the piece out; lifting the finger first takes
    /// nothing, and the figure may walk again.
    /// </summary>
    private void PressedButton()
    {
        if (!tryDrag)
        {
            return;
        }

        var button = tryDragBlock >= 0 && tryDragBlock < blockButtons.Count ? blockButtons[tryDragBlock].Transform : null;
        if (Input.TouchCount == 0)
        {
            tryDrag = false;
            button?.LocalScale = BagLayout.ButtonSize(1f);
            ReleaseMoveLock();
            return;
        }

        if (MainCamera.Find(Game) is { } camera && bag is not null
            && camera.ScreenToWorldPoint(new Vector3(Input.GetTouch(0).Position, 0f)).X - bag.Position.X < -PullDistance)
        {
            tryDrag = false;
            ChooseImagineBlock();
        }

        button?.LocalScale = new Vector3(BagLayout.PressedScale, BagLayout.PressedScale, 1f);
    }

    /// <summary>The copy of a piece taken back fades out over a second; false on the frame it is removed.</summary>
    private bool FadeCopy()
    {
        if (disappearBlock is null)
        {
            return true;
        }

        if (disappearBlockCount > FadeTime)
        {
            Destroy(disappearBlock);
            disappearBlock = null;
            disappearBlockCount = 0f;
            return false;
        }

        disappearBlockCount += Time.DeltaTime;
        if (disappearBlock.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = renderer.Color.WithAlpha(1f - disappearBlockCount);
        }

        return true;
    }

    /// <summary>The light under each current piece shows while the piece lies free, still to be placed.</summary>
    private void Highlights()
    {
        Highlight(currentBlock, underWhite);
        if (doubleImagine)
        {
            Highlight(currentBlock2, underWhite2);
        }
    }

    private static void Highlight(ImagineBlock? piece, SceneObject? light)
    {
        if (light is null)
        {
            return;
        }

        if (piece?.sprite is not { } picture)
        {
            light.SetActive(false);
            return;
        }

        var drag = picture.GetComponent<BlockDrag>();
        light.SetActive(drag is { isDrag: false, canDrag: true } && piece.currentLink is null);
        light.Transform.Position = picture.Transform.Position + new Vector3(0f, 0f, 0.01f);
        if (light.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = UnderWhiteOrder;
        }
    }
}
