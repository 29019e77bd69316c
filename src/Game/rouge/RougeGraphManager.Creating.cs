using Roadfold.Engine.Serialization;
using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    /// <summary>Points a bridge pays: 30 points and 3 more steps.</summary>
    public const int BridgeScore = 30;
    public const int BridgeSteps = 3;

    // Lockable blocks land on a random layer from 2 to 6, whatever their links say.
    private const int LockableLowestLayer = 2;
    private const int LockableHighestLayer = 6;

    // The nodes a creation joined to another block, scored once the block is linked; kept to spare a list per creation.
    private readonly List<RougeNode> toScore = [];

    /// <summary>
    /// Makes a block of <paramref name="type"/> on <paramref name="pos"/> with its builder, links it and scores
    /// what it closes, then resets the preview and re-sorts the pictures for the walker. Nothing for a cell off
    /// the grid. A key that is taken, or a layer without a container, makes no block (the board holds one block
    /// per key and draws only layers it has). Returns the block made, or null.
    /// </summary>
    public SingleBlock? CreateBasicBlock(int layer, GridCell pos, RougeBlockType type, int color)
    {
        var index = Grid.GetIndex(pos);
        if (index == MapGrid.NoGridIndex)
        {
            return null;
        }

        layerNum = Math.Max(layerNum, layer);

        // The preview's marks go before the links are made: the creation marks again what it really joins.
        ClearPreviewMarks();
        var block = type switch
        {
            RougeBlockType.StairDownRight or RougeBlockType.StairDownLeft => CreateStair(pos, layer, index, type, color),
            _ when type.IsUniversal() => CreateImagineBlock(pos, index, type, layer),
            _ when type.IsOnBoard() => CreateRoadBlock(pos, layer, index, type, color),
            _ => null,
        };
        ResetPreview();
        Resort(WalkerNode.Layer);
        return block;
    }

    /// <summary>A road block at (layer, index), bridged when it crosses the road one layer below.</summary>
    public SingleBlock? CreateRoadBlock(GridCell pos, int layer, int index, RougeBlockType type, int color)
    {
        if (!IsFree(layer, index))
        {
            return null;
        }

        var grid = Grid;
        if (GetBasicBlock(layer - 1, grid.GetIndex(NeighborSlot.Of(pos, NeighborSlot.Below))) is { } below)
        {
            var bridged = type.BridgeOver(below.type);
            if (bridged != type)
            {
                type = bridged;
                gameManager?.AddScore(BridgeScore);
                gameManager?.MinusStep(BridgeSteps);
            }
        }

        var block = new SingleBlock(layer, index, type, color);
        toScore.Clear();
        var cell = grid.GetNewCoordinate(index);
        LinkBeside(block, cell, NeighborSlot.UpperLeft, 7, 5, 2, 10, countsLeftUp: false);
        LinkBeside(block, cell, NeighborSlot.LowerRight, 10, 2, 5, 7, countsLeftUp: true);
        LinkBeside(block, cell, NeighborSlot.LowerLeft, 8, 3, 0, 11, countsLeftUp: false);
        LinkBeside(block, cell, NeighborSlot.UpperRight, 3, 8, 11, 0, countsLeftUp: false);
        LinkAcross(block, grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerRight), layer - 1, 5, 2);
        LinkAcross(block, grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerLeft), layer - 1, 0, 3);
        LinkAbove(block, grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperLeft), layer + 1, 2, 5, sendsWalker: true);
        LinkAbove(block, grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperRight), layer + 1, 3, 0, sendsWalker: true);

        CreateRoadPicture(block, layer, index, roadBlock: true);
        if (type > RougeBlockType.TwoWayLadderDownLeft)
        {
            block.CreateUpDoor();
        }

        Finish(block, leftUp: 5, rightUp: 0, leftDown: 11, rightDown: 7);
        return block;
    }

    /// <summary>A stair at (layer, index); above it, every layer that holds a block at the slot is linked.</summary>
    public SingleBlock? CreateStair(GridCell pos, int layer, int index, RougeBlockType type, int color)
    {
        if (!IsFree(layer, index))
        {
            return null;
        }

        var grid = Grid;
        var block = new SingleBlock(layer, index, type, color);
        toScore.Clear();
        var cell = grid.GetNewCoordinate(index);
        LinkOwn(block, grid.GetNeighborIndex(cell, NeighborSlot.UpperLeft), layer, 7, 5);
        LinkOwn(block, grid.GetNeighborIndex(cell, NeighborSlot.UpperRight), layer, 11, 0);
        if (LinkAcross(block, grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerRight), layer - 1, 5, 2))
        {
            leftUpCount--;
        }

        if (LinkAcross(block, grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerLeft), layer - 1, 0, 3))
        {
            rightUpCount--;
        }

        var aboveLeft = grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperLeft);
        var aboveRight = grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperRight);
        for (var l = 1; l <= layerNum; l++)
        {
            LinkAbove(block, aboveLeft, l, 2, 5, sendsWalker: false);
        }

        for (var l = 1; l <= layerNum; l++)
        {
            LinkAbove(block, aboveRight, l, 3, 0, sendsWalker: false);
        }

        CreateRoadPicture(block, layer, index, roadBlock: false);
        Finish(block, leftUp: 5, rightUp: 0, leftDown: 3, rightDown: 2);
        return block;
    }

    /// <summary>
    /// A lockable block or imagine piece at <paramref name="index"/>. Its layer is one above the first block it
    /// links to from below; lockable blocks then take a random layer from 2 to 6. A piece that links to nothing
    /// lands on <paramref name="landingLayer"/>, the layer the preview showed, rather than on no layer at all.
    /// </summary>
    public SingleBlock? CreateImagineBlock(GridCell pos, int index, RougeBlockType type, int landingLayer)
    {
        var grid = Grid;
        var cell = grid.GetNewCoordinate(index);
        var below = grid.GetNeighborIndex(cell, NeighborSlot.Below);
        var belowRight = grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerRight);
        var belowLeft = grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerLeft);

        // The layer comes from the links, and the key from the layer; the links are made only once the key is known free.
        var block = new UniversalBlock(0, index, type);
        var layer = type.IsLockable() ? RandomLayer() : FirstLinkLayer(block, below, belowRight, belowLeft) ?? landingLayer;
        if (!IsFree(layer, index))
        {
            return null;
        }

        block.layer = layer;
        toScore.Clear();
        for (var l = 1; l <= layerNum + 1; l++)
        {
            if (LinkFromBelow(block, below, l, 11, 3))
            {
                leftDownCount--;
            }

            if (LinkFromBelow(block, below, l, 7, 2))
            {
                rightDownCount--;
            }
        }

        for (var l = 1; l <= layerNum + 1; l++)
        {
            if (LinkFromBelow(block, belowRight, l, 5, 2))
            {
                leftUpCount--;
            }
        }

        for (var l = 1; l <= layerNum + 1; l++)
        {
            if (LinkFromBelow(block, belowLeft, l, 0, 3))
            {
                rightUpCount--;
            }
        }

        var picture = CreateGameObjectWithSprite(ImagineBlockSprites[type - RougeBlockType.LockableLowerLeft], type);
        PlacePicture(block, picture, layer, index);
        block.CreateUpDoor();
        Store(block);
        if (type == RougeBlockType.PieceOverDownRight)
        {
            leftImagineCount++;
        }
        else if (type == RougeBlockType.PieceOverUpRight)
        {
            rightImagineCount++;
        }

        ScoreLinked();
        return block;
    }

    /// <summary>The layer the first link of a piece would give it: one above the first neighbour below with a node to join.</summary>
    private int? FirstLinkLayer(UniversalBlock piece, int below, int belowRight, int belowLeft)
    {
        for (var l = 1; l <= layerNum + 1; l++)
        {
            if (CanJoin(piece, below, l, 11, 3) || CanJoin(piece, below, l, 7, 2))
            {
                return l + 1;
            }
        }

        for (var l = 1; l <= layerNum + 1; l++)
        {
            if (CanJoin(piece, belowRight, l, 5, 2))
            {
                return l + 1;
            }
        }

        for (var l = 1; l <= layerNum + 1; l++)
        {
            if (CanJoin(piece, belowLeft, l, 0, 3))
            {
                return l + 1;
            }
        }

        return null;
    }

    private int RandomLayer() => Random.Between(LockableLowestLayer, LockableHighestLayer);

    private bool IsFree(int layer, int index) => HasLayer(layer) && CheckPos(layer, index);

    /// <summary>A same-layer neighbour: its first pair, then its second; each joined pair scores the new block's node.</summary>
    private void LinkBeside(SingleBlock block, GridCell cell, int slot, int theirs1, int own1, int theirs2, int own2, bool countsLeftUp)
    {
        var index = Grid.GetNeighborIndex(cell, slot);
        LinkOwn(block, index, block.layer, theirs1, own1);
        if (LinkOwn(block, index, block.layer, theirs2, own2) && countsLeftUp)
        {
            leftUpCount--;
        }
    }

    /// <summary>Joins the neighbour's node to the new block's node; the new block's node is scored.</summary>
    private bool LinkOwn(SingleBlock block, int index, int layer, int theirs, int own)
    {
        if (Join(block, index, layer, theirs, own) is not { } joined)
        {
            return false;
        }

        toScore.Add(joined.Own);
        return true;
    }

    /// <summary>Joins a neighbour on another layer; the neighbour's node is scored.</summary>
    private bool LinkAcross(SingleBlock block, int index, int layer, int theirs, int own)
    {
        if (Join(block, index, layer, theirs, own) is not { } joined)
        {
            return false;
        }

        toScore.Add(joined.Theirs);
        return true;
    }

    /// <summary>
    /// Joins a block one layer up: a road reaching a lockable block from below opens it to pieces, and a road block
    /// sends the walker to it.
    /// </summary>
    private void LinkAbove(SingleBlock block, int index, int layer, int theirs, int own, bool sendsWalker)
    {
        if (!CanJoin(block, index, layer, theirs, own))
        {
            return;
        }

        var neighbour = blocks[new CellKey(layer, index)];
        var opens = theirs == 2
            ? neighbour.type is RougeBlockType.LockableLowerRight or RougeBlockType.LockableLowerRightBeside
            : neighbour.type is RougeBlockType.LockableLowerLeft or RougeBlockType.LockableLowerLeftBeside;
        if (opens && neighbour is UniversalBlock lockable)
        {
            lockable.isLockImagine = false;
        }

        LinkAcross(block, index, layer, theirs, own);
        if (sendsWalker)
        {
            playerPosition?.Move(Grid.GetNewCoordinate(index));
        }
    }

    /// <summary>A piece's link from below: the neighbour's node alone is marked closed and scored; the first link sets the layer.</summary>
    private bool LinkFromBelow(UniversalBlock block, int index, int layer, int theirs, int own)
    {
        if (!CanJoin(block, index, layer, theirs, own))
        {
            return false;
        }

        var neighbour = blocks[new CellKey(layer, index)];
        var theirNode = neighbour.nodes[theirs]!;
        neighbour.isLock = false;
        LinkNode(theirNode, block.nodes[own]!);
        theirNode.hasClosure = true;
        toScore.Add(theirNode);
        return true;
    }

    private bool CanJoin(SingleBlock block, int index, int layer, int theirs, int own) =>
        index != MapGrid.NoNeighborIndex && GetBasicBlock(layer, index) is { } neighbour && neighbour.nodes[theirs] is not null && block.nodes[own] is not null;

    /// <summary>Links the pair when both nodes exist: the neighbour is unlocked and both nodes are marked closed.</summary>
    private (RougeNode Theirs, RougeNode Own)? Join(SingleBlock block, int index, int layer, int theirs, int own)
    {
        if (!CanJoin(block, index, layer, theirs, own))
        {
            return null;
        }

        var neighbour = blocks[new CellKey(layer, index)];
        var theirNode = neighbour.nodes[theirs]!;
        var ownNode = block.nodes[own]!;
        neighbour.isLock = false;
        LinkNode(theirNode, ownNode);
        theirNode.hasClosure = true;
        ownNode.hasClosure = true;
        return (theirNode, ownNode);
    }

    /// <summary>Stores a road block or stair, counts its open exits and scores what its links closed.</summary>
    private void Finish(SingleBlock block, int leftUp, int rightUp, int leftDown, int rightDown)
    {
        Store(block);
        leftUpCount += IsOpenExit(block, leftUp);
        rightUpCount += IsOpenExit(block, rightUp);
        leftDownCount += IsOpenExit(block, leftDown);
        rightDownCount += IsOpenExit(block, rightDown);
        ScoreLinked();
    }

    private void Store(SingleBlock block)
    {
        blocks[new CellKey(block.layer, block.index)] = block;
        preAction = new Int3(block.layer, block.index, (int)block.type);
    }

    private void ScoreLinked()
    {
        // CheckScore may send nothing back into creation, but copy the count: the list is this creation's.
        var count = toScore.Count;
        for (var k = 0; k < count; k++)
        {
            CheckScore(toScore[k]);
        }
    }

    /// <summary>1 when the node exists and its only link is its own road.</summary>
    private static int IsOpenExit(SingleBlock block, int node) => block.nodes[node] is { neighbors.Count: 1 } ? 1 : 0;
}
