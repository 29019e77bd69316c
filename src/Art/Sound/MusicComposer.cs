namespace Roadfold.Art.Sound;

/// <summary>
/// The music loops (stereo, <c>music/NAME</c>): each bar a pad chord over a soft bass with a slow mallet
/// arpeggio, in the loop's own key, the bars spread evenly over the clip's length. Notes that ring past the
/// end sound again over the start, so the loop joins itself without a seam.
/// </summary>
public sealed class MusicComposer : ISoundComposer
{
    /// <summary>Music sits well under the effects.</summary>
    private const float PeakDecibels = -14f;

    private const int BeatsPerBar = 4;

    private static readonly Dictionary<string, MusicKey> Keys = new()
    {
        ["title"] = new(2, MusicKey.Major, [0, 5, 3, 4, 0, 5, 1, 4]),
        ["menu"] = new(5, MusicKey.Major, [0, 3, 0, 4, 5, 3, 1, 4]),
        ["chapter1"] = new(0, MusicKey.Major, [0, 2, 3, 0, 5, 3, 1, 4]),
        ["chapter2"] = new(4, MusicKey.Mixolydian, [0, 6, 3, 0, 5, 6, 3, 4]),
        ["chapter3"] = new(9, MusicKey.Minor, [0, 5, 2, 6, 0, 3, 5, 4]),
        ["chapter4"] = new(2, MusicKey.Dorian, [0, 3, 0, 6, 0, 3, 2, 4]),
        ["chapter5"] = new(4, MusicKey.Minor, [0, 5, 6, 0, 3, 5, 6, 4]),
        ["chapter6"] = new(6, MusicKey.Dorian, [0, 6, 3, 0, 2, 6, 3, 4]),
        ["chapter7"] = new(3, MusicKey.Lydian, [0, 1, 0, 1, 5, 2, 1, 4]),
        ["cutscene"] = new(7, MusicKey.Major, [0, 3, 5, 3, 0, 1, 3, 4]),
    };

    /// <summary>The arpeggio's walk over the chord's tones (the triad, then its root and third an octave up), one step per half beat.</summary>
    private static readonly int[] ArpeggioWalk = [0, 1, 2, 3, 4, 3, 2, 1];

    public PcmSound? Compose(string rest, float length)
    {
        if (!Keys.TryGetValue(rest, out var key))
        {
            return null;
        }

        var beat = length / (double)(key.Progression.Length * BeatsPerBar);
        var mix = new SignalBuffer(2, length, BeatsPerBar * beat);
        for (var bar = 0; bar < key.Progression.Length; bar++)
        {
            var start = bar * BeatsPerBar * beat;
            var degree = key.Progression[bar];
            AddChord(mix, key, degree, start, beat);
            AddArpeggio(mix, key.Triad(degree, 64), start, beat);
        }

        return mix.ToLoop(PeakDecibels);
    }

    /// <summary>The bar's pad, spread across the stereo field, over its root low in the middle; it swells in as the last bar's chord fades.</summary>
    private static void AddChord(SignalBuffer mix, MusicKey key, int degree, double start, double beat)
    {
        var hold = BeatsPerBar * beat;
        var chord = key.Triad(degree, 52);
        for (var tone = 0; tone < chord.Length; tone++)
        {
            mix.Add(start, Instruments.Pad(Pitch.Hertz(chord[tone]), 1.5d * beat, hold, 2d * beat), 0.3f, (tone - 1) * 0.4f);
        }

        mix.Add(start, Instruments.Pad(Pitch.Hertz(MusicKey.Within(key.Tone(degree), 36)), beat, hold, 1.5d * beat), 0.35f);
    }

    private static void AddArpeggio(SignalBuffer mix, int[] triad, double start, double beat)
    {
        int[] tones = [.. triad, triad[0] + 12, triad[1] + 12];
        for (var step = 0; step < ArpeggioWalk.Length; step++)
        {
            var note = Instruments.Mallet(Pitch.Hertz(tones[ArpeggioWalk[step]]), 0.6d * beat);
            mix.Add(start + (step * beat / 2d), note, step == 0 ? 0.3f : 0.22f, step % 2 == 0 ? -0.25f : 0.25f);
        }
    }
}
