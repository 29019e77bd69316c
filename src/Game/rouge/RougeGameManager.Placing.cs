using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGameManager
{
    /// <summary>How far above the block's grid point its layer label shows.</summary>
    public const float LayerTipRise = 0.55f;

    /// <summary>
    /// Lays the current single piece on the cell under <paramref name="point"/> at the landing layer, draws the next
    /// piece, sends the walker to the target (paying its bonus the first time a road to it is found) and pays the
    /// rewards the walker can now reach. Off the grid nothing is laid and no step is spent, but the rest happens.
    /// </summary>
    public void SetBlock(Vector3 point)
    {
        if (Grid is not { } grid || Board is not { } board)
        {
            return;
        }

        var cell = grid.GetNearestPos(new Vector2(point.X, point.Y));
        var index = grid.GetIndex(cell);
        if (index != MapGrid.NoGridIndex)
        {
            var laid = layer;
            if (board.CreateBasicBlock(laid, cell, type, color) is { } block)
            {
                board.DecorateBeside(block);
            }

            FogOfWar.Instance?.AddFog(index);
            board.UnlockBlock(laid, index);
            MinusStep(-1);
            if (type > RougeBlockType.Roof4)
            {
                ShowLayerTip(grid.GetPos(index), laid);
            }

            SceneRandomController.Instance?.SetRewards(cell);
        }

        RandomNormal();
        if (Walker?.Move(target) == true && paidTarget != target)
        {
            paidTarget = target;
            TargetsPaid++;
            SceneRandomController.Instance?.RandomNewTarget();
            AddScore(TargetScore);
            MinusStep(TargetSteps);
        }

        SceneRandomController.Instance?.CheckRewards();
    }

    /// <summary>
    /// Lays the current row of plain blocks from the cell under <paramref name="point"/>, skipping cells off the
    /// grid, and draws the next piece. A row is not unlocked, gets no label and marks no reward zone.
    /// </summary>
    public void SetMultipleBlock(Vector3 point)
    {
        if (Grid is not { } grid || Board is not { } board || multipleBlock is not { } row)
        {
            return;
        }

        for (var k = 0; k < row.num; k++)
        {
            var cell = grid.GetNearestPos(new Vector2(point.X + (row.dir * 0.469f * k), point.Y + (0.268f * k)));
            var index = grid.GetIndex(cell);
            if (index != MapGrid.NoGridIndex)
            {
                if (board.CreateBasicBlock(layer, cell, RougeBlockType.Plain, row.blocks[k]) is { } block)
                {
                    board.DecorateBeside(block);
                }

                FogOfWar.Instance?.AddFog(index);
            }
        }

        HideRowViews();
        isMultiple = false;
        MinusStep(-1);
        RandomNormal();
    }

    /// <summary>
    /// Lays the block the target logic prepared in <see cref="type"/>, <see cref="color"/> and <see cref="layer"/>
    /// on <paramref name="pos"/>, still locked, then draws a new piece in place of the player's.
    /// </summary>
    public void SetSceneBlock(GridCell pos)
    {
        if (Grid is not { } grid || Board is not { } board)
        {
            return;
        }

        if (isMultiple && multipleBlock is { } row)
        {
            for (var k = 0; k < row.num; k++)
            {
                var cell = row.dir == -1 ? pos with { I = pos.I - k } : pos with { J = pos.J - k };
                LayScene(grid, board, 1, cell, RougeBlockType.Plain, row.blocks[k]);
            }

            HideRowViews();
            isMultiple = false;
        }
        else
        {
            LayScene(grid, board, layer, pos, type, color);
        }

        RandomNormal();
        SceneRandomController.Instance?.SetRewards(pos);
    }

    private static void LayScene(MapGrid grid, RougeGraphManager board, int onLayer, GridCell cell, RougeBlockType laid, int tint)
    {
        var index = grid.GetIndex(cell);
        if (index != MapGrid.NoGridIndex)
        {
            board.CreateBasicBlock(onLayer, cell, laid, tint);
            FogOfWar.Instance?.AddFog(index);
        }
    }

    /// <summary>A copy of the label template over the block just laid, naming its layer.</summary>
    private void ShowLayerTip(Vector2 at, int onLayer)
    {
        if (layerTip is null)
        {
            return;
        }

        var tip = Instantiate(layerTip);
        tip.Transform.Position = new Vector3(at.X, at.Y + LayerTipRise, 0f);
        tip.GetComponent<LayerTip>()?.SetLayer(onLayer);
    }

    /// <summary>Hides the three extra pictures of a row on both previews.</summary>
    private void HideRowViews()
    {
        for (var child = 0; child < MultipleViewChildren; child++)
        {
            Child(tmpView, child)?.SetActive(false);
            Child(nextView, child)?.SetActive(false);
        }
    }

    private const int MultipleViewChildren = 3;

    private static Engine.Scene.SceneObject? Child(Engine.Scene.SceneObject? view, int child) =>
        view is not null && child < view.Transform.ChildCount ? view.Transform.GetChild(child).SceneObject : null;
}
