using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

/// <summary>
/// The manager of play in a level scene: it starts the level's load, waits for it, turns a single new touch on
/// the board into a walk request for the figure, keeps the bag's entries and offers the services level scripts call.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string GridTag = "Grid";

    /// <summary>How far a touch ray reaches.</summary>
    public const float RayLength = 50f;

    /// <summary>The first live manager of this game.</summary>
    public static GameManager? Instance { get; private set; }

    /// <summary>The bag's entries in bag order: entry k shows the figure's bag piece k.</summary>
    public List<BagButton> blockButtons = [];

    /// <summary>Two pieces can be out of the bag at once.</summary>
    public bool doubleImagine;

    /// <summary>The piece last taken out of the bag.</summary>
    public ImagineBlock? currentBlock;

    /// <summary>The second current piece in two-piece mode.</summary>
    public ImagineBlock? currentBlock2;

    /// <summary>The board's collider that taps are cast against; its object is tagged "Grid".</summary>
    public BoxCollider3D? GridCollider;

    /// <summary>The bag menu is open.</summary>
    public bool isOpen;

    /// <summary>How long the hold on the figure has lasted.</summary>
    public float playerTime;

    /// <summary>Hold time in seconds that opens the bag menu.</summary>
    public float menuTime;

    /// <summary>The disappear effect, copied where something vanishes.</summary>
    public SceneObject? disappearAffect;

    public AudioClip? disappear;

    public AudioClip? collectBlock;

    public AudioSource? audioSource;

    /// <summary>The manager has seen the level loaded.</summary>
    public bool isLoad;

    protected override void Awake()
    {
        // A manager left over from another game (a finished test run) does not count.
        if (Instance is not { Alive: true } first || first.Runtime != Runtime)
        {
            Instance = this;
        }

        blockButtons = [];
        isOpen = false;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (GameSaveAndLoad.Instance is { isLoad: true } && !isLoad)
        {
            PlayerPosition.Instance?.SetPosition();
            isLoad = true;
        }

        if (isLoad)
        {
            Tap();
        }
    }

    /// <summary>Starts loading the level's files.</summary>
    public void Load() => GameSaveAndLoad.Instance?.Load();

    /// <summary>Reveals bag entry <paramref name="index"/> when its piece is found.</summary>
    public void ActiveButton(int index)
    {
        audioSource?.PlayOneShot(collectBlock);
        var button = blockButtons[index];
        button.active = true;
        button.blockDrag = GetBlockDrag(index);
    }

    /// <summary>A new hidden bag entry for <paramref name="imagineBlock"/>.</summary>
    public void AddButton(ImagineBlock imagineBlock) => blockButtons.Add(new BagButton(imagineBlock));

    public BlockDrag GetBlockDrag(int index) =>
        (PlayerPosition.Instance ?? throw new InvalidOperationException("The bag needs the scene's figure.")).GetBlockDrag(index);

    /// <summary>Closes the bag menu, letting the figure move again; nothing while it is closed.</summary>
    public void CloseMenu()
    {
        if (!isOpen)
        {
            return;
        }

        isOpen = false;
        if (PlayerPosition.Instance is { } figure)
        {
            figure.canMove = true;
        }
    }

    /// <summary>The disappear sound and effect at <paramref name="pos"/>.</summary>
    public void PlayerDisappear(Vector3 pos)
    {
        audioSource?.PlayOneShot(disappear);
        if (disappearAffect is not null)
        {
            Instantiate(disappearAffect).Transform.Position = pos;
        }
    }

    /// <summary>A single touch on its first frame, inside the view, on the board: a walk to the cell under it.</summary>
    private void Tap()
    {
        if (Input.TouchCount != 1 || Input.GetTouch(0) is not { Phase: TouchPhase.Began } touch
            || MainCamera.Find(Game) is not { } camera || GridCollider is not { IsLive: true } board
            || MapGrid.Instance is not { } grid)
        {
            return;
        }

        var viewport = camera.ScreenToViewportPoint(new Vector3(touch.Position, 0f));
        if (viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(touch.Position);
        if (board.Intersect(ray) is not (<= RayLength and var distance) || !board.SceneObject.CompareTag(GridTag))
        {
            return;
        }

        // Half a layer below the hit, so that a tap on a top face picks the block's own cell.
        var hit = ray.GetPoint(distance);
        var cell = grid.GetNearestPos(new Vector2(hit.X, hit.Y - (0.5f * grid.UpV.Y)));
        PlayerPosition.Instance?.Move(cell);
    }
}
