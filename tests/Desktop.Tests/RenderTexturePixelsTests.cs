/*
 * Tests the two steps that turn pixels read from a render texture into an ordinary picture:
 * reversing the rows and dividing the colour by alpha. Both work in place on a buffer with four
 * bytes to a pixel.
 */
using Roadfold.Desktop.Rendering;

namespace Roadfold.Desktop.Tests;

public class RenderTexturePixelsTests
{
    /// <summary>Opaque pixels numbered in their red channel, row by row from the first in memory.</summary>
    private static byte[] Numbered(int width, int height) =>
        Enumerable.Range(0, width * height).SelectMany(i => new[] { (byte)i, (byte)0, (byte)0, (byte)255 }).ToArray();

    /// <summary>
    /// A 2 by 3 picture holds the rows 0 1, 2 3 and 4 5, which come out as 4 5, 2 3 and 0 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, new byte[] { 4, 5, 2, 3, 0, 1 })]
    [InlineData(3, 2, new byte[] { 3, 4, 5, 0, 1, 2 })]
    [InlineData(2, 1, new byte[] { 0, 1 })]
    [InlineData(1, 4, new byte[] { 3, 2, 1, 0 })]
    public void Rows_come_out_in_reverse_order_with_each_row_kept_whole(int width, int height, byte[] expectedReds)
    {
        var pixels = Numbered(width, height);

        RenderTexturePixels.FlipRows(pixels, width, height);

        Assert.Equal(expectedReds, pixels.Where((_, i) => i % 4 == 0));
    }

    [Fact]
    public void Rows_wider_than_the_stack_buffer_flip_too()
    {
        const int width = 1500;
        var pixels = new byte[width * 2 * 4];
        // Only the first row is filled, so the sevens must end up in the second.
        Array.Fill(pixels, (byte)7, 0, width * 4);

        RenderTexturePixels.FlipRows(pixels, width, 2);

        Assert.All(pixels.Take(width * 4), b => Assert.Equal(0, b));
        Assert.All(pixels.Skip(width * 4), b => Assert.Equal(7, b));
    }

    [Fact]
    public void A_buffer_that_is_not_the_given_size_is_refused()
    {
        // A 2 by 3 picture needs 24 bytes.
        Assert.Throws<ArgumentException>(() => RenderTexturePixels.FlipRows(new byte[20], 2, 3));
    }

    /// <summary>
    /// Each colour becomes colour * 255 / alpha, rounded and capped at 255: 10 under alpha 100
    /// gives 25.5, so 26, and 200 gives 510, so 255. Alpha 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 200, 100, 50, 255 }, new byte[] { 200, 100, 50, 255 })]
    [InlineData(new byte[] { 64, 32, 0, 128 }, new byte[] { 128, 64, 0, 128 })]
    [InlineData(new byte[] { 1, 1, 1, 3 }, new byte[] { 85, 85, 85, 3 })]
    [InlineData(new byte[] { 9, 9, 9, 0 }, new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 200, 10, 0, 100 }, new byte[] { 255, 26, 0, 100 })]
    public void Premultiplied_colours_become_plain_alpha_colours(byte[] premultiplied, byte[] plain)
    {
        RenderTexturePixels.Unpremultiply(premultiplied);

        Assert.Equal(plain, premultiplied);
    }
}
