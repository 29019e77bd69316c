/*
 * Follows an audio source from its calls to the commands its device receives. The constructor
 * installs a recording output and loads one silent speaker; each test then plays, pauses, disables
 * or destroys, and steps frames. Source time moves on with the steps, so lengths and positions can
 * be worked out from the frame count. Most durations are exact binary fractions, which allows
 * comparison without a tolerance.
 */
using Roadfold.Engine.Audio;

namespace Roadfold.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private static readonly AudioClip Click = new("click", 0.5f);
    private static readonly AudioClip Theme = new("theme", 1f);

    private readonly TestRuntime game = new();
    private readonly RecordingOutput output = new();
    private AudioSource source = null!;

    public AudioSourceTests()
    {
        game.Runtime.Audio.Output = output;
        game.Load("T", scene =>
        {
            source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.PlayOnAwake = false;
        });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_one_shot_sounds_for_its_length_beside_the_main_clip_and_then_ends()
    {
        // A click of 0.5 seconds lasts four steps of 0.125, and the fourth one ends it, so the
        // count is already 0 after that step.
        source.PlayOneShot(Click, 0.5f);
        var counts = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            game.Step(deltaTime: 0.125f);
            counts.Add(source.OneShotCount);
        }

        Assert.Equal([1, 1, 1, 0, 0], counts);
        Assert.False(source.IsPlaying);
        Assert.Equal(["Play click", "Stop click"], output.Kinds);
        Assert.Equal(0.5f, output.Commands[0].Volume);
        // The voice number ties the stop to the sound it ends, which matters when several sounds
        // share a source.
        Assert.Equal(output.Commands[0].Voice, output.Commands[1].Voice);
    }

    /// <summary>
    /// Five steps make 1.25 seconds for a clip of 1 second. A loop wraps to 0.25, while a clip that
    /// is not looping stops and its time goes back to 0. At pitch 2 the clip runs out after half a
    /// second.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, false, 0f)]
    [InlineData(true, 1f, true, 0.25f)]
    [InlineData(false, 2f, false, 0f)]
    public void The_main_clip_stops_after_its_length_unless_it_loops(bool loop, float pitch, bool playingAfter, float timeAfter)
    {
        source.Clip = Theme;
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        game.Step(deltaTime: 0.25f);
        game.Step(4, deltaTime: 0.25f);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(timeAfter, source.Time);
    }

    [Fact]
    public void Pause_holds_the_time_play_resumes_it_and_a_time_set_while_stopped_is_where_play_starts()
    {
        source.Clip = Theme;
        // The time set here is kept until Play, which starts from it: 0.5 plus one step is 0.75,
        // three paused steps add nothing, and the resumed step reaches 0.875.
        source.Time = 0.5f;
        source.Play();
        game.Step(deltaTime: 0.25f);
        source.Pause();
        game.Step(3, deltaTime: 0.25f);
        Assert.Equal(0.75f, source.Time);
        Assert.False(source.IsPlaying);

        source.Play();
        game.Step(deltaTime: 0.125f);
        Assert.Equal(0.875f, source.Time);
        Assert.Equal(["Play theme", "Pause theme", "Play theme"], output.Kinds);
        // Each command carries the position at which it took effect, before that frame's time is
        // added, so the resuming Play repeats the 0.75 of the Pause.
        Assert.Equal([0.5f, 0.75f, 0.75f], output.Commands.Select(c => c.Time));
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_what_it_plays()
    {
        source.Clip = Theme;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Click);
        game.Step();
        // Disabling ends the main clip and the one-shot alike, and the device hears both stops by
        // the next step.
        source.Enabled = false;
        game.Step();
        Assert.Equal(["Play theme", "Play click", "Stop theme", "Stop click"], output.Kinds);

        source.Enabled = true;
        source.Play();
        // The source is destroyed before a step has run since Play. The last command must still be
        // a stop, and the audio system must no longer count the source.
        game.Runtime.Destroy(source.SceneObject);
        game.Step();
        Assert.Equal(["Stop theme"], output.Kinds.TakeLast(1));
        Assert.Equal(0, game.Runtime.Audio.SourceCount);
    }

    [Fact]
    public void A_source_that_plays_on_awake_starts_when_its_object_becomes_active()
    {
        // The object is made inactive before the source is added, so playing on awake waits until
        // the clip has been assigned and the object is switched on.
        var speaker = game.Runtime.Scenes.Active!.CreateObject("Radio");
        speaker.SetActive(false);
        var radio = speaker.AddComponent<AudioSource>();
        radio.Clip = Theme;
        Assert.False(radio.IsPlaying);

        speaker.SetActive(true);

        Assert.True(radio.IsPlaying);
    }
}
