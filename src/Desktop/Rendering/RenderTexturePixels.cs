namespace Roadfold.Desktop.Rendering;

/// <summary>
/// Turns the RGBA bytes read back from a render texture into an image's: the rows come bottom first (the GPU's
/// origin is the bottom left) and the colours premultiplied (the drawer blends that way), while a PNG is top row
/// first with plain alpha.
/// </summary>
public static class RenderTexturePixels
{
    private const int BytesPerPixel = 4;

    public static void ToImageOrder(Span<byte> rgba, int width, int height)
    {
        FlipRows(rgba, width, height);
        Unpremultiply(rgba);
    }

    /// <summary>Swaps row y with row height - 1 - y, in place.</summary>
    public static void FlipRows(Span<byte> rgba, int width, int height)
    {
        var stride = width * BytesPerPixel;
        if (rgba.Length != stride * height)
        {
            throw new ArgumentException($"{rgba.Length} bytes are not {width} x {height} RGBA pixels.", nameof(rgba));
        }

        Span<byte> row = stride <= 4096 ? stackalloc byte[stride] : new byte[stride];
        for (var (top, bottom) = (0, height - 1); top < bottom; top++, bottom--)
        {
            var upper = rgba.Slice(top * stride, stride);
            var lower = rgba.Slice(bottom * stride, stride);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
    }

    /// <summary>Divides each colour by its alpha, rounding to nearest; a fully transparent pixel becomes transparent black.</summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i + BytesPerPixel <= rgba.Length; i += BytesPerPixel)
        {
            var alpha = rgba[i + 3];
            for (var c = 0; c < 3; c++)
            {
                rgba[i + c] = alpha == 0 ? (byte)0 : (byte)Math.Min(255, ((rgba[i + c] * 255) + (alpha / 2)) / alpha);
            }
        }
    }
}
