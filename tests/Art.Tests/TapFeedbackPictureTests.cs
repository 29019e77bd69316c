/*
 * Checks the pictures behind tap and cursor feedback, both as the art library paints them and as
 * the texture reader hands them to the engine. The two differ: painted bytes start at the top row
 * with premultiplied colour, while textures start at the bottom row with plain colour.
 */
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Tests;

public sealed class TapFeedbackPictureTests
{
    private static readonly ArtTextureReader Reader = new(new ArtLibrary());

    [Fact]
    public void The_click_mask_reads_as_the_16_by_9_view_open_over_the_board_closed_at_the_edges_and_the_bag_corner()
    {
        var mask = Reader.Read(MapClickFactory.Mask)!;
        // Takes fractions from the lower left; scaling by size minus one makes 1 land on the last
        // pixel, not past it.
        bool Open(float u, float v) => mask.GetPixel((int)(u * (mask.Width - 1)), (int)(v * (mask.Height - 1))).R > 0.5f;

        // Multiplying crosswise tests the 16 by 9 ratio in whole numbers, without rounding.
        Assert.Equal(mask.Width * 9, mask.Height * 16);
        Assert.True(Open(0.5f, 0.5f));
        Assert.True(Open(0.1f, 0.9f));
        Assert.True(Open(0.9f, 0.9f));
        Assert.True(Open(0.1f, 0.1f));

        // Rows run from the bottom: the bag's corner is the lower right one.
        Assert.False(Open(0.95f, 0.1f));
        Assert.All(new[] { (0f, 0.5f), (1f, 0.5f), (0.5f, 0f), (0.5f, 1f) }, edge => Assert.False(Open(edge.Item1, edge.Item2)));
    }

    [Fact]
    public void Every_cursor_frame_is_painted_and_no_frame_past_a_clip()
    {
        var art = new ArtLibrary();
        foreach (var (state, info) in CursorClips.CreateSet())
        {
            var pictures = info.sprites.Select(s => art.TryPaint(s.Name)).ToList();
            Assert.All(pictures, picture => Assert.Contains(picture!.Rgba.Where((_, at) => at % 4 == 3), alpha => alpha > 200));
            // Frames count from 0, so the index equal to the count is the first one past the clip.
            Assert.Null(art.TryPaint(CursorClips.Frame(state, info.sprites.Count).Name));
        }

        Assert.Null(art.TryPaint(CursorClips.Prefix + "Drag/0"));
    }

    [Fact]
    public void A_read_picture_has_its_rows_from_the_bottom_and_plain_colour()
    {
        // One column: a half-transparent red pixel on top of an opaque blue one, premultiplied.
        var painted = new PaintedImage(1, 2, [128, 0, 0, 128, 0, 0, 255, 255]);

        var texture = ArtTextureReader.ToTexture(painted);

        Assert.Equal(new Engine.Rendering.Color(0f, 0f, 1f, 1f), texture.GetPixel(0, 0));
        // Red 128 under alpha 128 divides back to full red, 1.
        Assert.Equal(1f, texture.GetPixel(0, 1).R, 2);
        Assert.Equal(128 / 255f, texture.GetPixel(0, 1).A, 3);
    }
}
