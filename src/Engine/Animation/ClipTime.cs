namespace Roadfold.Engine.Animation;

/// <summary>Time arithmetic of clips: where a playing time falls in the clip, and which event times a step crosses.</summary>
internal static class ClipTime
{
    /// <summary>The clip time shown at playing time <paramref name="time"/>; a loop of length L shows 0 again at L.</summary>
    public static float Wrap(float time, float length, bool loop)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        if (!loop)
        {
            return Math.Clamp(time, 0f, length);
        }

        var wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    /// <summary>
    /// Indexes into <paramref name="times"/> (ascending) of the events crossed while the playing time moves
    /// from <paramref name="from"/> (excluded, unless <paramref name="includeFrom"/>) to <paramref name="to"/>
    /// (included), in the order they happen. A loop crosses each event once per pass, however many passes one
    /// step covers; a clip that does not loop crosses each event once.
    /// </summary>
    public static IEnumerable<int> Crossed(float[] times, float from, float to, bool includeFrom, float length, bool loop)
    {
        if (!loop || length <= 0f)
        {
            for (var i = 0; i < times.Length; i++)
            {
                if (Within(times[i], from, to, includeFrom))
                {
                    yield return i;
                }
            }

            yield break;
        }

        // An event at the very end of pass k sits at the start of pass k + 1, so begin one pass early.
        var firstPass = (long)MathF.Floor(from / length) - 1;
        var lastPass = (long)MathF.Floor(to / length);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < times.Length; i++)
            {
                if (Within((pass * length) + times[i], from, to, includeFrom))
                {
                    yield return i;
                }
            }
        }
    }

    private static bool Within(float time, float from, float to, bool includeFrom) =>
        (time > from || (includeFrom && time == from)) && time <= to;
}
