/*
 * Drives a director through a test runtime and reads its effect from the objects its tracks pose.
 * The constructor loads a scene where the director sits on a stage with two children, one moved by
 * a transform track and one switched by an active track. Tests then set the time or play, and
 * either evaluate at once or step frames.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Animation;

public sealed class DirectorTests : IDisposable
{
    private readonly TestRuntime game = new();
    private Director director = null!;
    private SceneObject boat = null!;
    private SceneObject flag = null!;

    public DirectorTests() => game.Load("T", scene =>
    {
        var stage = scene.CreateObject("Stage");
        boat = scene.CreateObject("Boat", stage.Transform);
        flag = scene.CreateObject("Flag", stage.Transform);
        director = stage.AddComponent<Director>();
        director.Duration = 10f;
        // The boat covers 10 units in 10 seconds, so its X equals the director's time and can be
        // compared with it directly.
        director.Tracks.Add(new TransformTrack("Boat", TransformProperty.LocalPosition, (0f, Vector3.Zero), (10f, new Vector3(10f, 0f, 0f))));
        director.Tracks.Add(ActiveTrack.During("Flag", 2f, 4f));
    });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_time_set_from_code_shows_at_once_on_evaluate_or_in_the_frames_animation_step()
    {
        director.Time = 3f;
        director.Evaluate();
        Assert.Equal(3f, boat.Transform.LocalPosition.X);
        Assert.True(flag.ActiveSelf);

        // Without an Evaluate call the new time reaches the objects in the next step. The director
        // is still paused, so that step poses the boat at 5 and leaves the time where it was.
        director.Time = 5f;
        game.Step();
        Assert.Equal(5f, boat.Transform.LocalPosition.X);
        Assert.False(flag.ActiveSelf);
        Assert.Equal(DirectorState.Paused, director.State);

        game.Step();
        Assert.Equal(5f, director.Time);
    }

    [Theory]
    [InlineData(AnimationWrapMode.Once, 10f, DirectorState.Paused)]
    [InlineData(AnimationWrapMode.ClampForever, 10f, DirectorState.Playing)]
    [InlineData(AnimationWrapMode.Loop, 1f, DirectorState.Playing)]
    public void Playing_moves_time_on_and_the_wrap_mode_decides_the_end(AnimationWrapMode mode, float expectedTime, DirectorState expectedState)
    {
        director.WrapMode = mode;
        director.Time = 9f;
        director.Play();

        // Eight steps of 0.25 add 2 seconds to 9, passing the end at 10. Once stops there and
        // pauses, ClampForever holds 10 while still playing, and Loop wraps 11 round to 1.
        game.Step(8, deltaTime: 0.25f);

        Assert.Equal(expectedTime, director.Time);
        Assert.Equal(expectedState, director.State);
        Assert.Equal(expectedTime, boat.Transform.LocalPosition.X);
    }
}
