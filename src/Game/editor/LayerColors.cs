using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Editor;

/// <summary>The colour each board layer is drawn in across the editor: its swatch, and its roads in the plan view.</summary>
public static class LayerColors
{
    // Layer 1 to 7: (185, 185, 185), (154, 179, 201), (89, 138, 180), (218, 159, 143), (185, 110, 80), (95, 179, 169), (87, 131, 116).
    private static readonly Color[] Colors =
    [
        Color.FromHex(0xB9B9B9),
        Color.FromHex(0x9AB3C9),
        Color.FromHex(0x598AB4),
        Color.FromHex(0xDA9F8F),
        Color.FromHex(0xB96E50),
        Color.FromHex(0x5FB3A9),
        Color.FromHex(0x578374),
    ];

    /// <summary>The seven colours, layer 1 first.</summary>
    public static Color[] All => [.. Colors];

    public static Color Of(int layer) => Colors[Math.Clamp(layer, 1, Colors.Length) - 1];
}
