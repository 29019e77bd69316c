/*
 * Passes display state both ways between ScreenInfo and the raylib window. GameWindow calls
 * ReportResolutions once the window is open, because the size comes from the monitor it is on. In
 * the frame loop ApplyRequest runs before the view is fitted, and ApplyCursor follows the game
 * step.
 */
using Raylib_cs;
using Roadfold.Engine.Runtime;

namespace Roadfold.Desktop.Window;

/// <summary>Carries the game's display requests (<see cref="ScreenInfo"/>) out on the window, and reports what the monitor offers.</summary>
internal static class DisplaySettings
{
    private static readonly (int Width, int Height)[] Standard = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    public static void ReportResolutions(ScreenInfo screen)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var width = Raylib.GetMonitorWidth(monitor);
        var height = Raylib.GetMonitorHeight(monitor);
        var refresh = Math.Max(1, Raylib.GetMonitorRefreshRate(monitor));
        if (width <= 0 || height <= 0)
        {
            return;
        }

        // On a 1920 x 1200 monitor this keeps 1280 x 720, 1600 x 900 and 1920 x 1080; the
        // monitor's own size is then appended last.
        var offered = Standard.Where(s => s.Width <= width && s.Height <= height).Select(s => new Resolution(s.Width, s.Height, refresh)).ToList();
        if (!offered.Exists(r => r.Width == width && r.Height == height))
        {
            offered.Add(new Resolution(width, height, refresh));
        }

        screen.Resolutions = offered;
    }

    public static void ApplyRequest(ScreenInfo screen)
    {
        if (screen.PendingRequest is not { } request)
        {
            return;
        }

        // Cleared first, so one request is carried out once and not on every frame.
        screen.ClearRequest();
        if (request.FullScreen != Raylib.IsWindowFullscreen())
        {
            if (request.FullScreen)
            {
                Raylib.SetWindowSize(request.Width, request.Height);
            }

            Raylib.ToggleFullscreen();
        }

        // Runs after any switch out of full screen; a zero or negative size leaves the window as
        // it is.
        if (!request.FullScreen && request.Width > 0 && request.Height > 0)
        {
            Raylib.SetWindowSize(request.Width, request.Height);
        }
    }

    public static void ApplyCursor(ScreenInfo screen)
    {
        // One flag means visible and the other hidden, so equal values mean that window and game
        // disagree.
        if (screen.CursorVisible == Raylib.IsCursorHidden())
        {
            if (screen.CursorVisible)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
    }
}
