/*
 * Follows the key through Level7FourNew while a replay plays, waiting for it to reach one seat
 * after another. The two gates are compared: the first closes once the key has left, the second
 * stays open. The last part watches the figure being held and released at the fourth bridge.
 */
using Roadfold.Game.Levels;
using Roadfold.Game.Levels.Chapter7;
using static Roadfold.Game.Levels.Chapter7.Level7FourNewCells;
using static Roadfold.Game.Tests.Levels.CampaignRig;

namespace Roadfold.Game.Tests.Levels.Chapter7;

/// <summary>Level7FourNew's key on the real level, played by its replay.</summary>
public sealed class Level7FourNewTests
{
    [Fact]
    public void A_seat_left_closes_its_gate_and_plays_its_back_sequence_but_the_second_seats_road_stays_and_the_last_bridge_holds_the_figure()
    {
        using var rig = new CampaignRig(Level7FourNewScene.Name);
        rig.PlayReplay("level7fournew.txt");
        var script = rig.Script<Level7FourNew>();
        var firstGate = LevelRoad.Inside(FirstGateKey, 0, 6);
        var secondGate = LevelRoad.Inside(SecondGateKey, 5, 6);

        rig.StepUntil(() => script.isLoad && firstGate.Exists, limit: 60 * Second);
        rig.StepUntil(() => script.block1!.index == KeySecond, limit: 30 * Second);
        rig.Step();
        // The key now lies on the second seat, so the first gate must have shut within this one
        // step.
        Assert.False(firstGate.Exists);
        rig.StepUntil(() => !script.isAnimTrigger && script.anim1back!.playing, limit: 10 * Second);

        rig.StepUntil(() => secondGate.Exists, limit: 10 * Second);
        rig.StepUntil(() => script.block1!.index == KeyFourth, limit: 60 * Second);
        rig.Step();
        // The key has moved on to the fourth seat, but unlike the first gate this road must
        // remain.
        Assert.True(secondGate.Exists);

        rig.StepUntil(() => script.isAnim4Trigger && !Figure.canMove, limit: 10 * Second);
        Assert.False(Figure.canMove);
        rig.StepUntil(() => Figure.canMove, limit: 20 * Second);
        Assert.True(LevelRoad.Inside(FourthBridgeKey, 0, 6).Exists);
        // Compared by distance, since the moving part counts as arrived when near its goal, not
        // exactly on it.
        Assert.True(System.Numerics.Vector3.Distance(script.anim4Out2!.Transform.Position, Level7FourNew.FourthFadeTo) < Level7FourNew.Arrived);
        Assert.Empty(rig.Game.Errors);
    }
}
