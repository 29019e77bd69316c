using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// Feeds a pressed state to an animator: a touch that begins on the collider presses, one that ends on it
/// releases. A touch that ends elsewhere leaves the state pressed until a later touch ends on the collider.
/// </summary>
public sealed class ClickSet : Behaviour
{
    /// <summary>How far the touch ray reaches.</summary>
    public const float RayLength = 50f;

    public Animator? animator;

    /// <summary>The animator's bool parameter that mirrors <see cref="pressing"/>.</summary>
    public string tName = string.Empty;

    public BoxCollider3D? col;

    public bool pressing;

    public AudioClip? press;

    public AudioSource? audioSource;

    protected override void Start()
    {
        col = GetComponent<BoxCollider3D>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (Input.TouchCount == 1 && TouchHits(Input.GetTouch(0)) is { } touch)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                pressing = true;
                audioSource?.PlayOneShot(press);
            }
            else if (touch.Phase == TouchPhase.Ended)
            {
                pressing = false;
            }
        }

        animator?.SetBool(tName, pressing);
    }

    private Touch? TouchHits(Touch touch)
    {
        if (col is not { IsLive: true } || MainCamera.Find(Game) is not { } camera)
        {
            return null;
        }

        return col.Intersect(camera.ScreenPointToRay(touch.Position)) is <= RayLength ? touch : null;
    }
}
