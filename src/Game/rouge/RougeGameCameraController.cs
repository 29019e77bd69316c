using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The Rouge camera, on the camera's own object. Each frame it takes one mode by priority: reset (frame the walker
/// and the target at once, after the start or Space), follow (the walker walks, or the flag has just handed the
/// view back), free (wheel zoom and right-button pan inside the bounds), swing (ease to a newly drawn target).
/// Every mode but the free view shows <see cref="FramedSize"/>.
/// </summary>
public sealed class RougeGameCameraController : Behaviour, ISceneService
{
    /// <summary>The size every framed view uses: a walk or a swing drops any wheel zoom at once.</summary>
    public const float FramedSize = 4f;

    /// <summary>The view's fixed aspect, which widens the bounds on x.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>The free view's depth.</summary>
    public const float FreeDepth = -10f;

    /// <summary>The last one started.</summary>
    public static RougeGameCameraController? Instance => GameRuntime.Current?.Services.Get<RougeGameCameraController>();

    /// <summary>Size change of one wheel notch.</summary>
    public float _viewValue;

    /// <summary>World units per screen pixel of mouse travel while panning.</summary>
    public float _moveSpeed;

    public float originSize;

    public float minSize;

    /// <summary>The largest size the wheel reaches; it also sizes the pan bounds.</summary>
    public float maxSize;

    /// <summary>The camera's place at the start: the centre of the bounds.</summary>
    public Vector3 originPos;

    public float DValue;

    public float currentSize = FramedSize;

    /// <summary>Frame walker and target at once on the next frame.</summary>
    public bool isReset;

    /// <summary>Follow the walker even while it stands; the flag sets it for a while after the swing.</summary>
    public bool isEndRandom;

    /// <summary>Swing to the current target; set when a new target is drawn, cleared by the flag.</summary>
    public bool isRandom;

    /// <summary>The mouse at the last pan step.</summary>
    public Vector2 prePos;

    private Camera? own;

    protected override void Start()
    {
        own = GetComponent<Camera>();
        originSize = currentSize = own?.OrthographicSize ?? FramedSize;
        originPos = Transform.Position;
        isReset = true;
    }

    /// <summary>Bound to a slider; the next frame sets the size back, so it leaves nothing lasting.</summary>
    public void SliderChange(float volume)
    {
        DValue = maxSize - minSize;
        currentSize = maxSize - (DValue * volume);
    }

    /// <summary>
    /// The view's centre for size <paramref name="size"/> clamped to the bounds, low end first: past
    /// <see cref="maxSize"/> the two ends swap, and a plain clamp then keeps whichever end it met.
    /// </summary>
    public Vector2 Clamp(Vector2 at, float size)
    {
        var reachX = (maxSize - size) * Aspect;
        var reachY = maxSize - size;
        return new Vector2(ClampLowFirst(at.X, originPos.X - reachX, originPos.X + reachX), ClampLowFirst(at.Y, originPos.Y - reachY, originPos.Y + reachY));
    }

    protected override void Update()
    {
        if (own is not { } camera)
        {
            return;
        }

        if (isReset)
        {
            currentSize = FramedSize;
            ApplySize(camera);
            var framed = Clamp((0.5f * TargetPoint()) + (0.5f * WalkerPoint()), currentSize);
            Transform.Position = new Vector3(framed, Transform.Position.Z);
            isReset = false;
        }

        if (Input.GetKeyDown(Engine.Input.Key.Space))
        {
            isReset = true;
        }

        currentSize = FramedSize;
        Vector2 goal;
        if (RougePlayerPosition.Instance is { roadIndex: not -1 } || isEndRandom)
        {
            ApplySize(camera);
            goal = Clamp(WalkerPoint(), currentSize);
        }
        else if (!isRandom)
        {
            FreeView(camera);
            return;
        }
        else
        {
            ApplySize(camera);
            goal = Clamp(TargetPoint(), currentSize);
        }

        var position = Transform.Position;
        var step = Math.Clamp(Time.DeltaTime, 0f, 1f);
        var eased = new Vector2(position.X, position.Y) + ((goal - new Vector2(position.X, position.Y)) * step);
        Transform.Position = new Vector3(eased, position.Z);
    }

    /// <summary>Wheel zoom and right-button pan while the mouse is inside the view; each limit is tested before its step.</summary>
    private void FreeView(Camera camera)
    {
        var mouse = Input.MousePosition;
        var viewport = camera.ScreenToViewportPoint(new Vector3(mouse, 0f));
        if (viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f)
        {
            return;
        }

        var wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel < 0f && camera.OrthographicSize <= maxSize)
        {
            camera.OrthographicSize += _viewValue;
        }
        else if (wheel > 0f && camera.OrthographicSize >= minSize)
        {
            camera.OrthographicSize -= _viewValue;
        }

        currentSize = camera.OrthographicSize;
        if (Input.GetMouseButtonDown(MouseButton.Right))
        {
            prePos = mouse;
        }

        var position = Transform.Position;
        var at = new Vector2(position.X, position.Y);
        if (Input.GetMouseButton(MouseButton.Right))
        {
            at += _moveSpeed * (mouse - prePos);
            prePos = mouse;
        }

        Transform.Position = new Vector3(Clamp(at, currentSize), FreeDepth);
    }

    private void ApplySize(Camera camera)
    {
        camera.OrthographicSize = currentSize;

        // A start size of 0 would leave no scale to keep; the object then keeps its own.
        if (originSize > 0f)
        {
            var scale = currentSize / originSize;
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private static float ClampLowFirst(float value, float low, float high) => value < low ? low : value > high ? high : value;

    private static Vector2 WalkerPoint() => RougePlayerPosition.Instance is { } walker ? Flat(walker.Transform.Position) : Vector2.Zero;

    private static Vector2 TargetPoint() =>
        MapGrid.Instance is { } grid && SceneRandomController.Instance is { } targets && grid.IsValidIndex(targets.target.Index)
            ? grid.GetPos(targets.target.Index)
            : WalkerPoint();

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);
}
