/*
 * Checks the rules that choose the next piece: the weighted normal draw, the turning cycles, the
 * ladder slots and the full-table draw. The functions under test are static and take their random
 * source or roll as an argument, so the tests need no game or scene. Draws use a fixed seed, which
 * makes the statistical checks repeat exactly. Block types appear here as plain integers.
 */
using Roadfold.Engine;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.Tests.Rouge;

public sealed class PieceDrawTests
{
    /// <summary>
    /// Each of the first five rows gives all the weight to one group. The last row has no weight at
    /// all and still deals the stair group, 20 and 21, so that group is also the fallback.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, new[] { 10, 13 })]
    [InlineData(0f, 1f, 0f, 0f, 0f, new[] { 8, 12, 17, 18 })]
    [InlineData(0f, 0f, 1f, 0f, 0f, new[] { 6, 7, 15, 16 })]
    [InlineData(0f, 0f, 0f, 1f, 0f, new[] { 9, 11, 14, 19 })]
    [InlineData(0f, 0f, 0f, 0f, 1f, new[] { 20, 21 })]
    [InlineData(0f, 0f, 0f, 0f, 0f, new[] { 20, 21 })]
    public void The_normal_draw_deals_only_the_weighted_groups_and_every_type_of_them(float straight, float corner, float triple, float dead, float stair, int[] expected)
    {
        var param = new RougeModeParam
        {
            straightProbability = straight,
            cornerProbability = corner,
            tripleProbability = triple,
            deadProbability = dead,
            stairProbability = stair,
        };
        var random = new SeededRandom(7);

        // Four hundred draws leave room for every type of a group of at most four to turn up; the
        // set then drops the repeats.
        var dealt = Enumerable.Range(0, 400).Select(_ => PieceDraws.Normal(random, param)).ToHashSet();

        Assert.Equal(expected.Order(), dealt.Order());
    }

    [Fact]
    public void The_groups_are_dealt_in_proportion_to_their_weights()
    {
        var param = new RougeModeParam { straightProbability = 1f, cornerProbability = 3f, tripleProbability = 0f, deadProbability = 0f, stairProbability = 0f };
        var random = new SeededRandom(11);

        // Weights 1 and 3 give corners three quarters of 4000 draws, about 3000; the accepted
        // range allows 200 either way.
        var corners = Enumerable.Range(0, 4000).Count(_ => PieceDraws.Corners.Contains(PieceDraws.Normal(random, param)));

        Assert.InRange(corners, 2800, 3200);
    }

    /// <summary>
    /// Each list holds the types in the order the turns reach them and ends with the start: 6 turns
    /// to 16, 15, 7 and then 6 again.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 16, 15, 7, 6 })]
    [InlineData(8, new[] { 18, 17, 12, 8 })]
    [InlineData(9, new[] { 11, 19, 14, 9 })]
    [InlineData(10, new[] { 13, 10 })]
    [InlineData(20, new[] { 21, 20 })]
    [InlineData(23, new[] { 33, 23 })]
    [InlineData(24, new[] { 30, 24 })]
    [InlineData(25, new[] { 35, 25 })]
    [InlineData(26, new[] { 31, 26 })]
    [InlineData(27, new[] { 32, 27 })]
    [InlineData(28, new[] { 34, 28 })]
    public void Turning_goes_round_the_cycle_back_to_the_start(int start, int[] cycle)
    {
        var seen = new List<int>();
        var type = start;
        foreach (var _ in cycle)
        {
            type = PieceDraws.Turned(type)!.Value;
            seen.Add(type);
        }

        Assert.Equal(cycle, seen);
    }

    /// <summary>
    /// Null means that the type has no turn, so callers must handle it rather than expect the same
    /// type back.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(22)]
    [InlineData(29)]
    [InlineData(36)]
    [InlineData(43)]
    [InlineData(48)]
    [InlineData(51)]
    public void Types_without_a_turn_stay(int type) => Assert.Null(PieceDraws.Turned(type));

    [Fact]
    public void The_ladder_slots_make_two_ladders_twice_as_likely_and_leave_three_out()
    {
        // A type's weight is how often it stands in the slot list, so entries are counted: 27 and
        // 30 stand there twice, eight others once.
        var counts = PieceDraws.LadderSlots.CountBy(type => type).ToDictionary();

        Assert.Equal(2, counts[27]);
        Assert.Equal(2, counts[30]);
        Assert.Equal(8, counts.Count(pair => pair.Value == 1));
        Assert.DoesNotContain(25, counts.Keys);
        Assert.DoesNotContain(26, counts.Keys);
        Assert.DoesNotContain(29, counts.Keys);
    }

    [Theory]
    // The roll starts at 1: a first weight of 1 holds no roll, a weight of 10 the rolls 1 to 9.
    [InlineData(1, new[] { 1, 68 }, 1)]
    [InlineData(9, new[] { 10, 59 }, 0)]
    [InlineData(10, new[] { 10, 59 }, 1)]
    [InlineData(69, new[] { 10, 59 }, -1)]
    public void A_full_table_roll_falls_in_the_band_whose_running_sum_first_exceeds_it(int roll, int[] firstTwo, int band)
    {
        // The zeros after the first two weights leave the running sum at its last value. With 10
        // and 59 it goes 10, then 69: roll 10 is not below 10 and falls in band 1, while roll 69
        // is never exceeded and gives -1.
        var weights = firstTwo.Concat(Enumerable.Repeat(0, FullTableDraw.WeightCount - 2)).ToArray();

        Assert.Equal((band, 0), FullTableDraw.Of(roll, weights));
    }

    [Theory]
    [InlineData(12, 4)]
    [InlineData(15, 1)]
    public void A_roll_in_a_redraw_band_asks_for_one_draw_per_test_that_holds(int bandOfRoll, int redraws)
    {
        var weights = new int[FullTableDraw.WeightCount];
        // The running sum jumps from 0 to 70 at this index and stays above the roll of 5 from
        // there on. Starting at 12 yields four redraws, at 15 only one, and no band is chosen in
        // either case.
        weights[bandOfRoll] = 70;

        Assert.Equal((-1, redraws), FullTableDraw.Of(5, weights));
    }
}
