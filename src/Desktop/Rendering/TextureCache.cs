using Raylib_cs;
using Roadfold.Art;

namespace Roadfold.Desktop.Rendering;

/// <summary>One GPU texture per sprite name, painted by <see cref="ArtLibrary"/> the first time the name is drawn. Pixels are premultiplied.</summary>
internal sealed class TextureCache(ArtLibrary art) : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = [];

    public int Count => textures.Count;

    public Texture2D Get(string name)
    {
        if (!textures.TryGetValue(name, out var texture))
        {
            texture = Upload(art.Paint(name));
            textures[name] = texture;
        }

        return texture;
    }

    /// <summary>The picture of <paramref name="name"/> cut to the opaque part of <paramref name="mask"/>, cached per pair.</summary>
    public Texture2D GetMasked(string name, string mask)
    {
        var key = name + "\n" + mask;
        if (!textures.TryGetValue(key, out var texture))
        {
            texture = Upload(art.PaintMasked(name, mask));
            textures[key] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private static unsafe Texture2D Upload(PaintedImage painted)
    {
        Texture2D texture;
        fixed (byte* pixels = painted.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = painted.Width,
                Height = painted.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
