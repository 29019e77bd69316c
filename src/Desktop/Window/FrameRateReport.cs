using System.Diagnostics;
using System.Globalization;

namespace Roadfold.Desktop.Window;

/// <summary>
/// How fast a window run went, for runs with a frame count (CI prints it): the first frame on its own, as it
/// paints the scene's pictures, then the frame rate of the rest.
/// </summary>
internal sealed class FrameRateReport
{
    private readonly long started = Stopwatch.GetTimestamp();
    private long firstShown;
    private long lastShown;
    private int shown;

    public void FrameShown()
    {
        lastShown = Stopwatch.GetTimestamp();
        if (shown++ == 0)
        {
            firstShown = lastShown;
        }
    }

    public string Summary()
    {
        var first = Stopwatch.GetElapsedTime(started, firstShown).TotalMilliseconds;
        var rest = Stopwatch.GetElapsedTime(firstShown, lastShown).TotalSeconds;
        var fps = shown > 1 && rest > 0 ? (shown - 1) / rest : 0;
        return string.Create(CultureInfo.InvariantCulture, $"roadfold: {shown} frames shown; the first took {first:F0} ms, the rest ran at {fps:F1} fps");
    }
}
