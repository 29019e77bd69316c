namespace Roadfold.Engine.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text, anchored at the object's position; <see cref="FontSize"/> is a line height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 0.3f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
