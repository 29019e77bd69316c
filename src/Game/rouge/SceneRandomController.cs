using Roadfold.Engine;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The goals of a run: the opening row with the walker on it, a target at a fixed distance and three to five
/// rewards around it; a new target farther on each time the walker stands on the current one, with one prepared
/// block between; and after every placement the rewards the walker can reach, each paid once. It also keeps the
/// zones around everything laid, where no reward may go.
/// </summary>
public sealed partial class SceneRandomController : Behaviour, ISceneService
{
    /// <summary>The opening row's layer, cells and types: a dead end, a straight and a crossing.</summary>
    public const int OpeningLayer = 3;

    public static readonly IReadOnlyList<(GridCell Cell, RougeBlockType Type)> Opening =
    [
        (new GridCell(-20, 0), RougeBlockType.DeadEndUpRight),
        (new GridCell(-19, 0), RougeBlockType.StraightUpRight),
        (new GridCell(-18, 0), RougeBlockType.Crossing),
    ];

    /// <summary>The first target's layer; every target is a straight.</summary>
    public const int FirstTargetLayer = 6;

    public const RougeBlockType TargetType = RougeBlockType.StraightUpRight;

    /// <summary>Targets climb no higher than this layer.</summary>
    public const int HighestTargetLayer = 10;

    public const int TopNode = 6;

    /// <summary>A reward pays 100 points and five more turns and redraws.</summary>
    public const int RewardScore = 100;

    public const int RewardCharges = 5;

    /// <summary>Draws of a cell before a block that finds no free key is given up, so a crowded board cannot hang the run.</summary>
    public const int MaxCellDraws = 64;

    /// <summary>The last one created.</summary>
    public static SceneRandomController? Instance => GameRuntime.Current?.Services.Get<SceneRandomController>();

    /// <summary>The top-centre node of the current target block: (layer, grid index, 6).</summary>
    public NodeCoordinate target;

    public int ImagineRate;
    public int UpDownLiftRate;
    public int LeftRightLiftRate;
    public int ObstacleRate;
    public int MultipleRate;

    /// <summary>The big zones of the opening and of every laid block.</summary>
    public HashSet<GridCell> ends = [];

    /// <summary>The small zones of the opening, the target, the rewards and every laid block: no reward goes there.</summary>
    public HashSet<GridCell> rewards = [];

    /// <summary>The types reward blocks and prepared blocks are drawn from.</summary>
    public List<RougeBlockType> rewardsType = [];

    /// <summary>Two decoration series, drawn anew with every target.</summary>
    public (int First, int Second) series;

    /// <summary>Cells of the rewards that have not paid yet, in the order they were laid.</summary>
    public List<GridCell> currentRewards = [];

    /// <summary>The star copied over each reward until it pays; none when null.</summary>
    public SceneObject? rewardMarker;

    /// <summary>How far above its cell's grid point a reward's star floats.</summary>
    public const float RewardMarkerRise = 0.45f;

    private readonly Dictionary<GridCell, SceneObject> rewardMarkers = [];

    private static RougeGameManager? Run => RougeGameManager.Instance;

    private static RougeGraphManager? Board => RougeGraphManager.Instance;

    private static RougePlayerPosition? Walker => RougePlayerPosition.Instance;

    private static RougeModeParam Param => RougeModeReference.Instance?.param ?? new RougeModeParam();

    private static SeededRandom Random => Run?.Random ?? SeededRandom.Shared;

    protected override void Awake()
    {
        ends = [];
        rewards = [];
    }


    /// <summary>Marks the zones of a laid block: its big zone in <see cref="ends"/>, its small one in <see cref="rewards"/>.</summary>
    public void SetRewards(GridCell pos)
    {
        AddZone(ends, pos, Param.bigRewardsDis);
        AddZone(rewards, pos, Param.smallRewardsDis);
    }

    /// <summary>Nothing: the next target follows the walker's arrival.</summary>
    public void RandomNewTarget()
    {
    }

    /// <summary>
    /// Pays every reward the walker can reach (100 points, five more turns and redraws each) and sends the walker
    /// toward the last of them. A paid reward is taken off the list, so it pays only once.
    /// </summary>
    public void CheckRewards()
    {
        if (Walker is not { } walker || Run is not { } run)
        {
            return;
        }

        for (var at = 0; at < currentRewards.Count;)
        {
            if (walker.Move(currentRewards[at]))
            {
                run.rotateCount += RewardCharges;
                run.freshCount += RewardCharges;
                run.AddScore(RewardScore);
                if (rewardMarkers.Remove(currentRewards[at], out var marker))
                {
                    Destroy(marker);
                }

                currentRewards.RemoveAt(at);
            }
            else
            {
                at++;
            }
        }
    }

    /// <summary>A star over the reward at <paramref name="cell"/>, shown until it pays.</summary>
    private void MarkReward(MapGrid grid, GridCell cell, int index)
    {
        if (rewardMarker is null || index == MapGrid.NoGridIndex)
        {
            return;
        }

        var marker = Instantiate(rewardMarker);
        var at = grid.GetPos(index);
        marker.Transform.Position = new System.Numerics.Vector3(at.X, at.Y + RewardMarkerRise, 0f);
        rewardMarkers[cell] = marker;
    }

    /// <summary>Every cell (i + a, j + b) with |a|, |b| and |a + b| under <paramref name="size"/>: a six-sided patch on screen.</summary>
    public static void AddZone(HashSet<GridCell> zone, GridCell centre, int size)
    {
        ArgumentNullException.ThrowIfNull(zone);
        for (var a = 1 - size; a < size; a++)
        {
            for (var b = 1 - size; b < size; b++)
            {
                if (Math.Abs(a + b) < size)
                {
                    zone.Add(new GridCell(centre.I + a, centre.J + b));
                }
            }
        }
    }
}
