/*
 * Exercises LerpAnimation, which moves its object along the line between two transforms over a
 * duration and can wake another object at the end. Build supplies a mover that is already playing
 * with a duration of 1, so four steps of 0.25 make one pass. Its start stays at the origin, which
 * lets expected positions be written as the end point times a fraction.
 */
using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Presentation;

public sealed class LerpAnimationTests
{
    private const float Quarter = 0.25f;

    [Fact]
    public void HeldMoveFollowsTheLineStopsNearTheEndAndWakesTheFollower()
    {
        LerpAnimation lerp = null!;
        SceneObject follower = null!;
        using var stage = new Stage(scene =>
        {
            lerp = Build(scene, new Vector3(4f, 2f, 0f));
            follower = scene.CreateObject("Follower");
            follower.SetActive(false);
            lerp.endActive = follower;
            lerp.noCycle = true;
            lerp.selfDisPlay = true;
        });

        stage.Step(Quarter);
        // The expected fraction is 0.25 plus 0.001. On a line about 4.47 long that offset is
        // roughly 0.0045, well above the 1e-4 tolerance, so AssertNear does notice it.
        AssertNear(new Vector3(4f, 2f, 0f) * 0.251f, lerp.Transform.Position);

        stage.Step(Quarter, frames: 3);
        Assert.False(lerp.playing);
        Assert.True(follower.ActiveSelf);
        // The move stops at 0.999 of the line, just short of the end point.
        AssertNear(new Vector3(4f, 2f, 0f) * 0.999f, lerp.Transform.Position);
    }

    [Fact]
    public void EndsAreReadEachFrame()
    {
        LerpAnimation lerp = null!;
        using var stage = new Stage(scene => lerp = Build(scene, new Vector3(4f, 0f, 0f)));

        stage.Step(Quarter);
        lerp.end!.Position = new Vector3(0f, 0f, 8f);
        stage.Step(Quarter);

        // Halfway (0.501 of 8 is 4.008) along the new line, with nothing left of the X travelled
        // in the first step: the position is recomputed from both ends, not accumulated.
        AssertNear(new Vector3(0f, 0f, 8f) * 0.501f, lerp.Transform.Position);
    }

    [Fact]
    public void CyclingMoveWakesTheFollowerAtEveryPassEnd()
    {
        LerpAnimation lerp = null!;
        SceneObject follower = null!;
        using var stage = new Stage(scene =>
        {
            lerp = Build(scene, Vector3.One);
            follower = scene.CreateObject("Follower");
            lerp.endActive = follower;
        });

        follower.SetActive(false);
        stage.Step(Quarter, frames: 4);
        Assert.True(follower.ActiveSelf);

        // Hiding the follower again makes the second pass prove its own wake-up; it also takes
        // four steps.
        follower.SetActive(false);
        stage.Step(Quarter, frames: 4);
        Assert.True(follower.ActiveSelf);
        Assert.True(lerp.playing);
    }

    private static LerpAnimation Build(Engine.Scene.Scene scene, Vector3 endPoint)
    {
        var start = scene.CreateObject("Start");
        var end = scene.CreateObject("End");
        end.Transform.Position = endPoint;
        var lerp = scene.CreateObject("Mover").AddComponent<LerpAnimation>();
        lerp.start = start.Transform;
        lerp.end = end.Transform;
        lerp.duration = 1f;
        lerp.playing = true;
        return lerp;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
