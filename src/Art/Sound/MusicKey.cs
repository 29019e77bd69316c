namespace Roadfold.Art.Sound;

/// <summary>
/// The key of one music loop: a tonic (pitch class, 0 is C), the scale's seven steps in semitones and the
/// chord of each bar as a scale degree (0 is the tonic). Degrees whose triad is diminished are left out.
/// </summary>
internal sealed record MusicKey(int Tonic, int[] Scale, int[] Progression)
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    /// <summary>The note number of scale <paramref name="degree"/> counted from the tonic in octave 0.</summary>
    public int Tone(int degree) => Tonic + Scale[degree % Scale.Length] + (12 * (degree / Scale.Length));

    /// <summary>The triad on <paramref name="degree"/>, each tone moved into the octave from <paramref name="lowest"/> so chords change by small steps.</summary>
    public int[] Triad(int degree, int lowest) => [.. new[] { degree, degree + 2, degree + 4 }.Select(d => Within(Tone(d), lowest)).Order()];

    /// <summary><paramref name="note"/> moved by octaves into [<paramref name="lowest"/>, <paramref name="lowest"/> + 12).</summary>
    public static int Within(int note, int lowest) => lowest + ((((note - lowest) % 12) + 12) % 12);
}
