using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Two window buttons with fixed sizes: full screen at 1920 x 1080, or a 1366 x 768 window.</summary>
public sealed class WindowController : Behaviour
{
    public void FullScreen() => Game.Screen.SetResolution(1920, 1080, fullScreen: true);

    public void Window() => Game.Screen.SetResolution(1366, 768, fullScreen: false);
}
