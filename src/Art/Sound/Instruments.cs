namespace Roadfold.Art.Sound;

/// <summary>
/// The game's instruments, soft and tuned: wood and glass struck with a felt mallet, brushed noise, and
/// slow pads. Each returns one note; a clip is a handful of notes mixed into a <see cref="SignalBuffer"/>.
/// </summary>
internal static class Instruments
{
    /// <summary>A tuned wooden bar: the fourth and tenth partials give the knock, the fundamental the tone.</summary>
    private static readonly Partial[] Bar = [new(1d, 1f, 1d), new(3.93d, 0.3f, 0.25d), new(9.2d, 0.08f, 0.08d)];

    /// <summary>A small glass bell: inharmonic partials that die before the fundamental.</summary>
    private static readonly Partial[] Glass = [new(1d, 1f, 1d), new(2.01d, 0.35f, 0.6d), new(2.76d, 0.22f, 0.4d), new(5.4d, 0.1f, 0.2d), new(8.93d, 0.04f, 0.1d)];

    /// <summary>How many decay constants a struck note rings: by then it is 60 dB down.</summary>
    private const double RingDecays = 7d;

    /// <summary>The felt of the mallet: every struck note rises over this long instead of starting with a click.</summary>
    private const double MalletAttack = 0.002d;

    /// <summary>Marimba-like: the click of choosing, buttons, ticks and the music's arpeggios.</summary>
    public static Note Mallet(double frequency, double decay) => Struck(frequency, decay, Bar);

    /// <summary>Glassy: collectibles, lamps and the high arpeggios.</summary>
    public static Note Bell(double frequency, double decay) => Struck(frequency, decay, Glass);

    /// <summary>A low wooden knock: a thud whose pitch settles from above onto <paramref name="frequency"/>, with a felted click on top.</summary>
    public static Note Knock(double frequency, uint seed)
    {
        const double Decay = 0.07d;
        var noise = new NoiseGenerator(seed);
        var click = new LowPass();
        double phase = 0d;
        return new Note(
            time =>
            {
                phase += 2d * Math.PI * frequency * (1d + (0.6d * Math.Exp(-time / 0.012d))) / PcmSound.SampleRate;
                var body = Envelope.Strike(time, 0.002d, Decay) * (float)Math.Sin(phase);
                var felt = Envelope.Strike(time, 0.0005d, 0.006d) * click.Next(noise.Next(), 2500d);
                return body + (0.5f * felt);
            },
            Decay * RingDecays);
    }

    /// <summary>A soft footfall: dull noise and a low thump, <paramref name="cutoff"/> setting how bright the surface sounds.</summary>
    public static Note Tap(double cutoff, uint seed)
    {
        const double Decay = 0.025d;
        var noise = new NoiseGenerator(seed);
        var filter = new LowPass();
        return new Note(
            time =>
            {
                var grit = filter.Next(noise.Next(), cutoff);
                var thump = (float)Math.Sin(2d * Math.PI * 95d * time);
                return Envelope.Strike(time, 0.003d, Decay) * ((1.4f * grit) + (0.5f * thump));
            },
            Decay * RingDecays);
    }

    /// <summary>A breath of noise swelling and fading over <paramref name="duration"/>, its colour sliding from <paramref name="fromCutoff"/> to <paramref name="toCutoff"/> hertz.</summary>
    public static Note Breath(double duration, double fromCutoff, double toCutoff, uint seed)
    {
        var noise = new NoiseGenerator(seed);
        var upper = new LowPass();
        var lower = new LowPass();
        return new Note(
            time =>
            {
                var cutoff = fromCutoff * Math.Pow(toCutoff / fromCutoff, time / duration);
                var input = noise.Next();
                var band = upper.Next(input, cutoff) - lower.Next(input, cutoff * 0.25d);
                return Envelope.Swell(time, duration * 0.3d, duration * 0.3d, duration * 0.7d) * band;
            },
            duration);
    }

    /// <summary>A warm pad: two slightly detuned soft saws swelling in over <paramref name="attack"/>, held to <paramref name="hold"/>, fading over <paramref name="release"/>.</summary>
    public static Note Pad(double frequency, double attack, double hold, double release)
    {
        var flat = new Phasor(frequency * 0.998d);
        var sharp = new Phasor(frequency * 1.002d);
        return new Note(time => Envelope.Swell(time, attack, hold, release) * 0.5f * (SoftSaw(flat.Next()) + SoftSaw(sharp.Next())), hold + release);
    }

    private static Note Struck(double frequency, double decay, Partial[] partials)
    {
        var sines = Array.ConvertAll(partials, partial => new Phasor(frequency * partial.Ratio));
        var fades = Array.ConvertAll(partials, partial => Math.Exp(-1d / (decay * partial.DecayScale * PcmSound.SampleRate)));
        var levels = Array.ConvertAll(partials, partial => (double)partial.Gain);
        return new Note(
            time =>
            {
                var sum = 0d;
                for (var i = 0; i < partials.Length; i++)
                {
                    sum += levels[i] * sines[i].Next().Sine;
                    levels[i] *= fades[i];
                }

                return (float)(sum * Math.Min(1d, time / MalletAttack));
            },
            decay * RingDecays);
    }

    /// <summary>The first four harmonics of a saw, each a further step quieter, from the sine and cosine of the fundamental.</summary>
    private static float SoftSaw((double Sine, double Cosine) wave)
    {
        double previous = 0d, current = wave.Sine, sum = 0d;
        for (var harmonic = 1; harmonic <= 4; harmonic++)
        {
            sum += current / (harmonic * harmonic);
            (previous, current) = (current, (2d * wave.Cosine * current) - previous);
        }

        return (float)(sum * 0.7d);
    }
}
