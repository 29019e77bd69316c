/*
 * Finds the target's renderer of the wanted kind and passes it the curve's value through Paint,
 * which each subclass implements for one renderer property.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>A track that writes into the target's renderer of kind <typeparamref name="TRenderer"/>.</summary>
public abstract class RendererTrack<TRenderer, T>(string path, Curve<T> curve) : CurveTrack<T>(path, curve)
    where TRenderer : Renderer
{
    private protected override string? MissingPart(SceneObject target) =>
        target.GetComponent<TRenderer>() is null ? $"needs a {typeof(TRenderer).Name}" : null;

    private protected override void Write(SceneObject target, T value)
    {
        // Looked up again on every write, so a renderer missing by then skips the write instead of
        // throwing.
        if (target.GetComponent<TRenderer>() is { } renderer)
        {
            Paint(renderer, value);
        }
    }

    private protected abstract void Paint(TRenderer renderer, T value);
}
