namespace Roadfold.Game.Board;

public sealed partial class GraphManager
{
    private static readonly int[] TopExits = [0, 5, 7, 11];

    /// <summary>What each placed piece changed on the board, so that taking it back undoes exactly that.</summary>
    private readonly Dictionary<ImagineBlock, Placement> placements = [];

    /// <summary>
    /// Drops a piece on grid point <paramref name="index"/>. A socket piece next to a socket of its link group
    /// opens it and stands beside it; a bridge between two road ends on different layers joins them and cuts the
    /// door and centre roads it passes over. A piece that linked is keyed on the board, as is a piece of type 40 or
    /// above; any other piece just lies there for the level script to test.
    /// </summary>
    public void SetImagineBlock(ImagineBlock piece, int index)
    {
        ArgumentNullException.ThrowIfNull(piece);
        piece.TakePendingRoads();
        piece.index = index;
        if (!Grid.IsValidIndex(index))
        {
            return;
        }

        var cell = Grid.GetNewCoordinate(index);
        var placement = new Placement();
        if (piece.type == BlockType.BridgePiece)
        {
            PlaceBridge(piece, cell, placement);
        }
        else if (SocketRuleFor(piece.type) is { } rule)
        {
            OpenSocket(piece, cell, rule, placement);
            if (piece.currentLink is not null)
            {
                ApplyLinks(piece, cell, piece.layer, LinkTables.PieceUnderside);
            }
        }

        if (piece.currentLink is not null)
        {
            KeyPlacedPiece(piece, index);
            placements[piece] = placement;
        }

        if (piece.type >= BlockType.FirstScriptPiece)
        {
            blocks[new CellKey(piece.layer, index)] = piece;
        }
    }

    /// <summary>
    /// Takes the piece keyed (layer, index) back to the bag and undoes its placement: the sockets it opened lock
    /// again (unless another placed piece still holds them) and the roads a bridge cut come back. Nothing when the
    /// key holds no piece.
    /// </summary>
    public void RemoveBlock(int layer, int index)
    {
        var key = new CellKey(layer, index);
        if (!blocks.TryGetValue(key, out var block) || block is not ImagineBlock piece)
        {
            return;
        }

        foreach (var node in piece.nodes)
        {
            node?.RemoveAllNeighbor();
        }

        placements.Remove(piece, out var placement);
        if (piece.currentLink is { } link && (link.layer != piece.layer || link.index != piece.index))
        {
            if (piece.type == BlockType.BridgePiece)
            {
                placement?.RestoreRoads();
            }
            else
            {
                CloseSockets(placement?.Sockets.Append(link) ?? [link]);
            }
        }

        piece.currentLink = null;
        piece.layer = BoardLayers.BagLayer;
        piece.ReLink();
        piece.index = 1;
        blocks.Remove(key);
    }

    /// <summary>
    /// Takes a current piece off the board, wherever it lies: the placement is undone as <see cref="RemoveBlock"/>
    /// does, and a piece the board never keyed (one that lay unlinked, or that a level script marked as linked to
    /// itself) comes back to the bag as well, unlinked, so that no mark outlives the piece's place.
    /// </summary>
    public void TakeOff(ImagineBlock piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        RemoveBlock(piece.layer, piece.index);
        piece.currentLink = null;
        piece.layer = BoardLayers.BagLayer;
        piece.index = 1;
    }

