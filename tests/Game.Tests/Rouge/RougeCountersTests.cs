/*
 * Checks the rolling step and score counters and the stocks of props, as the player sees them.
 * Each test builds a RougeRun, changes a value through the manager or a key, and steps a counted
 * number of frames before it reads the text lines or the props. The frame counts matter: a roll
 * shows the old and new values side by side until a delayed snap puts both lines back at rest.
 * Counters and Props read static instances, so they are usable only after the run exists.
 */
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RougeCountersTests
{
    private static RougeUIManager Counters => RougeUIManager.Instance!;

    private static PropsManager Props => PropsManager.Instance!;

    [Fact]
    public void A_change_rolls_the_old_value_up_and_out_and_the_snap_shows_the_new_one_in_its_place()
    {
        using var run = new RougeRun();
        run.Game.Step(60);
        // Taken before the change, since the rise is measured from here.
        var rest = Counters.currentStep!.Transform.LocalPosition;
        Assert.Equal("50", Counters.currentStep.Text);

        // The argument carries its own sign: -1 takes 50 to 49.
        RougeRun.Manager.MinusStep(-1);
        run.Game.Step(15);

        Assert.Equal(("50", "49"), (Counters.currentStep.Text, Counters.nextStep!.Text));
        // Frames times seconds per frame gives the time, and speed times pixel unit turns it into
        // local distance. After these 15 frames both lines are half faded, one going out and the
        // other coming in.
        var risen = 15 * HeadlessGame.Frame * RougeUIManager.RiseSpeed * RougeUIManager.PixelUnit;
        Assert.Equal(rest.Y + risen, Counters.currentStep.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, Counters.currentStep.Color.A, 2);
        Assert.Equal(0.5f, Counters.nextStep.Color.A, 2);

        // That makes 40 frames since the change, by which time the snap has moved 49 into the
        // current line and hidden the next line again.
        run.Game.Step(25);

        Assert.Equal("49", Counters.currentStep.Text);
        Assert.Equal(RougeUIManager.CurrentStepRest, Counters.currentStep.Transform.LocalPosition);
        Assert.Equal(RougeUIManager.NextStepRest, Counters.nextStep.Transform.LocalPosition);
        Assert.Equal((1f, 0f), (Counters.currentStep.Color.A, Counters.nextStep.Color.A));
    }

    [Fact]
    public void Two_changes_within_the_snap_delay_end_on_the_second_ones_value()
    {
        using var run = new RougeRun();
        run.Game.Step(60);

        RougeRun.Manager.AddScore(5);
        // 12 frames are fewer than the snap delay, so the second change arrives while the first
        // roll still runs.
        run.Game.Step(12);
        RougeRun.Manager.AddScore(30);
        run.Game.Step(30);

        // The first snap came during the second roll and put the lines back, the roll goes on from there.
        Assert.NotEqual(RougeUIManager.CurrentScoreRest, Counters.currentScore!.Transform.LocalPosition);
        // Now 50 frames after the first change and 38 after the second, so the second snap has
        // come too. At 30 frames it had not, as the check above shows.
        run.Game.Step(8);

        Assert.Equal($"{RougeRun.Manager.score}", Counters.currentScore.Text);
        Assert.Equal(RougeUIManager.CurrentScoreRest, Counters.currentScore.Transform.LocalPosition);
    }

    [Fact]
    public void The_charge_lines_show_the_three_key_charges_and_follow_every_change()
    {
        using var run = new RougeRun();
        run.Game.Step();
        // The lines stand in the order rotate, fresh, dead; D spends from the second one, 10 to 9.
        Assert.Equal("转向：10\n随机骰子：10\n封路骰子：5", Props.propText!.Text);

        run.Press(Engine.Input.Key.D);
        run.Game.Step();

        Assert.Equal("转向：10\n随机骰子：9\n封路骰子：5", Props.propText.Text);
    }

    [Fact]
    public void The_function_keys_do_nothing_while_every_stock_is_empty()
    {
        using var run = new RougeRun();
        var before = (RougeRun.Manager.type, RougeRun.Manager.color, RougeRun.Manager.rotateCount, RougeRun.Manager.freshCount, RougeRun.Manager.deadCount);

        // Counts through the enum, which relies on F1 to F12 having consecutive values.
        for (var key = Engine.Input.Key.F1; key <= Engine.Input.Key.F12; key++)
        {
            run.Press(key);
        }

        Assert.Equal(before, (RougeRun.Manager.type, RougeRun.Manager.color, RougeRun.Manager.rotateCount, RougeRun.Manager.freshCount, RougeRun.Manager.deadCount));
        // An empty stock must stay at 0 and not go negative when its key is pressed.
        Assert.All(Props.props, prop => Assert.Equal(0, prop.num));
        Assert.Equal(PropsManager.Count, Props.props.Count);
    }

    [Fact]
    public void A_store_unit_keeps_the_piece_for_the_get_key_which_draws_it_again()
    {
        using var run = new RougeRun();
        // Wait for the opening reveal to end, so that the type read next is the piece the player
        // really holds.
        run.Game.StepUntil(() => !RougeRun.Manager.isRandom);
        var stored = RougeRun.Manager.type;
        Props.props[PropsManager.StoreProp].num = 1;

        run.Press(Engine.Input.Key.F11);

        // One store unit becomes one get unit that remembers the piece's type.
        Assert.Equal([(int)stored], Props.props[PropsManager.StoredGetProp].blockType);
        Assert.Equal(1, Props.props[PropsManager.StoredGetProp].num);
        Assert.Equal(0, Props.props[PropsManager.StoreProp].num);
        run.Game.StepUntil(() => !RougeRun.Manager.isRandom);

        run.Press(Engine.Input.Key.F12);

        Assert.Equal(stored, RougeRun.Manager.type);
        Assert.Equal(0, Props.props[PropsManager.StoredGetProp].num);
        // Only num falls back to 0. The remembered type stays in the list, so a filled blockType
        // does not mean that there is stock left.
        Assert.Equal([(int)stored], Props.props[PropsManager.StoredGetProp].blockType);
    }
}
