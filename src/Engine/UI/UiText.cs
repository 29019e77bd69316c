using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.UI;

/// <summary>A label drawn at the object's position. Labels let the pointer through unless made a raycast target.</summary>
public sealed class UiText : UiGraphic
{
    private TextRenderer? look;
    private string text = string.Empty;
    private float fontSize = 0.3f;
    private TextAlignment alignment = TextAlignment.Center;

    public UiText() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set => Change(ref text, value ?? string.Empty);
    }

    /// <summary>Line height in world units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Change(ref fontSize, value);
    }

    public TextAlignment Alignment
    {
        get => alignment;
        set => Change(ref alignment, value);
    }

    internal override Renderer? Look => look;

    private protected override void Refresh()
    {
        var renderer = Drive(ref look);
        renderer.Text = text;
        renderer.FontSize = fontSize;
        renderer.Alignment = alignment;
    }
}
