using System.Runtime.InteropServices;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// Brings part of a page texture up to date, every mip level of it, straight through OpenGL: raylib updates only
/// level 0, and sending a whole page again for each new picture would stall the frame that paints it.
/// </summary>
internal static unsafe partial class GlTextureUpdate
{
    private const string Library = "libGL.so.1";
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackRowLength = 0x0CF2;

    /// <summary>Sends the page's changed rectangle, on every level, to texture <paramref name="texture"/> and marks the page clean.</summary>
    public static void Send(uint texture, AtlasPage page)
    {
        if (!page.HasDirty)
        {
            return;
        }

        BindTexture(Texture2D, texture);
        fixed (byte* pixels = page.Pixels)
        {
            for (var level = 0; level < AtlasPage.Levels; level++)
            {
                var (x0, y0, x1, y1) = AtlasPage.OnLevel(page.Dirty, level);
                var width = AtlasPage.LevelSize(level);
                PixelStore(UnpackRowLength, width);
                TexSubImage2D(Texture2D, level, x0, y0, x1 - x0, y1 - y0, Rgba, UnsignedByte, pixels + page.Offset(level) + ((((y0 * width) + x0)) * 4));
            }
        }

        PixelStore(UnpackRowLength, 0);
        BindTexture(Texture2D, 0);
        page.Clean();
    }

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    private static partial void BindTexture(uint target, uint texture);

    [LibraryImport(Library, EntryPoint = "glPixelStorei")]
    private static partial void PixelStore(uint name, int value);

    [LibraryImport(Library, EntryPoint = "glTexSubImage2D")]
    private static partial void TexSubImage2D(uint target, int level, int x, int y, int width, int height, uint format, uint type, void* pixels);
}
