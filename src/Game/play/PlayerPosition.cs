using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

/// <summary>
/// The walking figure of a campaign level. It plans walks to tapped cells, walks them node by node keeping its
/// depth among the blocks, re-sorts the board on every node it reaches and releases the piece of a locked block
/// when it stops under one. It also holds the bag's pieces, the hold gesture that opens the bag, the surprise of a
/// found piece and the rule that decides when the bag's pieces may be dragged.
/// </summary>
public sealed partial class PlayerPosition : Behaviour, ISceneService, IBoardFigure, IWalkingFigure
{
    public const string PlacedPieceTag = PictureTrigger.PieceTag;

    public const string LockedPieceTag = PictureTrigger.SocketTag;

    /// <summary>The first live figure of this game.</summary>
    public static PlayerPosition? Instance => GameRuntime.Current?.Services.Get<PlayerPosition>();

    /// <summary>The figure's layer, for which the board is re-sorted.</summary>
    public int layer;

    /// <summary>The node the figure last reached.</summary>
    public NodeCoordinate pos { get; set; }

    /// <summary>The road being walked: entry 0 where the figure stood when it was planned; null when idle.</summary>
    public List<Node>? road;

    /// <summary>The node the figure is moving toward.</summary>
    public Node? currentTarget;

    /// <summary>Position in <see cref="road"/> of the node walked to; -1 when idle.</summary>
    public int roadIndex = -1;

    /// <summary>One step code per road position; longer than the road after it was cut short.</summary>
    public List<int> dirs = [];

    /// <summary>The step code of the step being walked.</summary>
    public int walkDir;

    /// <summary>Walk requests are accepted.</summary>
    public bool canMove = true;

    /// <summary>Walking speed in world units per second.</summary>
    public float velocity;

    /// <summary>The pieces of the bag; a piece's position is its bag index.</summary>
    public List<ImagineBlock> bags = [];

    /// <summary>The node being walked to.</summary>
    public NodeCoordinate nextPos;

    /// <summary>The type of the block of the node last reached.</summary>
    public int preTarget;

    /// <summary>The type of the target node's block, recorded when the figure turned toward it.</summary>
    public int current;

    /// <summary>The figure overlapped a placed piece since the last physics step.</summary>
    public bool flag;

    /// <summary>The figure overlapped a locked block's piece since the last physics step.</summary>
    public bool flag2;

    /// <summary>The surprise flip-book for a piece found on the left.</summary>
    public SceneObject? leftSurprise;

    /// <summary>The surprise flip-book for a piece found on the right.</summary>
    public SceneObject? rightSurprise;

    /// <summary>The collider that the hold gesture is tested against; its object is tagged "Bag".</summary>
    public BoxCollider3D? playerCollider;

    /// <summary>The footsteps.</summary>
    public AudioSource? audioSource;

    /// <summary>The progress ring of the hold gesture.</summary>
    public SceneObject? circle;

    /// <summary>Where the next disappear effect plays; zero when none is pending.</summary>
    public Vector3 disPos;

    private SpriteRenderer? ownRenderer;

    /// <summary>The figure's own picture is shown (it is hidden while a surprise plays).</summary>
    public bool IsShown => ownRenderer is { Enabled: true };

    int IWalkingFigure.RoadIndex => roadIndex;

    int IWalkingFigure.WalkDir => walkDir;

    bool IWalkingFigure.CanMove => canMove;

    private static GameManager? Manager => GameManager.Instance;

    protected override void Awake()
    {

        bags = [];
        dirs = [];
        ownRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (ownRenderer is not null)
        {
            ownRenderer.SortingOrder = DrawOrder.FigureOrder;
        }
    }

    protected override void OnDestroy()
    {
    }

    protected override void FixedUpdate()
    {
        flag = false;
        flag2 = false;
    }

    protected override void OnTriggerStay2D(BoxCollider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SceneObject.CompareTag(PlacedPieceTag))
        {
            flag = true;
        }

        if (other.SceneObject.CompareTag(LockedPieceTag))
        {
            flag2 = true;
        }
    }

    protected override void Update()
    {
        if (Manager is not { isLoad: true } manager)
        {
            return;
        }

        if (IsShown && !Walk(manager))
        {
            return;
        }

        EndSurprise();
        Hold(manager);
        SetDragPermission(manager);
    }

    public void LockMove() => canMove = false;

    public void UnlockMove() => canMove = true;

    /// <summary>
    /// Puts the figure on the world point of node <see cref="pos"/>, drawn just in front of its block's picture:
    /// at a fixed depth of 0 a start on a near cell of the board stood hidden behind its own block until the first walk.
    /// </summary>
    public void SetPosition()
    {
        if (GraphManager.Instance?.GetBasicBlock(pos.Layer, pos.Index) is not { } block || block.nodes.ElementAtOrDefault(pos.Node) is not { } node)
        {
            Log.Error($"The figure cannot stand on {pos}: no such node on the board.");
            return;
        }

        var depth = block.sprite is { } picture ? picture.Transform.Position.Z + FigureDepth.InFront : 0f;
        Transform.Position = new Vector3(node.GetPos(), depth);
    }

    /// <summary>
    /// The surprise of a found piece: direction 0 plays the left flip-book, 1 the right one, and the figure hides
    /// while it plays; any other direction shows nothing. <paramref name="effectAt"/> is where the disappear
    /// effect plays next.
    /// </summary>
    public void PlayDetect(int dir, Vector3 effectAt)
    {
        var surprise = dir switch
        {
            0 => leftSurprise,
            1 => rightSurprise,
            _ => null,
        };
        if (surprise is not null)
        {
            ShowAtFeet(surprise);
            if (surprise.GetComponent<SpriteSequencePlay>() is { } play)
            {
                play.playing = true;
            }
        }

        if (dir is 0 or 1 && ownRenderer is not null)
        {
            ownRenderer.Enabled = false;
        }

        disPos = effectAt;
    }

    /// <summary>Plays the pending disappear effect, once.</summary>
    public void DisOringin()
    {
        if (disPos == Vector3.Zero)
        {
            return;
        }

        Manager?.PlayerDisappear(disPos);
        disPos = Vector3.Zero;
    }

    /// <summary>Footsteps on.</summary>
    public void PlayRun() => SetFootsteps(true);

    /// <summary>Footsteps off.</summary>
    public void FinishPlay() => SetFootsteps(false);

    private void SetFootsteps(bool on)
    {
        if (audioSource is not null)
        {
            audioSource.Enabled = on;
        }
    }

    /// <summary>Shows the figure again once both surprise flip-books have stopped.</summary>
    private void EndSurprise()
    {
        if (ownRenderer is { Enabled: false } && !Plays(leftSurprise) && !Plays(rightSurprise))
        {
            ownRenderer.Enabled = true;
        }
    }

    private static bool Plays(SceneObject? flipBook) => flipBook?.GetComponent<SpriteSequencePlay>() is { playing: true };

    /// <summary>
    /// The surprise and the ring stand beside the figure rather than under it, so that a mirrored walk clip does not
    /// mirror them; they are brought to its feet when shown.
    /// </summary>
    private void ShowAtFeet(SceneObject shown)
    {
        shown.Transform.Position = Transform.Position;
        shown.SetActive(true);
    }
}
