using System.Diagnostics;
using System.Globalization;

namespace Roadfold.Desktop.Window;

/// <summary>
/// How fast a window run went, for runs with a frame count (CI prints it): the first frame on its own, as it
/// paints the scene's pictures, then the frame rate of the rest, and of the last <see cref="SteadyFrames"/> alone
/// (a scene that builds a large board in an early frame shows its steady rate there).
/// </summary>
internal sealed class FrameRateReport
{
    public const int SteadyFrames = 600;

    private readonly long started = Stopwatch.GetTimestamp();

    // When each of the last frames was shown, round and round: entry shown % length is the oldest.
    private readonly long[] recent = new long[SteadyFrames + 1];
    private long firstShown;
    private long lastShown;
    private int shown;

    public void FrameShown()
    {
        lastShown = Stopwatch.GetTimestamp();
        if (shown == 0)
        {
            firstShown = lastShown;
        }

        recent[shown % recent.Length] = lastShown;
        shown++;
    }

    public string Summary()
    {
        var first = Stopwatch.GetElapsedTime(started, firstShown).TotalMilliseconds;
        var text = string.Create(CultureInfo.InvariantCulture, $"roadfold: {shown} frames shown; the first took {first:F0} ms, the rest ran at {Rate(firstShown, shown - 1):F1} fps");
        return shown > recent.Length + 1
            ? text + string.Create(CultureInfo.InvariantCulture, $", the last {SteadyFrames} at {Rate(recent[shown % recent.Length], SteadyFrames):F1} fps")
            : text;
    }

    private double Rate(long from, int frames)
    {
        var seconds = Stopwatch.GetElapsedTime(from, lastShown).TotalSeconds;
        return frames > 0 && seconds > 0 ? frames / seconds : 0;
    }
}
