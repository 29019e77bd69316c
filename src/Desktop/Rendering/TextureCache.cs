using Raylib_cs;
using Roadfold.Art;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// One GPU texture per sprite name (and per name and mask), painted by <see cref="ArtLibrary"/> the first time it is
/// drawn. Pictures a frame is about to draw can be noted first (<see cref="Want"/>) and painted side by side on
/// every core (<see cref="PaintWanted"/>), so that a scene's first frame does not paint them one by one. Pixels
/// are premultiplied.
/// </summary>
internal sealed class TextureCache(ArtLibrary art) : IDisposable
{
    private readonly Dictionary<(string Name, string? Mask), Texture2D> textures = [];
    private readonly List<(string Name, string? Mask)> wanted = [];

    public int Count => textures.Count;

    public Texture2D Get(string name) => Get((name, null));

    /// <summary>The picture of <paramref name="name"/> cut to the opaque part of <paramref name="mask"/>, cached per pair.</summary>
    public Texture2D GetMasked(string name, string mask) => Get((name, mask));

    /// <summary>Notes a picture the coming frame draws, unless it is painted already.</summary>
    public void Want(string name, string? mask)
    {
        if (!textures.ContainsKey((name, mask)) && !wanted.Contains((name, mask)))
        {
            wanted.Add((name, mask));
        }
    }

    /// <summary>Paints every noted picture, side by side (painting is processor work); uploads stay on this thread, as GL wants.</summary>
    public void PaintWanted()
    {
        if (wanted.Count == 0)
        {
            return;
        }

        var painted = new PaintedImage[wanted.Count];
        Parallel.For(0, wanted.Count, i => painted[i] = Paint(wanted[i]));
        for (var i = 0; i < wanted.Count; i++)
        {
            textures[wanted[i]] = Upload(painted[i]);
        }

        wanted.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private Texture2D Get((string Name, string? Mask) key)
    {
        if (!textures.TryGetValue(key, out var texture))
        {
            texture = Upload(Paint(key));
            textures[key] = texture;
        }

        return texture;
    }

    private PaintedImage Paint((string Name, string? Mask) key) => key.Mask is { } mask ? art.PaintMasked(key.Name, mask) : art.Paint(key.Name);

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
