using Roadfold.Game.Board;
using Roadfold.Game.Play;

namespace Roadfold.Game.Rouge;

public sealed partial class RougePlayerPosition
{
    /// <summary>Walks while the run controller exists and the walker is shown; nothing at all happens otherwise.</summary>
    protected override void Update()
    {
        if (RougeGameManager.Instance is not { Alive: true } || !IsShown)
        {
            return;
        }

        if (roadIndex == -1)
        {
            FinishStep();
            return;
        }

        if (road is null || roadIndex >= road.Count || !TurnToward(road))
        {
            return;
        }

        walkDir = dirs[roadIndex];
        var target = currentTarget!;
        if (FigureStep.Toward(Transform, target.GetPos(), velocity * Time.DeltaTime))
        {
            Arrive(road, target);
        }

        SetDepth(target);
    }

    /// <summary>Idle with a target left over: it is cleared once reached.</summary>
    private void FinishStep()
    {
        if (currentTarget is not { } target)
        {
            return;
        }

        if (target.GetCoordinate() == pos)
        {
            currentTarget = null;
            return;
        }

        if (FigureStep.Toward(Transform, target.GetPos(), velocity * Time.DeltaTime))
        {
            pos = target.GetCoordinate();
            preTarget = target.block.type;
            currentTarget = null;
            return;
        }

        SetDepth(target);
    }

    /// <summary>
    /// Turns toward the node at <see cref="roadIndex"/> when it is not the target yet, passing over the node the
    /// walker stands on (exactly one, whatever its slot). False when that runs off the road, which ends the walk.
    /// </summary>
    private bool TurnToward(List<RougeNode> walked)
    {
        if (currentTarget == walked[roadIndex])
        {
            return true;
        }

        if (currentTarget is { } left)
        {
            preTarget = left.block.type;
        }

        currentTarget = walked[roadIndex];
        if (currentTarget.GetCoordinate() == pos)
        {
            roadIndex++;
            if (roadIndex >= walked.Count)
            {
                // A road that holds only the walker's own node: nothing is left to walk.
                road = null;
                roadIndex = -1;
                return false;
            }

            currentTarget = walked[roadIndex];
        }

        nextPos = currentTarget.GetCoordinate();
        current = currentTarget.block.type;
        return true;
    }

    private void Arrive(List<RougeNode> walked, RougeNode reached)
    {
        pos = reached.GetCoordinate();
        preTarget = reached.block.type;
        roadIndex++;

        // The twin node of a link, on the other block at the same screen point, is passed over.
        if (roadIndex < walked.Count && (walked[roadIndex].block.layer != pos.Layer || walked[roadIndex].block.index != pos.Index))
        {
            roadIndex++;
        }

        if (walkDir == WalkDirection.Vertical)
        {
            // A vertical step never ends a road; should one, the walker keeps the layer of the node it stands in.
            layer = roadIndex < walked.Count ? walked[roadIndex].block.layer - 1 : reached.block.layer;
        }
        else
        {
            if (ownRenderer is not null)
            {
                ownRenderer.SortingOrder = DrawOrder.FigureOrder;
            }

            layer = RougeWalkerLayer.Highest(walked, roadIndex - 2, roadIndex + 2, 0);
        }

        Board?.Resort(layer);
        if (roadIndex >= walked.Count)
        {
            road = null;
            roadIndex = -1;
        }
    }

    /// <summary>Keeps the walker in front of or behind its target block's picture, by the campaign figure's rule.</summary>
    private void SetDepth(RougeNode target)
    {
        if (target.block.sprite is not { } picture)
        {
            return;
        }

        var offset = FigureDepth.Offset(flag || flag2, walkDir, (int)preTarget, (int)current, (int)target.block.type);
        Transform.Position = Transform.Position with { Z = picture.Transform.Position.Z + offset };
    }
}
