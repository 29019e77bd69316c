using System.Collections;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class SceneRandomController
{
    /// <summary>Reward candidates tried before the laying gives up, so a zone that fills the neighbourhood cannot hang the opening.</summary>
    public const int MaxRewardAttempts = 1000;

    /// <summary>The run has begun: the opening is laid and the first piece drawn.</summary>
    public bool Opened { get; private set; }

    /// <summary>The opening, once the block tables have loaded; a board without them never starts a run.</summary>
    protected override void Start() => StartRoutine(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        yield return RougeBlockManager.WhenReady;
        Open();
    }

    /// <summary>Lays the opening row, the walker, the first target and its rewards; only while the walker has not been placed.</summary>
    private void Open()
    {
        if (Walker is not { } walker || walker.pos != default || Board is not { } board || Run is not { } run || MapGrid.Instance is not { } grid)
        {
            return;
        }

        foreach (var (cell, type) in Opening)
        {
            board.CreateBasicBlock(OpeningLayer, cell, type, run.RandomColor());
        }

        foreach (var (cell, _) in Opening)
        {
            SetRewards(cell);
        }

        foreach (var (cell, _) in Opening)
        {
            FogOfWar.Instance?.AddFog(grid.GetIndex(cell));
        }

        walker.pos = new NodeCoordinate(OpeningLayer, grid.GetIndex(Opening[0].Cell), TopNode);
        walker.SetPosition();
        foreach (var (cell, _) in Opening)
        {
            board.UnlockBlock(OpeningLayer, grid.GetIndex(cell));
        }

        var last = Opening[^1].Cell;
        AddZone(ends, last, Param.bigRewardsDis);
        if (PlaceTarget(grid, board, run, FirstTargetLayer, () => FirstTargetCell(last)) is not { } first)
        {
            Log.Error("No free cell on the grid for the first target.");
            return;
        }

        board.UnlockBlock(target.Layer, target.Index);
        SetRewards(first);
        DrawSeries();
        LayRewards(grid, board, run, first);
        Opened = true;
        run.RandomNormal();
        run.FocusOnTarget();
    }

    /// <summary>When the walker stands on the target's top centre, the next target is laid farther on.</summary>
    protected override void Update()
    {
        if (!Opened || Walker is not { } walker || walker.pos != target || target.Index == MapGrid.NoGridIndex
            || Board is not { } board || Run is not { } run || MapGrid.Instance is not { } grid)
        {
            return;
        }

        NextTarget(grid, board, run, walker);
    }

    /// <summary>
    /// The next target, 18 to 21 cells on from the walker and up to four layers higher, with a prepared block between.
    /// Apart from the frame so that its closure is made only when a target is placed.
    /// </summary>
    private void NextTarget(MapGrid grid, RougeGraphManager board, RougeGameManager run, RougePlayerPosition walker)
    {
        var from = grid.GetNewCoordinate(walker.pos.Index);
        var onLayer = Math.Clamp(walker.pos.Layer + (2 * LayerSteps()), 1, HighestTargetLayer);
        if (PlaceTarget(grid, board, run, onLayer, () => NextTargetCell(from)) is not { } next)
        {
            Log.Error($"No free cell for the next target on layer {onLayer}; the walker stays on the last one.");
            target = new NodeCoordinate(0, MapGrid.NoGridIndex, 0);
            return;
        }

        run.type = rewardsType.Count == 0 ? RougeBlockType.StraightUpRight : rewardsType[Random.Between(0, rewardsType.Count - 1)];
        run.color = run.RandomColor();
        run.layer = Random.Between(2, 5);
        DrawSeries();
        var between = new GridCell(
            ((next.I + from.I) / 2) + (Random.Between(0, 2) * LayerSteps()),
            ((next.J + from.J) / 2) + (Random.Between(3, 4) * LayerSteps()));
        run.SetSceneBlock(between);
        run.FocusOnTarget();
    }

    /// <summary>
    /// Lays a target block on <paramref name="onLayer"/> at a drawn cell, drawing again while the cell is off the grid
    /// or its key is taken; the cell, or null when every draw failed.
    /// </summary>
    private GridCell? PlaceTarget(MapGrid grid, RougeGraphManager board, RougeGameManager run, int onLayer, Func<GridCell> draw)
    {
        for (var attempt = 0; attempt < MaxCellDraws; attempt++)
        {
            var cell = draw();
            var index = grid.GetIndex(cell);
            if (index == MapGrid.NoGridIndex || !board.CheckPos(onLayer, index))
            {
                continue;
            }

            board.CreateBasicBlock(onLayer, cell, TargetType, run.RandomColor());
            target = new NodeCoordinate(onLayer, index, TopNode);
            FogOfWar.Instance?.AddFog(index);
            run.target = grid.GetNewCoordinate(index);
            return cell;
        }

        return null;
    }

    /// <summary>A cell exactly <c>bigRewardsDis</c> steps (|Δi| + |Δj|) from the end of the opening row.</summary>
    private GridCell FirstTargetCell(GridCell from)
    {
        var distance = Param.bigRewardsDis;
        var r = Random.Between(-distance, distance);
        var j = Random.Between(0, 1) == 0 ? Math.Abs(r) - distance : distance - Math.Abs(r);
        return new GridCell(from.I + r, from.J + j);
    }

    /// <summary>18 to 21 cells from the walker in a direction of the half turn toward larger i.</summary>
    private GridCell NextTargetCell(GridCell from)
    {
        var reach = Random.Between(18, 21);
        var angle = Random.Range(0f, MathF.PI);
        return new GridCell(from.I + (int)(reach * MathF.Sin(angle)), from.J + (int)(reach * MathF.Cos(angle)));
    }

    /// <summary>0 with one chance in two, 1 and 2 with one in four each.</summary>
    private static int LayerSteps() => (int)(2f * (Random.Range(0f, 2f) - 0.5f));

    /// <summary>
    /// Three to five rewards around the target, each one small zone from the target or an earlier reward, none in a
    /// zone already taken; the first of the two second-coordinate choices keeps its fixed offset of 3.
    /// </summary>
    private void LayRewards(MapGrid grid, RougeGraphManager board, RougeGameManager run, GridCell first)
    {
        List<GridCell> laid = [first];
        var spacing = Param.smallRewardsDis;
        AddZone(rewards, first, spacing);
        var wanted = Random.Between(3, 5);
        for (var attempt = 0; currentRewards.Count < wanted && attempt < MaxRewardAttempts; attempt++)
        {
            var (x, y) = laid[Random.Between(0, laid.Count - 1)];
            var m = Random.Between(x - spacing, x + spacing);
            var n = Math.Abs(x - m);
            var cell = new GridCell(m, Random.Between(0, 1) == 0 ? y + n - 3 : y + spacing - n);
            var onLayer = Random.Between(4, 5);
            var index = grid.GetIndex(cell);
            if (rewards.Contains(cell) || (index != MapGrid.NoGridIndex && !board.CheckPos(onLayer, index)))
            {
                continue;
            }

            laid.Add(cell);
            currentRewards.Add(cell);
            AddZone(rewards, cell, spacing);
            var type = rewardsType.Count == 0 ? RougeBlockType.DeadEndUpRight : rewardsType[Random.Between(0, rewardsType.Count - 1)];
            board.CreateBasicBlock(onLayer, cell, type, run.RandomColor());
            if (index != MapGrid.NoGridIndex)
            {
                board.UnlockBlock(onLayer, index);
            }

            MarkReward(grid, cell, index);
        }

        if (currentRewards.Count < wanted)
        {
            Log.Error($"Only {currentRewards.Count} of {wanted} rewards found room around the target.");
        }
    }

    private void DrawSeries()
    {
        var f = Random.Between(6, 30);
        series = (f / 5, f % 5);
    }
}
