using Roadfold.Game.Board;
using Roadfold.Game.Levels;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// A script's needs of its board are looked for once, on the first loaded frame: each block or node that the
/// level file lacks is logged then, once, and nothing more is logged for it on later frames.
/// </summary>
public sealed class LevelBoardCheckTests
{
    [Fact]
    public void Each_missing_block_and_node_is_logged_once_when_the_level_has_loaded()
    {
        using var game = new HeadlessGame().WithShippedData();
        game.Load(LevelScene.Tutorial, scene =>
        {
            LevelScene.Build(scene, LevelScene.Tutorial, LevelScene.TutorialView);
            scene.CreateObject("Script").AddComponent<NeedyScript>();
        });
        game.StepUntil(() => GameSaveAndLoad.Instance!.isLoad, limit: 300);
        game.Step(30);

        Assert.Equal(3, game.Errors.Count());
        Assert.Single(game.Errors, e => e.Contains("no CityBlock at (2, 2754) but a LockedImaginedBlock", StringComparison.Ordinal));
        Assert.Single(game.Errors, e => e.Contains("no BasicBlock at (1, 10)", StringComparison.Ordinal));
        Assert.Single(game.Errors, e => e.Contains("no node 7 at (2, 2753)", StringComparison.Ordinal));
    }

    private sealed class NeedyScript : LevelScript
    {
        protected override IReadOnlyList<(CellKey Block, Type Kind)> RequiredBlocks { get; } =
            [(new(2, 2754), typeof(CityBlock)), (new(1, 10), typeof(BasicBlock)), (new(1, 2573), typeof(BasicBlock))];

        protected override IReadOnlyList<(CellKey Block, int Node)> RequiredNodes { get; } = [(new(2, 2753), 0), (new(2, 2753), 7)];

        protected override void OpeningStep()
        {
        }

        protected override void FrameStep()
        {
        }
    }
}
