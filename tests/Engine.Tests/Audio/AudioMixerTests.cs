/*
 * Checks how mixer groups shape the volume that reaches the audio device. A recording output
 * replaces the runtime's own, so a test sets levels, plays a looping source, steps a frame and
 * reads the commands sent. Parameter tests work on the mixer alone, through the names it exposes.
 */
using Roadfold.Engine.Audio;

namespace Roadfold.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly TestRuntime game = new();
    private readonly RecordingOutput output = new();

    public AudioMixerTests() => game.Runtime.Audio.Output = output;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Decibels add up along the chain and become a factor of 10^(dB/20). For example, -10 and -10
    /// make -20, a factor of 0.1, and 0.1 × 0.8 = 0.08. A group at -80 gives exactly 0, not the
    /// 0.0001 the formula would yield, and mute wins even over a raised master.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, false, 1f)]
    [InlineData(0.5f, 0f, -6.0206f, false, 0.25f)]
    [InlineData(1f, -20f, 0f, false, 0.1f)]
    [InlineData(0.8f, -10f, -10f, false, 0.08f)]
    [InlineData(1f, 0f, -80f, false, 0f)]
    [InlineData(1f, 0f, -200f, false, 0f)]
    [InlineData(1f, 6.0206f, 0f, true, 0f)]
    public void A_voice_sounds_at_source_volume_times_the_gain_of_its_group_chain(float volume, float masterDb, float groupDb, bool mute, float expected)
    {
        var mixer = new AudioMixer("Music");
        var group = mixer.AddGroup("Songs");
        mixer.Master.Volume = masterDb;
        group.Volume = groupDb;
        var source = Speaker(group);
        source.Volume = volume;
        source.Mute = mute;

        source.Play();
        game.Step();

        Assert.Equal(expected, output.Commands.Single().Volume, 4);
    }

    [Fact]
    public void An_exposed_parameter_sets_its_group_in_decibels_and_the_device_hears_the_change()
    {
        var mixer = new AudioMixer("Effects");
        mixer.Expose("MyExposedParam", mixer.Master);
        var source = Speaker(mixer.Master);
        source.Play();
        game.Step();

        Assert.True(mixer.SetFloat("MyExposedParam", -20f));
        game.Step();

        // Changing the level of a sounding voice sends one Adjust on the next step instead of
        // starting the clip again.
        Assert.Equal([AudioCommandKind.Play, AudioCommandKind.Adjust], output.Commands.Select(c => c.Kind));
        Assert.Equal(0.1f, output.Commands[1].Volume, 5);
        Assert.True(mixer.GetFloat("MyExposedParam", out var level));
        Assert.Equal(-20f, level);
    }

    [Fact]
    public void Unknown_parameters_fail_and_levels_are_held_within_the_mixer_range()
    {
        var mixer = new AudioMixer("Effects");
        mixer.Expose("Volume", mixer.Master);

        Assert.False(mixer.SetFloat("Missing", -10f));
        Assert.False(mixer.GetFloat("Missing", out _));
        mixer.SetFloat("Volume", -300f);
        mixer.GetFloat("Volume", out var low);
        mixer.SetFloat("Volume", 90f);
        mixer.GetFloat("Volume", out var high);

        // Setting -300 or 90 is not refused: the stored level is held at the nearer limit, and
        // that is what GetFloat returns.
        Assert.Equal((Decibels.Silence, Decibels.Loudest), (low, high));
        // A new group's parent has to belong to the same mixer.
        Assert.Throws<ArgumentException>(() => new AudioMixer("Other").AddGroup("Stray", mixer.Master));
    }

    /// <summary>
    /// Makes a source routed to the given group. It loops, so the voice cannot run out during a
    /// test, and it does not play on awake, so the first command comes from the test's own Play.
    /// </summary>
    private AudioSource Speaker(AudioMixerGroup group)
    {
        AudioSource? source = null;
        game.Load("T", scene =>
        {
            source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.Loop = true;
            source.Clip = new AudioClip("song", 10f);
            source.MixerGroup = group;
        });
        return source!;
    }
}
