using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.Animation;

/// <summary>Blends the colour (alpha included) of the target's renderer linearly between keys.</summary>
public sealed class ColorTrack(string path, params Keyframe<Color>[] keys)
    : RendererTrack<Renderer, Color>(path, new Curve<Color>(Color.Lerp, keys))
{
    private protected override void Paint(Renderer renderer, Color value) => renderer.Color = value;
}
