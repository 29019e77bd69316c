using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Editor;

/// <summary>
/// The level editor's main controller: clicks in the main frame paint or erase blocks on the current layer in
/// the plan or block view, keeping the two in step; a drag brush paints roads in the plan view; a preview of the
/// chosen block follows the mouse in the block view; the wheel zooms and W, A, S, D pan the main camera.
/// </summary>
public sealed class CameraController : Behaviour, ISceneService
{
    public static readonly ViewRect MainFrame = new(0.016f, 0.112f, 0.723f, 0.723f);

    public static readonly ViewRect SmallFrame = new(0.751f, 0.694f, 0.238f, 0.238f);

    /// <summary>The controller: the first live one of the running game.</summary>
    public static CameraController? Instance => GameRuntime.Current?.Services.Get<CameraController>();

    public bool isSquare;

    public bool isBlock;

    public bool isPerspective;

    public Camera? MainCamera;

    public Camera? SmallCamera;

    /// <summary>Painting, erasing and the preview work only while this is set.</summary>
    public bool isUse = true;

    /// <summary>The current layer, 1 to 7.</summary>
    public int layer = 1;

    /// <summary>A plan tile type while the plan view is in use, a block type otherwise.</summary>
    public int type;

    public bool isBrush;

    /// <summary>The brush trail: the cell before the last one, the last painted cell, the latest step's cell.</summary>
    public PlanCell pre = PlanCell.None;

    public PlanCell now = PlanCell.None;

    public PlanCell next = PlanCell.None;

    /// <summary>Plan tile type for each block type 0 to 29.</summary>
    public List<int> blockToSquare = [];

    /// <summary>Block type for each plan tile type.</summary>
    public List<int> squareToBlock = [];

    /// <summary>Zoom step per wheel notch, in units of orthographic size.</summary>
    public float _viewValue = 0.5f;

    /// <summary>Pan distance per frame while a pan key is held.</summary>
    public float _moveSpeed = 0.1f;

    /// <summary>The hover preview.</summary>
    public SceneObject? tmpView;

    /// <summary>Rows: the direction the stroke arrived at a cell (1 up, 2 right, 3 down, 4 left); columns: the one it leaves by; 0 leaves the cell as it was.</summary>
    private static readonly int[,] Turns =
    {
        { PlanTile.UpDown, PlanTile.RightDown, 0, PlanTile.LeftDown },
        { PlanTile.LeftUp, PlanTile.LeftRight, PlanTile.LeftDown, 0 },
        { 0, PlanTile.UpRight, PlanTile.UpDown, PlanTile.LeftUp },
        { PlanTile.UpRight, 0, PlanTile.RightDown, PlanTile.LeftRight },
    };

    private static GraphManager Board => GraphManager.Instance ?? throw new InvalidOperationException("The editor needs the scene's board.");

    private static MapGrid Grid => MapGrid.Instance ?? throw new InvalidOperationException("The editor needs the scene's grid.");

    private static SquareGrid Plan => SquareGrid.Instance ?? throw new InvalidOperationException("The editor needs its plan view.");

    /// <summary>The view the main camera shows; the perspective view's ranges until a view is chosen.</summary>
    public EditorView MainView => isSquare ? EditorView.Plan : isBlock ? EditorView.Block : EditorView.Perspective;

    protected override void Awake()
    {
        layer = 1;
    }

    protected override void Start()
    {
        isSquare = false;
        pre = now = next = PlanCell.None;
    }


