using SkiaSharp;

namespace Roadfold.Art.Painters.Rouge;

/// <summary>
/// The endless mode's colours: six bright, distinct layer colours (a block's layer mod 6) on a neutral, pale
/// ground, with one warm road that reads on all of them.
/// </summary>
internal static class RougePalette
{
    public const int LayerColours = 6;

    /// <summary>Coral, amber, lime, teal, azure, violet: a wheel of hues, each apart from its neighbours.</summary>
    private static readonly SKColor[] Tops =
    [
        new(0xFF, 0x8A, 0x7A), new(0xFF, 0xC2, 0x4F), new(0x9E, 0xD8, 0x5A),
        new(0x4F, 0xD1, 0xC1), new(0x6A, 0xA8, 0xFF), new(0xB8, 0x8A, 0xF0),
    ];

    public static readonly SKColor Road = new(0xFF, 0xF8, 0xEC);

    public static readonly SKColor Ground = new(0xDD, 0xDA, 0xD5);

    public static readonly SKColor Ink = new(0x4A, 0x44, 0x52);

    public static readonly SKColor Highlight = new(0xFF, 0xFF, 0xFF);

    /// <summary>The faces of layer colour <paramref name="colour"/>; highlighted faces are lifted toward white.</summary>
    public static Palette ForColour(int colour, bool highlighted = false)
    {
        var top = Tops[((colour % LayerColours) + LayerColours) % LayerColours];
        if (highlighted)
        {
            top = ArtCanvas.Mix(top, Highlight, 0.45f);
        }

        return Palette.Dawn with
        {
            Top = top,
            Left = ArtCanvas.Mix(top, Ink, 0.22f),
            Right = ArtCanvas.Mix(top, Ink, 0.4f),
            Road = Road,
            Accent = top,
            Lamp = ArtCanvas.Mix(top, Highlight, 0.5f),
        };
    }
}
