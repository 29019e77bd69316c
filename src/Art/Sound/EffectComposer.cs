using Roadfold.Game.SceneData;

namespace Roadfold.Art.Sound;

/// <summary>
/// The sound effects (mono): wooden and glassy, each a few notes of <see cref="Instruments"/> at its own
/// comfortable level, quiet ones (hover, steps) well under the ones that reward the player.
/// </summary>
public sealed class EffectComposer : ISoundComposer
{
    private static readonly Dictionary<string, (float PeakDecibels, Action<SignalBuffer> Mix)> Effects = new()
    {
        [Sounds.Choose.Name] = (-8f, Choose),
        [Sounds.Click.Name] = (-12f, mix => mix.Add(0d, Instruments.Mallet(Pitch.Hertz(88), 0.03d))),
        [Sounds.Hover.Name] = (-18f, mix => mix.Add(0d, Instruments.Mallet(Pitch.Hertz(93), 0.018d))),
        [Sounds.SetBlock.Name] = (-6f, SetBlock),
        [Sounds.CollectBlock.Name] = (-7f, mix => Arpeggio(mix, [81, 85, 88, 93], 0.08d, 0.2d)),
        [Sounds.CollectPuzzle.Name] = (-6f, CollectPuzzle),
        [Sounds.Footsteps.Name] = (-14f, Footsteps),
        [Sounds.Disappear.Name] = (-10f, Disappear),
        [Sounds.PageTurn.Name] = (-12f, PageTurn),
        [Sounds.LampOn.Name] = (-9f, mix => Arpeggio(mix, [79, 86, 91], 0.06d, 0.2d)),
        [Sounds.DoorOpen.Name] = (-8f, DoorOpen),
        [Sounds.Gear.Name] = (-12f, Gear),
        [Sounds.TramHorn.Name] = (-10f, TramHorn),
        [Sounds.TramRun.Name] = (-16f, TramRun),
        [Sounds.RougeReveal.Name] = (-13f, mix => Arpeggio(mix, [84, 88, 91], 0.05d, 0.12d)),
        [Sounds.RougeRevealEnd.Name] = (-10f, RougeRevealEnd),
        [Sounds.RougeTurn.Name] = (-12f, RougeTurn),
        [Sounds.RougeFlag.Name] = (-9f, RougeFlag),
        [Sounds.RougeRuler.Name] = (-16f, mix => mix.Add(0d, Instruments.Breath(0.3d, 2400d, 900d, 11))),
        [Sounds.RougePin.Name] = (-15f, mix => mix.Add(0d, Instruments.Bell(Pitch.Hertz(96), 0.05d))),
        [Sounds.RougeIcon.Name] = (-12f, mix => Arpeggio(mix, [81, 93], 0.04d, 0.15d)),
    };

    public PcmSound? Compose(string rest, float length)
    {
        if (!Effects.TryGetValue(rest, out var effect))
        {
            return null;
        }

        var loop = Sounds.IsLoop(rest);
        var mix = new SignalBuffer(1, length, loop ? length : 0d);
        effect.Mix(mix);
        return loop ? mix.ToLoop(effect.PeakDecibels) : mix.ToOneShot(effect.PeakDecibels);
    }

