using System.Numerics;
using Roadfold.Art;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// One page of packed pictures in processor memory, with its whole mip chain, so that many sprites share one
/// texture and draw as one batch. Pictures go on shelves, each inside a transparent gutter so that the smaller
/// levels do not bleed one picture into the next; the levels under a new picture are averaged down at once, and
/// <see cref="Dirty"/> says which part of the page the GPU copy still lacks. Premultiplied pixels average exactly.
/// </summary>
internal sealed class AtlasPage
{
    public const int Size = 4096;

    public const int Gutter = 8;

    /// <summary>A picture larger than this either way gets a texture of its own.</summary>
    public const int Largest = 1024;

    public static readonly int Levels = BitOperations.Log2(Size) + 1;

    private readonly int[] offsets = new int[Levels];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public AtlasPage()
    {
        var total = 0;
        for (var level = 0; level < Levels; level++)
        {
            offsets[level] = total;
            total += LevelSize(level) * LevelSize(level) * 4;
        }

        Pixels = new byte[total];
    }

    /// <summary>Every level, level 0 first, rows top to bottom, RGBA.</summary>
    public byte[] Pixels { get; }

    /// <summary>The level-0 rectangle changed since the GPU copy was last brought up to date; empty when none.</summary>
    public (int X0, int Y0, int X1, int Y1) Dirty { get; private set; }

    public bool HasDirty => Dirty.X1 > Dirty.X0;

    public static int LevelSize(int level) => Size >> level;

    public int Offset(int level) => offsets[level];

    /// <summary>Places <paramref name="picture"/>; its top left corner in level-0 pixels, or null when the page has no room.</summary>
    public (int X, int Y)? Add(PaintedImage picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var (width, height) = (picture.Width + (2 * Gutter), picture.Height + (2 * Gutter));
        if (shelfX + width > Size)
        {
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);
        }

        if (width > Size || shelfY + height > Size)
        {
            return null;
        }

        var (x, y) = (shelfX + Gutter, shelfY + Gutter);
        (shelfX, shelfHeight) = (shelfX + width, Math.Max(shelfHeight, height));
        for (var row = 0; row < picture.Height; row++)
        {
            Array.Copy(picture.Rgba, row * picture.Width * 4, Pixels, ((y + row) * Size * 4) + (x * 4), picture.Width * 4);
        }

        AverageDown(x, y, x + picture.Width, y + picture.Height);
        Dirty = HasDirty
            ? (Math.Min(Dirty.X0, x), Math.Min(Dirty.Y0, y), Math.Max(Dirty.X1, x + picture.Width), Math.Max(Dirty.Y1, y + picture.Height))
            : (x, y, x + picture.Width, y + picture.Height);
        return (x, y);
    }

    /// <summary>The GPU copy is up to date.</summary>
    public void Clean() => Dirty = default;

    /// <summary>The level-0 rectangle as it lies on <paramref name="level"/>, grown to whole pixels there.</summary>
    public static (int X0, int Y0, int X1, int Y1) OnLevel((int X0, int Y0, int X1, int Y1) rect, int level) =>
        (rect.X0 >> level, rect.Y0 >> level, (rect.X1 + (1 << level) - 1) >> level, (rect.Y1 + (1 << level) - 1) >> level);

    /// <summary>Each level under the rectangle again, every pixel the mean of the four above it.</summary>
    private void AverageDown(int x0, int y0, int x1, int y1)
    {
        for (var level = 1; level < Levels; level++)
        {
            var (ax, ay, bx, by) = OnLevel((x0, y0, x1, y1), level);
            var above = offsets[level - 1];
            var aboveWidth = LevelSize(level - 1);
            var here = offsets[level];
            var width = LevelSize(level);
            for (var y = ay; y < by; y++)
            {
                for (var x = ax; x < bx; x++)
                {
                    var top = above + ((((2 * y) * aboveWidth) + (2 * x)) * 4);
                    var bottom = top + (aboveWidth * 4);
                    var at = here + (((y * width) + x) * 4);
                    for (var channel = 0; channel < 4; channel++)
                    {
                        var sum = Pixels[top + channel] + Pixels[top + 4 + channel] + Pixels[bottom + channel] + Pixels[bottom + 4 + channel];
                        Pixels[at + channel] = (byte)((sum + 2) >> 2);
                    }
                }
            }
        }
    }
}
