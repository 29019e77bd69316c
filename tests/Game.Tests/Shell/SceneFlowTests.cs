/*
 * Checks the parts that carry the game from one scene to the next: the timed switch, the scaling
 * transition, the movement tied to it, the music that outlives a scene and the next-level button.
 * Small builder methods put one such component into a Stage whose own scene is "T", with the other
 * scene names passed beside it. Tests step to the exact moment a wait ends, then one frame
 * further, because several of these parts act only once their time has been passed.
 */
using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;
using Roadfold.Game.Tests.Presentation;

namespace Roadfold.Game.Tests.Shell;

public sealed class SceneFlowTests
{
    /// <summary>
    /// A quarter has an exact binary form, so sums of frames hit whole and half seconds without
    /// rounding, and tests can stop right on a limit.
    /// </summary>
    private const float Quarter = 0.25f;

    [Fact]
    public void SwitchSceneLoadsOnTheFirstFrameAfterItsTimeNotAtIt()
    {
        using var stage = new Stage(scene => Timer(scene, "Next", 3f), "Next");

        // Twelve quarters make exactly 3 s, the switch time itself, which is not yet enough; the
        // load comes at 3.25 s.
        stage.Step(Quarter, frames: 12);
        Assert.Equal("T", stage.Runtime.Scenes.ActiveName);

        stage.Step(Quarter);
        Assert.Equal("Next", stage.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void OutgoingTransitionScalesAfterItsWaitAndLetsThePreloadedSceneInOnlyAfterTheEndWait()
    {
        ScaleInOut? scale = null;
        using var stage = new Stage(scene => scale = Transition(scene, isOut: true), "Next");

        // One second in, the forward wait has just run out, so neither the transition's time nor
        // its scale has moved.
        stage.Step(Quarter, frames: 4);
        Assert.Equal(0f, scale!.t_time, 5);
        Assert.Equal(1f, scale.Transform.LocalScale.X, 5);

        // At 3 s the two seconds of scaling are complete, but the end wait of 0.5 s still holds
        // the load back.
        stage.Step(Quarter, frames: 8);
        Assert.Equal(3f, scale.Transform.LocalScale.X, 5);
        Assert.False(scale.isLoad);

        // This is 3.5 s, exactly the end of the last wait, and the old scene must still be active.
        stage.Step(Quarter, frames: 2);
        Assert.Equal("T", stage.Runtime.Scenes.ActiveName);

        // 3.75 s: past the end wait, and the preload reached 0.9 long ago.
        stage.Step(Quarter);
        Assert.True(scale.isLoad);
        Assert.Equal("Next", stage.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void IncomingTransitionHidesItselfOnTheFirstFrameAfterItsTime()
    {
        ScaleInOut? scale = null;
        using var stage = new Stage(scene => scale = Transition(scene, isOut: false));

        // The wait of 1 s and the scaling of 2 s end at 3 s. Hiding at 3.25 s shows that the end
        // wait, which would last until 3.5 s, plays no part on the way in.
        stage.Step(Quarter, frames: 12);
        Assert.True(scale!.SceneObject.ActiveSelf);

        stage.Step(Quarter);
        Assert.False(scale.SceneObject.ActiveSelf);
        Assert.Equal("T", stage.Runtime.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(6f)]
    public void EndMoveFollowsTheTransitionsSecondsWhateverItsLength(float transitionTime)
    {
        EndMove? move = null;
        using var stage = new Stage(scene =>
        {
            var scale = Transition(scene, isOut: false);
            // Replaces the length set by the builder; both lengths must give the same movement.
            scale.time = transitionTime;
            move = scene.CreateObject("Mover").AddComponent<EndMove>();
            move.target = scene.CreateObject("Target").Transform;
            move.scale = scale;
            (move.start, move.end) = (Vector3.Zero, new Vector3(4f, 2f, 0f));
            (move.scaleStart, move.scaleEnd) = (Vector3.One, new Vector3(2f, 2f, 2f));
        });

        // At 1.5 s the transition has run for 0.5 s after its wait, which puts the target halfway;
        // at 2 s it has run for one second and the move is complete, even when the transition
        // lasts six.
        stage.Step(Quarter, frames: 6);
        Assert.Equal(new Vector3(2f, 1f, 0f), move!.target!.Position);

        stage.Step(Quarter, frames: 2);
        Assert.Equal(new Vector3(4f, 2f, 0f), move.target.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), move.target.LocalScale);
    }

    [Fact]
    public void SecondMusicObjectIsRemovedAtOnceAndTheFirstPlaysOnUntilAnEndScene()
    {
        using var stage = new Stage(scene => Music(scene, "End"), "Middle", "End");
        var scenes = stage.Runtime.Scenes;
        var first = LevelAudioPlayer.instance!;
        stage.Step(Quarter);

        // Loading the starting scene again builds its music object a second time, while the first
        // one has survived the load.
        scenes.LoadNow("T");
        stage.Step(Quarter);
        Assert.Same(first, LevelAudioPlayer.instance);
        Assert.Single(stage.Runtime.FindAll<LevelAudioPlayer>());
        Assert.True(first.GetComponent<AudioSource>()!.IsPlaying);

        scenes.LoadNow("Middle");
        stage.Step(Quarter);
        Assert.True(first.Alive);

        // The scene named in endScene is what ends the music; "Middle" was not in that list, so
        // the player lived through it.
        scenes.LoadNow("End");
        stage.Step(Quarter);
        Assert.False(first.Alive);
        Assert.Null(LevelAudioPlayer.instance);
    }

    /// <summary>
    /// Both conditions are needed, an open gate and a name to go to; each of the first three rows
    /// lacks at least one and stays in "T".
    /// </summary>
    [Theory]
    [InlineData(false, "", "T")]
    [InlineData(true, "", "T")]
    [InlineData(false, "Next", "T")]
    [InlineData(true, "Next", "Next")]
    public void NextLevelButtonGoesOnOnlyWhenTheLevelEndOpensIt(bool open, string nextLevel, string expected)
    {
        RestartLevel? restart = null;
        using var stage = new Stage(
            scene =>
            {
                var end = scene.CreateObject("End Screen");
                // The gate sits on the same object as the button's component and is given its
                // state before the jump is asked for.
                end.AddComponent<Gate>().Open = open;
                restart = end.AddComponent<RestartLevel>();
                restart.nextLevel = nextLevel;
            },
            "Next");

        restart!.JumpToNextScene();
        stage.Step(Quarter);

        Assert.Equal(expected, stage.Runtime.Scenes.ActiveName);
    }

    private static SwitchScene Timer(Scene scene, string next, float seconds)
    {
        var timer = scene.CreateObject("Timer").AddComponent<SwitchScene>();
        timer.switchScene = next;
        timer.switchTime = seconds;
        return timer;
    }

    private static ScaleInOut Transition(Scene scene, bool isOut)
    {
        var scale = scene.CreateObject("Iris").AddComponent<ScaleInOut>();
        scale.isOut = isOut;
        // Only an outgoing transition is given a scene to load.
        scale.outScene = isOut ? "Next" : string.Empty;
        (scale.startScale, scale.endScale) = (1f, 3f);
        scale.forwardWaitTime = 1f;
        scale.time = 2f;
        scale.endWaitTime = 0.5f;
        // A straight line from 0 to 1, so the scale grows evenly from 1 to 3.
        scale.animationCurve = new Curve<float>(float.Lerp, [(0f, 0f), (1f, 1f)]);
        return scale;
    }

    private static void Music(Scene scene, string endScene)
    {
        var holder = scene.CreateObject("Music");
        var source = holder.AddComponent<AudioSource>();
        source.Clip = new AudioClip("music/test", 30f);
        // Looped, so the clip's length cannot be the reason for the music to stop.
        source.Loop = true;
        holder.AddComponent<LevelAudioPlayer>().endScene = [endScene];
    }

    /// <summary>
    /// Stands in for a level's end, with an answer that the test sets by hand.
    /// </summary>
    private sealed class Gate : Behaviour, INextLevelGate
    {
        public bool Open { get; set; }

        public bool canJumpToNextLevel() => Open;
    }
}
