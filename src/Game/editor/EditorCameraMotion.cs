using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Key = Roadfold.Engine.Input.Key;

namespace Roadfold.Game.Editor;

/// <summary>What both editor controllers do the same way: the mouse in the main frame, the ray under it, the hover preview, and wheel zoom with key panning.</summary>
public static class EditorCameraMotion
{
    /// <summary>The tag of the collider behind the block view.</summary>
    public const string GridTag = "Grid";

    /// <summary>The tag of the collider on the plan view.</summary>
    public const string SquareGridTag = "SquareGrid";

    /// <summary>The wheel grows the view only up to this size and shrinks it only down to <see cref="MinZoomSize"/>; one notch may pass them.</summary>
    public const float MaxZoomSize = 6f;

    public const float MinZoomSize = 2f;

    private const float RayLength = 100f;

    /// <summary>True when the mouse lies in the camera's frame, edges included.</summary>
    public static bool IsInside(Camera camera, InputState input)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(input);
        var at = camera.ScreenToViewportPoint(new Vector3(input.MousePosition, 0f));
        return at.X is >= 0f and <= 1f && at.Y is >= 0f and <= 1f;
    }

    /// <summary>The nearest collider under the mouse, seen through <paramref name="camera"/>.</summary>
    public static RaycastHit? Hit(Camera camera, InputState input, PhysicsWorld physics)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(physics);
        return physics.Raycast(camera.ScreenPointToRay(input.MousePosition), RayLength, out var hit) ? hit : null;
    }

    public static bool IsTagged(RaycastHit? hit, string tag) => hit is { } found && found.Collider.SceneObject.CompareTag(tag);

    /// <summary>Shows the preview and moves it onto the board cell under the point when that cell is on the grid.</summary>
    public static void Hover(SceneObject preview, MapGrid grid, Vector3 point, int layer)
    {
        ArgumentNullException.ThrowIfNull(preview);
        ArgumentNullException.ThrowIfNull(grid);
        preview.SetActive(true);
        var index = grid.GetIndex(grid.GetNearestPos(new Vector2(point.X, point.Y)));
        if (index != MapGrid.NoGridIndex)
        {
            preview.Transform.Position = grid.GetPos3(index);
        }

        if (preview.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.SortingOrder = layer;
        }
    }

    /// <summary>The board template a type previews with: locked blocks (40 and up) show the piece they hide.</summary>
    public static Sprite? BoardPreview(GraphManager board, int type)
    {
        ArgumentNullException.ThrowIfNull(board);
        var template = type >= BlockType.LastWithRoads ? type - BlockType.LockedToPiece : type;
        return template >= 0 && template < board.blockSprites.Count ? board.blockSprites[template].GetComponent<SpriteRenderer>()?.Sprite : null;
    }

    /// <summary>One frame of wheel zoom and W, A, S, D panning, then the camera kept inside the view.</summary>
    public static void ZoomAndPan(Camera camera, InputState input, float viewValue, float moveSpeed, EditorView view)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(input);
        var wheel = input.GetAxis("Mouse ScrollWheel");
        if (wheel < 0f && camera.OrthographicSize <= MaxZoomSize)
        {
            camera.OrthographicSize += viewValue;
        }
        else if (wheel > 0f && camera.OrthographicSize >= MinZoomSize)
        {
            camera.OrthographicSize -= viewValue;
        }

        var at = camera.Transform.Position;
        at.Y += input.GetKey(Key.W) ? moveSpeed : 0f;
        at.Y -= input.GetKey(Key.S) ? moveSpeed : 0f;
        at.X -= input.GetKey(Key.A) ? moveSpeed : 0f;
        at.X += input.GetKey(Key.D) ? moveSpeed : 0f;
        camera.Transform.Position = view.Clamp(at);
    }
}
