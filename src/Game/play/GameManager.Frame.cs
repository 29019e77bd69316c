using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.UI;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Play;

public sealed partial class GameManager
{
    /// <summary>The tag of the things a click plays, over which the cursor shows its click state.</summary>
    public const string AnimationTag = "Animation";

    protected override void FixedUpdate()
    {
        if (Runtime?.Services.Get<MouseAnimation>() is { } cursor)
        {
            cursor.animationNow = mouseType switch
            {
                1 => MouseAnimation.Cover,
                2 => MouseAnimation.Hold,
                3 => MouseAnimation.Click,
                _ => MouseAnimation.Common,
            };
        }
    }

    protected override void Update()
    {
        ProbeCursor();
        if (Runtime?.Services.Get<GameSaveAndLoad>() is { isLoad: true } && !isLoad)
        {
            Latch();
        }

        ShowBagIcon();
        if (isLoad && !PlayLoaded())
        {
            return;
        }

        PressedButton();
        Highlights();
    }

    /// <summary>The frame's share of play once the level is loaded; false on the frame a fading copy is removed.</summary>
    private bool PlayLoaded()
    {
        if (Runtime?.Services.Get<MouseAnimation>() is { } cursor)
        {
            cursor.isInUI = Runtime?.Services.Get<CollectionUI>()?.sprite is { ActiveInHierarchy: true };
        }

        BagSpot();
        Tap();
        Menu();
        return FadeCopy();
    }

    /// <summary>Over a clickable animation the cursor shows its click state.</summary>
    private void ProbeCursor()
    {
        mouseType = 0;
        if (MainCamera.Find(Game) is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 0f));
        if (Game.Physics.OverlapPoint(new Vector2(world.X, world.Y))?.SceneObject.CompareTag(AnimationTag) == true)
        {
            mouseType = 3;
        }
    }

    /// <summary>The first frame the level is loaded: the buttons gather at the bag and the figure goes to its start.</summary>
    private void Latch()
    {
        foreach (var button in blockButtons)
        {
            button.Transform.LocalPosition = Vector3.Zero;
            button.Transform.LocalScale = Vector3.Zero;
        }

        Figure?.SetPosition();
        isLoad = true;
    }

    /// <summary>While the figure walks the satchel is grey and still; otherwise it answers the pointer.</summary>
    private void ShowBagIcon()
    {
        if (bagUI is not { Transform.ChildCount: > 0 } icon || icon.Transform.GetChild(0).SceneObject is not { ActiveInHierarchy: true } image)
        {
            return;
        }

        var player = icon.GetComponentInChildren<UIImagePlayer>(includeInactive: true);
        if (Figure is { roadIndex: not -1 })
        {
            if (player is not null)
            {
                player.Enabled = false;
            }

            if (image.GetComponent<UiImage>() is { } picture)
            {
                picture.Sprite = grayBag;
            }
        }
        else if (player is not null)
        {
            player.Enabled = true;
        }
    }

    /// <summary>A single touch on its first frame, inside the view, on the board: a walk to the cell under it.</summary>
    private void Tap()
    {
        if (Input.TouchCount != 1 || Input.GetTouch(0) is not { Phase: TouchPhase.Began } touch
            || MainCamera.Find(Game) is not { } camera || MapGrid.Instance is not { } grid || BoardHit(camera, touch) is not { } hit)
        {
            return;
        }

        // Half a layer below the hit, so that a tap on a top face picks the block's own cell.
        var cell = grid.GetNearestPos(new Vector2(hit.X, hit.Y - (0.5f * grid.UpV.Y)));
        if (Figure?.Move(cell) == true)
        {
            Runtime?.Services.Get<MapClick>()?.CastUV();
        }
    }

    /// <summary>Where a touch inside the view meets the board's collider, or null.</summary>
    internal Vector3? BoardHit(Engine.Rendering.Camera camera, Touch touch)
    {
        var viewport = camera.ScreenToViewportPoint(new Vector3(touch.Position, 0f));
        if (viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f || GridCollider is not { IsLive: true } board)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(touch.Position);
        return board.Intersect(ray) is <= RayLength and var distance && board.SceneObject.CompareTag(GridTag) ? ray.GetPoint(distance) : null;
    }
}
