/*
 * Checks the colours of the palettes themselves, without painting a picture. Chapters supplies the
 * index of each palette to two theories, which walk its layers from 1 to TopLayer and compare
 * colours by the Lightness, Warmth and Distance helpers. The glow test looks at the dawn palette
 * only.
 */
using SkiaSharp;

namespace Roadfold.Art.Tests.Blocks;

public sealed class LayerPaletteTests
{
    public static TheoryData<int> Chapters => [.. Enumerable.Range(0, Palette.Chapters.Count)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Each_layer_up_is_lighter_and_warmer_on_every_face(int chapter)
    {
        var palette = Palette.Chapters[chapter];
        // Stops one short of the top, since each pass also reads layer + 1.
        for (var layer = 1; layer < Palette.TopLayer; layer++)
        {
            var below = palette.ForLayer(layer);
            var above = palette.ForLayer(layer + 1);
            foreach (var (low, high) in new[] { (below.Top, above.Top), (below.Left, above.Left), (below.Right, above.Right) })
            {
                // Lightness runs from 0 to 1, so the margin of 0.01 is about 2.5 steps of a 0 to
                // 255 channel; a smaller rise fails. Warmth below needs only to rise by one.
                Assert.True(Lightness(high) > Lightness(low) + 0.01f, $"chapter {chapter + 1}, layer {layer + 1} is not lighter than {layer}");
                Assert.True(Warmth(high) > Warmth(low), $"chapter {chapter + 1}, layer {layer + 1} is not warmer than {layer}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Roads_stand_out_from_the_top_face_on_every_layer(int chapter)
    {
        var palette = Palette.Chapters[chapter];
        for (var layer = 1; layer <= Palette.TopLayer; layer++)
        {
            var colours = palette.ForLayer(layer);

            // The distance is measured in channel steps, where black to white is about 442. A
            // difference of 28 in each channel gives 48.5 and just passes.
            Assert.True(Distance(colours.Road, colours.Top) > 48f, $"chapter {chapter + 1}, layer {layer}");
        }
    }

    [Fact]
    public void The_link_groups_glow_in_different_colours()
    {
        var glows = Enum.GetValues<LinkGlow>().Select(Palette.Dawn.Glow).ToList();

        Assert.Equal(glows.Count, glows.Distinct().Count());
    }

    private static float Lightness(SKColor colour) => ((0.2126f * colour.Red) + (0.7152f * colour.Green) + (0.0722f * colour.Blue)) / 255f;

    private static float Distance(SKColor a, SKColor b) =>
        MathF.Sqrt(MathF.Pow(a.Red - b.Red, 2) + MathF.Pow(a.Green - b.Green, 2) + MathF.Pow(a.Blue - b.Blue, 2));

    /// <summary>
    /// Red less blue, from -255 to 255: (200, 150, 120) gives 80, and green plays no part.
    /// </summary>
    private static int Warmth(SKColor colour) => colour.Red - colour.Blue;
}
