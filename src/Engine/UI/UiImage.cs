using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.UI;

/// <summary>
/// A picture stretched over the element's rectangle. <see cref="FillAmount"/> shows a bar filled from the left:
/// the picture is drawn over that part of the width, so fill bars use plain pictures.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private SpriteRenderer? look;
    private Sprite? sprite;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set => Change(ref sprite, value);
    }

    /// <summary>0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Change(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    internal override Renderer? Look => look;

    /// <summary>Takes the rectangle's size and pivot from the sprite.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            Size = sprite.Size;
            Pivot = sprite.Pivot;
        }
    }

    private protected override void Refresh()
    {
        var renderer = Drive(ref look);
        if (sprite is null || fillAmount <= 0f)
        {
            renderer.Sprite = null;
            return;
        }

        // The drawn pivot keeps the left edge in place while the drawn width shrinks with the fill; an unchanged
        // picture keeps its sprite, as graphics are set every frame.
        var size = new Vector2(Size.X * fillAmount, Size.Y);
        var pivot = new Vector2(Pivot.X / fillAmount, Pivot.Y);
        if (renderer.Sprite is not { } drawn || drawn.Name != sprite.Name || drawn.Size != size || drawn.Pivot != pivot)
        {
            renderer.Sprite = new Sprite(sprite.Name, size, pivot);
        }
    }
}
