using System.Globalization;
using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The tutorial's own pictures, <c>tutorial/...</c>: its guides (a soft pointing hand, hint bubbles with
/// pictograms, a dashed path and circle), the glow and ghost of the bridging piece, the exit's beacon, the small
/// creatures and sparkles its cells set off, and the shapes of its intro. <c>Roadfold.Art</c> paints each at the
/// size given here, so that layout and picture agree.
/// </summary>
public static class TutorialSprites
{
    public const string Prefix = "tutorial/";

    /// <summary>A pointing hand; its fingertip is the pivot.</summary>
    public const string Hand = Prefix + "hand";

    public static readonly Vector2 HandSize = new(0.62f, 0.78f);

    /// <summary>Where the fingertip lies in the hand's picture (0..1 from the bottom left).</summary>
    public static readonly Vector2 HandTip = new(0.3f, 0.96f);

    /// <summary>The hand pressing and holding: a ring fills around the fingertip over the frames.</summary>
    public const int HoldFrames = 8;

    public static readonly Vector2 HoldSize = new(1f, 1.1f);

    /// <summary>A hint bubble with its tail at the bottom centre, showing one of <see cref="Bubbles"/>.</summary>
    public static readonly Vector2 BubbleSize = new(1.5f, 1.15f);

    /// <summary>The pictograms of the bubbles: walk by tapping, hold the figure, lay the piece, go to the exit.</summary>
    public static readonly string[] Bubbles = ["walk", "hold", "lay", "exit"];

    /// <summary>A dashed circle around the piece's bag button.</summary>
    public const string Circle = Prefix + "circle";

    public static readonly Vector2 CircleSize = new(1.1f, 1.1f);

    /// <summary>A dashed arc from its top right that sags and ends in an arrowhead at its lower left.</summary>
    public const string Path = Prefix + "path";

    public static readonly Vector2 PathSize = new(7.2f, 2.3f);

    /// <summary>Where the path's arrowhead points, in the picture (world units from its bottom left).</summary>
    public static readonly Vector2 PathTip = new(0.15f, 0.26f);

    /// <summary>The outline of a block, dashed, where the piece belongs.</summary>
    public const string Ghost = Prefix + "ghost";

    /// <summary>The soft glow under a linked piece.</summary>
    public const string Glow = Prefix + "glow";

    public static readonly Vector2 GlowSize = new(1.5f, 1.2f);

    /// <summary>A luminous sheen over the piece's top face.</summary>
    public const string Shine = Prefix + "shine";

    /// <summary>A column of light rising from the exit, breathing over its frames; its foot is the pivot.</summary>
    public const int BeaconFrames = 8;

    public static readonly Vector2 BeaconSize = new(0.9f, 1.8f);

    public const string Sparkle = Prefix + "sparkle";

    public const string Petal = Prefix + "petal";

    public const string Bird = Prefix + "bird";

    public static readonly Vector2 SparkleSize = new(0.3f, 0.3f);

    public static readonly Vector2 PetalSize = new(0.2f, 0.14f);

    public static readonly Vector2 BirdSize = new(0.36f, 0.18f);

    /// <summary>The burst left where the locked block vanishes.</summary>
    public const string Puff = Prefix + "puff";

    public static readonly Vector2 PuffSize = new(1.2f, 1.2f);

    /// <summary>The intro's sun, a soft disc with a halo.</summary>
    public const string Sun = Prefix + "sun";

    public static readonly Vector2 SunSize = new(2.4f, 2.4f);

    /// <summary>A soft cloud bank for the intro's sky.</summary>
    public const string Cloud = Prefix + "cloud";

    public static readonly Vector2 CloudSize = new(3.2f, 1.1f);

    public static string Hold(int frame) => Prefix + "hold/" + frame.ToString(CultureInfo.InvariantCulture);

    public static string Bubble(string pictogram) => Prefix + "bubble/" + pictogram;

    public static string Beacon(int frame) => Prefix + "beacon/" + frame.ToString(CultureInfo.InvariantCulture);

    /// <summary>A sprite of one of these pictures at its painted size, pivoted at its centre.</summary>
    public static Sprite Centered(string name, Vector2 size) => Sprite.Centered(name, size.X, size.Y);
}
