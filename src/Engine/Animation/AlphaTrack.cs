using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.Animation;

/// <summary>Blends only the alpha of the target's renderer, so fades keep whatever red, green and blue it has.</summary>
public sealed class AlphaTrack(string path, params Keyframe<float>[] keys)
    : RendererTrack<Renderer, float>(path, new Curve<float>(float.Lerp, keys))
{
    private protected override void Paint(Renderer renderer, float value) => renderer.Color = renderer.Color.WithAlpha(value);
}
