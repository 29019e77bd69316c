namespace Roadfold.Game.Board;

public sealed partial class GraphManager
{
    /// <summary>Alpha of a piece's picture in the level editor, so that the board under it shows.</summary>
    private const float EditPieceAlpha = 0.390625f;

    /// <summary>
    /// A piece of the current link group at a grid point, in the bag unless it is made next to a socket of its
    /// group or between two road ends, where it links at once and takes the layer of what it links to.
    /// </summary>
    public ImagineBlock CreateImagineBlock(int index, int type) => CreateImagineBlock(index, type, register: isEdit);

    /// <param name="register">Edit mode keeps pieces on the board; a locked block's hidden piece is its own, not the board's.</param>
    private ImagineBlock CreateImagineBlock(int index, int type, bool register)
    {
        var piece = new ImagineBlock(this, BoardLayers.BagLayer, index, type) { linkType = imagineIndex };
        var cell = Grid.GetNewCoordinate(index);
        if (type == BlockType.BridgePiece)
        {
            LinkBridge(piece, cell);
        }
        else
        {
            OpenSockets(piece, cell);
            ApplyLinks(piece, cell, piece.layer, LinkTables.PieceUnderside);
        }

        CreatePicture(piece, type, Grid.GetPos3(index), piece.layer, parented: BoardLayers.IsBoardLayer(piece.layer));
        if (isEdit)
        {
            piece.SpriteRenderer!.Color = piece.SpriteRenderer.Color.WithAlpha(EditPieceAlpha);
        }

        if (register)
        {
            if (!blocks.TryAdd(new CellKey(piece.layer, index), piece))
            {
                Log.Error($"Piece {type} not registered: ({piece.layer}, {index}) already holds a block.");
            }
        }

        piece.CreateUpDoor();
        return piece;
    }

    /// <summary>A locked block of type 41 to 45 and its hidden piece (type minus 18), which waits at the grid point of the link group.</summary>
    public void CreateLockedImaginedBlock(int layer, int index, int type)
    {
        var locked = new LockedImaginedBlock(this, layer, index, type) { linkType = imagineIndex };
        DeleteBlock(layer, index);
        // Not registered even in edit mode: two locked blocks of one link group would claim one key.
        var hidden = CreateImagineBlock(imagineIndex, type - BlockType.LockedToPiece, register: false);
        locked.imagineBlock = hidden;
        hidden.sprite?.SetActive(false);
        CreatePicture(locked, hidden.type, Grid.GetPos3(index), layer);
        blocks[new CellKey(layer, index)] = locked;
    }

    /// <summary>Joins the lowest upper-left end with node 7 and the first upper-right end with node 11; both must exist.</summary>
    private void LinkBridge(ImagineBlock piece, GridCell cell)
    {
        var low = FirstWithNode(Grid.GetNeighborIndex(cell, NeighborSlot.UpperLeft), 7);
        var high = FirstWithNode(Grid.GetNeighborIndex(cell, NeighborSlot.UpperRight), 11);
        if (low is null || high is null)
        {
            return;
        }

        LinkPairs(low, piece, [(7, 5)]);
        LinkPairs(high, piece, [(11, 0)]);
        piece.currentLink = low.layer < high.layer ? high : low;
        piece.layer = piece.currentLink.layer;
    }

    /// <summary>Opens every socket of the piece's group around it; the last one found is the one it links to.</summary>
    private void OpenSockets(ImagineBlock piece, GridCell cell)
    {
        foreach (var rule in SocketRule.All)
        {
            var neighbor = Grid.GetNeighborIndex(cell, rule.Slot);
            if (neighbor == MapGrid.NoNeighborIndex)
            {
                continue;
            }

            for (var layer = 1; layer <= layerNum; layer++)
            {
                if (GetBasicBlock(layer, neighbor) is CityBlock socket && socket.linkType == piece.linkType)
                {
                    socket.Unlock();
                    piece.layer = socket.layer + rule.LayerAbove;
                    LinkPairs(socket, piece, [(rule.Their, rule.Our)]);
                    piece.currentLink = socket;
                }
            }
        }
    }

    private BasicBlock? FirstWithNode(int index, int node)
    {
        if (index == MapGrid.NoNeighborIndex)
        {
            return null;
        }

        for (var layer = 1; layer <= layerNum; layer++)
        {
            if (GetBasicBlock(layer, index) is { } block && block.nodes[node] is not null)
            {
                return block;
            }
        }

        return null;
    }
}
