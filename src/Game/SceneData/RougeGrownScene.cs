using Roadfold.Engine.Scene;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.SceneData;

/// <summary>
/// A developer scene: the endless mode whose board grows to <see cref="Blocks"/> blocks as soon as the run has
/// opened, to measure the window and the frame on a large board (README, Performance). It plays on as the mode does.
/// </summary>
public static class RougeGrownScene
{
    public const string Name = "RougeGrown";

    public const int Blocks = 2000;

    /// <summary>The growth's own seed, apart from the run's.</summary>
    public const int GrowthSeed = 14;

    public static void Build(Scene scene)
    {
        RougeScene.Build(scene);
        var grower = scene.CreateObject("Board Grower").AddComponent<RougeBoardGrower>();
        grower.blocks = Blocks;
        grower.seed = GrowthSeed;
    }
}
