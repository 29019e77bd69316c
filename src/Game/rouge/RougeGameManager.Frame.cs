using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGameManager
{
    /// <summary>
    /// The frame: the flag timer, the preview and placement under the mouse, the debug walk, the reveal, the pan
    /// cursor and the keys, in this order. An idle frame (the mouse on the same cell) recomputes nothing.
    /// </summary>
    protected override void Update()
    {
        TickFlag();
        if (mainCamera is not { } camera || SceneRandomController.Instance is not { Opened: true })
        {
            return;
        }

        var mouse = Input.MousePosition;
        var viewport = camera.ScreenToViewportPoint(new Vector3(mouse, 0f));
        var inside = viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
        if (inside && BoardHit(camera, mouse, float.PositiveInfinity) is { } hover)
        {
            Hover(hover);
        }

        if (inside && Input.GetMouseButtonDown(MouseButton.Middle) && BoardHit(camera, mouse, DebugRayLength) is { } clicked && !DebugWalk(clicked))
        {
            return;
        }

        Reveal();
        PanCursor(camera, mouse);
        Keys();
        if (Renderer(tmpView) is { } shown && Renderer(underView) is { } under)
        {
            under.SortingOrder = shown.SortingOrder;
        }
    }

    private void TickFlag()
    {
        if (flagCount < 0f)
        {
            flagCount += Time.DeltaTime;
        }
        else if (flagCount != FlagIdle)
        {
            PlayFlag();
            flagCount = FlagIdle;
        }
    }

    /// <summary>Where the mouse's ray meets the board's collider within <paramref name="length"/>, or null.</summary>
    private Vector3? BoardHit(Camera camera, Vector2 mouse, float length)
    {
        if (gridCollider is not { IsLive: true } board || !board.SceneObject.CompareTag(GridTag))
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(mouse);
        return board.Intersect(ray) is { } distance && distance <= length ? ray.GetPoint(distance) : null;
    }

    /// <summary>Recomputes the preview when the hovered cell changes, then lays the piece on a release.</summary>
    private void Hover(Vector3 hit)
    {
        if (Grid is not { } grid || Board is not { } board)
        {
            return;
        }

        var cell = grid.GetNearestPos(new Vector2(hit.X, hit.Y));
        var index = grid.GetIndex(cell);
        if (index != preIndex)
        {
            preIndex = index;
            Preview(grid, board, cell, index);
        }

        if (layer != 0 && Input.GetMouseButtonUp(MouseButton.Left))
        {
            if (isMultiple)
            {
                SetMultipleBlock(hit);
            }
            else
            {
                SetBlock(hit);
            }
        }
    }

    /// <summary>The landing layer of the current piece at the cell, and the preview's picture and order there.</summary>
    private void Preview(MapGrid grid, RougeGraphManager board, GridCell cell, int index)
    {
        if (index == MapGrid.NoGridIndex)
        {
            // Off the grid nothing can be laid.
            layer = 0;
            return;
        }

        var at = grid.GetPos3(index);
        tmpView?.Transform.Position = at;
        MouseSpot?.Transform.Position = at;
        if (isMultiple && multipleBlock is { } row)
        {
            layer = board.CheckMultipleLayer(cell, row);
        }
        else
        {
            layer = board.CheckLayer(cell, type);
            board.PreCheckNodes();
            var picture = PiecePicture(board, type, color, board.preHighlight);
            Renderer(underView)?.Sprite = picture;
            Renderer(tmpView)?.Sprite = picture;
        }

        var shown = Renderer(tmpView);
        if (!board.CheckPos(layer, index))
        {
            layer = 0;
        }

        var walkerLayer = Walker?.pos.Layer ?? 0;
        shown?.SortingOrder = RougeGraphManager.PreviewOrder(layer, walkerLayer);
        if (layer != 0 && layer == walkerLayer + 1 && tmpView is not null)
        {
            // One layer above the walker the piece is drawn nearer than its neighbours, as a block there is.
            tmpView.Transform.Position = at with { Z = at.Z - 1f };
        }
    }

    /// <summary>A middle click walks the walker to the cell and logs the blocks there; false off the grid, which ends the frame.</summary>
    private bool DebugWalk(Vector3 hit)
    {
        if (Grid is not { } grid)
        {
            return true;
        }

        var cell = grid.GetNearestPos(new Vector2(hit.X, hit.Y));
        var index = grid.GetIndex(cell);
        if (index == MapGrid.NoGridIndex)
        {
            return false;
        }

        Walker?.Move(cell);
        if (Board is { } board)
        {
            for (var at = 1; at <= board.layerNum; at++)
            {
                if (board.GetBasicBlock(at, index) is { } block)
                {
                    Log.Message($"{block.layer}, {block.index}");
                }
            }
        }

        return true;
    }

    /// <summary>The one-second reveal of a new piece: the preview's mask plays out, then the second preview's plays in.</summary>
    private void Reveal()
    {
        if (!isRandom || RandomAnim.Count == 0 || UnderRandomAnim.Count == 0)
        {
            return;
        }

        SetMask(underView, UnderRandomAnim[0]);
        if (randomCount < 0.5f)
        {
            if (randomCount == 0f)
            {
                audioSource?.PlayOneShot(randomAudio);
            }

            randomCount += Time.DeltaTime;
            SetMask(tmpView, RandomAnim[MaskFrame(randomCount, RandomAnim.Count)]);
            Renderer(underView)?.Enabled = false;
        }
        else if (randomCount < 1f)
        {
            if (Renderer(underView) is { Enabled: false })
            {
                audioSource?.PlayOneShot(underRandomAudio);
            }

            Renderer(underView)?.Enabled = true;
            randomCount += Time.DeltaTime;
            SetMask(underView, UnderRandomAnim[MaskFrame(randomCount - 0.5f, UnderRandomAnim.Count)]);
        }
        else
        {
            SetMask(tmpView, RandomAnim[0]);
            SetMask(underView, UnderRandomAnim[0]);
            isRandom = false;
            randomCount = 0f;
        }
    }

    /// <summary>Each half of the reveal runs through its frames in half a second.</summary>
    private static int MaskFrame(float seconds, int frames) => Math.Min((int)MathF.Floor(seconds * frames * 2f), frames - 1);

    /// <summary>The hand follows the mouse while the right button drags the view (the camera moves it).</summary>
    private void PanCursor(Camera camera, Vector2 mouse)
    {
        if (Input.GetMouseButtonDown(MouseButton.Right))
        {
            moveIcon?.SetActive(true);
            Renderer(MouseSpot)?.Enabled = false;
        }

        if (Input.GetMouseButton(MouseButton.Right))
        {
            tmpView?.SetActive(false);
            var world = camera.ScreenToWorldPoint(new Vector3(mouse, 0f));
            moveIcon?.Transform.Position = world with { Z = 0f };
        }

        if (Input.GetMouseButtonUp(MouseButton.Right))
        {
            moveIcon?.SetActive(false);
            Renderer(MouseSpot)?.Enabled = true;
            tmpView?.SetActive(true);
            tmpView?.GetComponent<NextViewController>()?.AnimStop();
        }
    }

    /// <summary>R turns, D redraws, S deals a dead end, each while it has charges; a charge is spent even when nothing turns.</summary>
    private void Keys()
    {
        if (Input.GetKeyDown(Engine.Input.Key.R) && rotateCount > 0)
        {
            rotateCount--;
            RotateBlock();
        }

        if (Input.GetKeyDown(Engine.Input.Key.D) && freshCount > 0)
        {
            freshCount--;
            RandomNormal();
        }

        if (Input.GetKeyDown(Engine.Input.Key.S) && deadCount > 0)
        {
            deadCount--;
            RandomDead();
        }
    }

    private static void SetMask(Engine.Scene.SceneObject? view, string frame) => Renderer(view)?.Material?.SetTexture(Engine.Rendering.Material.MaskTexture, frame);

    private static SpriteRenderer? Renderer(Engine.Scene.SceneObject? view) => view?.GetComponent<SpriteRenderer>();
}
