using System.Numerics;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

/// <summary>
/// A painted cursor in place of the system one: it follows the pointer over <see cref="mouseCollider"/> and plays
/// the clip of the state the tap input and the bag give it. It switches itself off when its scene starts, so it
/// runs only where the scene switches it on again; while it runs the system cursor stays hidden, and it gives
/// the system cursor back when it is destroyed.
/// </summary>
public sealed class MouseAnimation : Behaviour, ISceneService
{
    public const string Common = "Common";
    public const string Cover = "Cover";
    public const string Hold = "Hold";
    public const string Click = "Click";
    public const string UI = "UI";

    private readonly SceneDataFaults faults = new();

    /// <summary>The cursor: the first live one of the running game.</summary>
    public static MouseAnimation? Instance => GameRuntime.Current?.Services.Get<MouseAnimation>();

    public SpriteRenderer? sr;

    /// <summary>The cursor state: <see cref="Common"/>, <see cref="Cover"/>, <see cref="Hold"/>, <see cref="Click"/> or <see cref="UI"/>.</summary>
    public string animationNow = Common;

    /// <summary>The state of the previous frame.</summary>
    public string lastAnimation = Common;

    public MouseAnimationInfoDic animationDic = [];

    /// <summary>Seconds into the current clip.</summary>
    public float time;

    /// <summary>The surface the cursor's ray is cast against.</summary>
    public BoxCollider3D? mouseCollider;

    /// <summary>The collectibles book is open.</summary>
    public bool isInUI;

    protected override void Start()
    {
        time = 0f;
        lastAnimation = animationNow;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (isInUI)
        {
            animationNow = UI;
        }

        Game.Screen.CursorVisible = false;
        time += Time.DeltaTime;
        if (animationDic.Count == 0 || sr is null)
        {
            faults.Report(this, animationDic.Count == 0 ? "has no cursor clips" : "has no sprite renderer");
            return;
        }

        if (!animationDic.ContainsKey(animationNow))
        {
            animationNow = animationDic.Keys.First();
        }

        var clip = animationDic[animationNow];
        if (animationNow != lastAnimation)
        {
            time = 0f;
        }

        if (time > clip.time)
        {
            time = clip.RestartTime;
        }

        var frame = clip.FrameAt(time);
        if (frame < 0)
        {
            faults.Report(this, $"the clip '{animationNow}' has no frames");
        }
        else
        {
            sr.Sprite = clip.sprites[frame];
        }

        FollowPointer(sr.Transform);
        sr.Transform.LocalScale = new Vector3(clip.scale);
        lastAnimation = animationNow;
    }

    protected override void OnDestroy()
    {
        if (Runtime is { } runtime)
        {
            runtime.Screen.CursorLocked = false;
            runtime.Screen.CursorVisible = true;
        }
    }

    /// <summary>
    /// Moves the cursor to where the pointer meets <see cref="mouseCollider"/>, keeping its depth. The pointer is the
    /// one finger down or, with none down, the mouse: a mouse only makes a touch while its button is held, and the
    /// cursor must not stand still while the hidden system cursor moves on.
    /// </summary>
    private void FollowPointer(Transform cursor)
    {
        var pointer = Input.TouchCount switch
        {
            0 => Input.MousePosition,
            1 => Input.GetTouch(0).Position,
            _ => (Vector2?)null,
        };
        if (pointer is not { } screen || MainCamera.Find(Game) is not { } camera)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(screen);
        if (mouseCollider is { IsLive: true } surface && surface.Intersect(ray) is <= GameManager.RayLength and var distance)
        {
            var hit = ray.GetPoint(distance);
            cursor.Position = new Vector3(hit.X, hit.Y, cursor.Position.Z);
        }
    }
}
