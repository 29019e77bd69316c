/*
 * Checks PaintMasked by painting a block, a door mask and the two combined, then comparing alphas
 * pixel by pixel.
 */
namespace Roadfold.Art.Tests;

public sealed class MaskedPictureTests
{
    [Fact]
    public void A_door_overlay_keeps_the_block_picture_only_where_its_leaf_is_opaque()
    {
        var art = new ArtLibrary();
        var picture = art.Paint("block/14/2");
        var mask = art.Paint("doorMask/0");
        var masked = art.PaintMasked("block/14/2", "doorMask/0");

        Assert.Equal((picture.Width, picture.Height), (masked.Width, masked.Height));
        var kept = 0;
        var cut = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // The mask may differ in size, so x and y are scaled to it: column 37 of 100 reads
                // column 18 of 50. Multiplying before dividing matters, as 50 / 100 is 0 in whole
                // numbers.
                var maskAlpha = mask.Rgba[((((y * mask.Height / picture.Height) * mask.Width) + (x * mask.Width / picture.Width)) * 4) + 3];
                var at = (((y * picture.Width) + x) * 4) + 3;
                if (maskAlpha == 0)
                {
                    Assert.Equal(0, masked.Rgba[at]);
                    cut += picture.Rgba[at] > 0 ? 1 : 0;
                }
                else if (maskAlpha == 255)
                {
                    Assert.Equal(picture.Rgba[at], masked.Rgba[at]);
                    kept += picture.Rgba[at] > 0 ? 1 : 0;
                }
            }
        }

        // Both counts take only pixels visible in the block, so the test cannot pass on a mask
        // that cuts or keeps nothing.
        Assert.True(kept > 0 && cut > 0, $"kept {kept}, cut {cut}");
    }
}
