namespace Roadfold.Engine.Rendering;

/// <summary>
/// Reads the pixels of a sprite's picture. The engine holds no pixels, so the backend answers from the game's
/// art; a backend without one leaves <see cref="Runtime.GameRuntime.Textures"/> empty.
/// </summary>
public interface ITextureReader
{
    /// <summary>The picture of <paramref name="sprite"/>, or null when nobody paints it.</summary>
    Texture? Read(Sprite sprite);
}
