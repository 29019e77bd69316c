using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

/// <summary>
/// The orthographic camera of a level: it follows the figure inside a box around its home position, holds its
/// zoom, and once the level is won eases the zoom back to where it started. It also stamps blocks onto the board
/// with its current layer and type, which is how a level's blocks are made.
/// </summary>
public sealed class GameCameraController : Behaviour, ISceneService
{
    /// <summary>The share of the remaining zoom difference closed on each frame once the level is won.</summary>
    public const float ClearEase = 0.01f;

    /// <summary>The view's width over its height.</summary>
    public const float ViewAspect = 16f / 9f;

    /// <summary>The camera of the current scene: the first live one of the running game.</summary>
    public static GameCameraController? Instance => GameRuntime.Current?.Services.Get<GameCameraController>();

    /// <summary>The block type <see cref="SetBlock"/> stamps.</summary>
    public int type;

    /// <summary>The layer <see cref="SetBlock"/> stamps on and <see cref="DeleteBlock"/> deletes from.</summary>
    public int layer;

    /// <summary>The size the camera had when created.</summary>
    public float originSize;

    /// <summary>The most zoomed-in size.</summary>
    public float minSize;

    /// <summary>The most zoomed-out size; at it the camera stays at <see cref="originPos"/>.</summary>
    public float maxSize;

    /// <summary>The centre of the follow box; level scripts move it between camera sections.</summary>
    public Vector3 originPos;

    public float DValue;

    /// <summary>The size in use.</summary>
    public float currentSize;

    /// <summary>The level is won: the zoom eases back to <see cref="originSize"/>.</summary>
    public bool stageClear;

    private Camera? view;

    protected override void Awake()
    {
        view = GetComponent<Camera>();
        originSize = view?.OrthographicSize ?? 0f;
        currentSize = originSize;
        originPos = Transform.Position;
    }


    protected override void Update()
    {
        if (stageClear)
        {
            currentSize += (originSize - currentSize) * ClearEase;
        }

        if (view is not null)
        {
            view.OrthographicSize = currentSize;
        }

        var scale = originSize == 0f ? 1f : currentSize / originSize;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (PlayerPosition.Instance is { } figure)
        {
            Transform.Position = Follow(figure.Transform.Position);
        }
    }

    /// <summary>
    /// Where the camera stands for a figure at <paramref name="figure"/>: the figure's x and y held inside the
    /// box that zooming in opens around <see cref="originPos"/>; the camera's own z is kept.
    /// </summary>
    public Vector3 Follow(Vector3 figure)
    {
        var room = maxSize - currentSize;
        var x = Clamp(figure.X, originPos.X - (room * ViewAspect), originPos.X + (room * ViewAspect));
        var y = Clamp(figure.Y, originPos.Y - room, originPos.Y + room);
        return new Vector3(x, y, Transform.Position.Z);
    }

    /// <summary>Builds a block of <see cref="type"/> on <see cref="layer"/> at the cell nearest to a world point, if that cell is on the grid.</summary>
    public void SetBlock(Vector3 point)
    {
        if (CellAt(point) is { } cell)
        {
            GraphManager.Instance?.CreateBasicBlock(layer, cell.Cell, type);
        }
    }

    /// <summary>Deletes the block on <see cref="layer"/> at the cell nearest to a world point.</summary>
    public void DeleteBlock(Vector3 point)
    {
        if (CellAt(point) is { } cell)
        {
            GraphManager.Instance?.DeleteBlock(layer, cell.Index);
        }
    }

    public void SetType(int t) => type = t;

    /// <summary>The zoom slider: 0 is the widest view, 1 the closest.</summary>
    public void SliderChange(float volume)
    {
        DValue = maxSize - minSize;
        currentSize = maxSize - (DValue * volume);
    }

    /// <summary>
    /// A value below the lower bound rises to it, otherwise one above the upper bound falls to it; with crossed
    /// bounds (zoomed out past the widest size) that leaves the camera on one edge or the other.
    /// </summary>
    private static float Clamp(float value, float lower, float upper) => value < lower ? lower : value > upper ? upper : value;

    private static (GridCell Cell, int Index)? CellAt(Vector3 point)
    {
        if (MapGrid.Instance is not { } grid)
        {
            return null;
        }

        var cell = grid.GetNearestPos(new Vector2(point.X, point.Y));
        var index = grid.GetIndex(cell);
        return index == MapGrid.NoGridIndex ? null : (cell, index);
    }
}
