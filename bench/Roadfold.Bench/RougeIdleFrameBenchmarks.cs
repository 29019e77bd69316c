using BenchmarkDotNet.Attributes;
using Roadfold.Engine.Input;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Bench;

/// <summary>
/// An idle frame of the whole endless scene on a board of 500, 2,000 and 4,000 blocks: the mouse rests on one
/// cell and the walker stands, so the run controller, the walker, the targets and the board have nothing new to
/// compute; the presentation (camera, counters, ground rings with their fades done, ruler, flag, icons) runs as
/// in play. Target: under 0.1 ms at 2,000 blocks and zero bytes allocated. Most of what such a frame costs is the
/// engine's own frame (input, the UI hit test over the draw list, physics), which every scene pays.
/// </summary>
[MemoryDiagnoser]
public class RougeIdleFrameBenchmarks
{
    private RougeBenchBoard? board;
    private RawInput resting = new();

    [Params(500, 2000, 4000)]
    public int Blocks { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        board = new RougeBenchBoard(Blocks, seed: 14, scene => RougeScene.Build(scene, seed: 14));
        var camera = RougeGameManager.Instance!.mainCamera!;
        var screen = camera.WorldToScreenPoint(camera.Transform.Position with { Z = 0f });
        resting = new RawInput { MousePosition = new System.Numerics.Vector2(screen.X, screen.Y) };

        // The preview settles on the resting cell and the reveal of the last piece runs out.
        for (var frame = 0; frame < 120; frame++)
        {
            board.Step(resting);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => board?.Dispose();

    [Benchmark]
    public void IdleFrame() => board!.Step(resting);
}
