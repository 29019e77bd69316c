using System.Numerics;
using Roadfold.Engine;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// Runs one endless game: it owns the current piece (type, colour, landing layer), the steps left and the score,
/// the charges of the R, D and S keys, and the frame loop of the mode: the preview follows the mouse at the layer
/// the piece would land on, a release of the left button lays it, then the next piece is drawn, the walker is sent
/// to the target and the rewards are tested. The run has no end and nothing of it is saved.
/// </summary>
public sealed partial class RougeGameManager : Behaviour, ISceneService, IRougeCounters
{
    public const int StartSteps = 50;

    /// <summary>The mode plays full screen at this size.</summary>
    public const int DisplayWidth = 1920;

    public const int DisplayHeight = 1080;

    public const int StartRotations = 10;

    public const int StartRedraws = 10;

    public const int StartDeadEnds = 5;

    /// <summary>The bonus of a target reached: 200 points and 50 more steps.</summary>
    public const int TargetScore = 200;

    public const int TargetSteps = 50;

    /// <summary>The flag timer's rest value.</summary>
    public const float FlagIdle = 2f;

    /// <summary>The tag of the board's collider that the mouse is cast against.</summary>
    public const string GridTag = "Grid";

    /// <summary>The debug walk's ray length.</summary>
    public const float DebugRayLength = 50f;

    /// <summary>Seconds after which a new piece's or a turned piece's picture replaces the preview's.</summary>
    public const float NewPieceViewDelay = 0.9f;

    public const float TurnViewDelay = 0.5f;

    /// <summary>The last one created.</summary>
    public static RougeGameManager? Instance => GameRuntime.Current?.Services.Get<RougeGameManager>();

    /// <summary>Landing layer of the current piece at the hovered cell; 0 when it cannot be laid there.</summary>
    public int layer = 1;

    public RougeBlockType type;

    /// <summary>Colour value of the current piece, one of <see cref="colors"/>.</summary>
    public int color;

    /// <summary>The preview on the hovered cell; children 0 to 2 show the rest of a multiple piece.</summary>
    public SceneObject? tmpView;

    /// <summary>The second preview, which shows a newly drawn piece during its reveal.</summary>
    public SceneObject? underView;

    /// <summary>The interface picture of a multiple piece, with three child images.</summary>
    public SceneObject? nextView;

    /// <summary>The marker on the hovered cell.</summary>
    public SceneObject? MouseSpot;

    /// <summary>The reveal of a newly drawn piece is running.</summary>
    public bool isRandom;

    /// <summary>Seconds since the reveal began.</summary>
    public float randomCount;

    /// <summary>Mask frames of the reveal's first half, on the preview.</summary>
    public List<string> RandomAnim = [];

    /// <summary>Mask frames of the second half, on the second preview.</summary>
    public List<string> UnderRandomAnim = [];

    public AudioClip? randomAudio;

    public AudioClip? underRandomAudio;

    public int SingleRate;
    public int MultipleRate;
    public int RoofRate;
    public int OneWayRoadRate;
    public int TwoWayRoadRate;
    public int ThreeWayRoadRate;
    public int FourWayRoadRate;
    public int StairRate;
    public int TwoWayLadderRate;
    public int ThreeWayLadderRate;
    public int FourWayLadderRate;
    public int ImagineRate;
    public int UpDownLiftRate;
    public int LeftRightLiftRate;
    public int ObstacleRate;
    public int KeyRate;

    /// <summary>The current piece is a row of plain blocks.</summary>
    public bool isMultiple;

    public MultipleBlock? multipleBlock;

    public int restStep;

    public int score;

    /// <summary>The colour values pieces draw from.</summary>
    public List<int> colors = [];

    /// <summary>The current target's cell.</summary>
    public GridCell target;

    /// <summary>The hand shown while the right button drags the view.</summary>
    public SceneObject? moveIcon;

    /// <summary>The flag over the current target.</summary>
    public SceneObject? targetFlag;

