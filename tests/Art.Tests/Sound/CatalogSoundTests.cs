/*
 * Holds the synthesised sounds to rules that a listener would notice: length, channel count,
 * loudness, clean ends and seamless loops. The theories take their clip names from
 * RenderedCatalog, which is also the class fixture, so a clip is rendered on first use and then
 * shared between test cases. Tests must therefore only read the samples they get from it. The
 * determinism and missing-composer tests make their own libraries instead.
 */
using Roadfold.Art.Sound;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Diagnostics;
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Tests.Sound;

public sealed class CatalogSoundTests(RenderedCatalog catalog) : IClassFixture<RenderedCatalog>
{
    [Theory]
    [MemberData(nameof(RenderedCatalog.Names), MemberType = typeof(RenderedCatalog))]
    public void Every_clip_is_synthesised_at_its_catalog_length_mono_effects_and_stereo_music(string name)
    {
        var sound = catalog[name];

        // FrameCount is per channel, while Samples interleaves the channels, so its length must
        // divide evenly by their number.
        Assert.Equal(PcmSound.Frames(RenderedCatalog.Clip(name).Length), sound.FrameCount);
        Assert.Equal(0, sound.Samples.Length % sound.Channels);
        Assert.Equal(name.StartsWith(Sounds.MusicPrefix, StringComparison.Ordinal) ? 2 : 1, sound.Channels);
    }

    [Theory]
    [MemberData(nameof(RenderedCatalog.Names), MemberType = typeof(RenderedCatalog))]
    public void The_same_name_always_gives_the_same_samples(string name)
    {
        // The second render comes from a new library, so equal samples can't be the result of a
        // shared cache.
        var again = RenderedCatalog.RenderAnew(name);

        Assert.NotNull(again);
        Assert.Equal(catalog[name].Samples, again.Samples);
    }

    /// <summary>Effects peak at or under -6 dBFS and music under -12 dBFS, yet every clip is clearly heard.</summary>
    [Theory]
    [MemberData(nameof(RenderedCatalog.Names), MemberType = typeof(RenderedCatalog))]
    public void Every_clip_is_audible_and_well_under_clipping(string name)
    {
        var sound = catalog[name];
        // As fractions of full scale, -6 dB is about 0.501 (a sample of 16422) and -12 dB about
        // 0.251.
        var ceiling = name.StartsWith(Sounds.MusicPrefix, StringComparison.Ordinal) ? -12d : -6d;

        Assert.InRange(RenderedCatalog.Decibels(RenderedCatalog.Peak(sound)), -24d, ceiling + 0.01d);
        Assert.True(RenderedCatalog.Decibels(RenderedCatalog.Rms(sound)) > -50d, $"'{name}' is all but silent.");
    }

    [Theory]
    [MemberData(nameof(RenderedCatalog.OneShotNames), MemberType = typeof(RenderedCatalog))]
    public void One_shots_start_and_end_at_silence_so_they_do_not_click(string name)
    {
        var samples = catalog[name].Samples;

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }

    /// <summary>The step from the last frame back to the first is no bigger than the steps the sound takes around it.</summary>
    [Theory]
    [MemberData(nameof(RenderedCatalog.LoopNames), MemberType = typeof(RenderedCatalog))]
    public void Loops_run_from_their_end_into_their_start_without_a_jump(string name)
    {
        const int Neighbourhood = 64;
        var sound = catalog[name];
        for (var channel = 0; channel < sound.Channels; channel++)
        {
            // Wraps any frame number into the clip, negative ones too: with 100 frames, -1 becomes
            // 99, the last frame.
            int At(int frame) => sound.Samples[((((frame % sound.FrameCount) + sound.FrameCount) % sound.FrameCount) * sound.Channels) + channel];
            var seam = Math.Abs(At(0) - At(-1));
            // Largest step among the 64 on either side of the loop point. Frame 0 is left out
            // because its step is the seam itself.
            var around = Enumerable.Range(-Neighbourhood, 2 * Neighbourhood).Where(frame => frame != 0).Max(frame => Math.Abs(At(frame) - At(frame - 1)));

            // The floor of 8 keeps near-silent passages from failing: steps of 3 allow a seam of
            // 8, steps of 20 one of 40.
            Assert.True(seam <= Math.Max(2 * around, 8), $"'{name}' channel {channel} jumps by {seam} at its loop point; the steps around it are at most {around}.");
        }
    }

    [Fact]
    public void Each_music_loop_is_its_own_piece()
    {
        // Compares contents, since two clips rendered apart are different arrays even when they
        // sound the same.
        var distinct = Sounds.Music.Select(clip => catalog[clip.Name].Samples).Distinct(new SamplesComparer()).Count();

        Assert.Equal(Sounds.Music.Count, distinct);
    }

    [Fact]
    public void A_clip_nobody_composes_plays_as_silence_of_its_length_and_is_reported_once()
    {
        var log = new DebugLog { WriteToConsole = false };
        var errors = new List<string>();
        log.AddSink(entry => errors.Add(entry.Text));
        var library = new SoundLibrary(log);
        var unknown = new AudioClip("music/unwritten", 0.5f);

        var first = library.Render(unknown);
        library.Render(unknown);

        Assert.Equal(PcmSound.Frames(0.5d), first.FrameCount);
        Assert.All(first.Samples, sample => Assert.Equal(0, sample));
        // The sink collects each log entry, so Single also proves that the second Render added
        // none.
        Assert.Equal("No composer for sound 'music/unwritten'; playing silence.", Assert.Single(errors));
        // TryRender answers an unknown name with null, where Render falls back to silence.
        Assert.Null(library.TryRender("choose/extra", 1f));
    }

    private sealed class SamplesComparer : IEqualityComparer<short[]>
    {
        public bool Equals(short[]? x, short[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, so this hash agrees with Equals; clips of one length
        /// collide and are then compared in full.
        /// </summary>
        public int GetHashCode(short[] obj) => obj.Length;
    }
}
