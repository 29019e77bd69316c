namespace Roadfold.Game.SceneData;

/// <summary>
/// The sprite names the game uses; <c>Roadfold.Art</c> paints each from its name. A block is
/// <c>block/PALETTE/LAYER/ROADS</c>, ROADS being the top-face exits joined by '-' (ul, ur, ll, lr: the
/// upper-left, upper-right, lower-left and lower-right edges) or <c>none</c>.
/// </summary>
public static class SpriteNames
{
    public const string LampOff = "lamp/off";

    /// <summary>Frames of the lit lamp's glow.</summary>
    public const int LampFrames = 6;

    public const string Ring = "fx/ring";

    public const string SparklePrefix = "fx/sparkle";

    public static string Block(string palette, int layer, string roads) => $"block/{palette}/{layer}/{roads}";

    public static string Lamp(int frame) => $"lamp/{frame}";

    public static string Background(string palette) => $"bg/{palette}";

    /// <summary>A star in the palette's lamp colour.</summary>
    public static string Sparkle(string palette) => $"{SparklePrefix}/{palette}";

    /// <summary>A shell control of a kind (panel, button, field, track, fill, box, check, arrow) painted at its shown size.</summary>
    public static string Ui(string kind, float width, float height) => $"ui/{kind}/{(int)MathF.Round(width * 100f)}x{(int)MathF.Round(height * 100f)}";
}
