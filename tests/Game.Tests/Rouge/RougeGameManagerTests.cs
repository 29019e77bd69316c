/*
 * Checks the rules of an endless run: starting values, charges of the piece keys, turning, landing
 * layers, the target bonus and laying a piece. The test framework creates the class anew for each
 * test, so every test gets a fresh run in the run field and Dispose ends it afterwards. Tests set
 * fields of the manager directly to reach a case, then act through keys, the pointer or SetBlock
 * and read the manager's state back.
 */
using System.Numerics;
using Roadfold.Game.Board;
using Roadfold.Game.Rouge;
using Key = Roadfold.Engine.Input.Key;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RougeGameManagerTests : IDisposable
{
    private readonly RougeRun run = new();

    public void Dispose() => run.Dispose();

    private static RougeGameManager Manager => RougeRun.Manager;

    [Fact]
    public void A_run_starts_with_50_steps_no_points_and_the_key_charges()
    {
        Assert.Equal((50, 0), (Manager.restStep, Manager.score));
        Assert.Equal((10, 10, 5), (Manager.rotateCount, Manager.freshCount, Manager.deadCount));
    }

    [Theory]
    [InlineData(Key.R, 10)]
    [InlineData(Key.D, 10)]
    [InlineData(Key.S, 5)]
    public void Each_piece_key_works_as_often_as_it_has_charges(Key key, int charges)
    {
        // Two presses more than there are charges: the counter must stop at 0 and not reach -2.
        for (var press = 0; press < charges + 2; press++)
        {
            run.Press(key);
        }

        // Charges gives 0 for the keys not pressed, so each case really checks just its own
        // counter.
        Assert.Equal((0, 0, 0), (Charges(key, Key.R, Manager.rotateCount), Charges(key, Key.D, Manager.freshCount), Charges(key, Key.S, Manager.deadCount)));
    }

    [Fact]
    public void Four_turns_bring_a_three_way_road_round_and_keep_its_colour_a_crossing_spends_a_charge_and_stays()
    {
        // The starting type is set by hand because the dealt piece depends on the draw. Each turn
        // moves the missing arm one step, and the fourth returns to NoDownLeft.
        Manager.type = RougeBlockType.ThreeWayNoDownLeft;
        var colour = Manager.color;
        List<RougeBlockType> seen = [];
        for (var turn = 0; turn < 4; turn++)
        {
            run.Press(Key.R);
            seen.Add(Manager.type);
        }

        Assert.Equal([RougeBlockType.ThreeWayNoUpLeft, RougeBlockType.ThreeWayNoUpRight, RougeBlockType.ThreeWayNoDownRight, RougeBlockType.ThreeWayNoDownLeft], seen);
        Assert.Equal(colour, Manager.color);

        Manager.type = RougeBlockType.Crossing;
        run.Press(Key.R);
        // Four turns and this one leave 10 - 5 = 5 charges: a crossing looks the same turned, yet
        // the key is still paid for.
        Assert.Equal((RougeBlockType.Crossing, 5), (Manager.type, Manager.rotateCount));
    }

    [Fact]
    public void A_turn_plays_the_previews_click()
    {
        // A corner has a turned form, so R changes the piece, which is what the click goes with.
        Manager.type = RougeBlockType.CornerRight;
        var click = Manager.tmpView!.GetComponent<Engine.Audio.AudioSource>()!;

        run.Press(Key.R);
        run.Game.Step();

        Assert.Equal(1, click.OneShotCount);
    }

    [Fact]
    public void The_dead_end_key_deals_a_dead_end()
    {
        run.Press(Key.S);

        Assert.Contains((int)Manager.type, PieceDraws.DeadEnds);
    }

    [Fact]
    public void A_turned_piece_has_its_landing_layer_computed_again_without_the_mouse_leaving_the_cell()
    {
        // Beside the crossing's lower-right exit: a straight toward the upper right cannot join it, one toward the lower right can.
        var cell = new GridCell(-18, 1);
        Manager.type = RougeBlockType.StraightUpRight;
        run.Point(cell);
        // Layer 0 means no landing. It is the value that would stay if the layer were computed
        // only on entering a cell.
        Assert.Equal(0, Manager.layer);

        run.Point(cell, key: Key.R);
        // The pointer rests on the same cell for another frame, so only the turn can cause the new
        // result.
        run.Point(cell);

        Assert.Equal(RougeBlockType.StraightDownRight, Manager.type);
        Assert.Equal(SceneRandomController.OpeningLayer, Manager.layer);
    }

    [Fact]
    public void The_target_bonus_is_paid_once_however_often_the_walk_to_it_is_planned()
    {
        // The crossing at the end of the opening row is reachable: count it as the target.
        Manager.target = new GridCell(-18, 0);
        // A point outside the grid lays nothing, but SetBlock still plans the walk to the target,
        // which is where the bonus is paid.
        var offTheGrid = new Vector3(1000f, 1000f, 0f);

        Manager.SetBlock(offTheGrid);
        Manager.SetBlock(offTheGrid);

        Assert.Equal(RougeGameManager.TargetScore, Manager.score);
        // Exactly one bonus and no step taken off, since neither call laid a piece.
        Assert.Equal(RougeGameManager.StartSteps + RougeGameManager.TargetSteps, Manager.restStep);
        Assert.Equal(1, Manager.TargetsPaid);
    }

    [Fact]
    public void A_piece_laid_on_a_free_cell_costs_a_step_and_a_new_piece_is_drawn_with_its_reveal()
    {
        var cell = FirstFit();

        Assert.True(run.TryLay(cell));

        // Laying may also complete the way to the target and earn steps, which would hide the step
        // spent; a score above 0 covers that case.
        Assert.True(Manager.restStep < RougeGameManager.StartSteps || Manager.score > 0);
        Assert.True(Manager.isRandom);
        // Takes the last entry of blocks as the piece just laid, to learn the layer it landed on.
        Assert.False(RougeRun.Board.GetBasicBlock(RougeRun.Board.blocks.Values.Last().layer, RougeRun.Grid.GetIndex(cell))!.isLock);
    }

    /// <summary>A cell beside the opening where the current piece lands.</summary>
    private static GridCell FirstFit()
    {
        // Tries the current piece beside each opening block and redraws when it fits nowhere, at
        // most 40 times. CheckLayer finds the layer, with 0 for none, and CheckPos then confirms
        // that the place on that layer is free.
        for (var attempt = 0; attempt < 40; attempt++)
        {
            foreach (var (cell, _) in SceneRandomController.Opening)
            {
                foreach (var slot in (int[])[0, 1, 2, 5, 6, 7])
                {
                    var next = NeighborSlot.Of(cell, slot);
                    var layer = RougeRun.Board.CheckLayer(next, Manager.type);
                    if (layer != 0 && RougeRun.Board.CheckPos(layer, RougeRun.Grid.GetIndex(next)))
                    {
                        return next;
                    }
                }
            }

            Manager.RandomNormal();
        }

        throw new InvalidOperationException("No piece fits beside the opening.");
    }

    private static int Charges(Key pressed, Key key, int count) => pressed == key ? count : 0;
}
