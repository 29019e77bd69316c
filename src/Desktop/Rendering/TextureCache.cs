using Raylib_cs;
using Roadfold.Art;
using Roadfold.Engine.Rendering;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// Where a sprite's picture lies: its texture and its corners there, in texture coordinates (v down); whether the
/// transparent border around it is wide enough for a shape's outline to reach past its edges; whether its shape
/// has a <see cref="SolidCore"/> that is wholly opaque.
/// </summary>
internal readonly record struct CachedPicture(uint TextureId, float U0, float V0, float U1, float V1, bool OutlineFits = false, bool Solid = false);

/// <summary>
/// The GPU pictures, painted by <see cref="ArtLibrary"/> the first time they are drawn. A sprite's picture (and a
/// picture cut by a mask) goes on a shared page (<see cref="AtlasPage"/>), so that a board of thousands of sprites
/// draws in a few batches instead of one draw call a sprite; a large one, or one cut by a mask that is not whole
/// (a passing animation frame), gets a texture of its own; a mesh's texture is always one of its own. Pictures a
/// frame is about to draw can be noted first (<see cref="Want"/>) and painted side by side on every core
/// (<see cref="PaintWanted"/>), so that a scene's first frame does not paint them one by one. Pixels are premultiplied.
/// </summary>
internal sealed class TextureCache(ArtLibrary art) : IDisposable
{
    private readonly Dictionary<(string Name, string? Mask), CachedPicture> pictures = [];
    private readonly Dictionary<string, Texture2D> meshTextures = [];
    private readonly List<((string Name, string? Mask) Key, SpriteShape Shape)> wanted = [];
    private readonly List<(AtlasPage Page, Texture2D Texture)> pages = [];
    private readonly List<Texture2D> ownTextures = [];
    private readonly Dictionary<string, bool> wholeMasks = [];

    public int Count => pictures.Count + meshTextures.Count;

    /// <summary>The texture of a mesh's picture, whole.</summary>
    public Texture2D Get(string name)
    {
        if (!meshTextures.TryGetValue(name, out var texture))
        {
            texture = Upload(art.Paint(name));
            meshTextures[name] = texture;
        }

        return texture;
    }

    /// <summary>A sprite's picture, cut to the opaque part of <paramref name="mask"/> when there is one.</summary>
    public CachedPicture Picture(Sprite sprite, string? mask)
    {
        var key = (sprite.Name, WholeOrNull(mask));
        if (!pictures.TryGetValue(key, out var picture))
        {
            var painted = Paint(key);
            picture = Place(key, painted, IsSolid(key, painted, sprite.Shape));
            SendPages();
        }

        return picture;
    }

