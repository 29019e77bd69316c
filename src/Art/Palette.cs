using SkiaSharp;

namespace Roadfold.Art;

/// <summary>A chapter's colours (art direction, "Colour"): sky, block faces, road, accent and lamp.</summary>
public sealed record Palette(SKColor SkyTop, SKColor SkyBottom, SKColor Top, SKColor Left, SKColor Right, SKColor Road, SKColor Accent, SKColor Lamp)
{
    /// <summary>The board's layers run from 1 to this; the layer colours spread evenly between them.</summary>
    public const int TopLayer = 7;

    /// <summary>Where the faces of the lowest layer lean: a cool, dim dusk.</summary>
    private static readonly SKColor Dusk = new(0xA4, 0x7E, 0x92);

    /// <summary>Where the faces of the highest layer lean: warm, low sunlight.</summary>
    private static readonly SKColor Sunlit = new(0xFF, 0xDA, 0x9C);

    /// <summary>Chapter 1: peach, cream, soft coral.</summary>
    public static Palette Dawn { get; } = new(
        SkyTop: new SKColor(0xFF, 0xE9, 0xDA),
        SkyBottom: new SKColor(0xF2, 0xBE, 0xAE),
        Top: new SKColor(0xF4, 0xC9, 0xAE),
        Left: new SKColor(0xDE, 0x9C, 0x82),
        Right: new SKColor(0xB8, 0x74, 0x66),
        Road: new SKColor(0xFF, 0xF4, 0xE3),
        Accent: new SKColor(0xF0, 0x8A, 0x7E),
        Lamp: new SKColor(0xFF, 0xD2, 0x7A));

    /// <summary>Chapter 2: sand, teal, white.</summary>
    public static Palette Shoreline { get; } = new(
        SkyTop: new SKColor(0xE6, 0xF6, 0xF4),
        SkyBottom: new SKColor(0xBF, 0xE3, 0xDF),
        Top: new SKColor(0xEA, 0xD9, 0xB8),
        Left: new SKColor(0xC9, 0xB4, 0x8E),
        Right: new SKColor(0x9E, 0x8A, 0x6A),
        Road: new SKColor(0xFF, 0xFF, 0xFF),
        Accent: new SKColor(0x3A, 0xA6, 0xA0),
        Lamp: new SKColor(0xFF, 0xE0, 0x8A));

    /// <summary>Chapter 3: moss, stone, amber.</summary>
    public static Palette Forest { get; } = new(
        SkyTop: new SKColor(0xE4, 0xED, 0xD8),
        SkyBottom: new SKColor(0xB9, 0xCD, 0xA6),
        Top: new SKColor(0xA9, 0xBC, 0x8C),
        Left: new SKColor(0x8C, 0x9A, 0x7A),
        Right: new SKColor(0x6B, 0x75, 0x60),
        Road: new SKColor(0xEF, 0xE8, 0xD4),
        Accent: new SKColor(0xE0, 0xA0, 0x3C),
        Lamp: new SKColor(0xFF, 0xC6, 0x5C));

    /// <summary>Chapter 4: ochre, terracotta, turquoise.</summary>
    public static Palette Desert { get; } = new(
        SkyTop: new SKColor(0xFC, 0xE8, 0xC8),
        SkyBottom: new SKColor(0xF0, 0xC5, 0x8E),
        Top: new SKColor(0xE2, 0xB0, 0x71),
        Left: new SKColor(0xC9, 0x85, 0x52),
        Right: new SKColor(0xA0, 0x60, 0x3E),
        Road: new SKColor(0xFF, 0xF1, 0xD6),
        Accent: new SKColor(0x3F, 0xBF, 0xB5),
        Lamp: new SKColor(0xFF, 0xD3, 0x6E));

