using Roadfold.Game.Board;

namespace Roadfold.Game.Rouge;

public sealed partial class RougeGraphManager
{
    /// <summary>
    /// The layer a single piece of <paramref name="type"/> lands on at <paramref name="pos"/>, or 0 when it cannot
    /// be placed there; records the preview pairs and shows the badges of the result. A layer without a picture
    /// container, or a cell off the grid, is 0.
    /// </summary>
    public int CheckLayer(GridCell pos, RougeBlockType type)
    {
        ClearPreviewMarks();
        ClearPreviewPairs();
        var grid = Grid;
        var index = grid.GetIndex(pos);
        if (index == MapGrid.NoGridIndex)
        {
            ShowAllLayer();
            return 0;
        }

        var cell = grid.GetNewCoordinate(index);
        var landing = type switch
        {
            <= RougeBlockType.Roof4 => LandPlainOrRoof(cell),
            RougeBlockType.StairDownRight or RougeBlockType.StairDownLeft => LandStair(cell, new SingleBlock(1, index, type, 0)),
            <= RougeBlockType.BridgeDeadEndUpLeft => LandRoad(cell, new SingleBlock(1, index, type, 0)),
            >= RougeBlockType.PieceLeft and <= RougeBlockGroups.LastOnBoard => LandPiece(cell, new UniversalBlock(0, index, type)),
            _ => 0,
        };
        if (landing is < 0)
        {
            // A rule that gives up at once shows no badges.
            ShowAllLayer();
            return 0;
        }

        if (landing != 0 && !HasLayer(landing))
        {
            ClearPreviewMarks();
            ClearPreviewPairs();
            landing = 0;
        }

        ShowLayer(landing);
        return landing;
    }

    /// <summary>
    /// The layer a row of plain blocks lands on, its first block at <paramref name="pos"/>: over a plain block, or
    /// beside one (or beside a road block with both facing nodes), on a layer where every cell of the row is free.
    /// No preview and no badges.
    /// </summary>
    public int CheckMultipleLayer(GridCell pos, MultipleBlock multipleBlock)
    {
        ArgumentNullException.ThrowIfNull(multipleBlock);
        var grid = Grid;
        var below = grid.GetIndex(NeighborSlot.Of(pos, NeighborSlot.Below));
        for (var l = layerNum; l >= 1; l--)
        {
            if (GetBasicBlock(l, below) is { type: RougeBlockType.Plain } && RowFits(pos, multipleBlock, l + 1))
            {
                return Capped(l + 1);
            }
        }

        if (layerNum <= 0)
        {
            return 0;
        }

        for (var l = layerNum; l >= 1; l--)
        {
            foreach (var (slot, first, second) in RowNeighbours)
            {
                var neighbour = GetBasicBlock(l, grid.GetNeighborIndex(pos, slot));
                var joins = neighbour is { type: RougeBlockType.Plain }
                    || (neighbour is { type: >= RougeBlockType.Crossing } && neighbour.nodes[first] is not null && neighbour.nodes[second] is not null);
                if (joins && RowFits(pos, multipleBlock, l))
                {
                    return Capped(l);
                }
            }
        }

        return 0;
    }

    /// <summary>Restores the pictures the preview highlighted, then highlights the shapes behind each kept preview pair.</summary>
    public void PreCheckNodes()
    {
        foreach (var block in preCheck)
        {
            ShowPicture(block, highlighted: false);
        }

        preCheck.Clear();
        if (!preHighlight)
        {
            return;
        }

        foreach (var node in preCheckNode)
        {
            PreCheckScore(node);
        }
    }

    /// <summary>Beside slots a row may join, with the two nodes a road neighbour needs there.</summary>
    private static readonly (int Slot, int First, int Second)[] RowNeighbours =
        [(NeighborSlot.UpperLeft, 5, 10), (NeighborSlot.LowerRight, 2, 7), (NeighborSlot.LowerLeft, 3, 11), (NeighborSlot.UpperRight, 0, 8)];

