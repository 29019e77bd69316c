using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Rouge;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The layer ruler at the right edge: a tall card 200 layout pixels wide holding one chip per layer in the layer's
/// colour, layer 1 at the bottom, 48 pixels apart; the pin (shown while the pointer is over the ruler), the
/// walker's marker and the target's flag marker sit to the chips' left. Each chip is a layer button. Resting out, the card's left 79 pixels show
/// at the edge with the two markers, and the pointer there stays over the card as it slides in.
/// </summary>
internal static class RougeRuler
{
    public const float Width = 200f * RougeLayout.PixelUnit;

    public const float Height = 640f * RougeLayout.PixelUnit;

    public const float Spacing = 48f * RougeLayout.PixelUnit;

    public const float MarkerX = -40f * RougeLayout.PixelUnit;

    public static readonly Vector2 ChipSize = new(36f * RougeLayout.PixelUnit, 30f * RougeLayout.PixelUnit);

    public static readonly Vector2 MarkerSize = new(28f * RougeLayout.PixelUnit, 28f * RougeLayout.PixelUnit);

    /// <summary>The chip of layer L lies at (L - 6.5) spacings from the ruler's centre.</summary>
    public static float LayerY(int layer) => (layer - 6.5f) * Spacing;

    public static RulerUIController Build(Scene scene)
    {
        var card = ShellWidgets.Card(scene, "Layer Ruler", null, "panel", new Vector4(RulerUIController.OutX, RulerUIController.RestY, Width, Height), 55);
        var ruler = card.SceneObject.AddComponent<RulerUIController>();
        card.SceneObject.AddComponent<AudioSource>();
        ruler.pinAudio = Sounds.RougePin;
        ruler.rulerAudio = Sounds.RougeRuler;
        for (var layer = 1; layer <= RougeBoardScene.LayerCount; layer++)
        {
            ruler.yPos.Add(LayerY(layer));
            LayerButton(Image(scene, card.Transform, $"Layer {layer}", RougeArt.RulerChip(layer), new Vector2(20f * RougeLayout.PixelUnit, LayerY(layer)), ChipSize, 56), layer);
        }

        ruler.pin = Image(scene, card.Transform, "Pin", RougeArt.RulerPin, new Vector2(-72f * RougeLayout.PixelUnit, LayerY(1)), MarkerSize, 58);
        ruler.pin.SetActive(false);
        ruler.player = Image(scene, card.Transform, "Walker Mark", RougeArt.RulerWalker, new Vector2(MarkerX, LayerY(1)), MarkerSize, 57);
        ruler.target = Image(scene, card.Transform, "Target Mark", RougeArt.RulerTarget, new Vector2(MarkerX, LayerY(1)), MarkerSize, 57);
        return ruler;
    }

    /// <summary>
    /// A chip is a layer button too: the pointer on it shows its layer's badges at once, and, the chip lying on
    /// the card, the ruler keeps the pointer meanwhile.
    /// </summary>
    private static void LayerButton(SceneObject chip, int layer)
    {
        chip.GetComponent<UiImage>()!.RaycastTarget = true;
        chip.AddComponent<LayerShower>().layer = layer;
    }

    private static SceneObject Image(Scene scene, Transform parent, string name, Sprite sprite, Vector2 at, Vector2 size, int order)
    {
        var image = ShellWidgets.Node(scene, name, parent, at.X, at.Y).AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.SortingOrder = order;
        image.RaycastTarget = false;
        return image.SceneObject;
    }
}
