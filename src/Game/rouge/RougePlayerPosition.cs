using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The walker of the endless board. The run controller sends it to the target after every placement, the target
/// logic to the rewards; it walks the board's roads node by node like the campaign's figure, keeping its depth
/// among the blocks and re-sorting the board on every node it reaches. It has no bag, no surprise and no touch.
/// </summary>
public sealed partial class RougePlayerPosition : Behaviour, ISceneService, IRougeWalker, IWalkingFigure
{
    /// <summary>The first live walker of this game.</summary>
    public static RougePlayerPosition? Instance => GameRuntime.Current?.Services.Get<RougePlayerPosition>();

    /// <summary>The layer the board is re-sorted for.</summary>
    public int layer;

    /// <summary>The node last reached; (0, 0, 0) until the opening places the walker.</summary>
    public NodeCoordinate pos { get; set; }

    /// <summary>Walking speed in world units per second.</summary>
    public float velocity;

    /// <summary>The road being walked: entry 0 where the walk began, the last the target's node 6; null when idle.</summary>
    public List<RougeNode>? road;

    /// <summary>The node being walked to.</summary>
    public RougeNode? currentTarget;

    /// <summary>The coordinate of <see cref="currentTarget"/>, written when it is taken as target.</summary>
    public NodeCoordinate nextPos;

    /// <summary>The type of the block of the node last reached.</summary>
    public RougeBlockType preTarget;

    /// <summary>The type of the block of <see cref="currentTarget"/>.</summary>
    public RougeBlockType current;

    /// <summary>Position in <see cref="road"/> of the node walked to; -1 when idle.</summary>
    public int roadIndex = -1;

    /// <summary>One step code per road position.</summary>
    public List<int> dirs = [];

    /// <summary>The step code of the step being walked.</summary>
    public int walkDir;

    /// <summary>The walker overlapped a piece since the last physics step.</summary>
    public bool flag;

    /// <summary>The walker overlapped a lockable block or bridge since the last physics step.</summary>
    public bool flag2;

    /// <summary>Walk requests are accepted.</summary>
    public bool canMove = true;

    /// <summary>The footsteps; enabled while a clip with footsteps plays.</summary>
    public AudioSource? audioSource;

    private SpriteRenderer? ownRenderer;

    public bool IsShown => ownRenderer is { Enabled: true };

    int IWalkingFigure.RoadIndex => roadIndex;

    int IWalkingFigure.WalkDir => walkDir;

    bool IWalkingFigure.CanMove => canMove;

    protected override void Awake()
    {

        dirs = [];
        ownRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void Start() => audioSource = GetComponent<AudioSource>();


    protected override void FixedUpdate()
    {
        flag = false;
        flag2 = false;
    }

    protected override void OnTriggerStay2D(BoxCollider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SceneObject.CompareTag(RougeGraphManager.ImagineBlockTag))
        {
            flag = true;
        }

        if (other.SceneObject.CompareTag(RougeGraphManager.ImaginedBlockTag))
        {
            flag2 = true;
        }
    }

    public void LockMove() => canMove = false;

    public void UnlockMove() => canMove = true;

    /// <summary>Footsteps on.</summary>
    public void PlayRun() => SetFootsteps(true);

    /// <summary>Footsteps off.</summary>
    public void FinishPlay() => SetFootsteps(false);

    /// <summary>
    /// Puts the walker on the world point of node <see cref="pos"/>, the block must be on the board. It stands in
    /// front of that block's picture, as it would after walking there; at depth 0 the block would hide it.
    /// </summary>
    public void SetPosition()
    {
        if (Board?.GetBasicBlock(pos.Layer, pos.Index) is not { } block || block.nodes.ElementAtOrDefault(pos.Node) is not { } node)
        {
            Log.Error($"The walker cannot stand on {pos}: no such node on the board.");
            return;
        }

        var depth = block.sprite is { } picture ? picture.Transform.Position.Z + FigureDepth.Offset(false, WalkDirection.Keep, 0, 0, 0) : 0f;
        Transform.Position = new Vector3(node.GetPos(), depth);
    }

    private RougeGraphManager? Board => RougeGraphManager.Instance;

    private void SetFootsteps(bool on)
    {
        if (audioSource is not null)
        {
            audioSource.Enabled = on;
        }
    }
}