    /// <summary>
    /// The dead-end pass: every road exit whose node leads nowhere becomes a closed edge. A block that becomes another
    /// road, a door or an empty block is built again (with the ladders it carried); one that becomes an end cap only
    /// changes its picture and stored type.
    /// </summary>
    public void BlindAlleyCheck()
    {
        List<(int Layer, int Index, int Type, int[] Ladders)> rebuilds = [];
        foreach (var block in blocks.Values)
        {
            if (DeadEndType(block) is not { } reduced || reduced == block.type)
            {
                continue;
            }

            // Roads, doors and the empty block are rebuilt; dead ends and door caps (the end caps) change only the picture.
            if (reduced < BlockType.FirstDeadEnd)
            {
                var carried = ladders.Where(l => l.layer == block.layer && l.index == block.index).Select(l => l.type).ToArray();
                rebuilds.Add((block.layer, block.index, reduced, carried));
                continue;
            }

            if (block.SpriteRenderer is { } renderer)
            {
                renderer.Sprite = BlockSprites.For(reduced, block.layer, palette);
            }

            block.finalType = reduced;
            CreatePerspectiveCopy(block.layer, block.index, reduced);
        }

        foreach (var (layer, index, type, carried) in rebuilds)
        {
            var cell = Grid.GetNewCoordinate(index);
            CreateBasicBlock(layer, cell, type);
            foreach (var ladder in carried)
            {
                CreateBasicBlock(layer, cell, ladder);
            }
        }
    }

    private static SocketRule? SocketRuleFor(int type)
    {
        int? slot = type switch
        {
            BlockType.PieceUpperLeft => NeighborSlot.UpperLeft,
            BlockType.PieceOnTop or BlockType.LastPiece => NeighborSlot.Below,
            BlockType.PieceUpperRight => NeighborSlot.UpperRight,
            _ => null,
        };
        return slot is { } s ? SocketRule.All.Single(rule => rule.Slot == s) : null;
    }

    /// <summary>Opens each socket of the piece's group in the rule's slot, layers ascending; the last one is the one it stands by.</summary>
    private void OpenSocket(ImagineBlock piece, GridCell cell, SocketRule rule, Placement placement)
    {
        var neighbor = Grid.GetNeighborIndex(cell, rule.Slot);
        if (neighbor == MapGrid.NoNeighborIndex || piece.nodes[rule.Our] is not { } ours)
        {
            return;
        }

        for (var layer = 1; layer <= layerNum; layer++)
        {
            if (GetBasicBlock(layer, neighbor) is CityBlock socket && socket.linkType == piece.linkType && socket.nodes[rule.Their] is { } theirs)
            {
                socket.Unlock();
                placement.Sockets.Add(socket);
                piece.layer = socket.layer + rule.LayerAbove;
                LinkNode(theirs, ours);
                piece.currentLink = socket;
            }
        }
    }

    /// <summary>
    /// A bridge needs both ends, on different layers: the lowest upper-left block with node 7 and the first
    /// upper-right block with node 11. It hangs from the higher end; passing over a door there closes the door, and
    /// the centre roads of the first block beside that end's far side are cut so that the bridge is the way across.
    /// </summary>
    private void PlaceBridge(ImagineBlock piece, GridCell cell, Placement placement)
    {
        var low = FirstWithNode(Grid.GetNeighborIndex(cell, NeighborSlot.UpperLeft), 7);
        var high = FirstWithNode(Grid.GetNeighborIndex(cell, NeighborSlot.UpperRight), 11);
        if (low is null || high is null || low.layer == high.layer)
        {
            return;
        }

        LinkPairs(low, piece, [(7, 5)]);
        LinkPairs(high, piece, [(11, 0)]);
        var rightIsHigher = high.layer > low.layer;
        var end = rightIsHigher ? high : low;
        piece.currentLink = end;
        piece.layer = end.layer;
        if (end.type == (rightIsHigher ? BlockType.RoadOverDoorLeft : BlockType.RoadOverDoorRight))
        {
            placement.Cut(end, rightIsHigher ? [(10, 9), (2, 9)] : [(3, 9), (8, 9)]);
        }

        var beside = FirstWithNode(Grid.GetNeighborIndex(cell, rightIsHigher ? NeighborSlot.LowerRight : NeighborSlot.LowerLeft), 6);
        if (beside is not null)
        {
            placement.Cut(beside, rightIsHigher ? [(5, 6), (7, 6)] : [(6, 0), (6, 11)]);
        }
    }