    protected override void Update()
    {
        if (MainCamera is null)
        {
            return;
        }

        var inside = EditorCameraMotion.IsInside(MainCamera, Input);
        var hit = inside ? EditorCameraMotion.Hit(MainCamera, Input, Game.Physics) : null;
        var onPlan = EditorCameraMotion.IsTagged(hit, EditorCameraMotion.SquareGridTag);
        var onBoard = EditorCameraMotion.IsTagged(hit, EditorCameraMotion.GridTag);
        var point = hit?.Point ?? Vector3.Zero;
        if (isUse)
        {
            Paint(onPlan, onBoard, point);
        }
        else
        {
            tmpView?.SetActive(false);
        }

        if (isBrush && Input.GetMouseButton(MouseButton.Left) && isSquare && onPlan)
        {
            BrushStep(Plan.GetNearestPos(new Vector2(point.X, point.Y)));
        }

        if (Input.GetMouseButtonUp(MouseButton.Left))
        {
            pre = now = next = PlanCell.None;
        }

        if (inside)
        {
            EditorCameraMotion.ZoomAndPan(MainCamera, Input, _viewValue, _moveSpeed, MainView);
        }
    }

    public void ChangeMainCameraSquare() => ShowMain(square: true, block: false, perspective: false, EditorView.Plan);

    public void ChangeMainCameraBlock() => ShowMain(square: false, block: true, perspective: false, EditorView.Block);

    public void ChangeMainCameraPerspective() => ShowMain(square: false, block: false, perspective: true, EditorView.Perspective);

    public void ChangeSmallCameraSquare() => ShowSmall(EditorView.Plan);

    public void ChangeSmallCameraBlock() => ShowSmall(EditorView.Block);

    public void ChangeSmallCameraPerspective() => ShowSmall(EditorView.Perspective);

    /// <summary>Chooses the type painted next and shows it in the preview.</summary>
    public void SetType(int t)
    {
        type = t;
        if (tmpView?.GetComponent<SpriteRenderer>() is not { } preview)
        {
            return;
        }

        preview.Sprite = isSquare
            ? t >= 0 && t < Plan.blockSprites.Count ? Plan.blockSprites[t].GetComponent<SpriteRenderer>()?.Sprite : null
            : EditorCameraMotion.BoardPreview(Board, t);
    }

    /// <summary>A click in the plan view: the current type on the plan cell under the point, or the start or end marker.</summary>
    public void SetSquare(Vector3 point)
    {
        var pos = Plan.GetNearestPos(new Vector2(point.X, point.Y));
        var cell = pos.ToBoard(layer);
        var index = Grid.GetIndex(cell);
        if (index == MapGrid.NoGridIndex)
        {
            return;
        }

        switch (type)
        {
            case PlanTile.Start or PlanTile.End:
                if (Board.GetBasicBlock(layer, index) is { type: >= 1 and <= BlockType.DoorLeft })
                {
                    if (type == PlanTile.Start)
                    {
                        Plan.SetStart(pos, layer);
                        Board.SetStart(layer, cell);
                    }
                    else
                    {
                        Plan.SetEnd(pos, layer);
                        Board.SetEnd(layer, cell);
                    }
                }

                break;
            default:
                if (BlockOf(type) is { } block)
                {
                    Plan.SetSpriteWithNoCheck(pos, type, layer);
                    Board.CreateBasicBlock(layer, cell, block);
                    type = TileOf(block) ?? type;
                }

                break;
        }
    }

    /// <summary>A click in the block view, and each record of a level file: the current type on the board cell under the point.</summary>
    public void SetBlock(Vector3 point)
    {
        var cell = Grid.GetNearestPos(new Vector2(point.X, point.Y));
        if (Grid.GetIndex(cell) == MapGrid.NoGridIndex)
        {
            return;
        }

        Board.CreateBasicBlock(layer, cell, type);
        if (TileOf(type) is { } tile)
        {
            Plan.SetSpriteWithNoCheck(PlanCell.FromBoard(cell, layer), tile, layer);
            type = BlockOf(tile) ?? type;
        }
    }

    public void DeleteSquare(Vector3 point)
    {
        var pos = Plan.GetNearestPos(new Vector2(point.X, point.Y));
        var index = Grid.GetIndex(pos.ToBoard(layer));
        if (index != MapGrid.NoGridIndex)
        {
            Board.DeleteBlock(layer, index);
            Plan.DeleteSquare(layer, pos);
        }
    }

