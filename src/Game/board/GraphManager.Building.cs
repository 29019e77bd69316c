namespace Roadfold.Game.Board;

public sealed partial class GraphManager
{
    /// <summary>How far in front of the block it stands on a ladder is drawn.</summary>
    private const float LadderLead = 0.001f;

    /// <summary>
    /// Builds a block of <paramref name="type"/> on a cell: nothing off the grid; the layer counts towards
    /// <see cref="layerNum"/> even for a type that builds nothing. The road table must be loaded first
    /// (<see cref="BlockManager.WhenReady"/>); before that the block is refused with an error.
    /// </summary>
    public void CreateBasicBlock(int layer, GridCell pos, int type)
    {
        var index = Grid.GetIndex(pos);
        if (index == MapGrid.NoGridIndex)
        {
            return;
        }

        layerNum = Math.Max(layerNum, layer);
        if (type is < 0 or >= BlockType.Count)
        {
            return;
        }

        if (BlockManager.Instance is not { IsReady: true })
        {
            Log.Error($"Block {type} at ({layer}, {index}) refused: the road table is not loaded yet.");
            return;
        }

        switch (type)
        {
            case BlockType.StairUpRight or BlockType.StairUpLeft:
                CreateStair(layer, index, type);
                break;
            case >= BlockType.FirstSocket and <= BlockType.LastSocket:
                CreateImaginedBlock(pos, layer, index, type);
                break;
            case >= BlockType.BridgePiece and <= BlockType.LastPiece:
                CreateImagineBlock(index, type);
                break;
            case BlockType.FirstLadder or BlockType.LastLadder:
                CreateLadder(layer, index, type);
                break;
            case BlockType.Gear:
                _ = new GearBlock(this, layer, index, type);
                break;
            case BlockType.LockObject:
                _ = new LockBlock(this, layer, index, type);
                break;
            case BlockType.KeyObject:
                _ = new Key(this, layer, index, type);
                break;
            case >= BlockType.FirstLocked and <= BlockType.LastLocked:
                CreateLockedImaginedBlock(layer, index, type);
                break;
            default:
                CreateRoadBlock(pos, layer, index, type);
                break;
        }
    }

    /// <summary>Road blocks, doors, dead ends and door caps. A road over a crossing road one layer down becomes a door.</summary>
    private void CreateRoadBlock(GridCell pos, int layer, int index, int type)
    {
        DeleteBlock(layer, index);
        var under = GetBasicBlock(layer - 1, Grid.GetIndex(NeighborSlot.Of(pos, NeighborSlot.Below)));
        type = (type, under?.type) switch
        {
            (BlockType.RoadFiveSeven, BlockType.RoadZeroEleven) => BlockType.RoadOverDoorRight,
            (BlockType.RoadZeroEleven, BlockType.RoadFiveSeven) => BlockType.RoadOverDoorLeft,
            _ => type,
        };
        var block = new BasicBlock(this, layer, index, type);
        ApplyLinks(block, pos, layer, LinkTables.Road);
        CreatePerspectiveCopy(layer, index, type);
        CreatePicture(block, type, Grid.GetPos3(index), layer);
        blocks[new CellKey(layer, index)] = block;
        if (BlockType.IsDoor(type))
        {
            block.CreateUpDoor();
        }
    }

    private void CreateStair(int layer, int index, int type)
    {
        DeleteBlock(layer, index);
        var block = new BasicBlock(this, layer, index, type);
        ApplyLinks(block, Grid.GetNewCoordinate(index), layer, LinkTables.Stair);
        CreatePicture(block, type, Grid.GetPos3(index), layer);
        blocks[new CellKey(layer, index)] = block;
    }

    /// <summary>A socket, locked from the start, of the current link group.</summary>
    private void CreateImaginedBlock(GridCell pos, int layer, int index, int type)
    {
        var socket = new CityBlock(this, layer, index, type) { linkType = imagineIndex };
        DeleteBlock(layer, index);
        ApplyLinks(socket, pos, layer, LinkTables.Socket);
        CreatePicture(socket, type, Grid.GetPos3(index), layer);
        blocks[new CellKey(layer, index)] = socket;
        socket.CreateUpDoor();
    }

    /// <summary>A ladder on the block at (layer, index); nothing without that block or above the highest layer.</summary>
    private void CreateLadder(int layer, int index, int type)
    {
        if (layer > layerNum || GetBasicBlock(layer, index) is not { } standsOn)
        {
            return;
        }

        var ladder = new Ladder(this, layer, index, type);
        ladder.AddToBlock(standsOn);
        ApplyLinks(standsOn, Grid.GetNewCoordinate(index), layer, LinkTables.Ladder);

        var at = Grid.GetPos3(index);
        CreatePicture(ladder, type, at with { Z = at.Z - LadderLead }, layer);
        if (isEdit)
        {
            perspectiveLadders.Add(CreatePerspectivePicture(blockSprites[type], index, layer));
        }

        ladders.Add(ladder);
    }

    private void ApplyLinks(BasicBlock ours, GridCell pos, int layer, LinkRule[] rules) =>
        LinkRuleWalk.Apply(Grid, pos, layer, layerNum, rules, (Board: this, Ours: ours),
            static (state, onLayer, index) => state.Board.GetBasicBlock(onLayer, index),
            static (state, theirs, pairs) => LinkPairs(theirs, state.Ours, pairs));

    /// <summary>Links each pair whose two nodes exist, the neighbour's node first.</summary>
    private static void LinkPairs(BasicBlock? theirs, BasicBlock ours, (int Their, int Our)[] pairs)
    {
        if (theirs is null)
        {
            return;
        }

        foreach (var (their, our) in pairs)
        {
            if (theirs.nodes[their] is { } a && ours.nodes[our] is { } b)
            {
                LinkNode(a, b);
            }
        }
    }
}
