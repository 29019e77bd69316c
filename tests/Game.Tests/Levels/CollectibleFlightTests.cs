/*
 * Tests Collectibles.Fly by calling it directly on a bare scene object, with no level loaded. Each
 * call moves the picture by a share of the way left, so the tests cover a single step, a run of
 * long frames and a run of short ones.
 */
using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Levels;

namespace Roadfold.Game.Tests.Levels;

/// <summary>A collectible's flight to its target: it slows as it nears, stays put when there, and never overshoots.</summary>
public sealed class CollectibleFlightTests
{
    private static readonly Vector3 Target = new(3.224f, 4.254f, 0f);

    private static readonly Vector3 Start = new(0.946f, 4.6f, -3f);

    private static SceneObject PictureAt(Vector3 at)
    {
        var picture = new SceneObject("Collection");
        picture.Transform.Position = at;
        return picture;
    }

    /// <summary>
    /// With the rate of 3.5, a frame of 2/7 gives a share of exactly 1, the edge of the clamp. The
    /// shorter frames stay below it (0.25 gives 0.875) and the longer ones go past it (0.6 gives
    /// 2.1).
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(2f / 7f)]
    [InlineData(1f / 3f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void A_step_covers_3_5_times_the_frame_time_of_the_way_left_but_never_more_than_all_of_it(float frame)
    {
        var picture = PictureAt(Start);
        Collectibles.Fly(picture, Target, frame);

        var share = MathF.Min(Collectibles.FlightRate * frame, 1f);
        var expected = Start + ((Target - Start) * share);
        Assert.True(Vector3.Distance(expected, picture.Transform.Position) < 1e-5f, $"{picture.Transform.Position} instead of {expected}");
        Assert.True(Vector3.Distance(picture.Transform.Position, Target) <= Vector3.Distance(Start, Target));
    }

    [Fact]
    public void Long_frames_land_the_picture_where_unclamped_steps_would_swing_it_ever_farther()
    {
        // A frame of 0.7 would give a share of 2.45. Unclamped, each step would leave -1.45 times
        // the distance, growing about 41-fold in ten steps.
        var picture = PictureAt(Start);
        for (var frame = 0; frame < 10; frame++)
        {
            Collectibles.Fly(picture, Target, 0.7f);
        }

        Assert.True(Vector3.Distance(Target, picture.Transform.Position) < 1e-5f, $"{picture.Transform.Position}");
    }

    [Fact]
    public void At_sixty_frames_a_second_it_slows_down_and_settles_within_a_tenth_of_its_target()
    {
        var picture = PictureAt(Start);
        var steps = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            var before = picture.Transform.Position;
            Collectibles.Fly(picture, Target, 1f / 60f);
            steps.Add(Vector3.Distance(before, picture.Transform.Position));
        }

        // Each step leaves about 0.942 of the way. The last one starts beyond the landing
        // distance, so it can't end much nearer than 0.094, which is why the lower bound is 0.09.
        Assert.InRange(Vector3.Distance(picture.Transform.Position, Target), 0.09f, Collectibles.Landed);
        Assert.True(steps[0] > steps[30]);
        Assert.Equal(0f, steps[^1]);
    }
}
