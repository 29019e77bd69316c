using BenchmarkDotNet.Attributes;
using Roadfold.Art;
using Roadfold.Game.Board;

namespace Roadfold.Bench;

/// <summary>Target: every board picture (46 types on 7 layers) painted in well under a second, as a board's first frame paints them all.</summary>
[MemoryDiagnoser]
public class BoardArtBenchmarks
{
    private readonly ArtLibrary library = new();

    [Benchmark]
    public long PaintEveryBoardPicture()
    {
        long pixels = 0;
        for (var type = 0; type < BlockType.Count; type++)
        {
            for (var layer = 1; layer <= BoardLayers.Count; layer++)
            {
                pixels += library.Paint(BlockSprites.For(type, layer).Name).Rgba.Length;
            }
        }

        return pixels;
    }
}
