namespace Roadfold.Desktop.Window;

/// <summary>The game view inside the window, in window pixels from the top left: the largest 16:9 rectangle, centred, black bars around it.</summary>
public readonly record struct Letterbox(int X, int Top, int Width, int Height)
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return default;
        }

        var width = windowWidth;
        var height = (int)((long)windowWidth * AspectHeight / AspectWidth);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = (int)((long)windowHeight * AspectWidth / AspectHeight);
        }

        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
