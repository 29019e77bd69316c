using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// One piece of a picture puzzle, dragged with one finger over the drag plane and dropped on its place. Of
/// pieces under one beginning touch only the first in update order takes it: all pieces count frames from
/// the same moment, and the shared <see cref="collidedFrame"/> tells the later ones that this frame is taken.
/// </summary>
public sealed class PuzzleMove : Behaviour
{
    /// <summary>Sorting order of the piece in the finger and of the others under the same touch.</summary>
    public const int HeldOrder = 1;

    public const int PassedOrder = 0;

    /// <summary>The frame count at which a piece last took a beginning touch; shared by every piece.</summary>
    public static int collidedFrame { get; private set; }

    public int frame;

    public FetchTo? fetchManager;

    public SpriteRenderer? sr;

    /// <summary>Look while held.</summary>
    public Sprite? sprite1;

    /// <summary>Look when placed.</summary>
    public Sprite? sprite2;

    /// <summary>The drag plane.</summary>
    public BoxCollider3D? mouseCollider;

    public BoxCollider3D? puzzleCollider;

    public Transform? fetchTarget;

    public float targetRange;

    /// <summary>Point of the drag plane where the current drag began; null when not dragging.</summary>
    public Vector3? startPos;

    public Vector3 startTrans;

    /// <summary>On its place with no finger down.</summary>
    public bool fetched;

    public AudioClip? success;

    public AudioSource? audioSource;

    protected override void OnEnable() => ResetCounters();

    protected override void OnDisable() => ResetCounters();

    protected override void Start()
    {
        ResetCounters();
        startPos = null;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        frame++;
        if (fetchManager is { ending: true })
        {
            PutOnPlace();
        }
        else if (TouchRay.FromSingleTouch(Game, out var touch) is { } ray)
        {
            Drag(ray, touch);
        }

        fetched = OnPlace() && Input.TouchCount != 1;
    }

    private void Drag(Ray ray, Touch touch)
    {
        if (touch.Phase == TouchPhase.Began && TouchRay.Hit(ray, puzzleCollider) is not null)
        {
            if (collidedFrame != frame)
            {
                collidedFrame = frame;
                if (TouchRay.Hit(ray, mouseCollider) is { } planePoint)
                {
                    startPos = planePoint;
                    startTrans = Transform.Position;
                    Show(sprite1);
                }

                SetOrder(HeldOrder);
            }
            else
            {
                SetOrder(PassedOrder);
            }
        }

        if (startPos is not { } from)
        {
            return;
        }

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            startPos = null;
            if (OnPlace())
            {
                PutOnPlace();
                audioSource?.PlayOneShot(success);
            }

            return;
        }

        if (TouchRay.Hit(ray, mouseCollider) is { } point)
        {
            Transform.Position = startTrans + (point - from);
        }
    }

    private bool OnPlace() => fetchTarget is not null && Vector3.Distance(Transform.Position, fetchTarget.Position) <= targetRange;

    private void PutOnPlace()
    {
        if (fetchTarget is not null)
        {
            Transform.Position = fetchTarget.Position;
        }

        Show(sprite2);
    }

    private void Show(Sprite? look)
    {
        if (sr is not null && look is not null)
        {
            sr.Sprite = look;
        }
    }

    private void SetOrder(int order)
    {
        if (sr is not null)
        {
            sr.SortingOrder = order;
        }
    }

    private void ResetCounters()
    {
        frame = 0;
        collidedFrame = 0;
    }
}
