namespace Roadfold.Engine.Rendering;

/// <summary>
/// The pixels of a picture that game code reads (a mask, not something drawn): <see cref="Width"/> x
/// <see cref="Height"/> colours, rows from the bottom up, as screen points are.
/// </summary>
public sealed class Texture
{
    private readonly Color[] pixels;

    /// <param name="pixels">Row by row from the bottom row, each row from the left.</param>
    public Texture(int width, int height, Color[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"A {width} x {height} texture needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        }

        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at column <paramref name="x"/> and row <paramref name="y"/> (0 is the bottom row).</summary>
    public Color GetPixel(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return pixels[(y * Width) + x];
    }
}