    /// <summary>Beside slots a plain block or roof may join, with the neighbour's two nodes that face the hovered cell.</summary>
    private static readonly (int Slot, int First, int Second)[] FacingNodes =
        [(NeighborSlot.UpperLeft, 2, 7), (NeighborSlot.LowerRight, 5, 10), (NeighborSlot.LowerLeft, 0, 8), (NeighborSlot.UpperRight, 3, 11)];

    private int Capped(int layer) => HasLayer(layer) ? layer : 0;

    private bool RowFits(GridCell pos, MultipleBlock row, int layer)
    {
        var grid = Grid;
        for (var k = 0; k < row.num; k++)
        {
            var cell = row.dir == -1 ? new GridCell(pos.I - k, pos.J) : new GridCell(pos.I, pos.J - k);
            var index = grid.GetIndex(cell);
            if (index != MapGrid.NoGridIndex && !CheckPos(layer, index))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Plain blocks and roofs: on a plain block one layer down, else beside an unlocked plain block or a road block that does not face the cell.</summary>
    private int LandPlainOrRoof(GridCell cell)
    {
        var grid = Grid;
        var below = grid.GetIndex(NeighborSlot.Of(cell, NeighborSlot.Below));
        for (var l = layerNum; l >= 1; l--)
        {
            if (GetBasicBlock(l, below) is { type: RougeBlockType.Plain })
            {
                return l + 1;
            }
        }

        if (layerNum < 1)
        {
            return -1;
        }

        for (var l = layerNum; l >= 1; l--)
        {
            foreach (var (slot, first, second) in FacingNodes)
            {
                if (Usable(grid.GetNeighborIndex(cell, slot), l) is { } neighbour
                    && (neighbour.type == RougeBlockType.Plain
                        || (neighbour.type >= RougeBlockType.Crossing && neighbour.nodes[first] is null && neighbour.nodes[second] is null)))
                {
                    return l;
                }
            }
        }

        return -1;
    }

    /// <summary>Road pieces: the slot-0 search, then beside and below, then above; a later search wins only with a higher layer.</summary>
    private int LandRoad(GridCell cell, SingleBlock piece)
    {
        var landing = 0;
        if (layerNum >= 1)
        {
            var grid = Grid;
            var upperLeft = grid.GetNeighborIndex(cell, NeighborSlot.UpperLeft);
            for (var l = layerNum; l >= 1 && landing == 0; l--)
            {
                if (RecordFirstOpen(upperLeft, l, piece, 7, 5, 2, 10))
                {
                    landing = l;
                }
            }

            landing = SideAndBelow(cell, piece, landing);
            landing = AboveSearch(grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperLeft), piece, 2, 5, landing, layerNum, 1);
            landing = AboveSearch(grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperRight), piece, 3, 0, landing, layerNum, 1);
        }

        FilterPreview(piece);
        return landing;
    }

