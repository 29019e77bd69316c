using Raylib_cs;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// The text font: a system font with Chinese glyphs found through fontconfig, loaded with exactly the
/// characters the game has drawn so far and reloaded when new ones appear; raylib's default font (with a
/// single note on the console) when the system has none.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>Glyph height in the atlas; texts are scaled from it.</summary>
    private const int BaseSize = 72;

    private readonly SortedSet<int> codepoints = [];
    private byte[]? fontFile;
    private bool searched;
    private bool dirty = true;
    private Font font;
    private bool loaded;

    public FontCache()
    {
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
    }

    public bool IsDefault => fontFile is null;

    /// <summary>Notes the characters of a text about to be drawn.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value))
            {
                dirty = true;
            }
        }
    }

    /// <summary>The font with every required character; call outside a draw batch.</summary>
    public Font Get()
    {
        if (!searched)
        {
            searched = true;
            fontFile = Locate();
        }

        if (fontFile is null)
        {
            return Raylib.GetFontDefault();
        }

        if (dirty || !loaded)
        {
            dirty = false;
            if (loaded)
            {
                Raylib.UnloadFont(font);
            }

            var wanted = codepoints.ToArray();
            font = Raylib.LoadFontFromMemory(".ttf", fontFile, BaseSize, wanted, wanted.Length);
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            loaded = true;
        }

        return font;
    }

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadFont(font);
            loaded = false;
        }
    }

    private static byte[]? Locate()
    {
        if (FontLocator.FindChinese() is not { } face)
        {
            Console.WriteLine("No font with Chinese glyphs found through fontconfig (try: apt-get install fonts-noto-cjk); texts use raylib's default font.");
            return null;
        }

        byte[]? file;
        try
        {
            file = FontCollection.ExtractFace(File.ReadAllBytes(face.File), face.Index);
        }
        catch (IOException)
        {
            file = null;
        }

        if (file is null)
        {
            Console.WriteLine($"The font {face.File} could not be read; texts use raylib's default font.");
        }

        return file;
    }
}
