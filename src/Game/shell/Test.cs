using System.Globalization;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Shell;

/// <summary>
/// Developer tool: shows the view's size as the runtime knows it. The phone build also showed the display
/// metrics of the Android system; the desktop has none, so those two places say so instead.
/// </summary>
public sealed class Test : Behaviour
{
    public UiText? t;

    private (int Width, int Height) shownSize = (-1, -1);

    /// <summary>The text for a view of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static string Describe(int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"{width}, {height}, —, —\n{Texts.NoAndroidMetrics}");

    protected override void Start() => t = GetComponent<UiText>();

    protected override void Update()
    {
        // The text is made again only when the size changes, so a steady frame allocates nothing.
        if (t is not null && (Game.Screen.Width, Game.Screen.Height) != shownSize)
        {
            shownSize = (Game.Screen.Width, Game.Screen.Height);
            t.Text = Describe(shownSize.Width, shownSize.Height);
        }
    }
}