    public void DeleteBlock(Vector3 point)
    {
        var cell = Grid.GetNearestPos(new Vector2(point.X, point.Y));
        var index = Grid.GetIndex(cell);
        if (index != MapGrid.NoGridIndex)
        {
            Board.DeleteBlock(layer, index);
            Plan.DeleteSquare(layer, PlanCell.FromBoard(cell, layer));
        }
    }

    /// <summary>The step from one plan cell to the next: 0 none, 1 up, 2 right, 3 down, 4 left, -1 anything else.</summary>
#pragma warning disable IDE1006 // The brush and its tests know the step by this name.
    public static int calculateDir(PlanCell old, PlanCell pos) => (pos.X - old.X, pos.Y - old.Y) switch
    {
        (0, 0) => 0,
        (0, 1) => 1,
        (1, 0) => 2,
        (0, -1) => 3,
        (-1, 0) => 4,
        _ => -1,
    };

    /// <summary>The brush painter: a tile with re-shaping, and the cell's block unless the plan view made it as a junction.</summary>
    public void SetSquare(PlanCell pos, int tile, int onLayer)
    {
        var cell = pos.ToBoard(onLayer);
        if (Grid.GetIndex(cell) == MapGrid.NoGridIndex)
        {
            return;
        }

        if (Plan.SetSprite(pos, tile, onLayer) && BlockOf(tile) is { } block)
        {
            Board.CreateBasicBlock(onLayer, cell, block);
        }
    }
#pragma warning restore IDE1006

    /// <summary>
    /// One step of a brush stroke onto <paramref name="pos"/>: the cell left behind becomes the straight or corner
    /// that joins the cells before and after it, and the new cell a straight along the move.
    /// </summary>
    public void BrushStep(PlanCell pos)
    {
        var leaves = calculateDir(now, pos);
        if (leaves == 0)
        {
            return;
        }

        next = pos;
        var arrived = calculateDir(pre, now);
        if (arrived > 0 && leaves > 0 && Turns[arrived - 1, leaves - 1] is var turn and not 0)
        {
            SetSquare(now, turn, layer);
        }

        pre = now;
        now = pos;
        SetSquare(pos, leaves is 1 or 3 ? PlanTile.UpDown : PlanTile.LeftRight, layer);
    }

    private void Paint(bool onPlan, bool onBoard, Vector3 point)
    {
        var leftDown = Input.GetMouseButtonDown(MouseButton.Left);
        var rightDown = Input.GetMouseButtonDown(MouseButton.Right);
        if (isSquare && leftDown && onPlan)
        {
            SetSquare(point);
        }

        if (isBlock && leftDown && onBoard)
        {
            SetBlock(point);
        }

        if (Input.GetMouseButton(MouseButton.Right) && isSquare && onPlan)
        {
            DeleteSquare(point);
        }

        if (rightDown && isBlock && onBoard)
        {
            DeleteBlock(point);
        }

        if (tmpView is null)
        {
            return;
        }

        if (isBlock && !isBrush && onBoard)
        {
            EditorCameraMotion.Hover(tmpView, Grid, point, layer);
        }
        else
        {
            tmpView.SetActive(false);
        }
    }

    private int? BlockOf(int tile) => tile >= 0 && tile < squareToBlock.Count ? squareToBlock[tile] : null;

    private int? TileOf(int block) => block >= 0 && block < blockToSquare.Count ? blockToSquare[block] : null;

    private void ShowMain(bool square, bool block, bool perspective, EditorView view)
    {
        isSquare = square;
        isBlock = block;
        isPerspective = perspective;
        if (MainCamera is { } camera)
        {
            camera.Viewport = MainFrame;
            camera.Transform.Position = view.Position;
        }
    }

    private void ShowSmall(EditorView view)
    {
        if (SmallCamera is { } camera)
        {
            camera.Viewport = SmallFrame;
            camera.Transform.Position = view.Position;
        }
    }
}
