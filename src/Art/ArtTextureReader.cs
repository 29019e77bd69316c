using Roadfold.Engine.Rendering;

namespace Roadfold.Art;

/// <summary>Answers the game's pixel reads (the tap ripple's mask) with the pictures <see cref="ArtLibrary"/> paints.</summary>
public sealed class ArtTextureReader(ArtLibrary art) : ITextureReader
{
    public Texture? Read(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return art.TryPaint(sprite.Name) is { } image ? ToTexture(image) : null;
    }

    /// <summary>Painted rows run from the top and carry premultiplied alpha; a texture's rows run from the bottom, in plain colour.</summary>
    public static Texture ToTexture(PaintedImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var pixels = new Color[image.Width * image.Height];
        for (var y = 0; y < image.Height; y++)
        {
            var row = image.Height - 1 - y;
            for (var x = 0; x < image.Width; x++)
            {
                var at = ((row * image.Width) + x) * 4;
                var alpha = image.Rgba[at + 3] / 255f;
                float Plain(int channel) => alpha > 0f ? Math.Min(1f, image.Rgba[at + channel] / 255f / alpha) : 0f;
                pixels[(y * image.Width) + x] = new Color(Plain(0), Plain(1), Plain(2), alpha);
            }
        }

        return new Texture(image.Width, image.Height, pixels);
    }
}
