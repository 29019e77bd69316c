using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

/// <summary>
/// The dragging of a piece's picture: a touch on the piece picks it up, the piece follows the finger, and lifting
/// the finger over the board drops it on the nearest cell, where the board graph places it. A free piece lying
/// next to the figure turns faint so that the figure shows through it.
/// </summary>
public sealed class BlockDrag : Behaviour
{
    /// <summary>The sorting order of a piece under the finger, over the whole board.</summary>
    public const int DragOrder = 20;

    /// <summary>The alpha of a free piece lying beside the figure.</summary>
    public const float FaintAlpha = 0.3f;

    /// <summary>The piece's screen point when the drag began; its z is the depth at which the finger moves it.</summary>
    public Vector3 screenPoint;

    /// <summary>The piece's position minus the finger's world point when the drag began.</summary>
    public Vector3 offset;

    /// <summary>The piece is being dragged.</summary>
    public bool isDrag;

    /// <summary>The piece may be dragged; false until something allows it.</summary>
    public bool canDrag;

    /// <summary>The collider a touch must hit to pick the piece up: the first on the piece or its children.</summary>
    public BoxCollider3D? boxCollider;

    /// <summary>The piece's slot: 0 for the manager's current piece, 1 for the second one.</summary>
    public int index;

    private static GameManager? Manager => GameManager.Instance;

    /// <summary>
    /// Starts dragging, if the piece may be dragged: the menu closes, the piece comes off the board, and the figure
    /// stops and holds still until the piece is dropped.
    /// </summary>
    public void BeginDrag()
    {
        if (!canDrag)
        {
            return;
        }

        Manager?.CloseMenu();
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = DragOrder;
        }

        if (Manager?.PieceInSlot(index) is { } piece)
        {
            GraphManager.Instance?.TakeOff(piece);
        }

        if (MainCamera.Find(Game) is { } camera)
        {
            screenPoint = camera.WorldToScreenPoint(Transform.Position);
            offset = Transform.Position - FingerAt(camera);
        }

        isDrag = true;
        if (PlayerPosition.Instance is { } figure)
        {
            figure.StopWalking();
            Manager?.TakeMoveLock();
        }
    }

    protected override void Start() => boxCollider = GetComponentInChildren<BoxCollider3D>();

    protected override void Update()
    {
        if (Input.TouchCount != 1 || MainCamera.Find(Game) is not { } camera)
        {
            return;
        }

        boxCollider ??= GetComponentInChildren<BoxCollider3D>();
        var touch = Input.GetTouch(0);
        var onPiece = TouchesPiece(camera, touch);
        if (canDrag && onPiece)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                BeginDrag();
            }
            else
            {
                Manager?.mouseType = 1;
            }
        }

        if (touch.Phase == TouchPhase.Ended && onPiece && isDrag)
        {
            Drop(camera, touch);
        }
    }

    protected override void FixedUpdate()
    {
        if (Manager is not { } manager)
        {
            return;
        }

        if (Input.TouchCount == 1 && canDrag && MainCamera.Find(Game) is { } camera && TouchesPiece(camera, Input.GetTouch(0)))
        {
            manager.mouseType = 1;
        }

        if (isDrag && Input.TouchCount > 0 && MainCamera.Find(Game) is { } view)
        {
            manager.mouseType = 2;
            Transform.Position = FingerAt(view) + offset;
            SetOrder(GetComponent<SpriteRenderer>(), DragOrder);
        }

        // Each piece answers for its own slot's light only, so that the second piece never undoes the first one's.
        if (index == 1 && manager.doubleImagine)
        {
            manager.SetUnderWhite2(ShowBesideFigure(manager.currentBlock2));
        }
        else
        {
            manager.SetUnderWhite(ShowBesideFigure(manager.currentBlock));
        }
    }

    protected override void LateUpdate()
    {
        if (!isDrag)
        {
            return;
        }

        SetOrder(GetComponent<SpriteRenderer>(), DragOrder);
        if (Transform.ChildCount > 0)
        {
            SetOrder(Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>(), DragOrder + 1);
        }
    }

    /// <summary>
    /// The finger is lifted over the piece: the figure may walk again, and over the board the piece drops on the
    /// nearest cell and is placed there. Off the board or outside the view it stays where the finger left it.
    /// </summary>
    private void Drop(Camera camera, Touch touch)
    {
        isDrag = false;
        Manager?.ReleaseMoveLock();
        if (Manager?.BoardHit(camera, touch) is not { } hit || MapGrid.Instance is not { } grid)
        {
            return;
        }

        var cell = grid.GetIndex(grid.GetNearestPos(new Vector2(hit.X, hit.Y)));
        if (cell == MapGrid.NoGridIndex)
        {
            return;
        }

        Transform.Position = grid.GetPos3(cell);

        // The piece dropped is the one dragged: its own slot, whichever slot was filled last.
        if (Manager.PieceInSlot(index) is { } piece)
        {
            GraphManager.Instance?.SetImagineBlock(piece, cell);
        }

        Manager.PlaySet();
        GraphManager.Instance?.Resort(PlayerPosition.Instance?.layer ?? 1);
    }

    /// <summary>
    /// The look of a slot's piece: a free piece on one of the seven cells that would hide the figure is faint, with
    /// its door overlay gone; any other piece is whole. Returns the alpha of the slot's light.
    /// </summary>
    private float ShowBesideFigure(ImagineBlock? slotPiece)
    {
        var faint = slotPiece is { currentLink: null } && PlayerPosition.Instance is { } figure && MapGrid.Instance is { } grid
            && grid.IsValidIndex(figure.pos.Index) && grid.GetNeighborIndexOnly(figure.pos.Index).Contains(slotPiece.index);
        var alpha = faint ? FaintAlpha : 1f;
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
            if (Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() is { } door)
            {
                door.Color = renderer.Color.WithAlpha(faint ? 0f : 1f);
            }
        }

        return alpha;
    }

    private bool TouchesPiece(Camera camera, Touch touch) =>
        boxCollider is { IsLive: true } box && box.Intersect(camera.ScreenPointToRay(touch.Position)) is <= GameManager.RayLength;

    /// <summary>The world point under touch 0 at the depth the drag began.</summary>
    private Vector3 FingerAt(Camera camera) =>
        Input.TouchCount > 0 ? camera.ScreenToWorldPoint(new Vector3(Input.GetTouch(0).Position, screenPoint.Z)) : Transform.Position - offset;

    private static void SetOrder(SpriteRenderer? renderer, int order)
    {
        if (renderer is not null)
        {
            renderer.SortingOrder = order;
        }
    }
}