    /// <summary>The side-and-below search: the first open pair on any layer ends it.</summary>
    private int SideAndBelow(GridCell cell, SingleBlock piece, int landing)
    {
        var grid = Grid;
        var lowerRight = grid.GetNeighborIndex(cell, NeighborSlot.LowerRight);
        var lowerLeft = grid.GetNeighborIndex(cell, NeighborSlot.LowerLeft);
        var upperRight = grid.GetNeighborIndex(cell, NeighborSlot.UpperRight);
        var belowRight = grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerRight);
        var belowLeft = grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerLeft);
        for (var l = layerNum; l >= 1; l--)
        {
            if ((OpenPair(lowerRight, l, piece, 10, 2) ?? OpenPair(lowerRight, l, piece, 5, 7)) is { } right)
            {
                return Take(right, l, landing);
            }

            if ((OpenPair(lowerLeft, l, piece, 8, 3) ?? OpenPair(lowerLeft, l, piece, 0, 11)) is { } left)
            {
                return Take(left, l, landing);
            }

            if ((OpenPair(upperRight, l, piece, 3, 8) ?? OpenPair(upperRight, l, piece, 11, 0)) is { } up)
            {
                return Take(up, l, landing);
            }

            if (OpenPair(belowRight, l, piece, 5, 2) is { } downRight)
            {
                return Take(downRight, l + 1, landing);
            }

            if (OpenPair(belowLeft, l, piece, 0, 3) is { } downLeft)
            {
                return Take(downLeft, l + 1, landing);
            }
        }

        return landing;
    }

    /// <summary>Stairs: six searches, each ending at its first open pair and winning only with a higher layer.</summary>
    private int LandStair(GridCell cell, SingleBlock piece)
    {
        var grid = Grid;
        var landing = 0;
        if (layerNum >= 1)
        {
            landing = FirstOpenSearch(grid.GetNeighborIndex(cell, NeighborSlot.UpperLeft), piece, 7, 5, landing, layerNum, 1, 0);
            landing = FirstOpenSearch(grid.GetNeighborIndex(cell, NeighborSlot.UpperRight), piece, 11, 0, landing, layerNum, 1, 0);
        }

        landing = FirstOpenSearch(grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerRight), piece, 5, 2, landing, layerNum, 0, 1);
        landing = FirstOpenSearch(grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerLeft), piece, 0, 3, landing, layerNum, 0, 1);
        landing = AboveSearch(grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperLeft), piece, 2, 5, landing, layerNum, 1);
        landing = AboveSearch(grid.GetNeighborIndex(cell, NeighborSlot.AboveUpperRight), piece, 3, 0, landing, layerNum, 1);
        FilterPreview(piece);
        return landing;
    }

    /// <summary>
    /// Imagine pieces: 48 and 49 land only beside an opened lockable block or piece of their partner's kind; a
    /// road block right below rules every piece out; 50 and 51 land over an open exit one layer down.
    /// Negative when a road block below rules the piece out.
    /// </summary>
    private int LandPiece(GridCell cell, UniversalBlock piece)
    {
        var grid = Grid;
        var upperLeft = grid.GetNeighborIndex(cell, NeighborSlot.UpperLeft);
        var below = grid.GetNeighborIndex(cell, NeighborSlot.Below);
        var upperRight = grid.GetNeighborIndex(cell, NeighborSlot.UpperRight);
        var landing = 0;
        if (piece.type == RougeBlockType.PieceRight)
        {
            for (var l = layerNum; l >= 1; l--)
            {
                if (Anchor(upperLeft, l) is { type: RougeBlockType.PieceOverUpRight or RougeBlockType.LockableLowerLeftBeside })
                {
                    landing = Math.Max(landing, l);
                }
            }
        }

        for (var l = layerNum + 1; l >= 1; l--)
        {
            if (Usable(below, l) is { } under && under is not UniversalBlock && under.type >= RougeBlockType.Crossing)
            {
                return -1;
            }

            if (piece.type == RougeBlockType.PieceRight && Anchor(below, l) is { type: RougeBlockType.PieceOverUpRight or RougeBlockType.LockableLowerLeft })
            {
                landing = Math.Max(landing, l + 1);
            }
        }

        if (piece.type == RougeBlockType.PieceLeft)
        {
            for (var l = layerNum; l >= 1; l--)
            {
                if (Anchor(upperRight, l) is { type: RougeBlockType.PieceOverDownRight or RougeBlockType.LockableLowerRightBeside })
                {
                    landing = Math.Max(landing, l);
                }
            }
        }

        if (landing != 0 || piece.type is RougeBlockType.PieceLeft or RougeBlockType.PieceRight)
        {
            return landing;
        }

        for (var l = layerNum + 1; l >= 1 && landing == 0; l--)
        {
            if ((OpenPair(below, l, piece, 11, 3) ?? OpenPair(below, l, piece, 7, 2)) is { } over)
            {
                MarkExisting(over.Theirs);
                landing = l + 1;
            }
        }

        landing = PieceSearch(grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerRight), piece, 5, 2, landing);
        return PieceSearch(grid.GetNeighborIndex(cell, NeighborSlot.BelowLowerLeft), piece, 0, 3, landing);
    }

    private int PieceSearch(int index, UniversalBlock piece, int theirs, int own, int landing)
    {
        for (var l = layerNum + 1; l >= 1; l--)
        {
            if (OpenPair(index, l, piece, theirs, own) is { } pair)
            {
                if (l + 1 > landing)
                {
                    MarkExisting(pair.Theirs);
                    return l + 1;
                }

                return landing;
            }
        }

        return landing;
    }

    /// <summary>Top-down over layers <paramref name="from"/> to <paramref name="to"/>: the first open pair ends the search; it wins with a higher candidate.</summary>
    private int FirstOpenSearch(int index, SingleBlock piece, int theirs, int own, int landing, int from, int to, int raise)
    {
        for (var l = from; l >= to; l--)
        {
            if (OpenPair(index, l, piece, theirs, own) is { } pair)
            {
                return Take(pair, l + raise, landing);
            }
        }

        return landing;
    }

    /// <summary>A search one layer up: the candidate is one layer below the neighbour.</summary>
    private int AboveSearch(int index, SingleBlock piece, int theirs, int own, int landing, int from, int to) =>
        FirstOpenSearch(index, piece, theirs, own, landing, from, to, -1);

    /// <summary>Records the pair when its candidate beats the landing so far.</summary>
    private int Take((RougeNode Theirs, RougeNode Own) pair, int candidate, int landing)
    {
        if (candidate <= landing)
        {
            return landing;
        }

        Record(pair);
        return candidate;
    }

    /// <summary>The first pair of a usable neighbour that is open, the second when the first is not; recorded.</summary>
    private bool RecordFirstOpen(int index, int layer, SingleBlock piece, int theirs1, int own1, int theirs2, int own2)
    {
        if ((OpenPair(index, layer, piece, theirs1, own1) ?? OpenPair(index, layer, piece, theirs2, own2)) is not { } pair)
        {
            return false;
        }

        Record(pair);
        return true;
    }

    /// <summary>The pair when the neighbour is usable, its node exists unjoined and the piece has its node.</summary>
    private (RougeNode Theirs, RougeNode Own)? OpenPair(int index, int layer, SingleBlock piece, int theirs, int own) =>
        Usable(index, layer) is { } neighbour && neighbour.nodes[theirs] is { hasClosure: false } theirNode && piece.nodes[own] is { } ownNode
            ? (theirNode, ownNode)
            : null;

    /// <summary>A stored, unlocked neighbour.</summary>
    private SingleBlock? Usable(int index, int layer) =>
        index != MapGrid.NoNeighborIndex && GetBasicBlock(layer, index) is { isLock: false } neighbour ? neighbour : null;

    /// <summary>A usable lockable block or piece that has been opened to pieces.</summary>
    private UniversalBlock? Anchor(int index, int layer) => Usable(index, layer) as UniversalBlock is { isLockImagine: false } anchor ? anchor : null;

    private void Record((RougeNode Theirs, RougeNode Own) pair)
    {
        preCheckNode.Add(pair.Theirs);
        preCheckNodeSelf.Add(pair.Own);
        pair.Theirs.hasClosure = true;
        pair.Own.hasClosure = true;
    }

    private void MarkExisting(RougeNode theirs)
    {
        preCheckNode.Add(theirs);
        theirs.hasClosure = true;
    }

    /// <summary>Keeps the pairs after which every exit of the piece's road behind them is marked; the others are undone.</summary>
    private void FilterPreview(SingleBlock piece)
    {
        for (var k = 0; k < preCheckNode.Count;)
        {
            if (piece.CanCheckScorePre(preCheckNodeSelf[k], shapeResults))
            {
                preHighlight = true;
                k++;
                continue;
            }

            preCheckNode[k].hasClosure = false;
            preCheckNode.RemoveAt(k);
            preCheckNodeSelf.RemoveAt(k);
        }
    }

    /// <summary>Undoes the closed marks the preview set on existing nodes: before a new preview and before a placement.</summary>
    private void ClearPreviewMarks()
    {
        foreach (var node in preCheckNode)
        {
            node.hasClosure = false;
        }
    }

    private void ClearPreviewPairs()
    {
        preCheckNode.Clear();
        preCheckNodeSelf.Clear();
        preHighlight = false;
    }

    /// <summary>After a creation: the highlighted pictures go back to normal and the preview is emptied.</summary>
    private void ResetPreview()
    {
        foreach (var block in preCheck)
        {
            ShowPicture(block, highlighted: false);
        }

        preCheck.Clear();
        ClearPreviewPairs();
    }
}