    /// <summary>A mallet on A with its fifth a moment later: bright enough to confirm, soft enough to repeat.</summary>
    private static void Choose(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Mallet(Pitch.Hertz(81), 0.08d));
        mix.Add(0.012d, Instruments.Mallet(Pitch.Hertz(88), 0.05d), 0.4f);
    }

    /// <summary>The new piece settles: one glassy bell with its octave, soft as a reveal that comes after every move.</summary>
    private static void RougeRevealEnd(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Bell(Pitch.Hertz(86), 0.3d));
        mix.Add(0.02d, Instruments.Bell(Pitch.Hertz(98), 0.2d), 0.35f);
    }

    /// <summary>Two wooden clicks a fourth apart, like a dial turning one notch.</summary>
    private static void RougeTurn(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Mallet(Pitch.Hertz(76), 0.04d));
        mix.Add(0.07d, Instruments.Mallet(Pitch.Hertz(81), 0.04d), 0.7f);
    }

    /// <summary>The cloth snaps taut as the pole stands, then one bright bell: the next goal is there.</summary>
    private static void RougeFlag(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Breath(0.18d, 4000d, 1200d, 10));
        mix.Add(0.06d, Instruments.Bell(Pitch.Hertz(88), 0.3d), 0.8f);
    }

    /// <summary>A low knock with the wooden tone of the block under it.</summary>
    private static void SetBlock(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Knock(98d, 1));
        mix.Add(0.004d, Instruments.Mallet(Pitch.Hertz(55), 0.09d), 0.4f);
    }

    /// <summary>Bells rising through <paramref name="notes"/>, <paramref name="step"/> seconds apart, each a little softer.</summary>
    private static void Arpeggio(SignalBuffer mix, int[] notes, double step, double decay)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            mix.Add(i * step, Instruments.Bell(Pitch.Hertz(notes[i]), decay), 1f - (0.12f * i));
        }
    }

    /// <summary>The longer run of a whole picture, settling on a high shimmer.</summary>
    private static void CollectPuzzle(SignalBuffer mix)
    {
        Arpeggio(mix, [76, 81, 85, 88, 93], 0.09d, 0.28d);
        mix.Add(0.5d, Instruments.Bell(Pitch.Hertz(97), 0.35d), 0.45f);
        mix.Add(0.52d, Instruments.Bell(Pitch.Hertz(100), 0.3d), 0.3f);
    }

    /// <summary>Two steps, the second a touch duller, spaced evenly so the loop keeps the pace.</summary>
    private static void Footsteps(SignalBuffer mix)
    {
        mix.Add(0.05d, Instruments.Tap(900d, 2));
        mix.Add(0.45d, Instruments.Tap(760d, 3), 0.85f);
    }

    private static void Disappear(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Breath(0.65d, 3000d, 700d, 4));
        mix.Add(0d, Instruments.Bell(Pitch.Hertz(93), 0.08d), 0.15f);
    }

    /// <summary>A brush of paper, then the page settling.</summary>
    private static void PageTurn(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Breath(0.4d, 5000d, 1800d, 5));
        mix.Add(0.36d, Instruments.Tap(1500d, 6), 0.6f);
    }

    /// <summary>The latch, the leaf swinging, and the leaf coming to rest.</summary>
    private static void DoorOpen(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Knock(82d, 7));
        mix.Add(0.05d, Instruments.Breath(0.55d, 900d, 300d, 8), 0.8f);
        mix.Add(0.6d, Instruments.Knock(110d, 9), 0.6f);
    }

    /// <summary>Four wooden ticks of a turning wheel, alternating between two teeth.</summary>
    private static void Gear(SignalBuffer mix)
    {
        for (var tick = 0; tick < 4; tick++)
        {
            var start = tick * 0.14d;
            mix.Add(start, Instruments.Mallet(Pitch.Hertz(tick % 2 == 0 ? 84 : 79), 0.015d));
            mix.Add(start, Instruments.Tap(2500d, (uint)(10 + tick)), 0.4f);
        }
    }

    /// <summary>Two soft reed tones a third apart, held briefly: a city horn, not an alarm.</summary>
    private static void TramHorn(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Pad(Pitch.Hertz(64), 0.03d, 0.45d, 0.3d));
        mix.Add(0d, Instruments.Pad(Pitch.Hertz(68), 0.03d, 0.45d, 0.3d), 0.7f);
    }

    /// <summary>A low rumble with the knock of two rail joints, seamless as a loop.</summary>
    private static void TramRun(SignalBuffer mix)
    {
        mix.Add(0d, Instruments.Breath(1.2d, 420d, 380d, 5));
        mix.Add(0.25d, Instruments.Knock(70d, 3), 0.6f);
        mix.Add(0.85d, Instruments.Knock(74d, 4), 0.5f);
    }
}