    /// <summary>Notes a picture the coming frame draws, unless it is painted already.</summary>
    public void Want(Sprite sprite, string? mask)
    {
        var key = (sprite.Name, WholeOrNull(mask));
        if (!pictures.ContainsKey(key) && !IsWanted(key))
        {
            wanted.Add((key, sprite.Shape));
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
        var solid = new bool[wanted.Count];
        Parallel.For(0, wanted.Count, i =>
        {
            painted[i] = Paint(wanted[i].Key);
            solid[i] = IsSolid(wanted[i].Key, painted[i], wanted[i].Shape);
        });
        for (var i = 0; i < wanted.Count; i++)
        {
            Place(wanted[i].Key, painted[i], solid[i]);
        }

        wanted.Clear();
        SendPages();
    }

    public void Dispose()
    {
        foreach (var (_, texture) in pages)
        {
            Raylib.UnloadTexture(texture);
        }

        foreach (var texture in ownTextures.Concat(meshTextures.Values))
        {
            Raylib.UnloadTexture(texture);
        }

        pages.Clear();
        ownTextures.Clear();
        meshTextures.Clear();
        pictures.Clear();
    }

    /// <summary>A mask that keeps every pixel cuts nothing: the picture is then the unmasked one, on a page.</summary>
    private string? WholeOrNull(string? mask)
    {
        if (mask is null)
        {
            return null;
        }

        if (!wholeMasks.TryGetValue(mask, out var isWhole))
        {
            isWhole = IsOpaque(art.Paint(mask));
            wholeMasks[mask] = isWhole;
        }

        return isWhole ? null : mask;
    }

    private static bool IsOpaque(PaintedImage image)
    {
        for (var at = 3; at < image.Rgba.Length; at += 4)
        {
            if (image.Rgba[at] != 255)
            {
                return false;
            }
        }

        return true;
    }

    private PaintedImage Paint((string Name, string? Mask) key) => key.Mask is { } mask ? art.PaintMasked(key.Name, mask) : art.Paint(key.Name);

    private bool IsWanted((string Name, string? Mask) key)
    {
        foreach (var entry in wanted)
        {
            if (entry.Key == key)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A picture cut by a mask may lose any part of its core.</summary>
    private static bool IsSolid((string Name, string? Mask) key, PaintedImage painted, SpriteShape shape) =>
        key.Mask is null && SolidCore.IsSolid(painted, shape);

    private CachedPicture Place((string Name, string? Mask) key, PaintedImage painted, bool solid)
    {
        var picture = key.Mask is null && painted.Width <= AtlasPage.Largest && painted.Height <= AtlasPage.Largest
            ? OnPage(painted) with { Solid = solid }
            : OwnTexture(painted);
        pictures[key] = picture;
        return picture;
    }

    private CachedPicture OnPage(PaintedImage painted)
    {
        if (pages.Count == 0 || pages[^1].Page.Add(painted) is not { } corner)
        {
            pages.Add((new AtlasPage(), default));
            pages[^1] = (pages[^1].Page, UploadPage(pages[^1].Page));
            corner = pages[^1].Page.Add(painted)!.Value;
        }

        const float size = AtlasPage.Size;
        var outlineFits = SpriteOutline.Margin * Math.Max(painted.Width, painted.Height) <= AtlasPage.Gutter;
        return new CachedPicture(pages[^1].Texture.Id, corner.X / size, corner.Y / size, (corner.X + painted.Width) / size, (corner.Y + painted.Height) / size, outlineFits);
    }

    private CachedPicture OwnTexture(PaintedImage painted)
    {
        var texture = Upload(painted);
        ownTextures.Add(texture);
        return new CachedPicture(texture.Id, 0f, 0f, 1f, 1f);
    }

    /// <summary>Brings every page's GPU copy up to date with what was placed on it.</summary>
    private void SendPages()
    {
        foreach (var (page, texture) in pages)
        {
            GlTextureUpdate.Send(texture.Id, page);
        }
    }

    /// <summary>A new page's texture with its whole, still empty, mip chain; pictures reach it through <see cref="SendPages"/>.</summary>
    private static Texture2D UploadPage(AtlasPage page) => Upload(page.Pixels, AtlasPage.Size, AtlasPage.Size, AtlasPage.Levels);

    private static Texture2D Upload(PaintedImage painted) => Upload(painted.Rgba, painted.Width, painted.Height, mipmaps: 0);

    /// <summary>A texture from RGBA pixels holding <paramref name="mipmaps"/> levels, or, with 0, level 0 alone and its chain made by the GPU.</summary>
    private static unsafe Texture2D Upload(byte[] rgba, int width, int height, int mipmaps)
    {
        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = Math.Max(1, mipmaps),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (mipmaps == 0)
        {
            Raylib.GenTextureMipmaps(ref texture);
        }

        // Bilinear within the nearest mip level rather than between two: a software renderer fills a grown board
        // in two thirds of the time, and side by side the two look the same at the board's sizes.
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MAG_FILTER, (int)TextureFilters.Linear);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, (int)TextureFilters.LinearMipNearest);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
