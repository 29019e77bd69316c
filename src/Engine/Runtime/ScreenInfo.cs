namespace Roadfold.Engine.Runtime;

public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60);

/// <summary>
/// The view the game draws into (the 16:9 area of the window, in pixels) and the display requests that the
/// backend carries out: resolution, full screen, cursor.
/// </summary>
public sealed class ScreenInfo
{
    public static readonly ScreenInfo Default = new();

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool FullScreen { get; private set; }

    public bool CursorVisible { get; set; } = true;

    public bool CursorLocked { get; set; }

    /// <summary>The resolutions the display offers, as the backend reports them.</summary>
    public IReadOnlyList<Resolution> Resolutions { get; set; } = [new(1280, 720), new(1920, 1080)];

    public Resolution CurrentResolution => new(Width, Height);

    /// <summary>A size and mode the game asked for and the backend has not applied yet.</summary>
    public (int Width, int Height, bool FullScreen)? PendingRequest { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        PendingRequest = (width, height, fullScreen);
        FullScreen = fullScreen;
    }

    public void SetFullScreen(bool fullScreen) => SetResolution(Width, Height, fullScreen);

    /// <summary>Called by the backend once it has carried the request out.</summary>
    public void ClearRequest() => PendingRequest = null;
}
