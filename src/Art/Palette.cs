using SkiaSharp;

namespace Roadfold.Art;

/// <summary>A chapter's colours (art direction, "Colour"): sky, block faces, road, accent and lamp.</summary>
public sealed record Palette(SKColor SkyTop, SKColor SkyBottom, SKColor Top, SKColor Left, SKColor Right, SKColor Road, SKColor Accent, SKColor Lamp)
{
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

    public static Palette? Named(string name) => name switch
    {
        "dawn" => Dawn,
        _ => null,
    };

    /// <summary>Each layer up is a step lighter and a little warmer (aerial perspective).</summary>
    public Palette ForLayer(int layer)
    {
        var t = Math.Clamp(layer * 0.17f, 0f, 0.6f);
        var warmLight = new SKColor(0xFF, 0xF0, 0xD8);
        return this with
        {
            Top = ArtCanvas.Mix(Top, warmLight, t),
            Left = ArtCanvas.Mix(Left, warmLight, t * 0.8f),
            Right = ArtCanvas.Mix(Right, warmLight, t * 0.6f),
        };
    }
}
