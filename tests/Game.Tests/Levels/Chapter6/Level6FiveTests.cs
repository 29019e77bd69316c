/*
 * Plays the shipped replay up to the moment the figure is locked on the east stop, then watches
 * Shown until the figure is free again, to prove that repeated requests for a section cause a
 * single switch.
 */
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter6;
using Roadfold.Game.Play;
using static Roadfold.Game.Levels.Chapter6.Level6FiveCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter6;

/// <summary>Level6Five's first ride under its own replay: the leg asks for the dock's section in every far-phase frame, and the section changes once.</summary>
public sealed class Level6FiveTests
{
    [Fact]
    public void The_first_ride_switches_to_the_docks_section_once_and_re_places_the_figure_there()
    {
        using var rig = new CampaignRig(Level6FiveScene.Name);
        rig.PlayReplay("level6five.txt");
        var script = rig.Script<Level6Five>();
        rig.StepUntil(() => Figure.pos.Index == EastStop && !Figure.canMove, limit: 60 * Second);
        Assert.Equal(1, script.Shown);

        var switches = 0;
        var shown = script.Shown;
        // The condition doubles as the observer, comparing Shown with the last value seen at each
        // poll. Going 1 to 2 counts one switch; flickering 1, 2, 1, 2 would count three, though it
        // ends on the same section.
        rig.StepUntil(
            () =>
            {
                if (script.Shown != shown)
                {
                    switches++;
                    shown = script.Shown;
                }

                return Figure.canMove;
            },
            limit: 40 * Second);

        Assert.Equal(1, switches);
        Assert.Equal(2, script.Shown);
        Assert.Equal(script.CameraPos2, GameCameraController.Instance!.originPos);
        Assert.Equal(new NodeCoordinate(DockStopKey.Layer, DockStop, NodeCoordinate.Centre), Figure.pos);
        Assert.Empty(rig.Game.Errors);
    }
}
