/*
 * Checks the single frame on which the game manager notices that the level loader has finished: it
 * sets its own isLoad, folds the block buttons away and puts the figure on the start block.
 */
using System.Numerics;
using Roadfold.Game.Play;
using Roadfold.Game.Tests.Level;

namespace Roadfold.Game.Tests.Play;

public sealed class TapLoadLatchTests : IDisposable
{
    private readonly LevelRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void On_the_frame_the_manager_sees_the_level_loaded_the_buttons_gather_at_the_bag_and_the_figure_goes_to_its_start()
    {
        var manager = GameManager.Instance!;
        rig.Open();
        Assert.True(LevelRig.Loader.isLoad);
        Assert.False(manager.isLoad);
        // Moves the figure well away first, so that the position checked below can only come from
        // the step.
        LevelRig.Figure.Transform.Position = new Vector3(9f, 9f, 0f);

        rig.Game.Step();

        Assert.True(manager.isLoad);
        var block = LevelRig.Graph.GetBasicBlock(LevelRig.Graph.start.Layer, LevelRig.Graph.start.Index)!;
        var start = block.nodes[6]!.GetPos();

        // Drawn just in front of its start block, never hidden behind it.
        Assert.Equal(new Vector3(start, block.sprite!.Transform.Position.Z + FigureDepth.InFront), LevelRig.Figure.Transform.Position);
        var button = Assert.Single(manager.blockButtons);
        // A gathered button is shrunk to nothing in X and Y and is also inactive.
        Assert.Equal((0f, 0f), (button.Transform.LocalScale.X, button.Transform.LocalScale.Y));
        Assert.False(button.active);
        Assert.Empty(rig.Game.Errors);
    }
}
