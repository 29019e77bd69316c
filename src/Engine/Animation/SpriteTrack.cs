using Roadfold.Engine.Rendering;

namespace Roadfold.Engine.Animation;

/// <summary>Steps the sprite of the target's sprite renderer; a null key shows nothing.</summary>
public sealed class SpriteTrack(string path, params Keyframe<Sprite?>[] keys)
    : RendererTrack<SpriteRenderer, Sprite?>(path, new Curve<Sprite?>(null, keys))
{
    private protected override void Paint(SpriteRenderer renderer, Sprite? value) => renderer.Sprite = value;
}
