using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Levels.Chapter4;

/// <summary>
/// Chapter 4's own pictures, <c>desert/...</c>, in the desert's ochre, terracotta and turquoise: a brass gear that
/// turns over its frames, a lantern on a terracotta post, a signal pole with its turquoise banner down or up, and
/// a gate whose two leaves close over the frames. <c>Roadfold.Art</c> paints each at the size given here.
/// </summary>
public static class DesertSprites
{
    public const string Prefix = "desert/";

    /// <summary>Frames of one gear tooth's turn; the frames loop seamlessly.</summary>
    public const int GearFrames = 8;

    public static readonly Vector2 GearSize = new(0.55f, 0.55f);

    public const string Lantern = Prefix + "lantern";

    /// <summary>The lantern post, pivoted at its foot.</summary>
    public static readonly Vector2 LanternSize = new(0.5f, 1.2f);

    public const string BannerDown = Prefix + "banner/down";

    public const string BannerUp = Prefix + "banner/up";

    /// <summary>The signal pole, pivoted at its foot.</summary>
    public static readonly Vector2 BannerSize = new(0.6f, 1.1f);

    /// <summary>Frames of the gate from open (0) to shut (the last).</summary>
    public const int GateFrames = 6;

    public static readonly Vector2 GateSize = new(0.4f, 0.42f);

    public static string Gear(int frame) => $"{Prefix}gear/{frame}";

    public static string Gate(int frame) => $"{Prefix}gate/{frame}";

    public static Sprite Footed(string name, Vector2 size) => new(name, size, new Vector2(0.5f, 0f));

    public static Sprite Centered(string name, Vector2 size) => Sprite.Centered(name, size.X, size.Y);

    /// <summary>The gear's frames, turning forwards.</summary>
    public static Sprite?[] GearTurn() => [.. Enumerable.Range(0, GearFrames).Select(frame => (Sprite?)Centered(Gear(frame), GearSize))];

    /// <summary>The gate closing (<paramref name="shutting"/>) or opening, frame by frame.</summary>
    public static Sprite?[] GateMove(bool shutting) =>
        [.. Enumerable.Range(0, GateFrames).Select(k => (Sprite?)Footed(Gate(shutting ? k : GateFrames - 1 - k), GateSize))];
}