    /// <summary>The layer label copied over each laid block.</summary>
    public SceneObject? layerTip;

    public AudioSource? audioSource;

    /// <summary>Flag timer: below 0 it counts up, <see cref="FlagIdle"/> at rest, anything else plays the flag.</summary>
    public float flagCount = FlagIdle;

    public int rotateCount;

    public int freshCount;

    public int deadCount;

    /// <summary>Grid index of the cell the preview was last computed for.</summary>
    public int preIndex;

    /// <summary>The seed of the run: a seed and the same input repeat a run exactly.</summary>
    public int seed = SeededRandom.DefaultSeed;

    /// <summary>The camera the mouse is read through.</summary>
    public Camera? mainCamera;

    /// <summary>The board's collider tagged "Grid", under every cell.</summary>
    public BoxCollider3D? gridCollider;

    /// <summary>No cell has this index: the preview is computed again on the next frame, on whatever cell.</summary>
    private const int PreviewStale = int.MinValue;

    // The target whose bonus has been paid: a walk to it is counted once, however often it is planned again.
    private GridCell? paidTarget;

    /// <summary>Targets whose bonus this run has paid.</summary>
    public int TargetsPaid { get; private set; }

    /// <summary>The run's source of random numbers: the runtime's one source, reseeded from <see cref="seed"/> when the run starts.</summary>
    public SeededRandom Random => Game.Random;

    private static RougeGraphManager? Board => RougeGraphManager.Instance;

    private static MapGrid? Grid => MapGrid.Instance;

    private static RougePlayerPosition? Walker => RougePlayerPosition.Instance;

    protected override void Awake()
    {
        Game.Random.Reseed(seed);

        // A window size asked for on the command line (development, CI) keeps the window; the backend decides.
        Game.Screen.SetResolution(DisplayWidth, DisplayHeight, fullScreen: true);
    }

    protected override void Start()
    {
        restStep = StartSteps;
        RougeUIManager.Instance?.AddScore(0);
        RougeUIManager.Instance?.MinusStep(0);
        audioSource = GetComponent<AudioSource>();
        rotateCount = StartRotations;
        freshCount = StartRedraws;
        deadCount = StartDeadEnds;
    }

    /// <summary>Adds <paramref name="s"/> to the steps left (negative for a placement); the counter rolls from the old value.</summary>
    public void MinusStep(int s)
    {
        var before = restStep;
        restStep += s;
        RougeUIManager.Instance?.MinusStep(before);
    }

    /// <summary>Adds <paramref name="s"/> points; the counter rolls from the old value.</summary>
    public void AddScore(int s)
    {
        var before = score;
        score += s;
        RougeUIManager.Instance?.AddScore(before);
    }

    /// <summary>Points the camera and the flag at the current target; the flag plays on the next frame.</summary>
    public void FocusOnTarget()
    {
        if (RougeGameCameraController.Instance is { } camera)
        {
            camera.isRandom = true;
        }

        if (targetFlag is not null && Grid is { } grid && SceneRandomController.Instance is { } targets && targets.target.Index != MapGrid.NoGridIndex)
        {
            var at = grid.GetPos(targets.target.Index);
            targetFlag.Transform.Position = new Vector3(at.X + 0.145f, at.Y + 0.737f, targetFlag.Transform.Position.Z);
        }

        flagCount = 0f;
    }

    /// <summary>Plays the first frame animation on the flag or its children.</summary>
    public void PlayFlag() => targetFlag?.GetComponentInChildren<Engine.Animation.FrameAnimation>()?.Play();

    /// <summary>Run by name after a new piece or a turn: the preview takes the picture the second preview shows.</summary>
    public void ChangeView()
    {
        if (tmpView?.GetComponent<SpriteRenderer>() is { } shown && underView?.GetComponent<SpriteRenderer>() is { } under)
        {
            shown.Sprite = under.Sprite;
            under.Enabled = false;
        }
    }
}
