/*
 * Turns mouse input into edits of the board, one layer at a time. Each frame Update casts a ray
 * through the main camera, and a press on the collider tagged as the grid goes to SetBlock or
 * DeleteBlock, which turn the hit point into a cell and pass it to GraphManager. Both work on the
 * shared current layer, which AddLayer and MinusLayer step, and SetType picks what the next press
 * builds.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Editor;

/// <summary>
/// A plainer editor controller for a scene that shows only the board: a left click builds the current type on
/// the current layer, a right click deletes, a preview follows the mouse, the wheel zooms and W, A, S, D pan.
/// </summary>
public sealed class CameraControllerNew : Behaviour
{
    /// <summary>The controller; the last one created wins.</summary>
    public static CameraControllerNew? Instance { get; private set; }

    public Camera? MainCamera;

    /// <summary>
    /// Gates building, deleting and the preview only; zoom and pan go on while it is false.
    /// </summary>
    public bool isUse = true;

    public int layer = 1;

    public int type;

    public float _viewValue = 0.5f;

    public float _moveSpeed = 0.1f;

    public SceneObject? tmpView;

    private static MapGrid Grid => MapGrid.Instance ?? throw new InvalidOperationException("The editor needs the scene's grid.");

    protected override void Awake()
    {
        Instance = this;
        // Overrides any layer set before Awake runs.
        layer = 1;
    }

    protected override void OnDestroy()
    {
        // A newer controller may have taken the slot, and destroying this one must not clear it.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (MainCamera is null)
        {
            return;
        }

        var inside = EditorCameraMotion.IsInside(MainCamera, Input);
        var hit = inside ? EditorCameraMotion.Hit(MainCamera, Input, Game.Physics) : null;
        var onBoard = EditorCameraMotion.IsTagged(hit, EditorCameraMotion.GridTag);
        // The zero fallback is never used as a position, since without a hit onBoard is false.
        var point = hit?.Point ?? Vector3.Zero;
        if (isUse)
        {
            if (onBoard && Input.GetMouseButtonDown(MouseButton.Left))
            {
                SetBlock(point);
            }

            if (onBoard && Input.GetMouseButtonDown(MouseButton.Right))
            {
                DeleteBlock(point);
            }

            if (onBoard && tmpView is not null)
            {
                EditorCameraMotion.Hover(tmpView, Grid, point, layer);
            }
            else
            {
                tmpView?.SetActive(false);
            }
        }
        else
        {
            tmpView?.SetActive(false);
        }

        // Runs after the edits, so the hit point above matches the camera position the press was
        // made with.
        if (inside)
        {
            EditorCameraMotion.ZoomAndPan(MainCamera, Input, _viewValue, _moveSpeed, EditorView.Block);
        }
    }

    public void SetBlock(Vector3 point)
    {
        var cell = Grid.GetNearestPos(new Vector2(point.X, point.Y));
        if (Grid.GetIndex(cell) != MapGrid.NoGridIndex)
        {
            GraphManager.Instance?.CreateBasicBlock(layer, cell, type);
        }
    }

    public void DeleteBlock(Vector3 point)
    {
        var index = Grid.GetIndex(Grid.GetNearestPos(new Vector2(point.X, point.Y)));
        if (index != MapGrid.NoGridIndex)
        {
            GraphManager.Instance?.DeleteBlock(layer, index);
        }
    }

    public void AddLayer()
    {
        // Layers count from 1, so the last step goes from Count - 1 to Count and further calls do
        // nothing.
        if (layer <= BoardLayers.Count - 1)
        {
            layer++;
        }
    }

    public void MinusLayer()
    {
        if (layer > 1)
        {
            layer--;
        }
    }

    public void SetType(int t)
    {
        type = t;
        // The type is kept even when there is no preview or board to show it.
        if (tmpView?.GetComponent<SpriteRenderer>() is { } preview && GraphManager.Instance is { } board)
        {
            preview.Sprite = EditorCameraMotion.BoardPreview(board, t);
        }
    }
}
