using Roadfold.Engine.Runtime;
using Roadfold.Game.Board;

namespace Roadfold.Bench;

/// <summary>
/// A headless board with the shipped road table: on each of the seven layers one road winds through a 12 x 12
/// patch (1,008 blocks in all), and the end of each layer's road is linked to the start of the next layer's, as a
/// level script links a lift. A search from the first layer's start to the last layer's end walks every block.
/// </summary>
internal sealed class BenchBoard : IDisposable
{
    public const int Side = 12;

    private readonly BenchRuntime bench = new();

    public BenchBoard()
    {
        GraphManager? board = null;
        bench.Load(scene => board = BoardScene.Create(scene), BlockManager.WhenReady);
        Graph = board!;
        for (var layer = 1; layer <= BoardLayers.Count; layer++)
        {
            for (var i = 0; i < Side; i++)
            {
                for (var j = 0; j < Side; j++)
                {
                    Graph.CreateBasicBlock(layer, new GridCell(i, j), WindingRoad(i, j));
                }
            }

            if (layer > 1)
            {
                GraphManager.LinkNode(NodeSix(layer - 1, End), NodeSix(layer, Start));
            }
        }
    }

    public static GridCell Start => new(0, 0);

    public static GridCell End => new(Side - 1, 0);

    public GameRuntime Runtime => bench.Runtime;

    public GraphManager Graph { get; }

    public void Dispose() => bench.Dispose();

    public Node NodeSix(int layer, GridCell cell) => Graph.GetBasicBlock(layer, MapGrid.Instance!.GetIndex(cell))!.nodes[6]!;

    /// <summary>Even rows run towards +j, odd rows back, joined by corners at the row ends.</summary>
    private static int WindingRoad(int i, int j)
    {
        var forward = i % 2 == 0;
        return (forward, j) switch
        {
            (true, 0) when i > 0 => 4,
            (true, Side - 1) => 3,
            (false, Side - 1) => 5,
            (false, 0) when i < Side - 1 => 6,
            _ => BlockType.RoadFiveSeven,
        };
    }
}
