using System.Collections;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using InputKey = Roadfold.Engine.Input.Key;

namespace Roadfold.Game.SceneData;

/// <summary>Builds the review sheet once the road table is loaded, then re-sorts it for the layer of a pressed digit key.</summary>
public sealed class BoardReview : Behaviour
{
    /// <summary>Rows of the type catalogue: the cells with i - j equal to this lie on one screen line.</summary>
    private const int CatalogueTop = 16;
    private const int CatalogueRowStep = 6;
    private const int TintRow = -16;

    private static readonly InputKey[] LayerKeys = [InputKey.Alpha1, InputKey.Alpha2, InputKey.Alpha3, InputKey.Alpha4, InputKey.Alpha5, InputKey.Alpha6, InputKey.Alpha7];

    /// <summary>Each catalogue row: its layer and its types, left to right. Pieces and ladders come with their own rows.</summary>
    private static readonly (int Layer, int[] Types)[] Catalogue =
    [
        (1, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15]),
        (2, [16, 17, 18, 19, 20, 21, 22, 33, 34, 35, 36, 37, 38, 39, 40]),
        (3, [41, 42, 43, 44, 45, 23, 24, 25, 26, 27]),
    ];

    public GraphManager? board;

    /// <summary>The layer the sheet is sorted for; the digit keys change it.</summary>
    public int sortedLayer = 1;

    protected override void Start() => StartRoutine(BuildWhenTableIsLoaded());

    protected override void Update()
    {
        for (var layer = 1; layer <= LayerKeys.Length; layer++)
        {
            if (Input.GetKeyDown(LayerKeys[layer - 1]) && board is not null)
            {
                sortedLayer = layer;
                board.Resort(layer);
            }
        }
    }

    private IEnumerator BuildWhenTableIsLoaded()
    {
        yield return BlockManager.WhenReady;
        if (board is null)
        {
            yield break;
        }

        BuildCatalogue(board);
        BuildTintRow(board);
        BuildVignette(board);
        board.Resort(sortedLayer);
    }

    private static void BuildCatalogue(GraphManager graph)
    {
        for (var row = 0; row < Catalogue.Length; row++)
        {
            var (layer, types) = Catalogue[row];
            var across = CatalogueTop - (row * CatalogueRowStep);
            for (var column = 0; column < types.Length; column++)
            {
                var cell = OnRow(across, (2 * column) - 16);
                if (BlockType.IsPiece(types[column]))
                {
                    graph.CreateImagineBlock(Grid.GetIndex(cell), types[column]);
                }
                else
                {
                    graph.CreateBasicBlock(layer, cell, types[column]);
                }
            }
        }

        // Ladders stand on a plain block of the row above the tint row.
        for (var ladder = BlockType.FirstLadder; ladder <= BlockType.LastLadder; ladder++)
        {
            var cell = OnRow(CatalogueTop - (Catalogue.Length * CatalogueRowStep), 4 + (2 * (ladder - BlockType.FirstLadder)));
            graph.CreateBasicBlock(3, cell, BlockType.Empty);
            graph.CreateBasicBlock(3, cell, ladder);
        }
    }

    /// <summary>One crossing on each layer, so the layer tints can be compared side by side.</summary>
    private static void BuildTintRow(GraphManager graph)
    {
        for (var layer = 1; layer <= BoardLayers.Count; layer++)
        {
            graph.CreateBasicBlock(layer, OnRow(TintRow, (2 * layer) - 8), BlockType.LastRoad);
        }
    }

    /// <summary>A walkable corner of a board: a road under a door, a stair up, a socket with its piece, a locked block, a ladder.</summary>
    private static void BuildVignette(GraphManager graph)
    {
        for (var j = -1; j <= 2; j++)
        {
            graph.CreateBasicBlock(1, new GridCell(-7, j), BlockType.RoadFiveSeven);
        }

        // Over (-7, 1) on layer 1, so it becomes a road over a door.
        graph.CreateBasicBlock(2, new GridCell(-6, 0), BlockType.RoadZeroEleven);
        graph.CreateBasicBlock(2, new GridCell(-5, 0), BlockType.RoadZeroEleven);
        graph.CreateBasicBlock(2, new GridCell(-4, 0), BlockType.RoadZeroEleven);

        graph.CreateBasicBlock(1, new GridCell(-5, 4), BlockType.RoadZeroEleven);
        graph.CreateBasicBlock(2, new GridCell(-2, 3), BlockType.RoadZeroEleven);
        graph.CreateBasicBlock(2, new GridCell(-3, 3), BlockType.StairUpRight);

        graph.imagineIndex = 1;
        graph.CreateBasicBlock(1, new GridCell(-1, 5), BlockType.FirstSocket);
        graph.CreateImagineBlock(Grid.GetIndex(new GridCell(-1, 6)), BlockType.PieceUpperLeft);

        // Diagonally above the crossing at (1, 6), where the figure would release it.
        graph.CreateBasicBlock(1, new GridCell(1, 6), BlockType.LastRoad);
        graph.imagineIndex = 2;
        graph.CreateBasicBlock(2, new GridCell(2, 4), BlockType.FirstLocked + 2);

        graph.CreateBasicBlock(1, new GridCell(3, 8), BlockType.LastRoad);
        graph.CreateBasicBlock(1, new GridCell(3, 8), BlockType.FirstLadder);
    }

    private static MapGrid Grid => MapGrid.Instance ?? throw new InvalidOperationException("The review sheet needs the grid.");

    /// <summary>The cell with i - j = <paramref name="across"/> and i + j = <paramref name="along"/> (same parity).</summary>
    private static GridCell OnRow(int across, int along) => new((along + across) / 2, (along - across) / 2);
}
