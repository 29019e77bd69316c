/*
 * Tests how a 16 by 9 view is fitted into a window of any shape.
 */
using Roadfold.Desktop.Window;

namespace Roadfold.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// Leftover space is halved and fractions are dropped: 801 by 600 gives a height of 450.56, so
    /// 450, with 75 above.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 1000, 0, 140, 1280, 720)]
    [InlineData(2000, 720, 360, 0, 1280, 720)]
    [InlineData(801, 600, 0, 75, 801, 450)]
    public void The_view_is_the_largest_centred_16_by_9_rectangle(int width, int height, int x, int top, int viewWidth, int viewHeight)
    {
        Assert.Equal(new Letterbox(x, top, viewWidth, viewHeight), Letterbox.Fit(width, height));
    }

    [Theory]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    public void A_minimised_window_has_no_view(int width, int height)
    {
        Assert.True(Letterbox.Fit(width, height).IsEmpty);
    }
}
