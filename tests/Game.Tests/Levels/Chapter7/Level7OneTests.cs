/*
 * Lays the shell piece on its two arches in turn, then the coral piece on one of its own, and
 * reads the lit lamp after each. The order matters: the first shell arch hands out the
 * collectible, so the second must show no picture.
 */
using Roadfold.Game.Levels.Chapter7;
using Roadfold.Game.Shell;
using static Roadfold.Game.Levels.Chapter7.Level7OneCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>Level7One on the real level: each arch lights its own lamp, and the collectible both shell arches share is handed out once.</summary>
public sealed class Level7OneTests
{
    [Fact]
    public void The_second_shell_arch_lights_its_lamp_but_shows_no_second_picture()
    {
        using var rig = new CampaignRig(Level7OneScene.Name);
        var script = rig.Script<Level7One>();
        rig.StepUntil(() => script.isLoad, limit: 10 * Second);
        var shell = Hidden(ShellLockedKey);

        rig.Lay(shell, ShellHigh);
        // FindIndex gives the first lit lamp, or -1 if all are dark.
        Assert.Equal(3, script.lights.FindIndex(light => light.ActiveSelf));
        Assert.True(script.collection!.ActiveSelf);
        Assert.Equal(1, SliderUI.Instance!.collections[Level7One.ShellCollectible]);

        rig.Lay(shell, ShellLow);
        Assert.Equal(2, script.lights.FindIndex(light => light.ActiveSelf));
        // The lamp changed, so the arch did respond; only its picture is held back.
        Assert.False(script.collection2!.ActiveSelf);

        rig.Lay(Hidden(CoralLockedKey), CoralHigh);
        Assert.Equal(1, script.lights.FindIndex(light => light.ActiveSelf));
        Assert.Empty(rig.Game.Errors);
    }
}