    /// <summary>Shows a linked piece on its cell and keys it: a bridge on the bridge layer, any other piece on its layer's parent.</summary>
    private void KeyPlacedPiece(ImagineBlock piece, int index)
    {
        if (piece.sprite is { } picture)
        {
            picture.SetActive(true);
            picture.Transform.Position = Grid.GetPos3(index);
        }

        if (piece.SpriteRenderer is { } renderer)
        {
            renderer.SortingOrder = piece.layer + 1;
        }

        if (piece.type == BlockType.BridgePiece)
        {
            piece.layer = BoardLayers.BridgeLayer;
        }
        else if (BoardLayers.IsBoardLayer(piece.layer))
        {
            piece.sprite?.Transform.SetParent(layers[piece.layer - 1].Transform);
        }

        blocks[new CellKey(piece.layer, index)] = piece;
    }

    /// <summary>Locks sockets that no other piece on the board still holds open.</summary>
    private void CloseSockets(IEnumerable<BasicBlock> opened)
    {
        foreach (var socket in opened.OfType<CityBlock>().Distinct())
        {
            if (!placements.Any(other => other.Value.Sockets.Contains(socket) && IsKeyed(other.Key)))
            {
                socket.Lock();
            }
        }
    }

    private bool IsKeyed(ImagineBlock piece) => GetBasicBlock(piece.layer, piece.index) == piece;

    /// <summary>The type a road block reduces to once its dead exits are closed; null for blocks the pass leaves alone.</summary>
    private int? DeadEndType(BasicBlock block)
    {
        bool IsDead(int exit) => block.nodes[exit] is { neighbors.Count: 1 };

        return block.type switch
        {
            >= 1 and <= BlockType.LastRoad => TypeWithExits(ExitsOf(block.type).Where(exit => !IsDead(exit)).ToArray()),
            BlockType.RoadOverDoorLeft => (IsDead(0), IsDead(11)) switch
            {
                (true, true) => BlockType.DoorLeft,
                (true, false) => BlockType.DoorCapEleven,
                (false, true) => BlockType.DoorCapZero,
                _ => block.type,
            },
            BlockType.RoadOverDoorRight => (IsDead(5), IsDead(7)) switch
            {
                (true, true) => BlockType.DoorRight,
                (true, false) => BlockType.DoorCapSeven,
                (false, true) => BlockType.DoorCapFive,
                _ => block.type,
            },
            _ => null,
        };
    }

    /// <summary>
    /// The road (two or more exits) or dead end (one) with exactly these exits; the empty block for none. Null, which
    /// leaves the block alone, when an edited road table has no such type.
    /// </summary>
    private int? TypeWithExits(int[] live)
    {
        if (live.Length == 0)
        {
            return BlockType.Empty;
        }

        var candidates = live.Length == 1 ? Enumerable.Range(BlockType.FirstDeadEnd, BlockType.DeadEndCount) : Enumerable.Range(1, BlockType.LastRoad);
        return candidates.Where(type => ExitsOf(type).SequenceEqual(live)).Select(type => (int?)type).FirstOrDefault();
    }

    /// <summary>The top-face exits that a type's own road joins, in the order 0, 5, 7, 11.</summary>
    private IEnumerable<int> ExitsOf(int type)
    {
        var road = Table.DefaultRoad[type];
        return TopExits.Where(exit => road.Any(pair => pair.X == exit || pair.Y == exit));
    }

    /// <summary>The sockets a piece opened and the roads a bridge cut, to be given back when it is taken off.</summary>
    private sealed class Placement
    {
        private readonly List<(BasicBlock Block, int From, int To)> cutRoads = [];

        public List<CityBlock> Sockets { get; } = [];

        /// <summary>Cuts the roads of <paramref name="block"/> that exist, remembering them.</summary>
        public void Cut(BasicBlock block, (int From, int To)[] roads)
        {
            foreach (var (from, to) in roads)
            {
                if (block.nodes[from] is { } a && block.nodes[to] is { } b && a.neighbors.Contains(b))
                {
                    block.DeleteRoad(from, to);
                    cutRoads.Add((block, from, to));
                }
            }
        }

        public void RestoreRoads()
        {
            foreach (var (block, from, to) in cutRoads)
            {
                block.CreateRoad(from, to);
            }
        }
    }
}
