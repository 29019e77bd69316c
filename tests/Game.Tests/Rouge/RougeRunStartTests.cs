/*
 * Checks how the endless scene starts, once with only its parameter file present and once over the
 * shipped data through RougeRun, whose constructor steps until the opening has run.
 */
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RougeRunStartTests
{
    [Fact]
    public void Without_its_block_tables_the_run_does_not_start_and_nothing_throws()
    {
        using var game = new HeadlessGame();
        File.Copy(Path.Combine(HeadlessGame.ShippedDataFolder, RougeModeParamFile.Name.TrimStart('/')), Path.Combine(game.ReadOnly, "params.json"));
        game.Load(RougeScene.Name, RougeScene.Build);

        game.Step(90);

        // A failed start leaves the board empty and the walker at its default position, and is
        // reported through Errors.
        Assert.False(SceneRandomController.Instance!.Opened);
        Assert.Empty(RougeGraphManager.Instance!.blocks);
        Assert.Equal(default, RougePlayerPosition.Instance!.pos);
        Assert.NotEmpty(game.Errors);
        Assert.DoesNotContain(game.Errors, error => error.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_reward_on_the_grid_shows_its_star()
    {
        using var run = new RougeRun();

        var stars = run.Game.Runtime.Scenes.Active!.Roots.Count(root => root.GetComponent<Engine.Rendering.SpriteRenderer>()?.Sprite == RougeArt.RewardMarker);

        // A reward whose cell lies off the grid has no star, so it is left out of the expected
        // count.
        Assert.Equal(RougeRun.Targets.currentRewards.Count(cell => RougeRun.Grid.GetIndex(cell) != Roadfold.Game.Board.MapGrid.NoGridIndex), stars);
        Assert.True(stars > 0);
    }
}