    /// <summary>Chapter 5: slate, copper, warm brass.</summary>
    public static Palette Foundry { get; } = new(
        SkyTop: new SKColor(0xC9, 0xCE, 0xD6),
        SkyBottom: new SKColor(0x8E, 0x97, 0xA5),
        Top: new SKColor(0x8C, 0x95, 0xA3),
        Left: new SKColor(0x6C, 0x74, 0x83),
        Right: new SKColor(0x52, 0x58, 0x66),
        Road: new SKColor(0xE7, 0xD2, 0xB0),
        Accent: new SKColor(0xC8, 0x75, 0x3F),
        Lamp: new SKColor(0xF2, 0xC2, 0x65));

    /// <summary>Chapter 6: indigo, steel, neon cyan and magenta lamps.</summary>
    public static Palette CityNight { get; } = new(
        SkyTop: new SKColor(0x2B, 0x2D, 0x5C),
        SkyBottom: new SKColor(0x17, 0x1A, 0x3A),
        Top: new SKColor(0x5C, 0x6A, 0x8A),
        Left: new SKColor(0x43, 0x4E, 0x6E),
        Right: new SKColor(0x2F, 0x37, 0x54),
        Road: new SKColor(0xA9, 0xB8, 0xD6),
        Accent: new SKColor(0xFF, 0x4F, 0xB8),
        Lamp: new SKColor(0x4F, 0xF0, 0xFF));

    /// <summary>Chapter 7: aqua, white stone, coral.</summary>
    public static Palette Lagoon { get; } = new(
        SkyTop: new SKColor(0xDD, 0xF7, 0xF7),
        SkyBottom: new SKColor(0x9F, 0xE0, 0xE2),
        Top: new SKColor(0xF4, 0xF1, 0xEA),
        Left: new SKColor(0xD6, 0xD1, 0xC6),
        Right: new SKColor(0xAD, 0xA8, 0x9E),
        Road: new SKColor(0x7F, 0xD6, 0xD8),
        Accent: new SKColor(0xFF, 0x7F, 0x6B),
        Lamp: new SKColor(0xFF, 0xE3, 0xA0));

    /// <summary>The seven chapters' palettes in campaign order.</summary>
    public static IReadOnlyList<Palette> Chapters { get; } = [Dawn, Shoreline, Forest, Desert, Foundry, CityNight, Lagoon];

    public static Palette? Named(string name) => name switch
    {
        "dawn" => Dawn,
        "shoreline" => Shoreline,
        "forest" => Forest,
        "desert" => Desert,
        "foundry" => Foundry,
        "citynight" => CityNight,
        "lagoon" => Lagoon,
        _ => null,
    };

    /// <summary>
    /// Each layer up is a step lighter and a little warmer (aerial perspective): the faces run in even steps from
    /// a cool dusk at layer 1 to warm light at <see cref="TopLayer"/>, so that any two layers differ. The road
    /// keeps its colour, so that roads meet seamlessly across layers.
    /// </summary>
    public Palette ForLayer(int layer)
    {
        var t = Math.Clamp((layer - 1) / (float)(TopLayer - 1), -0.25f, 1f);
        return this with { Top = Step(Top, t), Left = Step(Left, t), Right = Step(Right, t) };
    }

    /// <summary>
    /// The glow of a link group: its sockets' rings, its pieces and the pieces hidden in locked blocks. The third
    /// group turns the lamp's hue most of the way round the wheel, so the three stay apart in every chapter.
    /// </summary>
    public SKColor Glow(LinkGlow group) => group switch
    {
        LinkGlow.Above => Lamp,
        LinkGlow.LowerRight => Accent,
        LinkGlow.LowerLeft => TurnHue(Lamp, 200f),
        _ => ArtCanvas.Mix(Lamp, SKColors.White, 0.55f),
    };

    private static SKColor Step(SKColor face, float t) =>
        ArtCanvas.Mix(ArtCanvas.Mix(face, Dusk, 0.26f), ArtCanvas.Mix(face, Sunlit, 0.42f), t);

    private static SKColor TurnHue(SKColor colour, float degrees)
    {
        colour.ToHsl(out var hue, out var saturation, out var lightness);
        return SKColor.FromHsl((hue + degrees) % 360f, saturation, Math.Min(lightness, 78f));
    }
}
