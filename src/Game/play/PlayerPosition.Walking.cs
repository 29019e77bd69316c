using System.Numerics;
using Roadfold.Game.Board;

namespace Roadfold.Game.Play;

public sealed partial class PlayerPosition
{
    /// <summary>How close, on each axis, the figure must come to a node to count as having reached it.</summary>
    public const float ArrivalDistance = FigureStep.ArrivalDistance;

    /// <summary>One frame's walking; false when the rest of this frame's update is skipped.</summary>
    private bool Walk(GameManager manager)
    {
        if (roadIndex == -1)
        {
            FinishStep(manager);
            return true;
        }

        manager.playerTime = 0f;
        if (road is null || roadIndex >= road.Count || !TurnToward(road))
        {
            return false;
        }

        walkDir = dirs[roadIndex];
        var target = currentTarget!;
        if (Step(target))
        {
            Arrive(road, target);
        }

        SetDepth(target);
        return true;
    }

    /// <summary>A level script stopped the road while a step was under way: the step is finished.</summary>
    private void FinishStep(GameManager manager)
    {
        if (currentTarget is not { } target)
        {
            return;
        }

        manager.playerTime = 0f;
        if (target.GetCoordinate() == pos)
        {
            currentTarget = null;
        }
        else if (Step(target))
        {
            pos = target.GetCoordinate();
            preTarget = target.block.type;
            currentTarget = null;
        }
        else
        {
            SetDepth(target);
        }
    }

    /// <summary>
    /// Turns toward the node at <see cref="roadIndex"/> when it is not the target yet, passing over the node the
    /// figure stands on and, at an exit, the neighbour's node joined to it. False when that runs off the road.
    /// </summary>
    private bool TurnToward(List<Node> walked)
    {
        if (currentTarget == walked[roadIndex])
        {
            return true;
        }

        if (currentTarget is { } left)
        {
            preTarget = left.block.type;
            if (BlockType.IsPiece(current))
            {
                SetCanDrag(left.block, true);
            }
        }

        currentTarget = walked[roadIndex];
        if (currentTarget.GetCoordinate() == pos && !IsExit(pos.Node))
        {
            roadIndex++;
            if (roadIndex >= walked.Count)
            {
                return false;
            }

            currentTarget = walked[roadIndex];
        }

        if (currentTarget.GetCoordinate() == pos && IsExit(pos.Node))
        {
            roadIndex += 2;
            if (roadIndex >= walked.Count)
            {
                roadIndex--;
                if (roadIndex >= walked.Count)
                {
                    return false;
                }
            }

            currentTarget = walked[roadIndex];
        }

        nextPos = currentTarget.GetCoordinate();
        current = currentTarget.block.type;
        if (BlockType.IsPiece(current))
        {
            // A piece cannot be dragged away while the figure walks onto it.
            SetCanDrag(currentTarget.block, false);
        }

        return true;
    }

    private void Arrive(List<Node> walked, Node reached)
    {
        pos = reached.GetCoordinate();
        preTarget = reached.block.type;
        roadIndex++;

        // The neighbour's node joined to the one reached lies on the same screen point.
        if (roadIndex < walked.Count && (walked[roadIndex].block.layer != pos.Layer || walked[roadIndex].block.index != pos.Index))
        {
            roadIndex++;
        }

        layer = LayerAfter(walked, reached);
        GraphManager.Instance?.Resort(layer);
        if (roadIndex == walked.Count)
        {
            road = null;
            roadIndex = -1;
        }

        if (pos.Node == 6)
        {
            ReleaseLockedBlock();
        }
    }

    /// <summary>
    /// The figure's layer once it has reached a node: on a vertical step one under the next node's block; a vertical
    /// step that ends the walk has no next node, and the figure takes the layer of the node it stands in.
    /// Otherwise the highest layer of the two nodes either side.
    /// </summary>
    private int LayerAfter(List<Node> walked, Node reached)
    {
        if (walkDir != WalkDirection.Vertical)
        {
            return FigureLayer.Highest(walked, roadIndex - 2, roadIndex + 2, 0);
        }

        return roadIndex < walked.Count ? walked[roadIndex].block.layer - 1 : FigureLayer.Of(reached) ?? layer;
    }

    /// <summary>Drops the running walk: no road, no step codes, idle (<see cref="roadIndex"/> -1); the figure stays where it stands.</summary>
    public void StopWalking()
    {
        road = null;
        roadIndex = -1;
        dirs.Clear();
    }

    /// <summary>Centred on a block under a locked block: the piece is released, the walk stops and the surprise plays.</summary>
    private void ReleaseLockedBlock()
    {
        if (GraphManager.Instance?.UnlockImagineBlock(pos.Layer, pos.Index) is not { isLock: true } locked)
        {
            return;
        }

        locked.isLock = false;
        if (locked.buttonIndex == -1)
        {
            return;
        }

        StopWalking();
        Manager?.ActiveButton(locked.buttonIndex);
        PlayDetect(bags[locked.buttonIndex].dir, locked.sprite?.Transform.Position ?? Vector3.Zero);
    }

    /// <summary>Moves toward the node at the walking speed; true when it is reached on both axes.</summary>
    private bool Step(Node target) => FigureStep.Toward(Transform, target.GetPos(), velocity * Time.DeltaTime);

    /// <summary>Keeps the figure in front of or behind its target block's picture; x and y stay.</summary>
    private void SetDepth(Node target)
    {
        if (target.block.sprite is not { } picture)
        {
            return;
        }

        var offset = FigureDepth.Offset(flag || flag2, walkDir, preTarget, current, target.block.type);
        Transform.Position = Transform.Position with { Z = picture.Transform.Position.Z + offset };
    }

    private static bool IsExit(int node) => node is 0 or 5 or 7 or 11;
}
