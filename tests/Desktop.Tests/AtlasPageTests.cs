/*
 * Tests how an atlas page packs pictures on shelves, tracks the area changed and keeps smaller
 * levels of its pixels. Add returns the place of the picture inside its gutter, or null when the
 * page has no room.
 */
using Roadfold.Art;
using Roadfold.Desktop.Rendering;

namespace Roadfold.Desktop.Tests;

public sealed class AtlasPageTests
{
    [Fact]
    public void Pictures_go_on_shelves_inside_their_gutters_and_each_level_is_the_mean_of_the_one_above()
    {
        var page = new AtlasPage();
        var first = page.Add(Solid(100, 61, 200));
        var second = page.Add(Solid(30, 90, 40));

        Assert.Equal((AtlasPage.Gutter, AtlasPage.Gutter), first);
        // Left to right come a gutter, the 100 pixels, the gutter closing the first picture and
        // the one opening the second, hence three.
        Assert.Equal((100 + (3 * AtlasPage.Gutter), AtlasPage.Gutter), second);
        // The far corner is exclusive and covers both pictures; the taller second one sets its
        // height, 90.
        Assert.Equal((AtlasPage.Gutter, AtlasPage.Gutter, 130 + (3 * AtlasPage.Gutter), 90 + AtlasPage.Gutter), page.Dirty);

        // Inside the first picture level 1 keeps its value; on its edge it is mixed with the transparent gutter.
        Assert.Equal(200, Pixel(page, 1, 20, 20));
        // Height 61 is odd, so the last row shares its level 1 pixels with a gutter row: two 200s
        // and two 0s, plus 2 for rounding, give 100.
        Assert.Equal((200 + 200 + 0 + 0 + 2) / 4, Pixel(page, 1, 20, (AtlasPage.Gutter + 61) / 2));
        Assert.Equal(0, Pixel(page, 0, 2, 2));

        page.Clean();
        Assert.False(page.HasDirty);
    }

    [Fact]
    public void A_picture_that_does_not_fit_starts_a_new_shelf_and_a_full_page_refuses_it()
    {
        var page = new AtlasPage();
        // With its gutters a picture takes exactly half the page each way, so four fill it.
        var wide = (AtlasPage.Size / 2) - (2 * AtlasPage.Gutter);
        var tall = (AtlasPage.Size / 2) - (2 * AtlasPage.Gutter);

        Assert.Equal((AtlasPage.Gutter, AtlasPage.Gutter), page.Add(Solid(wide, tall, 9)));
        Assert.Equal(((AtlasPage.Size / 2) + AtlasPage.Gutter, AtlasPage.Gutter), page.Add(Solid(wide, tall, 9)));
        Assert.Equal((AtlasPage.Gutter, (AtlasPage.Size / 2) + AtlasPage.Gutter), page.Add(Solid(wide, tall, 9)));
        Assert.NotNull(page.Add(Solid(wide, tall, 9)));
        Assert.Null(page.Add(Solid(10, 10, 9)));
    }

    [Theory]
    [InlineData(0, 5, 7, 9, 11)]
    [InlineData(1, 2, 3, 5, 6)]
    [InlineData(3, 0, 0, 2, 2)]
    public void A_rectangle_on_a_smaller_level_grows_to_whole_pixels(int level, int x0, int y0, int x1, int y1)
    {
        // Near edges round down and far edges up: on level 3, 5/8 and 7/8 become 0, while 9/8 and
        // 11/8 become 2.
        Assert.Equal((x0, y0, x1, y1), AtlasPage.OnLevel((5, 7, 9, 11), level));
    }

    /// <summary>A picture of one grey value, opaque.</summary>
    private static PaintedImage Solid(int width, int height, byte value)
    {
        // The value goes into all four channels, alpha included.
        var rgba = new byte[width * height * 4];
        for (var at = 0; at < rgba.Length; at += 4)
        {
            (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (value, value, value, value);
        }

        return new PaintedImage(width, height, rgba);
    }

    /// <summary>The red channel of a pixel of a level.</summary>
    private static int Pixel(AtlasPage page, int level, int x, int y) =>
        page.Pixels[page.Offset(level) + (((y * AtlasPage.LevelSize(level)) + x) * 4)];
}
