/*
 * Paints the bag's pictures by name through an ArtLibrary and tests the raw bytes, which are RGBA
 * with four to a pixel. BagPictures feeds its names one at a time to a theory that looks for
 * visible pixels, and a second theory asks for names that must give null. The facts then check the
 * button's size, the grey satchel and the hover frames. xUnit builds the class anew for each case,
 * so each one paints with its own library.
 */
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Tests;

public sealed class BagPictureTests
{
    private readonly ArtLibrary art = new();

    public static TheoryData<string> BagPictures() =>
    [
        BagSprites.Icon,
        BagSprites.GrayIcon,
        BagSprites.Frame,
        BagSprites.Marker,
        BagSprites.Background,
        BagSprites.UnderWhite,
        .. Enumerable.Range(0, BagSprites.HoverFrames).Select(k => BagSprites.HoverFrame(k).Name),
        .. Enumerable.Range(0, BagSprites.PuffFrames).Select(k => BagSprites.PuffFrame(k).Name),
    ];

    [Theory]
    [MemberData(nameof(BagPictures))]
    public void Every_picture_of_the_bag_is_painted_with_something_to_see(string name)
    {
        var picture = art.TryPaint(name);

        Assert.NotNull(picture);
        // Every fourth byte from index 3 is an alpha. One above 40 of 255 is enough, while a
        // picture of only fainter pixels fails.
        Assert.Contains(picture.Rgba.Where((_, at) => at % 4 == 3), alpha => alpha > 40);
    }

    [Theory]
    [InlineData("bag/hover/6")]
    [InlineData("bag/puff/8")]
    [InlineData("bag/hover/-1")]
    [InlineData("bag/satchel")]
    public void Names_past_the_bag_pictures_are_nobody_s(string name)
    {
        Assert.Null(art.TryPaint(name));
    }

    /// <summary>The button's parts are shown at a tenth or so of their own size, so they are painted at the density they end up with.</summary>
    [Fact]
    public void The_button_tile_is_painted_at_its_shown_density_not_its_own_size()
    {
        var tile = art.TryPaint(BagSprites.Frame)!;

        var shownPixels = BagSprites.FrameSide * Game.Play.BagLayout.ButtonScale * ArtLibrary.PixelsPerUnit;
        Assert.InRange(tile.Width, shownPixels - 1f, shownPixels + 1f);
        Assert.Equal(tile.Width, tile.Height);
    }

    [Fact]
    public void The_grey_satchel_has_no_colour_and_the_hover_frames_change_from_one_to_the_next()
    {
        var grey = art.TryPaint(BagSprites.GrayIcon)!;
        for (var at = 0; at < grey.Rgba.Length; at += 4)
        {
            var (r, g, b) = (grey.Rgba[at], grey.Rgba[at + 1], grey.Rgba[at + 2]);
            // The spread between the largest and smallest channel is 0 for pure grey. A pixel of
            // (120, 130, 150) spreads 30 and passes; (100, 120, 150) spreads 50 and fails.
            Assert.True(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) < 40, $"pixel {at / 4} is ({r}, {g}, {b})");
        }

        var frames = Enumerable.Range(0, BagSprites.HoverFrames).Select(k => art.TryPaint(BagSprites.HoverFrame(k).Name)!.Rgba).ToList();
        // Zipping the list with itself less its first frame pairs 0 with 1, 1 with 2 and so on;
        // the last frame is not compared with the first.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.False(pair.First.SequenceEqual(pair.Second)));
        Assert.False(frames[0].SequenceEqual(art.TryPaint(BagSprites.Icon)!.Rgba));
    }
}
