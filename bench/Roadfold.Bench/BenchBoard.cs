using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Storage;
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

    private readonly string root;

    public BenchBoard()
    {
        root = Directory.CreateTempSubdirectory("roadfold-bench-").FullName;
        var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        foreach (var file in Directory.GetFiles(ShippedData()))
        {
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }

        Runtime = new GameRuntime(new DataFolders(data, Path.Combine(root, "save")), persistPreferences: false);
        Runtime.Log.WriteToConsole = false;
        GraphManager? board = null;
        Runtime.Scenes.Add("Bench", scene => board = BoardScene.Create(scene));
        Runtime.Scenes.LoadNow("Bench");
        Graph = board!;
        while (!BlockManager.WhenReady.IsDone)
        {
            Runtime.Step(1f / 60f, new RawInput());
        }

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

    public GameRuntime Runtime { get; }

    public GraphManager Graph { get; }

    public void Dispose() => Directory.Delete(root, recursive: true);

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

    private static string ShippedData()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Roadfold.slnx")))
            {
                return Path.Combine(folder.FullName, "data");
            }
        }

        throw new DirectoryNotFoundException("The benchmarks run inside a Roadfold checkout.");
    }
}
