namespace Roadfold.Art.Sound;

/// <summary>The loudness shapes the instruments share; all start and end at zero so that no note clicks.</summary>
internal static class Envelope
{
    /// <summary>A short linear rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Strike(double time, double attack, double decay) =>
        time < 0d ? 0f : (float)(Math.Min(1d, time / attack) * Math.Exp(-time / decay));

    /// <summary>A smooth rise over <paramref name="attack"/>, held until <paramref name="hold"/>, then a smooth fall over <paramref name="release"/>.</summary>
    public static float Swell(double time, double attack, double hold, double release)
    {
        if (time <= 0d || time >= hold + release)
        {
            return 0f;
        }

        var rise = Smooth(time / attack);
        var fall = time <= hold ? 1f : 1f - Smooth((time - hold) / release);
        return rise * fall;
    }

    /// <summary>A raised-cosine step from 0 to 1 as <paramref name="x"/> goes from 0 to 1.</summary>
    public static float Smooth(double x) => x >= 1d ? 1f : x <= 0d ? 0f : (float)(0.5d - (0.5d * Math.Cos(Math.PI * x)));
}
